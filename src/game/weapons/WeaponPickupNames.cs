namespace ZombieHunt.Game.Weapons;

/// <summary>The pickup-object names that single out a weapon for special handling.</summary>
public static class WeaponPickupNames
{
    public const string Bow = "Pickup_Bow";
    public const string Grenade = "Pickup_Grenade";
    public const string Sniper = "Pickup_Sniper";
    public const string M1911 = "Pickup_M1911";
}
