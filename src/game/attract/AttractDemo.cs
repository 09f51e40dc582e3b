using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Attract;

/// <summary>
/// The attract demo: left alone on the menu's main page for <see cref="IdleSeconds"/>, the game plays a level by
/// itself behind the scenes' own panels, one of the first levels in turn; any key, click, mouse motion or stick push
/// (or the level's end) brings the menu back. The demo plays on a throwaway copy of the progress, from the moment it
/// starts until the menu has taken over again, so nothing it earns, spends or unlocks reaches the save.
/// </summary>
public sealed class AttractDemo : IInputSource
{
    public const float IdleSeconds = 30f;

    /// <summary>The levels shown, in turn.</summary>
    static readonly int[] ShownLevels = [1, 2, 3];

    readonly Engine engine;
    readonly Func<ILevelPilot> newPilot;
    float idle;
    int shown;
    ILevelPilot? pilot;
    /// <summary>The real progress while a demo plays on its copy, and the menu's level number before it.</summary>
    PreferenceStore? saved;
    int levelNo;
    bool ending;

    public AttractDemo(Engine engine, Func<ILevelPilot> newPilot)
    {
        this.engine = engine;
        this.newPilot = newPilot;
        engine.SceneSwitched += OnSceneSwitched;
    }

    /// <summary>A demo level is playing.</summary>
    public bool IsPlaying => pilot is not null;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.PendingLoad is not null) return;
        bool someone = engine.Input.Devices.AnyActivity;
        if (pilot is not null)
        {
            Play(input, pilot, someone);
            return;
        }
        // Only the menu's main page with nothing over it: not a first start's consent question, say.
        bool idleMenu = MainMenue.Of(engine) is { MainPanel.ActiveInHierarchy: true } menu
            && menu.AdConsentPanel is not { ActiveInHierarchy: true };
        idle = idleMenu && !someone ? idle + deltaTime : 0f;
        if (idle >= IdleSeconds) Begin();
    }

    void Begin()
    {
        idle = 0f;
        saved = engine.Prefs;
        engine.UsePrefs(saved.ThrowawayCopy());
        var campaign = Campaign.Of(engine);
        levelNo = campaign.LevelNo;
        pilot = newPilot();
        campaign.LevelNo = ShownLevels[shown++ % ShownLevels.Length];
        engine.Log.Info($"Attract demo: level {campaign.LevelNo}.");
        engine.LoadSceneAsync(SceneNumbers.Level);
    }

    void Play(ControlFrame input, ILevelPilot current, bool someone)
    {
        var player = engine.Scene.FindComponent<FPSPlayer>();
        bool over = player is { IsStarted: true } && (player.Outcome != LevelOutcome.Playing || !player.IsAlive);
        if (someone || over)
        {
            End();
            return;
        }
        if (player is { IsStarted: true }) current.Write(input, player, engine.Time.Time);
    }

    void End()
    {
        pilot = null;
        ending = true;
        // Leaving a level always runs time again first; an end panel had stopped it.
        TimeHolds.Of(engine).ReleaseSceneHolds();
        engine.LoadSceneAsync(SceneNumbers.Menu);
    }

    /// <summary>
    /// The real progress comes back only once the demo's level is gone: until then it still runs, and a kill in its
    /// last frames pays into the copy.
    /// </summary>
    void OnSceneSwitched(Scene next)
    {
        if (!ending || next.BuildIndex != SceneNumbers.Menu || saved is null) return;
        engine.UsePrefs(saved);
        saved = null;
        ending = false;
        Campaign.Of(engine).LevelNo = levelNo;
    }
}
