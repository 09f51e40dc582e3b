using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Player;

// The saved progress and settings a level starts from. Every read uses the menu's defaults, so a fresh install
// plays its sounds at full volume and gets the automatic firing that the menu's toggle shows.
public sealed partial class FPSPlayer
{
    /// <summary>Armoury locks, coins, volumes, sensitivity and, a frame later, automatic firing, from the saved settings.</summary>
    public void CurrentStatusOfGame()
    {
        for (int i = 0; i < WeaponNames.Count && i < UnEquipeButtons.Length; i++)
            if (saved.ReadInt(WeaponNames.All[i], i == 0 ? 1 : 0) == 1) UnEquipeButtons[i].SetActive(false);

        campaign.ReadSavedCoins(saved);

        float music = saved.ReadFloat(PreferenceKeys.MusicValue, PreferenceKeys.DefaultVolume, 0f, 1f);
        if (MusicSource is { } musicSource) musicSource.Volume = music;
        if (MusicSlider is { } musicSlider) musicSlider.Value = music;

        float sound = saved.ReadFloat(PreferenceKeys.SoundValue, PreferenceKeys.DefaultVolume, 0f, 1f);
        if (InterfaceSource is { } interfaceSource) interfaceSource.Volume = sound;
        if (SoundSlider is { } soundSlider) soundSlider.Value = sound;

        float sensitivity = saved.ReadFloat(PreferenceKeys.GameSensitivityFinal, PreferenceKeys.DefaultSensitivity, PreferenceKeys.MinSensitivity, PreferenceKeys.MaxSensitivity);
        if (SensitivityLook is { } look) look.sensitivity = sensitivity;
        if (SensitivitySlider is { } sensitivitySlider) sensitivitySlider.Value = sensitivity;

        // The weapon in hand is chosen at start; the fire-mode changes of automatic firing must come after it.
        CallLater(nameof(AutomaticFiringPlayerPref), 0f);
    }

    /// <summary>Restores the saved automatic-firing switch.</summary>
    public void AutomaticFiringPlayerPref()
    {
        bool on = saved.ReadInt(PreferenceKeys.AutomaticFiringbool, PreferenceKeys.DefaultAutomaticFiring) == 1;
        AutomaticFiringToggle?.SetIsOnWithoutNotify(on);
        if (InputComponent is { } input) input.AutomaticFiring = on;
        AutomaticFiringToggleFunc();
    }

    /// <summary>
    /// Applies and saves the automatic-firing switch. Switching it on hides the on-screen fire button and gives the
    /// weapon in hand the fire mode that suits the assist, for the rest of the level.
    /// </summary>
    public void AutomaticFiringToggleFunc()
    {
        var input = InputComponent;
        bool on = AutomaticFiringToggle?.IsOn ?? input?.AutomaticFiring ?? false;
        Engine.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, on ? 1 : 0);
        if (input is not null)
        {
            input.AutomaticFiring = on;
            input.FireButton?.SetActive(!on);
        }
        if (on) WeaponBehaviorComponent?.TakeAssistFireMode();
    }
}
