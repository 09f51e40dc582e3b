using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

/// <summary>
/// The one owner of the cursor in a level: it keeps the cursor captured while the player steers the view with the
/// mouse, and lets it go whenever a panel is up, time stands still, the player is dead or leaving, or the on-screen
/// touch controls are in use. Runs after every Update, so a panel opened this frame frees the cursor this frame.
/// </summary>
public sealed class PlayerCursor : Component
{
    public FPSPlayer? player;
    /// <summary>The level's on-screen controls; while they show, the mouse works them instead of turning the view.</summary>
    public TouchLayout? touchControls;

    protected override void Start() => player ??= GetComponent<FPSPlayer>();

    protected override void LateUpdate()
    {
        if (player is { } p && InControl(p)) Engine.Input.CaptureCursor();
    }

    /// <summary>The player is alive and playing, with no panel over the level and the view turned by the mouse.</summary>
    public bool InControl(FPSPlayer p) =>
        Time.TimeScale > 0f && p.IsAlive && !p.restarting && !p.menuDisplayed && !p.paused
        && touchControls is not { ControlsShown: true } && Engine.Ui().Panels.Count == 0;
}
