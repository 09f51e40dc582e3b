using ZombieHunt.ScriptedPlayer;
using System.Numerics;
using ZombieHunt.Game.Content.Pickups;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Staged;

/// <summary>
/// A desktop player for window checks, started in a level: "pause" taps Escape once the level runs, "game-over" dies
/// there, "home" pauses and then clicks the pause panel's Home with the mouse, "health-kit" is hurt, finds a health kit
/// before its eyes, taps the use key on it, and is left looking at a second one. Keys go in as the keyboard's; clicks
/// reach the UI only while the cursor is free, as a real mouse's would.
/// </summary>
public sealed class ScenarioPlayer(Engine engine, string scenario) : IInputSource
{
    public static readonly string[] Names = ["pause", "game-over", "home", "health-kit"];

    /// <summary>Frames of play before the scenario acts, so the level has faded in.</summary>
    const int Settle = 60;

    int frames = -1;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.Scene.FindComponent<FPSPlayer>() is not { IsStarted: true } player)
        {
            if (frames >= 0) frames = int.MaxValue / 2;
            // Back in the menu, a first start's consent question is answered as a person would.
            if (MainMenue.Of(engine) is { } menu) DemoClicks.AnswerConsent(engine, menu);
            return;
        }
        frames++;
        if (frames == Settle && scenario is "pause" or "home") engine.Input.Devices.SetKey(Key.Escape, true);
        if (frames == Settle && scenario == "game-over") player.ApplyDamage(player.hitPoints + 100f, null, false);
        if (frames == Settle + 30 && scenario == "home" && player.PausePanel is { } panel) ClickHome(panel);
        if (scenario == "health-kit") HealthKit(player, input);
    }

    /// <summary>Hurt, a kit ahead, use held for a tenth of a second as a tap of the key would, then a second kit.</summary>
    void HealthKit(FPSPlayer player, ControlFrame input)
    {
        if (frames == Settle)
        {
            // Hurt without a hit's jolt of the view, as starving hurts.
            player.HealPlayer(-40f, isHungryThirsty: true);
            KitAhead(player);
        }
        if (frames >= Settle + 30 && frames < Settle + 36) input.Hold(ControlNames.Use);
        if (frames == Settle + 60) KitAhead(player);
    }

    /// <summary>A kit a little ahead on the line of sight, its aiming box centred on it.</summary>
    static void KitAhead(FPSPlayer player)
    {
        var eye = player.mainCamTransform!;
        var at = eye.Position + eye.Forward * 1.1f - new Vector3(0f, 0.15f, 0f);
        // Not the level's own: the run's summary counts only what the level placed.
        PickupKinds.Health(player.Scene, null, at, 200f).placedInLevel = false;
    }

    void ClickHome(SceneObject panel)
    {
        if (engine.Input.CursorLocked) return;
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        if (buttons.Find(b => b.SceneObject.Name == "Home") is { } home) engine.Ui().Click(home);
    }
}
