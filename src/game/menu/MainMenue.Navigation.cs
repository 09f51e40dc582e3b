using System.Collections;
using System.Globalization;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Menu;

// Panels, level selection, loading and links. A text or number that matches none of an operation's cases does
// nothing beyond the button click.
public sealed partial class MainMenue
{
    public void PlayFunc(string Index)
    {
        ButtonClick();
        switch (Index)
        {
            case "MainPanelPlay":
                holds.ReleaseSceneHolds();
                LevelManagerPanel.SetActive(true);
                MainPanel.SetActive(false);
                break;
            case "StorePanelPlay":
                LoadingPanel.SetActive(true);
                StartLevel();
                StorePanel.SetActive(false);
                break;
            case "VaultPanelPlay":
                LevelManagerPanel.SetActive(true);
                StorePanel.SetActive(false);
                VaultPanel.SetActive(false);
                holds.ReleaseSceneHolds();
                break;
            case "LevelManagerPanelPlay":
                MusicSource.Mute = true;
                LoadingPanel.SetActive(true);
                StartLevel();
                LevelManagerPanel.SetActive(false);
                holds.ReleaseSceneHolds();
                break;
        }
    }

    public void BackFunc(string Index)
    {
        ButtonClick();
        switch (Index)
        {
            case "LevelManagerBack":
                MainPanel.SetActive(true);
                LevelManagerPanel.SetActive(false);
                break;
            case "SettingPanelBack":
                if (LevelManagerPanel.ActiveSelf || MainPanel.ActiveSelf || StorePanel.ActiveSelf) SettingPanel.SetActive(false);
                break;
            case "StorePanelBack":
                MainPanel.SetActive(true);
                StorePanel.SetActive(false);
                break;
            case "DonotEnoughCoinsPanelBack":
                DonotEnoughCoinsPanel.SetActive(false);
                StorePanel.SetActive(true);
                break;
            case "VaultPanelBack":
                StorePanel.SetActive(true);
                VaultPanel.SetActive(false);
                break;
            case "UnEquipedPanelBack":
                UnEquipedPanel.SetActive(false);
                break;
        }
    }

    /// <summary>Opens the settings over whichever of the main, store and level panels is shown (one click for each shown).</summary>
    public void SettingPanelFunc()
    {
        int shown = ClickIfShown(MainPanel) + ClickIfShown(StorePanel) + ClickIfShown(LevelManagerPanel);
        if (shown > 0) SettingPanel.SetActive(true);
    }

    public void StorePanelFunc(int Index)
    {
        switch (Index)
        {
            case 1:
                StorePanel.SetActive(true);
                MainPanel.SetActive(false);
                break;
            case 0:
                StorePanel.SetActive(true);
                LevelManagerPanel.SetActive(false);
                MainPanel.SetActive(false);
                break;
        }
    }

    public void QuitFunc(int q)
    {
        ButtonClick();
        campaign.SaveCoins();
        switch (q)
        {
            case 1:
                QuitPanel.SetActive(true);
                MainPanel.SetActive(false);
                break;
            case 2:
                QuitPanel.SetActive(false);
                MainPanel.SetActive(true);
                break;
            case 3:
                Engine.App.Quit();
                break;
        }
    }

    /// <summary>Chooses level <paramref name="level"/>; a number that is no level of the game is not taken.</summary>
    public void LevelsFunc(int level)
    {
        ButtonClick();
        if (level < 1 || level > HighestLevel) return;
        campaign.LevelNo = level;
        PlayButton.SetActive(true);
        if (LevelLockedText is { } label) label.Text = "";
    }

    /// <summary>A locked level was touched: there is nothing to play.</summary>
    public void LevelLockFunc()
    {
        ButtonClick();
        PlayButton.SetActive(false);
    }

    /// <summary>Locked level <paramref name="level"/> was touched: nothing to play, and the panel says how to open it.</summary>
    public void LevelLockFunc(int level)
    {
        LevelLockFunc();
        if (LevelLockedText is { } label)
            label.Text = string.Format(CultureInfo.InvariantCulture, LevelLockedMessage, level, Math.Max(1, level - 1));
    }

    /// <summary>Loads <paramref name="scene"/> in the background, showing its progress on the loading bar and text.</summary>
    public IEnumerator AsynchronousLoad(int scene) => LoadProgress.Show(Engine, scene, Sliderbar, LoadingText);

    public void RateUsFunc()
    {
        ButtonClick();
        AdvertismentButton(RateUsURL);
    }

    public void MoreGamesFunc()
    {
        ButtonClick();
        AdvertismentButton(MoreGamesURL);
    }

    /// <summary>Opens a web link; offline, or when it cannot be opened, the link notice says so instead of nothing happening.</summary>
    public void AdvertismentButton(string URL)
    {
        if (!Engine.App.IsNetworkReachable) SayOfLink(LinkOfflineMessage);
        else if (!Engine.App.OpenLink(URL)) SayOfLink(LinkFailedMessage);
    }

    void SayOfLink(string text)
    {
        if (LinkNoticeText is { } label) label.Text = text;
        LinkNoticePanel?.SetActive(true);
    }

    int ClickIfShown(SceneObject panel)
    {
        if (!panel.ActiveSelf) return 0;
        ButtonClick();
        return 1;
    }

    // The campaign's level outlives the scene and others change it, so it is brought into the game's levels before a level loads.
    void StartLevel()
    {
        campaign.LevelNo = Math.Clamp(campaign.LevelNo, 1, HighestLevel);
        StartTask(AsynchronousLoad(SceneNumbers.Level), nameof(AsynchronousLoad));
    }
}
