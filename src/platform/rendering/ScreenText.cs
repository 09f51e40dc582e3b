using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Rendering;

/// <summary>Which point of a block of text sits on its screen point.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text drawn over the 3D view, such as a game's read-outs. The block of text hangs by its
/// <see cref="Anchor"/> from the object's screen point (see <see cref="ScreenElement"/>) moved by
/// <see cref="PixelOffset"/> (pixels, Y up). Its colour is the material's draw colour, so "_Color" (and "_TintColor")
/// of <see cref="Material"/> colour it; <see cref="Color"/> is a shortcut for "_Color".
/// </summary>
public sealed class ScreenText : ScreenElement
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in pixels.</summary>
    public int FontSize { get; set; } = 16;
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    /// <summary>How the lines of the block line up with one another (the same choice labels make).</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
    public Vector2 PixelOffset { get; set; }
    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;
    /// <summary>A dark copy one or two pixels down and right, to read on bright ground.</summary>
    public bool Shadow { get; set; }
    public Material Material { get; set; } = new("ScreenText", Color.White);

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>The fraction of the text block's width and height left of and below its anchor point.</summary>
    public static Vector2 AnchorFraction(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 1f),
        TextAnchor.UpperCenter => new(0.5f, 1f),
        TextAnchor.UpperRight => new(1f, 1f),
        TextAnchor.MiddleLeft => new(0f, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 0f),
        TextAnchor.LowerCenter => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>Where a block of the given size lands, in pixels from the bottom-left corner.</summary>
    public PixelRect ScreenRect(Vector2 blockSize, int screenWidth, int screenHeight)
    {
        var point = AnchorPixels(screenWidth, screenHeight) + PixelOffset;
        var f = AnchorFraction(Anchor);
        return new PixelRect(point.X - blockSize.X * f.X, point.Y - blockSize.Y * f.Y, blockSize.X, blockSize.Y);
    }
}
