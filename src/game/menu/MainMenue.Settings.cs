using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Menu;

// The settings panel's defaults, automatic firing and the reset of all progress.
public sealed partial class MainMenue
{
    /// <summary>Asks before the reset; optional, the reset runs at once without it.</summary>
    public SceneObject? ResetConfirmPanel;
    /// <summary>Says what the reset put back; optional.</summary>
    public SceneObject? ResetDonePanel;

    /// <summary>The settings' reset button: a reset loses progress, so it asks first.</summary>
    public void AskResetFunc()
    {
        ButtonClick();
        if (ResetConfirmPanel is null)
        {
            ResetFunc();
            return;
        }
        ResetConfirmPanel.SetActive(true);
    }

    /// <summary>The player confirmed: resets, then says what was reset.</summary>
    public void ConfirmResetFunc()
    {
        ButtonClick();
        ResetConfirmPanel?.SetActive(false);
        ResetFunc();
        DesktopSettings?.Defaults();
        DesktopSettings?.KeysPanel?.GetComponent<KeyRebinding>()?.Defaults();
        ResetDonePanel?.SetActive(true);
    }

    /// <summary>Closes the question (nothing is reset) or the message that follows the reset.</summary>
    public void CloseResetFunc()
    {
        ButtonClick();
        ResetConfirmPanel?.SetActive(false);
        ResetDonePanel?.SetActive(false);
    }

    /// <summary>Resets progress and settings; the balance stays. The menu shows the reset state at once.</summary>
    public void ResetFunc()
    {
        campaign.ResetWeapons();
        Prefs.SetInt(PreferenceKeys.PlaymodeStore, 0);
        campaign.ResetProgress();
        Prefs.SetInt(PreferenceKeys.CountVantaVideo, 0);
        // The countdown is written back every frame, so it restarts from the reset value rather than the old one.
        delayInVantaRewarded = PreferenceKeys.ResetDelayTime;
        Prefs.SetFloat(PreferenceKeys.DelayTime, delayInVantaRewarded);
        foreach (var button in UnEquipeButtons) button.SetActive(true);
        UnEquipeButtons[0].SetActive(false);
        Prefs.SetFloat(PreferenceKeys.MusicValue, PreferenceKeys.DefaultVolume);
        MusicSource.Volume = PreferenceKeys.DefaultVolume;
        MusicSlider.Value = MusicSource.Volume;
        Prefs.SetFloat(PreferenceKeys.SoundValue, PreferenceKeys.DefaultVolume);
        InterfaceSource.Volume = PreferenceKeys.DefaultVolume;
        SoundSlider.Value = InterfaceSource.Volume;
        Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 1);
        AutomaticFiringToggle.IsOn = true;
        Prefs.SetFloat(PreferenceKeys.GameSensitivityFinal, PreferenceKeys.DefaultSensitivity);
        // The settings panel saves its slider every frame; leaving the old value on it would undo the reset.
        SensitivitySlider.Value = PreferenceKeys.DefaultSensitivity;
        ShowResetProgress();
    }

    /// <summary>Puts the settings controls back to their defaults; the settings panel's update applies and saves them.</summary>
    public void DefaultSliderValues()
    {
        MusicSlider.Value = PreferenceKeys.DefaultVolume;
        SoundSlider.Value = PreferenceKeys.DefaultVolume;
        SensitivitySlider.Value = PreferenceKeys.DefaultSensitivity;
        Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 1);
        AutomaticFiringToggle.IsOn = true;
    }

    public void AutomaticFiringToggleFunc() => Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, AutomaticFiringToggle.IsOn ? 1 : 0);

    // What the next menu start would show after a reset: only the pistol owned and equipped, level 1 alone open.
    void ShowResetProgress()
    {
        for (int i = 0; i < WeaponsArray.Length; i++) Display(i).Buy = i == 0;
        foreach (var button in EquipeButtons) Tint(button, Color.White);
        ShowLockOfShownWeapon();
        ShowUnlockedLevels(PreferenceKeys.DefaultLevelCompletes);
        campaign.LevelNo = PreferenceKeys.DefaultLevelCompletes;
        PlayButton.SetActive(true);
        CoinsTextFunc();
    }
}
