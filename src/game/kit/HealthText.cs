using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

/// <summary>Value holder of the health read-out.</summary>
public sealed partial class HealthText : Component
{
    /// <summary>The value to show.</summary>
    public float healthGui;
    /// <summary>The normal text colour.</summary>
    public Color textColor = Color.White;
}
