using ZombieHunt.Game.Effects;

namespace ZombieHunt.Game.Weapons;

/// <summary>The tags and names of scene objects that shots and the firing assist tell apart.</summary>
public static class WeaponTargets
{
    /// <summary>Zombies and their body parts.</summary>
    public const string FleshTag = SurfaceTags.Flesh;
    /// <summary>Water surfaces, below which a shot goes on.</summary>
    public const string WaterTag = SurfaceTags.Water;
    public const string ExplosiveBarrel = "ExplosiveBarrel";
}
