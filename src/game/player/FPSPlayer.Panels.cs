using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

// The panels that interrupt play: pause, the in-level armoury and settings. Each holds time still while it is shown;
// whatever closes them into play lets go of that hold and of the keys' pauses, so play runs again unless something
// else (the level's end, an ad) still holds time.
public sealed partial class FPSPlayer
{
    static readonly Color ChosenWeaponTint = new(0f, 1f, 1f);

    /// <summary>The settings or the armoury were opened from the pause panel, and close back to it.</summary>
    bool openedFromPause;

    public void PauseFunc()
    {
        ButtonClick();
        MuteMusic(true);
        PausePanel?.SetActive(true);
        holds.Stop(TimeHold.Panel);
    }

    /// <summary>The pause panel's way to the settings; they close back to the pause panel, time still stopped.</summary>
    public void PauseSettingFunc() => FromPause(SettingPanel);

    /// <summary>The pause panel's way to the armoury; its Play resumes the game, Escape goes back to the pause panel.</summary>
    public void PauseVaultFunc() => FromPause(VaultPanel);

    void FromPause(SceneObject? panel)
    {
        ButtonClick();
        PausePanel?.SetActive(false);
        openedFromPause = true;
        panel?.SetActive(true);
    }

    /// <summary>Back from a panel opened from the pause panel: the pause panel shows again, time stays stopped.</summary>
    bool BackToPause(SceneObject? panel)
    {
        if (!openedFromPause) return false;
        openedFromPause = false;
        ButtonClick();
        panel?.SetActive(false);
        PausePanel?.SetActive(true);
        return true;
    }

    /// <summary>Escape in the armoury: back to the pause panel it came from, else play on as its Play button does.</summary>
    public void CloseVault()
    {
        if (!BackToPause(VaultPanel)) VaultPlayFunc("VaultPanelPlay");
    }

    public void ResumeFunc()
    {
        PlayOn();
        ButtonClick();
        MuteMusic(false);
        PausePanel?.SetActive(false);
        AdsManager.Of(Engine)?.HideBanner();
    }

    /// <summary>Opens the armoury of owned weapons.</summary>
    public void VaultFunc()
    {
        ButtonClick();
        MuteMusic(true);
        holds.Stop(TimeHold.Panel);
        VaultPanel?.SetActive(true);
    }

    /// <summary>Chooses the owned weapon at <paramref name="Index"/>; it is taken in hand when the armoury closes.</summary>
    public void EquipedWeaponsFunc(int Index)
    {
        ButtonClick();
        if (Index < 0 || Index >= EquipeButtons.Length || Index >= WeaponNames.Count) return;
        foreach (var button in EquipeButtons) Tint(button, Color.White);
        Tint(EquipeButtons[Index], ChosenWeaponTint);
        var order = PlayerWeaponsComponent?.weaponOrder;
        string name = order is not null && Index < order.Length ? order[Index].Name : WeaponNames.All[Index];
        campaign.Equip(name);
    }

    /// <summary>Closes the armoury and equips the weapon chosen in it.</summary>
    public void VaultPlayFunc(string Index)
    {
        openedFromPause = false;
        ButtonClick();
        MuteMusic(false);
        VaultPanel?.SetActive(false);
        PlayOn();
        PlayerWeaponsComponent?.WeaponSelectionFunc();
    }

    /// <summary>A weapon not owned was chosen in the armoury: offer the store.</summary>
    public void UnEquipedWeaponsFunc(int Index)
    {
        ButtonClick();
        UnEquipedPanel?.SetActive(true);
    }

    public void UnEquipedPanelVaultPanelBackFunc()
    {
        ButtonClick();
        UnEquipedPanel?.SetActive(false);
    }

    public void SettingFunc()
    {
        ButtonClick();
        MuteMusic(true);
        holds.Stop(TimeHold.Panel);
        SettingPanel?.SetActive(true);
    }

    public void BackSettingFunc()
    {
        if (BackToPause(SettingPanel)) return;
        ButtonClick();
        MuteMusic(false);
        PlayOn();
        SettingPanel?.SetActive(false);
    }

    /// <summary>Back into play from a panel: the panels' hold and the keys' pauses end.</summary>
    void PlayOn()
    {
        holds.Release(TimeHold.Panel);
        EndKeyPauses();
    }

    /// <summary>Puts the settings controls back to their defaults; automatic firing takes the saved choice, on when none is saved.</summary>
    public void DefaultSliderValues()
    {
        ButtonClick();
        if (MusicSlider is { } music) music.Value = 0.8f;
        if (SoundSlider is { } sound) sound.Value = 0.8f;
        if (SensitivitySlider is { } sensitivity) sensitivity.Value = PreferenceKeys.DefaultSensitivity;
        bool automatic = saved.ReadInt(PreferenceKeys.AutomaticFiringbool, PreferenceKeys.DefaultAutomaticFiring) == 1;
        AutomaticFiringToggle?.SetIsOnWithoutNotify(automatic);
        AutomaticFiringToggleFunc();
    }

    /// <summary>The button click, on the interface-sound source so it follows the sound setting.</summary>
    void ButtonClick()
    {
        if (InterfaceSource is { } source && SoundMusicAudioClip.Length > 0) source.PlayOneShot(SoundMusicAudioClip[0]);
    }

    void MuteMusic(bool mute)
    {
        if (MusicSource is { } music) music.Mute = mute;
    }

    static void Tint(SceneObject button, Color color)
    {
        var image = button.GetComponent<Button>()?.Image ?? button.GetComponent<Image>();
        if (image is not null) image.Color = color;
    }
}
