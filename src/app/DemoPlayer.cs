using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.App;

/// <summary>
/// A scripted player for smoke runs, the way a person would try the game: in the menu it presses Play and then the
/// level list's Play; once a level runs it walks forward for two seconds, then looks about, jumps and fires.
/// </summary>
public sealed class DemoPlayer(Engine engine) : IInputSource
{
    /// <summary>Frames the menu is given to settle before each press, so the clicks land the way a person's would.</summary>
    const int MenuPause = 20;

    public const int WalkFrames = 120;

    int menuFrames;
    ScriptedInput? level;

    /// <summary>What the player does once in the level, counted in frames from the level's first frame.</summary>
    public static ScriptedInput LevelScript() => new ScriptedInput()
        .Hold(ControlNames.Forward, 0, WalkFrames)
        .Axis(ControlNames.JoystickLookX, 0.6f, WalkFrames + 20, 30)
        .Axis(ControlNames.JoystickLookY, 0.3f, WalkFrames + 50, 15)
        .Press(ControlNames.Jump, WalkFrames + 70)
        .Hold(ControlNames.Fire, WalkFrames + 80, 20);

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (level is not null)
        {
            ((IInputSource)level).Write(input, deltaTime);
            return;
        }
        if (!engine.HasScene) return;
        if (engine.Scene.FindComponent<FPSPlayer>() is { IsStarted: true })
        {
            level = LevelScript();
            ((IInputSource)level).Write(input, deltaTime);
            return;
        }
        if (MainMenue.instance is { IsDestroyed: false } menu && engine.PendingLoad is null) PressPlay(menu);
    }

    void PressPlay(MainMenue menu)
    {
        // The consent question of a first start is answered at once, so the presses keep their old frames.
        if (DemoClicks.AnswerConsent(engine, menu) || ++menuFrames < MenuPause) return;
        var panel = menu.MainPanel.ActiveInHierarchy ? menu.MainPanel : menu.LevelManagerPanel.ActiveInHierarchy ? menu.LevelManagerPanel : null;
        if (panel is null || DemoClicks.Find(panel, "Play") is not { } play) return;
        engine.Ui().Click(play);
        menuFrames = 0;
    }
}
