using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Player;

/// <summary>
/// Puts the saved desktop settings into play, at start and whenever they change (a settings panel saves them as the
/// player moves its controls): the field of view of the aim component (sprinting keeps its wider view on top), the
/// inverted vertical look, the mouse's speed in the kit, whether the touch controls always show, and the weapon pivot's
/// dead-zone zooming and sway-leading switches.
/// </summary>
public sealed class ViewSettings : Component
{
    public Ironsights? aim;
    public SmoothMouseLook? look;
    public TouchLayout? touchControls;
    public WeaponPivot? pivot;

    DesktopSettings? applied;
    float sprintWidening;

    protected override void Start()
    {
        if (aim is not null) sprintWidening = aim.sprintFov - aim.defaultFov;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        var settings = DesktopSettings.Read(Engine.Prefs);
        if (applied == settings) return;
        applied = settings;
        if (aim is not null)
        {
            aim.defaultFov = settings.FieldOfView;
            aim.sprintFov = settings.FieldOfView + sprintWidening;
        }
        if (look is not null) look.invertVerticalLook = settings.InvertLook;
        Engine.Input.MouseLookScale = settings.MouseSpeed;
        if (touchControls is not null) touchControls.AlwaysShown = settings.TouchControls;
        if (pivot is null) return;
        if (pivot.deadzoneZooming != settings.DeadzoneZooming) pivot.ToggleDeadzoneZooming();
        if (pivot.swayLeadingMode != settings.SwayLeadingMode) pivot.ToggleSwayLeadingMode();
    }
}
