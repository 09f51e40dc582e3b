using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

// The kit menu key and the pause key each hold time still without a panel, and the game says "Paused". Either key
// ends both pauses, so a game the keys paused always gives way to a key. Neither key acts while a panel is up: the
// keys then belong to the panel (Tab moves its focus, and a key being bound in the keys dialog is no command).
public sealed partial class FPSPlayer
{
    UiSystem ui = null!;

    /// <summary>A panel shows over the level (or an ad over everything): the keys are the panel's.</summary>
    bool PanelUp => ui.Panels.Count > 0;

    void MenuKey(InputControl input)
    {
        if (!input.menuPress || PanelUp) return;
        if (menuDisplayed)
        {
            CloseKitMenu();
            return;
        }
        if (MainMenuComponent is { } menu) menu.Enabled = true;
        menuDisplayed = true;
        holds.Stop(TimeHold.MenuKey);
    }

    /// <summary>Closing the kit menu clears the pause key's pause as well.</summary>
    void CloseKitMenu()
    {
        if (MainMenuComponent is { } menu) menu.Enabled = false;
        paused = false;
        menuDisplayed = false;
        holds.Release(TimeHold.MenuKey);
        holds.Release(TimeHold.PauseKey);
    }

    /// <summary>Pauses when time runs; ends the keys' pause when one is on; leaves time that something else stopped alone.</summary>
    void PauseKey(InputControl input)
    {
        if (!input.pausePress || PanelUp) return;
        if (paused || menuDisplayed)
        {
            EndKeyPauses();
            return;
        }
        if (!(Time.TimeScale > 0f)) return;
        paused = true;
        holds.Stop(TimeHold.PauseKey);
    }

    void EndKeyPauses()
    {
        if (menuDisplayed) CloseKitMenu();
        paused = false;
        holds.Release(TimeHold.PauseKey);
    }

    /// <summary>The back key with no panel up opens the pause panel (a panel up takes the key itself).</summary>
    void PauseOnBackKey()
    {
        if (ui.BackKeyUnclaimed && IsAlive && !restarting) PauseFunc();
    }
}
