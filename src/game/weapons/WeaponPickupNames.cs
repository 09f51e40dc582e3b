namespace ZombieHunt.Game.Weapons;

/// <summary>The pickup-object names that single out a weapon for special handling.</summary>
public static class WeaponPickupNames
{
    public const string Bow = "Pickup_Bow";
    public const string Grenade = "Pickup_Grenade";
    public const string Sniper = "Pickup_Sniper";
    public const string M1911 = "Pickup_M1911";
}

/// <summary>Names of the scene objects and tags that the weapons test for.</summary>
public static class WeaponTargets
{
    public const string FleshTag = "Flesh";
    public const string WaterTag = "Water";
    public const string ExplosiveBarrel = "ExplosiveBarrel";
    /// <summary>The layer of characters and their hit zones.</summary>
    public const int CharacterLayer = 13;
    /// <summary>Breakable props.</summary>
    public const int BreakableLayer = 1;
    /// <summary>Level geometry and the props that blow up or fall when shot.</summary>
    public const int PropLayer = 0;
}
