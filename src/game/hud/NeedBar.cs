using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// The bar of the hunger or thirst read-out: it fills with the need from empty (sated) to full (starving or
/// dehydrated) and takes the colour the player gives the read-out's number, so rising need shows at a glance.
/// </summary>
public sealed class NeedBar : Component
{
    /// <summary>The read-out's value holder, a <see cref="HungerText"/> or a <see cref="ThirstText"/>.</summary>
    public NumberReadout? source;
    /// <summary>The read-out's number, whose colour the bar takes.</summary>
    public ScreenText? number;
    public ScreenTexture? fill;
    /// <summary>The need at which the bar is full.</summary>
    public float maximum = 100f;
    /// <summary>The whole bar on the reference screen; the fill grows from its left edge.</summary>
    public PixelRect full;

    protected override void LateUpdate()
    {
        if (fill is null) return;
        float value = source?.Value ?? 0f;
        float share = maximum > 0f ? Math.Clamp(value / maximum, 0f, 1f) : 0f;
        float scale = UiLayout.Scale(Engine);
        var wanted = new PixelRect(full.X * scale, full.Y * scale, full.Width * share * scale, full.Height * scale);
        // Written only when it changes: the read-out's own scaling may have put the full width back on a resize.
        if (fill.PixelInset != wanted) fill.PixelInset = wanted;
        if (number is not null && fill.Color != number.Color) fill.Color = number.Color;
    }
}
