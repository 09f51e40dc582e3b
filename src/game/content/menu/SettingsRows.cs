/*
 * Builds the controls of a settings dialog at fixed positions and hands them back in one record.
 * Build calls Row for each slider and Switch for each toggle, then adds a DesktopSettingsPanel to
 * the panel object and gives it the six controls it works with. The remaining controls reach the
 * caller only through the record, while the zoom and sway switches are reachable only through its
 * Desktop member. Starting values are not set here.
 */
using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;
using UiText = ZombieHunt.Platform.UI.TextAlignment;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The controls of a settings panel, the menu's and the level's alike.</summary>
internal sealed record SettingsWidgets(
    Slider Music, Slider Sound, Slider Sensitivity, Slider MouseSpeed, Slider FieldOfView,
    Toggle AutomaticFiring, Toggle InvertLook, Toggle TouchControls, DesktopSettingsPanel Desktop);

/// <summary>
/// Lays out the settings rows in a settings dialog: a slider per row with its value beside it, then two rows
/// of switches. Sizes are reference pixels within the dialog's box.
/// </summary>
internal static class SettingsRows
{
    /// <summary>
    /// The columns in Row end at 780 and the lower switches are centred at 480, so a smaller dialog
    /// would need a new layout.
    /// </summary>
    public static readonly Vector2 DialogSize = new(800f, 600f);
    static readonly Vector2 TopLeft = Vector2.Zero;
    const float FirstRow = 120f;
    const float RowStep = 60f;

    public static SettingsWidgets Build(MenuWidgets ui, SceneObject panel, SceneObject box)
    {
        var music = Row(ui, box, "Music", 0, 0f, 1f, SliderValueFormat.Percent);
        var sound = Row(ui, box, "Interface sound", 1, 0f, 1f, SliderValueFormat.Percent);
        var sensitivity = Row(ui, box, "Sensitivity", 2, PreferenceKeys.MinSensitivity, 10f, SliderValueFormat.OneDecimal);
        var mouse = Row(ui, box, "Mouse speed", 3, PreferenceKeys.MinMouseSpeed, PreferenceKeys.MaxMouseSpeed, SliderValueFormat.Times);
        var view = Row(ui, box, "Field of view", 4, PreferenceKeys.MinFieldOfView, PreferenceKeys.MaxFieldOfView, SliderValueFormat.Degrees);
        // Sliders take rows 0 to 4, at 120 to 360. The switches start where row 5 would be, plus a
        // gap of 10: 120 + 300 + 10 = 430, with the second line at 480. Another slider means
        // raising the 5.
        float y = FirstRow + 5 * RowStep + 10f;
        var automatic = Switch(ui, box, "AutomaticFiring", "Automatic firing", 40f, y);
        var invert = Switch(ui, box, "InvertLook", "Invert look", 310f, y);
        var touch = Switch(ui, box, "TouchControls", "Touch controls", 540f, y);
        var zooming = Switch(ui, box, "DeadzoneZooming", "Dead-zone zoom", 40f, y + 50f);
        var leading = Switch(ui, box, "SwayLeading", "Sway leading", 310f, y + 50f);
        // Anchored to the top right corner, hence the negative X: 160 wide around -100 ends 20
        // short of the edge, in line with the slider values.
        ui.Text(box, BuildVersion.Caption, new Vector2(1f, 0f), new Vector2(160f, 30f), new Vector2(-100f, 26f), 18f, MenuPalette.MutedText, UiText.Right, "Version");
        var desktop = panel.AddComponent<DesktopSettingsPanel>();
        desktop.FieldOfViewSlider = view;
        desktop.MouseSpeedSlider = mouse;
        desktop.InvertLookToggle = invert;
        desktop.TouchControlsToggle = touch;
        desktop.DeadzoneZoomingToggle = zooming;
        desktop.SwayLeadingToggle = leading;
        return new SettingsWidgets(music, sound, sensitivity, mouse, view, automatic, invert, touch, desktop);
    }

    /// <summary>
    /// The name is both the caption and the base of the object names, so rewording a caption
    /// renames its objects; only the slider's name drops the spaces.
    /// </summary>
    static Slider Row(MenuWidgets ui, SceneObject box, string name, int row, float min, float max, SliderValueFormat format)
    {
        float y = FirstRow + row * RowStep;
        // Positions are middles, written as left edge plus half the width: the label fills 40 to
        // 320, the slider 340 to 640 and the value 670 to 780.
        ui.Text(box, name, TopLeft, new Vector2(280f, 40f), new Vector2(40f + 140f, y), 26f, MenuPalette.Text, UiText.Left, name + "Label");
        var slider = ui.Slider(box, name.Replace(" ", "") + "Slider", TopLeft, new Vector2(300f, 26f), new Vector2(340f + 150f, y), min, max);
        var value = ui.Text(box, "", TopLeft, new Vector2(110f, 40f), new Vector2(670f + 55f, y), 24f, MenuPalette.MutedText, UiText.Right, name + "Value");
        // Goes on the shared box, not on the row, so the box carries one such component per
        // slider.
        var shows = box.AddComponent<SliderValueLabel>();
        shows.slider = slider;
        shows.label = value;
        shows.format = format;
        return slider;
    }

    /// <summary>
    /// Here x is the left edge of the whole switch: the toggle takes 44 from it, then a gap of 10,
    /// and the caption starts at x + 54.
    /// </summary>
    static Toggle Switch(MenuWidgets ui, SceneObject box, string name, string caption, float x, float y)
    {
        var toggle = ui.Toggle(box, name, TopLeft, new Vector2(44f, 40f), new Vector2(x + 22f, y));
        ui.Text(box, caption, TopLeft, new Vector2(200f, 40f), new Vector2(x + 54f + 100f, y), 22f, MenuPalette.Text, UiText.Left, name + "Label");
        return toggle;
    }
}
