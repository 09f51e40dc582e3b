/*
 * Paints the UI once per frame, called by RaylibHost between BeginDrawing and EndDrawing after the
 * world and screen texts. Draw walks the elements from back to front and sends each to the painter
 * for its type, then puts the focus ring on top. Painters work in screen pixels from the element's
 * ScreenRect and share FillRounded for boxes and Alpha for see-through colours. Textures and text
 * go through two helpers that keep their work between frames.
 */
using System.Numerics;
using Raylib_cs;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;
using static Raylib_cs.Raylib;
using EngineColor = ZombieHunt.Platform.Rendering.Color;
using Image = ZombieHunt.Platform.UI.Image;
using RlColor = Raylib_cs.Color;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the UI over the 3D view in drawing order: images as tinted (optionally rounded or textured) rectangles,
/// labels in Raylib's default font scaled with the layout, button states, sliders as track, fill and knob, toggles as
/// a box with a check, the touch controls as see-through circles, and a ring round the focused widget.
/// </summary>
public sealed class RaylibUiRenderer : IHostOverlay, IDisposable
{
    static readonly RlColor Panel = new(38, 42, 50, 235);
    static readonly RlColor Track = new(25, 28, 34, 230);
    static readonly RlColor Accent = new(214, 64, 52, 255);
    static readonly RlColor Knob = new(238, 238, 238, 255);
    static readonly RlColor FocusRing = new(255, 205, 60, 255);

    readonly RaylibUiTextures textures = new();
    readonly RaylibUiText text = new();

    public void Draw(Engine engine)
    {
        // Without a scene nothing is drawn, and the UI system is not asked for.
        if (!engine.HasScene) return;
        var ui = engine.Ui();
        float scale = UiLayout.Scale(engine);
        var elements = ui.ElementsInDrawOrder();
        for (int i = 0; i < elements.Count; i++) DrawElement(elements[i], ui, scale);
        // Drawn after the loop so that no element covers it; a focused widget that cannot interact
        // gets no ring.
        if (ui.Focused is { CanInteract: true } focused) DrawFocus(focused.ScreenRect, scale);
    }

    void DrawElement(UiElement element, UiSystem ui, float scale)
    {
        // An element of a type not listed here draws nothing. The label passes itself as owner
        // because its encoded and measured text is kept per element.
        switch (element)
        {
            case Image image: DrawImage(image, scale); break;
            case Label label: text.Draw(label, label.Text, label.ScreenRect, label.FontSize * scale, label.Alignment, ToRl(label.Color)); break;
            case Button button: DrawButton(button, ui, scale); break;
            case Slider slider: DrawSlider(slider); break;
            case Toggle toggle: DrawToggle(toggle); break;
            case TouchStick stick: DrawStick(stick); break;
            case TouchButton touch: DrawTouchButton(touch); break;
        }
    }

    void DrawImage(Image image, float scale)
    {
        var rect = ToRl(image.ScreenRect);
        var tint = ToRl(image.Color);
        // A textured image is stretched over the whole rectangle with square corners; CornerRadius
        // counts only for the plain fill below.
        if (image.Texture is { } texture)
        {
            var gpu = textures.Get(texture);
            DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), rect, Vector2.Zero, 0f, tint);
            return;
        }
        FillRounded(rect, image.CornerRadius * scale, tint);
    }

    static void DrawButton(Button button, UiSystem ui, float scale)
    {
        var rect = ToRl(button.ScreenRect);
        // The state veil takes the corner radius of the button's image, or 8 layout units without
        // one, so that it covers the same shape.
        float radius = (button.Image?.CornerRadius ?? 8f) * scale;
        if (button.Image is null) FillRounded(rect, radius, Panel);
        // Only one veil is laid on, disabled before pressed before hovered; a button in none of
        // these states keeps its plain look.
        if (!button.Interactable) FillRounded(rect, radius, new RlColor(20, 20, 20, 120));
        else if (button.IsPressed) FillRounded(rect, radius, new RlColor(0, 0, 0, 80));
        else if (ui.Hovered == button) FillRounded(rect, radius, new RlColor(255, 255, 255, 30));
    }

    static void DrawSlider(Slider slider)
    {
        var rect = slider.ScreenRect;
        float trackHeight = Math.Max(4f, rect.Height * 0.3f);
        float y = rect.Center.Y - trackHeight * 0.5f;
        // The knob's centre sits at the end of the fill, so at either end of the range half the
        // knob reaches past the rectangle. At value 0 the fill has no width and FillRounded skips
        // it.
        float fill = rect.Width * slider.NormalizedValue;
        byte alpha = slider.Interactable ? (byte)255 : (byte)120;
        FillRounded(new Rectangle(rect.X, y, rect.Width, trackHeight), trackHeight * 0.5f, Track);
        FillRounded(new Rectangle(rect.X, y, fill, trackHeight), trackHeight * 0.5f, Accent with { A = alpha });
        float knob = rect.Height * (slider.IsPressed ? 0.5f : 0.42f);
        DrawCircleV(new Vector2(rect.X + fill, rect.Center.Y), knob, Knob with { A = alpha });
    }

    static void DrawToggle(Toggle toggle)
    {
        var rect = toggle.ScreenRect;
        float side = Math.Min(rect.Width, rect.Height);
        // The box is a square at the left edge, centred on the height, whatever the width of the
        // rectangle.
        var box = new Rectangle(rect.X, rect.Center.Y - side * 0.5f, side, side);
        byte alpha = toggle.Interactable ? (byte)255 : (byte)120;
        FillRounded(box, side * 0.2f, Track with { A = alpha });
        // Raylib takes roundness as a share of half the shorter side, so 0.4 here matches the
        // fill's radius of 0.2 × side.
        DrawRectangleRoundedLinesEx(box, 0.4f, 6, Math.Max(1f, side * 0.06f), Knob with { A = alpha });
        if (!toggle.IsOn) return;
        // The check is two strokes meeting at b, its lowest point, placed as fractions of the box
        // so that it scales along.
        var a = new Vector2(box.X + side * 0.22f, box.Y + side * 0.52f);
        var b = new Vector2(box.X + side * 0.42f, box.Y + side * 0.72f);
        var c = new Vector2(box.X + side * 0.78f, box.Y + side * 0.30f);
        float thickness = side * 0.12f;
        DrawLineEx(a, b, thickness, Accent with { A = alpha });
        DrawLineEx(b, c, thickness, Accent with { A = alpha });
    }

    static void DrawStick(TouchStick stick)
    {
        float opacity = OpacityOf(stick);
        var rect = stick.ScreenRect;
        float radius = Math.Min(rect.Width, rect.Height) * 0.5f;
        var center = rect.Center;
        DrawCircleV(center, radius, new RlColor(255, 255, 255, Alpha(opacity * 0.25f)));
        DrawRing(center, radius - 3f, radius, 0f, 360f, 48, new RlColor(255, 255, 255, Alpha(opacity * 0.8f)));
        // Stick Y is positive up and screen Y positive down, hence the minus. At full deflection
        // the knob's centre is 0.6 of the radius out and its own radius is 0.4, so it just touches
        // the rim.
        var knob = center + new Vector2(stick.Value.X, -stick.Value.Y) * radius * 0.6f;
        DrawCircleV(knob, radius * 0.4f, new RlColor(255, 255, 255, Alpha(opacity * (stick.IsHeld ? 1.2f : 0.7f))));
    }

    void DrawTouchButton(TouchButton button)
    {
        float opacity = OpacityOf(button);
        var rect = button.ScreenRect;
        float radius = Math.Min(rect.Width, rect.Height) * 0.5f;
        var center = rect.Center;
        DrawCircleV(center, radius, new RlColor(20, 20, 24, Alpha(opacity * (button.IsHeld ? 1.4f : 0.8f))));
        DrawRing(center, radius - 3f, radius, 0f, 360f, 40, new RlColor(255, 255, 255, Alpha(opacity * 1.2f)));
        // The caption size comes from the button's on-screen radius, so the layout scale is not
        // applied again.
        text.Draw(button, button.Caption, button.ScreenRect, radius * 0.45f, TextAlignment.Center, new RlColor(255, 255, 255, Alpha(opacity * 1.8f)));
    }

    static void DrawFocus(UiRect rect, float scale)
    {
        float pad = 4f * scale;
        var ring = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        DrawRectangleRoundedLinesEx(ring, 0.25f, 8, Math.Max(2f, 3f * scale), FocusRing);
    }

    static float OpacityOf(UiElement element) => UiElementDrawState.Of(element).Opacity(element);

    /// <summary>
    /// Callers may pass more than 1, as a held stick does with opacity × 1.2; the clamp turns that
    /// into 255.
    /// </summary>
    static int Alpha(float fraction) => Math.Clamp((int)(fraction * 255f), 0, 255);

    static void FillRounded(Rectangle rect, float radius, RlColor color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A == 0) return;
        float shorter = Math.Min(rect.Width, rect.Height);
        if (radius <= 0f || shorter <= 0f)
        {
            DrawRectangleRec(rect, color);
            return;
        }
        // Converts a radius in pixels to Raylib's roundness: radius 8 on a 100 × 40 box gives 16 /
        // 40 = 0.4. The cap at 1 makes fully round ends when the radius exceeds half the shorter
        // side.
        DrawRectangleRounded(rect, Math.Min(1f, 2f * radius / shorter), 8, color);
    }

    static Rectangle ToRl(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    internal static RlColor ToRl(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Rounds where Alpha truncates: 0.5 gives 128 here and 127 there. Values outside 0 to 1 are
    /// clamped, so the cast cannot wrap.
    /// </summary>
    static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    public void Dispose() => textures.Dispose();
}
