using System.Numerics;
using Raylib_cs;
using ZombieHunt.Platform.UI;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Text in Raylib's default font, smoothed for large sizes, aligned in a rectangle and centred on its height. Each
/// element keeps its text encoded and measured until the text or its size changes, so a frame of labels allocates
/// nothing.
/// </summary>
internal sealed unsafe class RaylibUiText
{
    const float LineSpacing = 1.2f;

    bool fontSmoothed;

    public void Draw(UiElement owner, string text, UiRect rect, float size, TextAlignment alignment, RlColor color)
    {
        if (text.Length == 0 || size < 1f || color.A == 0) return;
        var font = GetFontDefault();
        if (!fontSmoothed)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fontSmoothed = true;
        }
        float spacing = size / 10f;
        var layout = UiElementDrawState.Of(owner).Text;
        layout.Update(text, font, size, spacing, LineSpacing);
        float top = rect.Center.Y - size * (1f + LineSpacing * (layout.LineCount - 1)) * 0.5f;
        fixed (byte* bytes = layout.Bytes)
        {
            for (int line = 0; line < layout.LineCount; line++)
            {
                float width = layout.LineWidths[line];
                float x = alignment switch
                {
                    TextAlignment.Left => rect.X,
                    TextAlignment.Right => rect.X + rect.Width - width,
                    _ => rect.Center.X - width * 0.5f,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(top + line * size * LineSpacing));
                DrawTextEx(font, (sbyte*)bytes + layout.LineStarts[line], at, size, spacing, color);
            }
        }
    }
}
