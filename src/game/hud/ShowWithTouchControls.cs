using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// Shows its target (the heads-up buttons a finger needs) only while the level's touch controls show: with the
/// keyboard, mouse or gamepad the pause panel reaches the same panels and the view stays clear. Without touch controls
/// in the scene the target always shows.
/// </summary>
public sealed class ShowWithTouchControls : Component
{
    public SceneObject? target;

    TouchLayout? layout;

    protected override void Start() => layout = Scene.FindComponent<TouchLayout>();

    protected override void LateUpdate()
    {
        if (target is null) return;
        bool show = layout is not { IsDestroyed: false } || layout.ControlsShown;
        if (target.ActiveSelf != show) target.SetActive(show);
    }
}
