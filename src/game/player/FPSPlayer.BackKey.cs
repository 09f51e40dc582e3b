using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

// On the desktop the back key (Escape, or a gamepad's Start) opens the pause panel and closes what it opened, as
// players expect of a pause menu; the kit's own pause key, which only stops time, sits on the keyboard's Pause key.
public sealed partial class FPSPlayer
{
    /// <summary>Escape (or Start) pauses; with a panel up it, or a gamepad's B, goes back one step.</summary>
    void BackKey()
    {
        if (restarting || Engine.AdOnScreen()) return;
        bool panelUp = Shown(UnEquipedPanel) || Shown(SettingPanel) || Shown(VaultPanel) || Shown(PausePanel);
        if (!Engine.Input.BackPressed && !(panelUp && Engine.Ui().CancelPressed)) return;
        if (KeysOver(SettingPanel) is { } keys) keys.SetActive(false);
        else if (Shown(UnEquipedPanel)) UnEquipedPanelVaultPanelBackFunc();
        else if (Shown(SettingPanel)) BackSettingFunc();
        else if (Shown(VaultPanel)) CloseVault();
        else if (Shown(PausePanel)) ResumeFunc();
        else if (IsAlive && !Shown(MissionCompletePanel) && !Shown(GameOverPanelInstace) && !Shown(LoadingPanel)) PauseFunc();
    }

    static bool Shown(SceneObject? panel) => panel is { ActiveSelf: true };

    /// <summary>The keys dialog open over the settings, if it is.</summary>
    static SceneObject? KeysOver(SceneObject? settings) =>
        settings is { ActiveSelf: true } && settings.GetComponent<DesktopSettingsPanel>()?.KeysPanel is { ActiveSelf: true } keys ? keys : null;
}
