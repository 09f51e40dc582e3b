namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// A texture drawn over the 3D view, such as a crosshair or a screen fade. <see cref="PixelInset"/> is measured
/// in pixels from the object's screen point (see <see cref="ScreenElement"/>), Y up, so an inset of
/// (−w/2, −h/2, w, h) centres a w×h image on it. The colour multiplies the texture, alpha included; without a texture
/// the rectangle is filled with the colour.
/// </summary>
public sealed class ScreenTexture : ScreenElement
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public PixelRect PixelInset { get; set; }

    /// <summary>Where it lands on a screen of this size, in pixels from the bottom-left corner.</summary>
    public PixelRect ScreenRect(int screenWidth, int screenHeight) => PixelInset.Offset(AnchorPixels(screenWidth, screenHeight));
}
