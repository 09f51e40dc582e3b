using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.App.Demo;

/// <summary>
/// The attract demo: left alone on the menu's main page for <see cref="IdleSeconds"/>, the game plays a level by
/// itself behind the scenes' own panels, one of the first levels in turn; any key, click, mouse motion or stick push
/// (or the level's end) brings the menu back, with the saved progress as it was before the demo.
/// </summary>
public sealed class AttractDemo(Engine engine) : IInputSource
{
    public const float IdleSeconds = 30f;

    /// <summary>The levels shown, in turn.</summary>
    static readonly int[] ShownLevels = [1, 2, 3];

    float idle;
    int shown;
    ProgressSnapshot? before;
    LevelPilot pilot = new();

    /// <summary>A demo level is playing.</summary>
    public bool IsPlaying => before is not null;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.PendingLoad is not null) return;
        bool someone = engine.Input.Devices.AnyActivity;
        if (before is { } progress)
        {
            Play(input, progress, someone);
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
        before = ProgressSnapshot.Take(engine);
        pilot = new LevelPilot();
        var campaign = Campaign.Of(engine);
        campaign.LevelNo = ShownLevels[shown++ % ShownLevels.Length];
        engine.Log.Info($"Attract demo: level {campaign.LevelNo}.");
        engine.LoadSceneAsync(SceneNumbers.Level);
    }

    void Play(ControlFrame input, ProgressSnapshot progress, bool someone)
    {
        var player = engine.Scene.FindComponent<FPSPlayer>();
        bool over = player is { IsStarted: true } && (player.Outcome != LevelOutcome.Playing || !player.IsAlive);
        if (someone || over)
        {
            End(progress);
            return;
        }
        if (player is { IsStarted: true }) pilot.Write(input, player, engine.Time.Time);
    }

    void End(ProgressSnapshot progress)
    {
        progress.Restore(engine);
        before = null;
        // Leaving a level always runs time again first; an end panel had stopped it.
        engine.Time.TimeScale = 1f;
        engine.LoadSceneAsync(SceneNumbers.Menu);
    }
}
