using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.UI;

/// <summary>A filled rectangle, optionally textured, tinted by its colour.</summary>
public sealed class Image : UiElement
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
}
