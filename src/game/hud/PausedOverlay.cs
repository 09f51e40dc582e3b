using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// Says "Paused" over the level while a key (Pause, or the kit menu's key) holds time still without a panel, so a
/// stopped game never looks like a frozen one.
/// </summary>
public sealed class PausedOverlay : Component
{
    public FPSPlayer? player;
    /// <summary>The overlay's text, shown and hidden by this component.</summary>
    public SceneObject? overlay;

    protected override void Update()
    {
        if (player is null || overlay is null) return;
        bool show = (player.paused || player.menuDisplayed) && !(Time.TimeScale > 0f) && player.PausePanel is not { ActiveSelf: true };
        if (overlay.ActiveSelf != show) overlay.SetActive(show);
    }
}
