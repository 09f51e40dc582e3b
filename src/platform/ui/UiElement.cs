using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// A rectangle on the screen, anchored to its parent element's rectangle (or the screen): the anchors are fractions
/// of the parent, the offsets are pixels at the reference resolution and scale with the window.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>Pixels from the anchored corner to the lower-left... set by the layout helper.</summary>
    public Vector2 OffsetMin { get; set; }
    public Vector2 OffsetMax { get; set; }
    /// <summary>Drawing order among siblings; larger draws later, on top.</summary>
    public int Order { get; set; }
}
