using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Player;

// The kit menu key and the pause key each stop time and give it back. Each gives back only a stop it made itself
// and that still lasts: time stopped by a panel (game over, mission complete, the armoury) stays stopped.
public sealed partial class FPSPlayer
{
    bool menuStoppedTime;
    bool pauseStoppedTime;

    /// <summary>Once time runs again, whoever restarted it took over: neither key owns a stop any more.</summary>
    void ForgetStopsThatEnded()
    {
        if (!(Time.TimeScale > 0f)) return;
        menuStoppedTime = false;
        pauseStoppedTime = false;
    }

    void MenuKey(InputControl input)
    {
        if (!input.menuPress) return;
        if (menuDisplayed)
        {
            CloseKitMenu();
            return;
        }
        if (MainMenuComponent is { } menu) menu.Enabled = true;
        menuDisplayed = true;
        if (!(Time.TimeScale > 0f)) return;
        if (!paused) menuTime = Time.TimeScale;
        Time.TimeScale = 0f;
        menuStoppedTime = true;
    }

    void CloseKitMenu()
    {
        if (MainMenuComponent is { } menu) menu.Enabled = false;
        paused = false;
        menuDisplayed = false;
        if (menuStoppedTime && !(Time.TimeScale > 0f)) Time.TimeScale = menuTime;
        menuStoppedTime = false;
    }

    void PauseKey(InputControl input)
    {
        if (!input.pausePress || menuDisplayed) return;
        if (Time.TimeScale > 0f)
        {
            paused = true;
            pauseTime = Time.TimeScale;
            Time.TimeScale = 0f;
            pauseStoppedTime = true;
            return;
        }
        if (!pauseStoppedTime) return;
        Time.TimeScale = pauseTime;
        paused = false;
        pauseStoppedTime = false;
    }
}
