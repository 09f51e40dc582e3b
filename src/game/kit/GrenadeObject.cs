using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>A pooled thrown grenade; the thrower writes its fuse in <see cref="fuseTimeAmt"/>.</summary>
public sealed class GrenadeObject : Component
{
    /// <summary>Seconds from the throw until the grenade goes off.</summary>
    public float fuseTimeAmt = 2f;
}
