using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// Sizes a read-out's texts and pictures (on its object and below) with the window, as the UI scales its widgets:
/// their pixel sizes and offsets are taken as the reference screen's and multiplied by the UI scale whenever the
/// window changes size, so the read-outs keep their place beside the heads-up buttons and the touch controls.
/// </summary>
public sealed class ReadoutScale : Component
{
    readonly List<(ScreenText Text, int FontSize, Vector2 Offset)> texts = new();
    readonly List<(ScreenTexture Picture, PixelRect Inset)> pictures = new();
    float appliedScale = 1f;

    protected override void Start()
    {
        var foundTexts = new List<ScreenText>();
        SceneObject.GetComponentsInChildren(foundTexts, includeInactive: true);
        foreach (var text in foundTexts) texts.Add((text, text.FontSize, text.PixelOffset));
        var foundPictures = new List<ScreenTexture>();
        SceneObject.GetComponentsInChildren(foundPictures, includeInactive: true);
        foreach (var picture in foundPictures) pictures.Add((picture, picture.PixelInset));
        Apply();
    }

    protected override void LateUpdate()
    {
        if (UiLayout.Scale(Engine) != appliedScale) Apply();
    }

    void Apply()
    {
        float scale = UiLayout.Scale(Engine);
        appliedScale = scale;
        foreach (var (text, size, offset) in texts)
        {
            text.FontSize = Math.Max(1, (int)MathF.Round(size * scale));
            text.PixelOffset = offset * scale;
        }
        foreach (var (picture, inset) in pictures)
            picture.PixelInset = new PixelRect(inset.X * scale, inset.Y * scale, inset.Width * scale, inset.Height * scale);
    }
}
