using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>Screen textures that cover the whole screen: flashes and fades.</summary>
public static class ScreenCover
{
    /// <summary>Spreads the texture over the screen from its object's screen point, kept up with the window's size.</summary>
    public static void Fill(ScreenTexture cover, ScreenInfo screen)
    {
        var anchor = cover.AnchorPixels(screen.Width, screen.Height);
        var whole = new PixelRect(-anchor.X, -anchor.Y, screen.Width, screen.Height);
        if (cover.PixelInset != whole) cover.PixelInset = whole;
    }
}
