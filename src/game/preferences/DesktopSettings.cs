/*
 * Carries the desktop settings between the preference store and the code that applies them. Read
 * builds a value from the store and Write puts it back under the same keys. Values compare by
 * content, so ViewSettings can read every frame and act only on a change.
 */
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Preferences;

/// <summary>The desktop settings as saved: each read is kept in its range, so a hand-edited file cannot break the view.</summary>
public readonly record struct DesktopSettings(float FieldOfView, float MouseSpeed, bool InvertLook, bool TouchControls,
    bool DeadzoneZooming = false, bool SwayLeadingMode = false)
{
    public static DesktopSettings Default { get; } =
        new(PreferenceKeys.DefaultFieldOfView, PreferenceKeys.DefaultMouseSpeed, InvertLook: false, TouchControls: false);

    /// <summary>
    /// A switch is on only when its stored integer is exactly 1, so 2 reads as off.
    /// </summary>
    public static DesktopSettings Read(PreferenceStore prefs) => new(
        Fit(prefs.GetFloat(PreferenceKeys.FieldOfView, PreferenceKeys.DefaultFieldOfView), PreferenceKeys.MinFieldOfView, PreferenceKeys.MaxFieldOfView, PreferenceKeys.DefaultFieldOfView),
        Fit(prefs.GetFloat(PreferenceKeys.MouseSpeed, PreferenceKeys.DefaultMouseSpeed), PreferenceKeys.MinMouseSpeed, PreferenceKeys.MaxMouseSpeed, PreferenceKeys.DefaultMouseSpeed),
        prefs.GetInt(PreferenceKeys.InvertLook, 0) == 1,
        prefs.GetInt(PreferenceKeys.TouchControls, 0) == 1,
        prefs.GetInt(PreferenceKeys.DeadzoneZooming, 0) == 1,
        prefs.GetInt(PreferenceKeys.SwayLeadingMode, 0) == 1);

    /// <summary>
    /// Stores both numbers unclamped; their ranges are applied on the next Read.
    /// </summary>
    public void Write(PreferenceStore prefs)
    {
        prefs.SetFloat(PreferenceKeys.FieldOfView, FieldOfView);
        prefs.SetFloat(PreferenceKeys.MouseSpeed, MouseSpeed);
        prefs.SetInt(PreferenceKeys.InvertLook, InvertLook ? 1 : 0);
        prefs.SetInt(PreferenceKeys.TouchControls, TouchControls ? 1 : 0);
        prefs.SetInt(PreferenceKeys.DeadzoneZooming, DeadzoneZooming ? 1 : 0);
        prefs.SetInt(PreferenceKeys.SwayLeadingMode, SwayLeadingMode ? 1 : 0);
    }

    /// <summary>
    /// Math.Clamp would let NaN through, so non-finite values take the fallback: a field of view of
    /// 140 becomes 100, but infinity becomes 75.
    /// </summary>
    static float Fit(float value, float min, float max, float fallback) => float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
