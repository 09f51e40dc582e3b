using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

/// <summary>Optional world re-centring; the camera reads when it last moved the world.</summary>
public sealed class WorldRecenter : Component
{
    /// <summary>Game clock of the last re-centring.</summary>
    public float worldRecenterTime;
}
