namespace ZombieHunt.Game.Preferences;

/// <summary>
/// The keys under which progress and settings are saved, and the defaults their readers pass. The weapon names of
/// <see cref="WeaponNames"/> are keys too (1 = owned). A default belongs to a read, so a reader that wants another
/// one says so where it reads.
/// </summary>
public static class PreferenceKeys
{
    public const string PlayerCoins = "PlayerCoins";
    public const string LevelCompletes = "LevelCompletes";
    public const string CurrentWeapon = "CurrentWeapon";
    public const string PlaymodeStore = "PlaymodeStore";
    public const string DelayTime = "DelayTime";
    public const string CountVantaVideo = "CountVantaVideo";
    public const string MusicValue = "MusicValue";
    public const string SoundValue = "SoundValue";
    public const string GameSensitivityFinal = "GameSensitivityFinal";
    public const string AutomaticFiringbool = "AutomaticFiringbool";
    // Desktop settings: the view's field of view, inverted vertical look, the mouse's own speed, the touch controls
    // shown whatever is used, dead-zone aiming while aiming down the sights, the weapon leading the look, and the keys
    // changed from the default layout.
    public const string FieldOfView = "FieldOfView";
    public const string InvertLook = "InvertLook";
    public const string MouseSpeed = "MouseSpeed";
    public const string TouchControls = "TouchControls";
    public const string DeadzoneZooming = "DeadzoneZooming";
    public const string SwayLeadingMode = "SwayLeadingMode";
    public const string KeyBindings = "KeyBindings";

    public const int DefaultCoins = 200;
    public const int DefaultLevelCompletes = 1;
    /// <summary>The volume a settings slider and the sound it drives both start from, so a fresh install is never muted.</summary>
    public const float DefaultVolume = 1f;
    public const float DefaultSensitivity = 4f;
    public const int DefaultAutomaticFiring = 1;

    public const float DefaultFieldOfView = 75f;
    public const float MinFieldOfView = 55f;
    public const float MaxFieldOfView = 100f;
    public const float DefaultMouseSpeed = 1f;
    public const float MinMouseSpeed = 0.2f;
    public const float MaxMouseSpeed = 3f;

    /// <summary>The lowest look sensitivity; the sliders never go below it.</summary>
    public const float MinSensitivity = 1f;

    /// <summary>The highest look sensitivity the settings sliders offer (their maximum); a saved value above it is read as it.</summary>
    public const float MaxSensitivity = 10f;

    /// <summary>
    /// The largest balance the game keeps. Far above anything play earns, and far enough below the integer limit that
    /// adding a reward can never wrap round to a negative balance.
    /// </summary>
    public const int MaxCoins = 999_999_999;

    /// <summary>The countdown value the reset writes.</summary>
    public const float ResetDelayTime = -23255f;
}
