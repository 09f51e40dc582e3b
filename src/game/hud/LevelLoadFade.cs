using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>One full-screen colour fade, in or out; it loads no scene.</summary>
public sealed class LevelLoadFade : Component
{
    ScreenTexture? cover;
    Color colour;
    float length;
    float elapsed;
    bool fadeIn;

    /// <summary>
    /// Covers the screen with <paramref name="colour"/>: fading from the colour to clear when <paramref name="fadeIn"/>,
    /// else from clear to the colour, over <paramref name="length"/> real seconds; then the cover goes away.
    /// </summary>
    public void FadeAndLoadLevel(Color colour, float length, bool fadeIn)
    {
        cover = GetComponent<ScreenTexture>() ?? SceneObject.AddComponent<ScreenTexture>();
        cover.Texture = null;
        this.colour = colour;
        this.length = length;
        this.fadeIn = fadeIn;
        elapsed = 0f;
        Show();
    }

    protected override void Update()
    {
        if (cover is null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= length)
        {
            Scene.Destroy(SceneObject);
            cover = null;
            return;
        }
        Show();
    }

    void Show()
    {
        float done = length > 0f ? Math.Clamp(elapsed / length, 0f, 1f) : 1f;
        float shown = fadeIn ? 1f - done : done;
        cover!.Color = colour.WithAlpha(Math.Clamp(colour.A * shown, 0f, 1f));
        ScreenCover.Fill(cover, Engine.Screen);
    }
}
