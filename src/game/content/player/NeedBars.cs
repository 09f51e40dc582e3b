using System.Numerics;
using ZombieHunt.Game.Hud;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// Puts a bar under the hunger or thirst read-out's icon and number: a dark track with marks where the need turns
/// yellow and red, and the fill that grows with the need in the number's colour.
/// </summary>
public static class NeedBars
{
    const float Width = 96f, Height = 8f, Below = 13f;
    /// <summary>Where the read-out's colour changes, as shares of the maximum.</summary>
    static readonly float[] Marks = [0.65f, 0.85f];
    static readonly Color Track = new(0.05f, 0.05f, 0.06f, 0.6f);
    static readonly Color Mark = new(0.9f, 0.9f, 0.85f, 0.7f);
    static readonly Lazy<Texture> white = new(() => TextureBuilder.Solid("NeedBar", Color.White));

    /// <summary>The bar for the read-out whose icon stands at <paramref name="x"/> on a row at <paramref name="rowY"/>.</summary>
    public static SceneObject Add<T>(Scene scene, SceneObject readout, float x, float rowY) where T : NumberReadout
    {
        var rect = new PixelRect(x, rowY - Below, Width, Height);
        Strip(scene, readout, "Need Track", new PixelRect(rect.X - 1f, rect.Y - 1f, rect.Width + 2f, rect.Height + 2f), Track, 0.1f);
        foreach (float share in Marks) Strip(scene, readout, "Need Mark", new PixelRect(rect.X + rect.Width * share, rect.Y, 1.5f, rect.Height), Mark, 0.3f);
        var fill = Strip(scene, readout, "Need Fill", rect with { Width = 0f }, Color.White, 0.2f);
        var bar = fill.SceneObject.AddComponent<NeedBar>();
        bar.source = readout.GetComponent<T>();
        bar.number = readout.GetComponent<ScreenText>();
        bar.fill = fill;
        bar.full = rect;
        return readout;
    }

    static ScreenTexture Strip(Scene scene, SceneObject readout, string name, PixelRect inset, Color colour, float depth)
    {
        var obj = scene.CreateObject(name, new Vector3(0f, 0f, depth), readout.Transform);
        var strip = obj.AddComponent<ScreenTexture>();
        strip.Texture = white.Value;
        strip.Color = colour;
        strip.PixelInset = inset;
        return strip;
    }
}
