using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Menu;

/// <summary>The way home from a level: the back key (or the pause control) loads the menu scene.</summary>
public sealed class BackToMenu : Component
{
    public const int MenuScene = 0;

    protected override void Update()
    {
        if (!Engine.Input.BackPressed && !Engine.Input.GetButtonDown(ControlNames.Pause)) return;
        Time.TimeScale = 1f;
        Engine.LoadSceneAsync(MenuScene);
        Enabled = false;
    }
}
