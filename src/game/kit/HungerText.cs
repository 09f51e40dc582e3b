using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

/// <summary>Value holder of the hunger read-out.</summary>
public sealed partial class HungerText : Component
{
    /// <summary>The value to show.</summary>
    public float hungerGui;
    /// <summary>The normal text colour.</summary>
    public Color textColor = Color.White;
}
