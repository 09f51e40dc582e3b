using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.UI;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text.</summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
