using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>One pain flash: a tinted full-screen texture that fades out and switches itself off, to be shown again.</summary>
public sealed class PainFade : Component
{
    ScreenTexture? screen;
    /// <summary>The cover while this flash shows; null once it has faded.</summary>
    ScreenTexture? cover;
    float startAlpha;
    float length;
    float elapsed;

    /// <summary>
    /// Shows <paramref name="texture"/> over the whole screen tinted by <paramref name="colour"/> and fades it out over
    /// <paramref name="length"/> real seconds, then switches the object off for the next flash to use again. An alpha
    /// above 1 holds the flash full for a while.
    /// </summary>
    public void FadeIn(Color colour, Texture? texture, float length)
    {
        cover = screen ??= GetComponent<ScreenTexture>() ?? SceneObject.AddComponent<ScreenTexture>();
        cover.Texture = texture;
        cover.Color = colour.WithAlpha(Math.Clamp(colour.A, 0f, 1f));
        startAlpha = float.IsFinite(colour.A) ? colour.A : 0f;
        this.length = length;
        elapsed = 0f;
        ScreenCover.Fill(cover, Engine.Screen);
    }

    /// <summary>Real seconds since this flash began.</summary>
    public float ShownFor => elapsed;

    protected override void Update()
    {
        if (cover is null) return;
        elapsed += Time.UnscaledDeltaTime;
        float left = length > 0f ? 1f - elapsed / length : 0f;
        if (left <= 0f)
        {
            cover = null;
            SceneObject.SetActive(false);
            return;
        }
        cover.Color = cover.Color.WithAlpha(Math.Clamp(startAlpha * left, 0f, 1f));
        ScreenCover.Fill(cover, Engine.Screen);
    }
}
