using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

// Escape (or a gamepad's B or Start) goes back: it closes the top-most panel, as its own Back button would, and only
// on the bare main panel asks to quit. Nothing goes back while a level loads, a full-screen ad is up or the ad
// consent question waits for its answer.
public sealed partial class MainMenue
{
    void BackKey()
    {
        if (!Engine.Input.BackPressed && !Engine.Ui().CancelPressed) return;
        if (LoadingPanel.ActiveSelf || Engine.AdOnScreen() || AdConsentPanel is { ActiveSelf: true }) return;
        if (NetworkError is { ActiveSelf: true } offline) offline.SetActive(false);
        else if (LinkNoticePanel is { ActiveSelf: true } notice) notice.SetActive(false);
        else if (ResetConfirmPanel is { ActiveSelf: true } || ResetDonePanel is { ActiveSelf: true }) CloseResetFunc();
        else if (QuitPanel.ActiveSelf) QuitFunc(2);
        else if (KeysPanel is { ActiveSelf: true } keys) keys.SetActive(false);
        else if (DonotEnoughCoinsPanel.ActiveSelf) BackFunc("DonotEnoughCoinsPanelBack");
        else if (UnEquipedPanel.ActiveSelf) BackFunc("UnEquipedPanelBack");
        else if (SettingPanel.ActiveSelf) BackFunc("SettingPanelBack");
        else if (VaultPanel.ActiveSelf) BackFunc("VaultPanelBack");
        else if (StorePanel.ActiveSelf) BackFunc("StorePanelBack");
        else if (LevelManagerPanel.ActiveSelf) BackFunc("LevelManagerBack");
        else if (MainPanel.ActiveSelf) QuitFunc(1);
    }

}
