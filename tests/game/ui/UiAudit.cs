using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.UI;

/// <summary>
/// Looks at what the window shows now, as a player would, and lists what is wrong with it: two widgets on top of one
/// another (unless one is a panel over the other: they belong to different panels, one holds the other, or one covers
/// the other whole), a label whose text runs out of its box, and a read-out over the 3D view that a widget covers.
/// Label text is measured with the metrics of the font the UI draws with; read-out digits at a bold face's width.
/// </summary>
public static class UiAudit
{
    // Glyph widths of the UI font at its base size of 10 for characters 32–126; each glyph is followed by a gap of a tenth of the size.
    static readonly int[] GlyphWidths =
    [
        3, 1, 4, 6, 5, 7, 6, 2, 3, 3, 5, 5, 2, 4, 1, 7, 5, 2, 5, 5, 5, 5, 5, 5, 5, 5, 1, 1, 3, 4, 3, 6, 7, 6, 6, 6, 6, 6, 6, 6,
        6, 3, 5, 6, 5, 7, 6, 6, 6, 6, 6, 6, 7, 6, 7, 7, 6, 6, 6, 2, 7, 2, 3, 5, 2, 5, 5, 5, 5, 5, 4, 5, 5, 1, 2, 5, 2, 5, 5, 5,
        5, 5, 5, 5, 4, 5, 5, 5, 5, 5, 5, 3, 1, 3, 4,
    ];
    const float LineSpacing = 1.2f;
    const float ReadoutGlyph = 0.72f;
    const float Tolerance = 1f;

    public static List<string> Problems(Engine engine)
    {
        var problems = new List<string>();
        var shown = Shown(engine);
        for (int i = 0; i < shown.Count; i++)
        {
            var (a, ra) = shown[i];
            if (a is Label label && !Fits(label))
                problems.Add($"'{Path(a)}' text \"{label.Text.Replace('\n', '|')}\" ({ra.Width:0}×{ra.Height:0} px) overflows its {label.ScreenRect.Width:0}×{label.ScreenRect.Height:0} px box");
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (b, rb) = shown[j];
                if (!Overlap(ra, rb) || Related(a, b) || Covers(rb, ra) || Covers(ra, rb)) continue;
                problems.Add($"'{Path(a)}' and '{Path(b)}' overlap");
            }
        }
        Corners(engine, problems);
        foreach (var readout in Readouts(engine))
            foreach (var (w, rw) in shown)
                if (w is Selectable or TouchButton or TouchStick && !IsPanel(w.Transform.Root.SceneObject) && Overlap(readout.Rect, rw))
                    problems.Add($"read-out '{readout.Name}' lies under '{Path(w)}'");
        return problems;
    }

    /// <summary>
    /// A textured image draws square; rounded on top of it (its own hover shade, or a cover of the same size) the
    /// texture's corners show. A cover must have the corners of what it covers.
    /// </summary>
    static void Corners(Engine engine, List<string> problems)
    {
        var images = engine.Ui().ElementsInDrawOrder().OfType<Image>().ToList();
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            float radius = Radius(image);
            if (image.Texture is not null && image.CornerRadius > 0f)
                problems.Add($"'{Path(image)}' is textured, so drawn square, but rounded: its corners show");
            foreach (var other in images.Skip(i + 1))
            {
                if ( other.ScreenRect != image.ScreenRect || IsUnder(other.Transform, image.Transform)) continue;
                if (Radius(other) != radius) problems.Add($"'{Path(other)}' and '{Path(image)}' lie on one another with different corners");
            }
        }
    }

    static float Radius(Image image) => image.Texture is null ? image.CornerRadius : 0f;

    /// <summary>Shown widgets with the rectangles they mark: a label's ink, a widget's or box's own rectangle.</summary>
    static List<(UiElement Element, UiRect Rect)> Shown(Engine engine)
    {
        var list = new List<(UiElement, UiRect)>();
        foreach (var e in engine.Ui().ElementsInDrawOrder())
        {
            var rect = e.ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            switch (e)
            {
                case Label { Text.Length: > 0 } label: list.Add((e, Ink(label, rect))); break;
                case Selectable or TouchButton or TouchStick: list.Add((e, rect)); break;
                case Image image when IsBox(image, engine): list.Add((e, rect)); break;
            }
        }
        return list;
    }

    // A plate or box that holds widgets; full-window panels and pure decoration (icons, padlocks) are not widgets.
    static bool IsBox(Image image, Engine engine)
    {
        if (image.SceneObject.GetComponent<Selectable>() is not null || image.Color.A <= 0f) return false;
        var r = image.ScreenRect;
        if (r.Width >= engine.Screen.Width - 1 && r.Height >= engine.Screen.Height - 1) return false;
        var labels = new List<Label>();
        image.SceneObject.GetComponentsInChildren(labels);
        return labels.Count > 0;
    }

    static float Scale(UiElement e) => UiLayout.Scale(e.Engine);

    public static float TextWidth(string line, float size)
    {
        int sum = 0;
        foreach (char c in line) sum += c is >= ' ' and <= '~' ? GlyphWidths[c - ' '] : 6;
        return size / 10f * (sum + Math.Max(0, line.Length - 1));
    }

    static (float Width, float Height) Block(Label label)
    {
        float size = label.FontSize * Scale(label);
        var lines = label.Text.Split('\n');
        float width = lines.Max(l => TextWidth(l, size));
        return (width, size * (1f + LineSpacing * (lines.Length - 1)));
    }

    static bool Fits(Label label)
    {
        var (w, h) = Block(label);
        var box = label.ScreenRect;
        return w <= box.Width + Tolerance && h <= box.Height + Tolerance;
    }

    static UiRect Ink(Label label, UiRect box)
    {
        var (w, h) = Block(label);
        float x = label.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.X + box.Width - w,
            _ => box.Center.X - w / 2f,
        };
        return new UiRect(x, box.Center.Y - h / 2f, w, h);
    }

    static bool Overlap(UiRect a, UiRect b) =>
        a.X + Tolerance < b.X + b.Width && b.X + Tolerance < a.X + a.Width && a.Y + Tolerance < b.Y + b.Height && b.Y + Tolerance < a.Y + a.Height;

    /// <summary>One holds the other, or the later one belongs to a panel (a root with a full-window backdrop) drawn over the other.</summary>
    static bool Related(UiElement a, UiElement b)
    {
        if (IsUnder(a.Transform, b.Transform) || IsUnder(b.Transform, a.Transform)) return true;
        return a.Transform.Root != b.Transform.Root && IsPanel(b.Transform.Root.SceneObject);
    }

    static bool IsPanel(SceneObject root) =>
        root.GetComponent<Image>() is { } backdrop && backdrop.ScreenRect.Width >= root.Engine.Screen.Width - 1
        && backdrop.ScreenRect.Height >= root.Engine.Screen.Height - 1;

    static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }

    static bool Covers(UiRect outer, UiRect inner) =>
        outer.X <= inner.X + Tolerance && outer.Y <= inner.Y + Tolerance
        && outer.X + outer.Width >= inner.X + inner.Width - Tolerance && outer.Y + outer.Height >= inner.Y + inner.Height - Tolerance;

    /// <summary>The shown read-outs over the 3D view, in window pixels (Y down).</summary>
    static IEnumerable<(string Name, UiRect Rect)> Readouts(Engine engine)
    {
        var registry = engine.Registry<ScreenElement>();
        int width = engine.Screen.Width, height = engine.Screen.Height;
        for (int i = 0; i < registry.Count; i++)
        {
            if (registry[i] is not ScreenText { Text.Length: > 0 } text) continue;
            var lines = text.Text.Split('\n');
            var block = new Vector2(lines.Max(l => l.Length) * text.FontSize * ReadoutGlyph, text.FontSize * (1f + text.LineSpacing * (lines.Length - 1)));
            var r = text.ScreenRect(block, width, height);
            yield return (text.SceneObject.Name, new UiRect(r.X, height - r.Y - r.Height, r.Width, r.Height));
        }
    }

    static string Path(UiElement e)
    {
        var names = new List<string>();
        for (var t = e.Transform; t is not null; t = t.Parent) names.Insert(0, t.SceneObject.Name);
        return string.Join('/', names);
    }
}
