using System.Numerics;
using Raylib_cs;
using ZombieHunt.Platform.UI;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace ZombieHunt.Platform.Raylib;

/// <summary>Text in Raylib's default font, smoothed for large sizes, aligned in a rectangle and centred on its height.</summary>
internal sealed class RaylibUiText
{
    const float LineSpacing = 1.2f;
    const int MaxCachedTexts = 256;

    readonly Dictionary<string, string[]> lineCache = new();
    bool fontSmoothed;

    public void Draw(string text, UiRect rect, float size, TextAlignment alignment, RlColor color)
    {
        if (text.Length == 0 || size < 1f || color.A == 0) return;
        var font = GetFontDefault();
        if (!fontSmoothed)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fontSmoothed = true;
        }
        float spacing = size / 10f;
        if (!text.Contains('\n'))
        {
            DrawLine(font, text, rect, rect.Center.Y - size * 0.5f, size, spacing, alignment, color);
            return;
        }
        var lines = Lines(text);
        float top = rect.Center.Y - size * (1f + LineSpacing * (lines.Length - 1)) * 0.5f;
        for (int i = 0; i < lines.Length; i++)
            DrawLine(font, lines[i], rect, top + i * size * LineSpacing, size, spacing, alignment, color);
    }

    static void DrawLine(Font font, string line, UiRect rect, float y, float size, float spacing, TextAlignment alignment, RlColor color)
    {
        float width = alignment == TextAlignment.Left ? 0f : MeasureTextEx(font, line, size, spacing).X;
        float x = alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.X + rect.Width - width,
            _ => rect.Center.X - width * 0.5f,
        };
        DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
    }

    // Splitting allocates, so the lines of each multi-line text are kept.
    string[] Lines(string text)
    {
        if (lineCache.TryGetValue(text, out var lines)) return lines;
        if (lineCache.Count >= MaxCachedTexts) lineCache.Clear();
        lines = text.Split('\n');
        lineCache[text] = lines;
        return lines;
    }
}
