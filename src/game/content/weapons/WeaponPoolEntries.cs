namespace ZombieHunt.Game.Content.Weapons;

/// <summary>Object-pool entries the weapons fire or eject. The level's pool registers its entries at these indices.</summary>
public static class WeaponPoolEntries
{
    public const int PistolShell = 1;
    public const int RifleShell = 2;
    public const int ShotgunShell = 3;
    public const int Grenade = 4;
    public const int Arrow = 5;
}
