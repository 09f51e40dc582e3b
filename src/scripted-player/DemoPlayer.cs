using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>What a scripted run plays, and what it does when a level ends.</summary>
public enum DemoRun
{
    /// <summary>One level; the run quits once its end panel has shown for a moment.</summary>
    Level,
    /// <summary>
    /// From the level it starts on to the last one: Next after a win, or home to the store first when the coins buy
    /// the next weapon; a lost level is played again, up to <see cref="DemoPlayer.CampaignTries"/> times.
    /// </summary>
    Campaign,
    /// <summary>The campaign on and on, the last level again and again, with the player kept alive and on the clock.</summary>
    Soak,
}

/// <summary>
/// A scripted player, the way a person plays the game: in the menu it presses Play and then the level list's Play (or,
/// on a campaign, shops in the store and presses its Play);
/// in a level the <see cref="LevelPilot"/> hunts the zombies through the controls; when the level ends it waits a
/// moment on the panel, notes how the level went for the report, and then quits, or presses Next or Restart.
/// </summary>
public sealed class DemoPlayer : IInputSource, IReportable
{
    /// <summary>Frames the menu is given to settle before each press, so the clicks land the way a person's would.</summary>
    const int MenuPause = 20;

    /// <summary>Real seconds an end panel stays up before the scripted player acts on it.</summary>
    public const float PanelSeconds = 1.5f;

    /// <summary>Tries a campaign gives one level before it gives up.</summary>
    public const int CampaignTries = 3;

    const float LivelyHealth = 100f;
    const float LeastTimeLeft = 60f;

    readonly Engine engine;
    readonly DemoRun run;
    readonly List<LevelRecord> records = [];
    int menuFrames;
    float panelSeconds;
    FPSPlayer? player;
    TimeScript? clock;
    LevelPilot pilot = new();
    readonly MenuShopper shopper;
    DemoOutfit? outfit;
    bool recorded;

    /// <param name="outfit">For a level past the first: the kit to buy in the store before the level starts.</param>
    public DemoPlayer(Engine engine, DemoRun run = DemoRun.Level, DemoOutfit? outfit = null)
    {
        this.engine = engine;
        this.run = run;
        this.outfit = outfit;
        shopper = new MenuShopper(engine);
        engine.Registry<IReportable>().Add(this);
    }

    /// <summary>Every level played so far, in order.</summary>
    public IReadOnlyList<LevelRecord> Records => records;

    /// <summary>The run has nothing more to play and has asked the game to quit.</summary>
    public bool IsDone { get; private set; }

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (IsDone || !engine.HasScene || engine.PendingLoad is not null) return;
        if (player is null || player.IsDestroyed) FindPlayer();
        if (player is { IsStarted: true }) Play(player, input, deltaTime);
        else if (MainMenue.Of(engine) is { } menu) PressPlay(menu);
    }

    public void Report(IDictionary<string, object?> fields)
    {
        if (records.Count == 0) return;
        fields["levels"] = records.ConvertAll(r => r.Fields());
        fields["levelsWon"] = records.Count(r => r.Won);
        fields["weaponsBought"] = shopper.Bought.ToArray();
    }

    void FindPlayer()
    {
        player = engine.Scene.FindComponent<FPSPlayer>();
        if (player is null) return;
        clock = engine.Scene.FindComponent<TimeScript>();
        pilot = new LevelPilot();
        recorded = false;
        panelSeconds = 0f;
    }

    void Play(FPSPlayer current, ControlFrame input, float deltaTime)
    {
        if (EndPanel(current) is { } ended)
        {
            Ended(current, ended, deltaTime);
            return;
        }
        if (run == DemoRun.Soak) KeepGoing(current);
        pilot.Write(input, current, engine.Time.Time);
    }

    /// <summary>A soak heals the player and holds back the level's clock, so no level of a long run is ever lost.</summary>
    void KeepGoing(FPSPlayer current)
    {
        if (current.hitPoints >= 1f) current.hitPoints = MathF.Max(current.hitPoints, LivelyHealth);
        if (clock is { IsDestroyed: false }) clock.totalTime = MathF.Max(clock.totalTime, LeastTimeLeft);
    }

    /// <summary>The panel is up: note the level once, give the panel its moment, then go on as the run says.</summary>
    void Ended(FPSPlayer current, SceneObject panel, float deltaTime)
    {
        if (!recorded)
        {
            records.Add(LevelRecord.Of(current));
            recorded = true;
            engine.Log.Info($"Demo: level {records[^1].Level} {records[^1].Outcome} after {records[^1].Seconds:0.0} s.");
        }
        panelSeconds += deltaTime;
        if (panelSeconds < PanelSeconds) return;
        var last = records[^1];
        if (Next(last) is not { } button)
        {
            Finish();
            return;
        }
        Press(panel, button);
        // One press: the load takes a frame or two to begin, and a second press would start a second load.
        panelSeconds = -PanelSeconds;
    }

    /// <summary>The panel button to press after <paramref name="last"/>, or null when the run is over.</summary>
    string? Next(LevelRecord last)
    {
        if (run == DemoRun.Level) return null;
        if (!last.Won) return run == DemoRun.Soak || records.Count(r => r.Level == last.Level) < CampaignTries ? "Restart" : null;
        if (last.Level >= LevelTable.LevelCount) return run == DemoRun.Soak ? "Restart" : null;
        // With coins enough for the next weapon it goes home to the store; the store's Play starts the next level.
        return MenuShopper.Wanted(engine, last.Coins) is null ? "Next" : "Home";
    }

    void Finish()
    {
        IsDone = true;
        engine.App.Quit();
    }

    void PressPlay(MainMenue menu)
    {
        // The consent question of a first start is answered at once, so the presses keep their old frames.
        if (DemoClicks.AnswerConsent(engine, menu)) return;
        if (run != DemoRun.Level || outfit is not null)
        {
            Shop(menu);
            return;
        }
        var panel = menu.MainPanel.ActiveInHierarchy ? menu.MainPanel : menu.LevelManagerPanel.ActiveInHierarchy ? menu.LevelManagerPanel : null;
        if (panel is not null && ++menuFrames >= MenuPause) Press(panel, "Play");
    }

    void Shop(MainMenue menu)
    {
        if (++menuFrames < MenuPause) return;
        menuFrames = 0;
        int before = shopper.Bought.Count;
        if (outfit is null) shopper.Press(menu);
        else if (!outfit.Press(menu, shopper)) outfit = null;
        if (shopper.Bought.Count > before) engine.Log.Info($"Demo: bought the {shopper.Bought[^1]}.");
    }

    static SceneObject? EndPanel(FPSPlayer current) =>
        current.GameOverPanelInstace is { ActiveInHierarchy: true } over ? over
        : current.MissionCompletePanel is { ActiveInHierarchy: true } done ? done
        : null;

    void Press(SceneObject panel, string name)
    {
        if (DemoClicks.Find(panel, name) is not { } button) return;
        engine.Ui().Click(button);
        menuFrames = 0;
    }
}
