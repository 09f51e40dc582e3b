using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// The desktop settings of a settings panel, beside the ones the panel's owner runs: field of view, mouse speed,
/// inverted look, touch controls always shown, dead-zone zooming and sway leading. They show the saved values when the panel opens and are saved as
/// soon as they change, like the panel's other settings.
/// </summary>
public sealed class DesktopSettingsPanel : Component
{
    public Slider? FieldOfViewSlider;
    public Slider? MouseSpeedSlider;
    public Toggle? InvertLookToggle;
    public Toggle? TouchControlsToggle;
    public Toggle? DeadzoneZoomingToggle;
    public Toggle? SwayLeadingToggle;
    /// <summary>The keys dialog opened from this panel; it closes with it.</summary>
    public SceneObject? KeysPanel;

    protected override void OnEnable()
    {
        var saved = DesktopSettings.Read(Engine.Prefs);
        FieldOfViewSlider?.SetValueWithoutNotify(saved.FieldOfView);
        MouseSpeedSlider?.SetValueWithoutNotify(saved.MouseSpeed);
        InvertLookToggle?.SetIsOnWithoutNotify(saved.InvertLook);
        TouchControlsToggle?.SetIsOnWithoutNotify(saved.TouchControls);
        DeadzoneZoomingToggle?.SetIsOnWithoutNotify(saved.DeadzoneZooming);
        SwayLeadingToggle?.SetIsOnWithoutNotify(saved.SwayLeadingMode);
    }

    protected override void OnDisable() => KeysPanel?.SetActive(false);

    protected override void LateUpdate()
    {
        var saved = DesktopSettings.Read(Engine.Prefs);
        var shown = new DesktopSettings(
            FieldOfViewSlider?.Value ?? saved.FieldOfView,
            MouseSpeedSlider?.Value ?? saved.MouseSpeed,
            InvertLookToggle?.IsOn ?? saved.InvertLook,
            TouchControlsToggle?.IsOn ?? saved.TouchControls,
            DeadzoneZoomingToggle?.IsOn ?? saved.DeadzoneZooming,
            SwayLeadingToggle?.IsOn ?? saved.SwayLeadingMode);
        if (shown != saved) shown.Write(Engine.Prefs);
    }

    /// <summary>Puts these settings back to their defaults, saved at once.</summary>
    public void Defaults()
    {
        DesktopSettings.Default.Write(Engine.Prefs);
        OnEnable();
    }
}
