using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

/// <summary>Value holder of the thirst read-out.</summary>
public sealed partial class ThirstText : Component
{
    /// <summary>The value to show.</summary>
    public float thirstGui;
    /// <summary>The normal text colour.</summary>
    public Color textColor = Color.White;
}
