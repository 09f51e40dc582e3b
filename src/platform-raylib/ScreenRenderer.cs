/*
 * Each Draw call refills a reused array with the registered screen elements, sorted by ascending
 * DrawOrder, and draws them in turn so that later ones cover earlier ones. Images become a plain
 * tinted rectangle or a stretched texture. Texts go through a TextLayout kept in the element's
 * DeviceHandle, so encoding and measuring carry over between frames. Both paths get the element's
 * rectangle measured from the bottom and flip Y just before drawing.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using ZombieHunt.Platform.Rendering;
using TextAlignment = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the screen textures and texts over the world in their order. The game measures from the bottom-left corner
/// with Y up; this is the one place that turns that into the window's top-left pixels.
/// </summary>
internal sealed unsafe class ScreenRenderer
{
    readonly GpuResources gpu;
    readonly RaylibFonts fonts;
    /// <summary>
    /// Scratch space kept between frames: the first count slots are filled by Collect and cleared
    /// at the end of Draw, so the array does not keep removed elements alive.
    /// </summary>
    ScreenElement[] order = new ScreenElement[32];
    int count;

    public ScreenRenderer(GpuResources gpu, RaylibFonts fonts)
    {
        this.gpu = gpu;
        this.fonts = fonts;
    }

    public void Draw(Engine engine, int width, int height)
    {
        Collect(engine.Registry<ScreenElement>());
        for (int i = 0; i < count; i++)
        {
            switch (order[i])
            {
                case ScreenTexture image:
                    DrawImage(image, width, height);
                    break;
                case ScreenText text:
                    DrawText(text, width, height);
                    break;
            }
        }
        Array.Clear(order, 0, count);
    }

    // A stable insertion sort by draw order: few elements, and ties keep the order they were enabled in.
    void Collect(List<ScreenElement> elements)
    {
        if (order.Length < elements.Count) order = new ScreenElement[Math.Max(elements.Count, order.Length * 2)];
        count = 0;
        foreach (var element in elements)
        {
            int slot = count++;
            float key = element.DrawOrder;
            // The strict comparison makes the sort stable: adding a 0 after 0, 5, 5 shifts both
            // fives and stops at slot 1, behind the earlier 0.
            while (slot > 0 && order[slot - 1].DrawOrder > key)
            {
                order[slot] = order[slot - 1];
                slot--;
            }
            order[slot] = element;
        }
    }

    void DrawImage(ScreenTexture image, int width, int height)
    {
        var rect = image.ScreenRect(width, height);
        // One infinite or NaN value makes the whole sum non-finite, so a single test covers all
        // four.
        if (rect.Width == 0f || rect.Height == 0f || !float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height)) return;
        // A negative size mirrors the image, as it would when drawn corner to corner.
        bool flipX = rect.Width < 0f, flipY = rect.Height < 0f;
        float w = MathF.Abs(rect.Width), h = MathF.Abs(rect.Height);
        float x = flipX ? rect.X - w : rect.X;
        float bottom = flipY ? rect.Y - h : rect.Y;
        // At a window height of 600, a rectangle with its bottom at 100 and 50 tall gets its top
        // edge at 600 - 100 - 50 = 450.
        var dest = new Rectangle(x, height - bottom - h, w, h);
        var tint = Convert.ToRaylib(image.Color);
        if (image.Texture is null)
        {
            RL.DrawRectangleRec(dest, tint);
            return;
        }
        var texture = gpu.Texture(image.Texture).Texture;
        // Raylib mirrors the texture when the source size is negative, so the destination can keep
        // its positive size.
        var source = new Rectangle(0f, 0f, flipX ? -texture.Width : texture.Width, flipY ? -texture.Height : texture.Height);
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    void DrawText(ScreenText text, int width, int height)
    {
        if (string.IsNullOrEmpty(text.Text) || text.FontSize <= 0) return;
        float size = text.FontSize;
        var font = fonts.For(size);
        float spacing = fonts.Spacing(size);
        if (text.DeviceHandle is not TextLayout layout)
        {
            layout = new TextLayout();
            text.DeviceHandle = layout;
        }
        layout.Update(text.Text, font, size, spacing, text.LineSpacing);
        var rect = text.ScreenRect(layout.BlockSize, width, height);
        float top = height - rect.Y - rect.Height;
        var color = text.Material.DrawColor;
        var tint = Convert.ToRaylib(color);
        var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, Convert.ToByte(color.A * 0.6f));
        // The shadow grows with the text but stays at least one pixel: size 48 gives 3, size 8
        // gives 1.
        float shadowOffset = MathF.Max(1f, MathF.Round(size / 16f));
        fixed (byte* bytes = layout.Bytes)
        {
            for (int line = 0; line < layout.LineCount; line++)
            {
                float free = layout.BlockSize.X - layout.LineWidths[line];
                // The space left beside this line within the widest one: a 60 wide line in a 100
                // wide block moves 20 when centred and 40 when right-aligned.
                float dx = text.Alignment switch { TextAlignment.Center => free * 0.5f, TextAlignment.Right => free, _ => 0f };
                var at = new Vector2(MathF.Round(rect.X + dx), MathF.Round(top + line * layout.LineAdvance));
                var start = (sbyte*)bytes + layout.LineStarts[line];
                if (text.Shadow) RL.DrawTextEx(font, start, at + new Vector2(shadowOffset), size, spacing, shadow);
                RL.DrawTextEx(font, start, at, size, spacing, tint);
            }
        }
    }
}
