using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.UI;

public enum TextAlignment { Left, Center, Right }

/// <summary>Text in its rectangle, centred vertically; "\n" breaks lines. Lets pointers through to what lies under it.</summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public override bool BlocksPointer { get; set; }
}
