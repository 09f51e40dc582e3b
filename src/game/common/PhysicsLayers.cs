using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Common;

/// <summary>
/// The game's physics layers by name, and the masks made of them. Hits, explosions, the movement's tests and the
/// level, player and zombie content all take their layer numbers from here.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Solid world geometry and explosive props.</summary>
    public const int Default = 0;
    /// <summary>Props that break when shot (crates).</summary>
    public const int Breakable = 1;
    /// <summary>Volumes that only sense (ladders, the map's rim): outside the default ray-cast layers.</summary>
    public const int IgnoreRaycast = PhysicsWorld.IgnoreRaycastLayer;
    /// <summary>Water volumes: triggers, so a shot's mask can take them in or leave them out.</summary>
    public const int Water = 4;
    /// <summary>Weapons and items lying in the world to be picked up.</summary>
    public const int Pickup = 8;
    /// <summary>Surfaces that shots strike without leaving a mark.</summary>
    public const int MarkFree = 9;
    /// <summary>Thrown and fired objects and spent shells: shots pass through them.</summary>
    public const int Projectile = 10;
    /// <summary>The player's body.</summary>
    public const int Player = 11;
    /// <summary>The player's other parts, kept apart from its body.</summary>
    public const int PlayerParts = 12;
    /// <summary>Characters and their hit zones.</summary>
    public const int Characters = 13;
    /// <summary>Door leaves: solid for the player and for shots, open to characters, who shove doors aside.</summary>
    public const int Doors = 14;

    /// <summary>The mask of one layer.</summary>
    public static int Bit(int layer) => 1 << layer;

    /// <summary>What a shot or a swing can hit: everything but the player's body and flying objects.</summary>
    public const int ShotMask = ~(1 << Player | 1 << Projectile);

    /// <summary>A shot mask without the water, for the cast that goes on below a water surface.</summary>
    public static int BelowWater(int shotMask) => shotMask & ~(1 << Water);

    /// <summary>What a blast reaches: props, the player, characters, and loose thrown things it can push.</summary>
    public const int BlastMask = 1 << Default | 1 << Breakable | 1 << Player | 1 << Characters | 1 << Projectile;

    /// <summary>What shields a target from a blast: the world's solid geometry and props.</summary>
    public const int BlastShieldMask = 1 << Default | 1 << Breakable;

    /// <summary>What a flying arrow strikes: not the player, its parts, pickups, sensing volumes or other projectiles.</summary>
    public const int ArrowMask = ~(1 << Player | 1 << PlayerParts | 1 << Pickup | 1 << IgnoreRaycast | 1 << Projectile);
}
