using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.App;

/// <summary>
/// A desktop player for window checks, started in a level: "pause" taps Escape once the level runs, "game-over" dies
/// there, "home" pauses and then clicks the pause panel's Home with the mouse. Keys go in as the keyboard's; clicks
/// reach the UI only while the cursor is free, as a real mouse's would.
/// </summary>
public sealed class ScenarioPlayer(Engine engine, string scenario) : IInputSource
{
    public static readonly string[] Names = ["pause", "game-over", "home"];

    /// <summary>Frames of play before the scenario acts, so the level has faded in.</summary>
    const int Settle = 60;

    int frames = -1;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.Scene.FindComponent<FPSPlayer>() is not { IsStarted: true } player)
        {
            if (frames >= 0) frames = int.MaxValue / 2;
            // Back in the menu, a first start's consent question is answered as a person would.
            if (MainMenue.instance is { IsDestroyed: false } menu) DemoClicks.AnswerConsent(engine, menu);
            return;
        }
        frames++;
        if (frames == Settle && scenario is "pause" or "home") engine.Input.Devices.SetKey(Key.Escape, true);
        if (frames == Settle && scenario == "game-over") player.ApplyDamage(player.hitPoints + 100f, null, false);
        if (frames == Settle + 30 && scenario == "home" && player.PausePanel is { } panel) ClickHome(panel);
    }

    void ClickHome(SceneObject panel)
    {
        if (engine.Input.CursorLocked) return;
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        if (buttons.Find(b => b.SceneObject.Name == "Home") is { } home) engine.Ui().Click(home);
    }
}
