using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.UI;

/// <summary>A filled rectangle, optionally textured, tinted by its colour. Stops pointers by default, so a panel's background hides what lies under it.</summary>
public sealed class Image : UiElement
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    /// <summary>Corner radius in reference pixels; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }
}
