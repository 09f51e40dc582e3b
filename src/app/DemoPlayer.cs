using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.App;

/// <summary>
/// A scripted player for smoke runs and long soaks, the way a person would try the game: in the menu it presses Play
/// and then the level list's Play; once a level runs it walks forward for two seconds, then looks about, jumps and
/// fires, and goes on doing so; when the level ends it presses Restart (or Next) and plays on. A tireless one, for soaks,
/// never dies and never runs out of time.
/// </summary>
public sealed class DemoPlayer(Engine engine) : IInputSource
{
    /// <summary>Frames the menu is given to settle before each press, so the clicks land the way a person's would.</summary>
    const int MenuPause = 20;

    public const int WalkFrames = 120;

    const float LivelyHealth = 100f;
    const float LeastTimeLeft = 60f;

    /// <summary>Buttons of the end-of-level panels that lead back into play, in order of preference.</summary>
    static readonly string[] PlayOnButtons = ["Restart", "Next"];
    static readonly string[] MenuButtons = ["Play"];

    readonly List<Button> buttons = [];
    int menuFrames;
    FPSPlayer? player;
    TimeScript? clock;
    ScriptedInput? level;

    /// <summary>Heals the player and holds back the level's clock every frame, so a soak plays one level for as long as it runs.</summary>
    public bool Tireless { get; init; }

    /// <summary>What the player does once in the level, counted in frames from the level's first frame.</summary>
    public static ScriptedInput LevelScript() => new ScriptedInput()
        .Hold(ControlNames.Forward, 0, WalkFrames)
        .Axis(ControlNames.JoystickLookX, 0.6f, WalkFrames + 20, 30)
        .Axis(ControlNames.JoystickLookY, 0.3f, WalkFrames + 50, 15)
        .Press(ControlNames.Jump, WalkFrames + 70)
        .Hold(ControlNames.Fire, WalkFrames + 80, 20);

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.PendingLoad is not null) return;
        if (player is null || player.IsDestroyed) FindPlayer();
        if (player is { IsStarted: true }) Play(player, input, deltaTime);
        else if (MainMenue.instance is { IsDestroyed: false } menu) PressPlay(menu);
    }

    void FindPlayer()
    {
        player = engine.Scene.FindComponent<FPSPlayer>();
        clock = engine.Scene.FindComponent<TimeScript>();
        level = null;
    }

    void Play(FPSPlayer current, ControlFrame input, float deltaTime)
    {
        if (EndPanel(current) is { } ended)
        {
            PressFirst(ended, PlayOnButtons);
            return;
        }
        if (Tireless) KeepGoing(current);
        if (level is null || level.IsFinished) level = LevelScript();
        ((IInputSource)level).Write(input, deltaTime);
    }

    void KeepGoing(FPSPlayer current)
    {
        if (current.hitPoints >= 1f) current.hitPoints = MathF.Max(current.hitPoints, LivelyHealth);
        if (clock is { IsDestroyed: false }) clock.totalTime = MathF.Max(clock.totalTime, LeastTimeLeft);
    }

    void PressPlay(MainMenue menu)
    {
        var panel = menu.MainPanel.ActiveInHierarchy ? menu.MainPanel : menu.LevelManagerPanel.ActiveInHierarchy ? menu.LevelManagerPanel : null;
        if (panel is not null) PressFirst(panel, MenuButtons);
    }

    static SceneObject? EndPanel(FPSPlayer current) =>
        current.GameOverPanelInstace is { ActiveInHierarchy: true } over ? over
        : current.MissionCompletePanel is { ActiveInHierarchy: true } done ? done
        : null;

    void PressFirst(SceneObject panel, string[] names)
    {
        if (++menuFrames < MenuPause) return;
        panel.GetComponentsInChildren(buttons);
        var button = FirstActive(names);
        // The list must not keep the buttons: they would hold a scene that is left after the click.
        buttons.Clear();
        if (button is null) return;
        engine.Ui().Click(button);
        menuFrames = 0;
    }

    Button? FirstActive(string[] names)
    {
        foreach (string name in names)
            if (buttons.Find(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy) is { } button) return button;
        return null;
    }
}
