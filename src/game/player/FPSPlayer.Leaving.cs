using System.Collections;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

// Leaving the level: replay it, go on to the next, go home or to the menu's store. Each sets time running again,
// shows the loading panel and loads the scene in the background. The first choice wins: a second press while the
// load is under way changes nothing. Where each goes is the campaign's to say.
public sealed partial class FPSPlayer
{
    /// <summary>Plays the same level again.</summary>
    public void RestartFunc()
    {
        if (leavingLevel) return;
        holds.ReleaseSceneHolds();
        Load(campaign.Restart());
    }

    /// <summary>From the mission-complete panel: plays the level just completed again.</summary>
    public void RestartMissionCompeteFunc()
    {
        if (leavingLevel) return;
        holds.ReleaseSceneHolds();
        ButtonClick();
        Load(campaign.Restart());
    }

    /// <summary>From the mission-complete panel: plays the level after the one just completed (the last one again after the last).</summary>
    public void NextFunc()
    {
        if (leavingLevel) return;
        holds.ReleaseSceneHolds();
        ButtonClick();
        Load(campaign.Next());
    }

    public void HomeFunc()
    {
        if (leavingLevel) return;
        holds.ReleaseSceneHolds();
        ButtonClick();
        Load(campaign.Home());
    }

    /// <summary>From the not-owned offer in the armoury: goes to the menu, which opens its store.</summary>
    public void UnEquipedPanelVaultPanelPlayFunc()
    {
        if (leavingLevel) return;
        ButtonClick();
        holds.ReleaseSceneHolds();
        UnEquipedPanel?.SetActive(false);
        Engine.Prefs.SetInt(PreferenceKeys.PlaymodeStore, 1);
        Load(campaign.Home());
    }

    /// <summary>Fades the screen out and stops the player; it loads nothing itself.</summary>
    public void RestartMap()
    {
        holds.ReleaseSceneHolds();
        Fade(Color.Black, 2f, fadeIn: false);
        var walker = FPSWalkerComponent!;
        walker.inputX = 0f;
        walker.inputY = 0f;
        walker.cancelSprint = true;
        if (WeaponBehaviorComponent is { } weapon) weapon.shooting = false;
    }

    /// <summary>Loads <paramref name="scene"/> in the background, showing its progress on the loading bar and text.</summary>
    public IEnumerator AsynchronousLoad(int scene) => LoadProgress.Show(Engine, scene, LoadingSliderbar, LoadingText);

    /// <summary>
    /// Leaves the level: neither ending may show any more, the player's input and the time-scale control stand
    /// still, and the loading panel covers the level while the scene loads.
    /// </summary>
    void Load(int scene)
    {
        leavingLevel = true;
        restarting = true;
        CancelCall(nameof(GameOverFunc));
        CancelCall(nameof(MissionCompleteFunc));
        LoadingPanel?.SetActive(true);
        StartTask(AsynchronousLoad(scene), nameof(AsynchronousLoad));
    }
}
