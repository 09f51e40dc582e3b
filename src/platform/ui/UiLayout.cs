using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// Layout of UI elements. Offsets and sizes are pixels at the reference resolution of 1280×720; in a window of
/// another size they are multiplied by <see cref="Scale"/> = min(width / 1280, height / 720), so the whole layout
/// keeps its proportions and fits the window; anchors then spread it over any extra width or height. The helpers
/// return the element so content code can chain them.
/// </summary>
public static class UiLayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static float Scale(int screenWidth, int screenHeight) =>
        Math.Max(0f, Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));

    public static float Scale(Engine engine) => Scale(engine.Screen.Width, engine.Screen.Height);

    public static UiRect Resolve(UiElement element)
    {
        var engine = element.Engine;
        var parent = element.ParentElement;
        var area = parent is null ? new UiRect(0f, 0f, engine.Screen.Width, engine.Screen.Height) : Resolve(parent);
        float scale = Scale(engine);
        var min = area.PointAt(element.AnchorMin) + element.OffsetMin * scale;
        var max = area.PointAt(element.AnchorMax) + element.OffsetMax * scale;
        return UiRect.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>Sets anchors and offsets in one call.</summary>
    public static T SetRect<T>(this T element, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) where T : UiElement
    {
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.OffsetMin = offsetMin;
        element.OffsetMax = offsetMax;
        return element;
    }

    /// <summary>Fills the parent, less an inset in reference pixels on every side.</summary>
    public static T Stretch<T>(this T element, float inset = 0f) where T : UiElement =>
        element.SetRect(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));

    /// <summary>A box of fixed size whose centre sits at the parent's centre moved by <paramref name="offset"/> (reference pixels, Y down).</summary>
    public static T Centered<T>(this T element, Vector2 size, Vector2 offset = default) where T : UiElement =>
        element.Anchored(new Vector2(0.5f), size, offset);

    /// <summary>
    /// A box of fixed size placed at a point of the parent: <paramref name="anchor"/> picks the point (fractions, (0, 0)
    /// top left), <paramref name="pivot"/> the point of the box that sits there (default its centre), and
    /// <paramref name="offset"/> moves it in reference pixels. Anchored((1, 0), size, (-20, 20), pivot: (1, 0)) keeps a
    /// box 20 pixels in from the top-right corner.
    /// </summary>
    public static T Anchored<T>(this T element, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null) where T : UiElement
    {
        var topLeft = offset - size * (pivot ?? new Vector2(0.5f));
        return element.SetRect(anchor, anchor, topLeft, topLeft + size);
    }
}
