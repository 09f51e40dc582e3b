using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>Lifts a black cover off the screen as a scene opens, in real time so a stopped clock cannot hold it.</summary>
public sealed class FadeFromBlack : Component
{
    public Image Cover = null!;
    public float Duration = 1f;

    float elapsed;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        float left = Duration > 0f ? 1f - Math.Clamp(elapsed / Duration, 0f, 1f) : 0f;
        Cover.Color = Cover.Color.WithAlpha(left);
        if (left > 0f) return;
        Cover.SceneObject.SetActive(false);
        Enabled = false;
    }
}
