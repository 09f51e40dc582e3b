/*
 * Proves that coins earned by the demo stay out of the player's save file. Three PreferenceStore
 * objects share one temporary folder in turn: the first writes the starting save, the second
 * serves the engine, and the third reads back what reached the disk. The demo is then ended with a
 * key to check that the engine holds the player's own store again.
 */
using ZombieHunt.Game.Attract;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.App;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Storage;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Attract;

/// <summary>The attract demo against a save on disk, the way a run of the game keeps it.</summary>
public sealed class AttractSaveTests
{
    [Fact]
    public void What_the_demo_earns_never_reaches_the_save_not_even_when_the_run_is_stopped_during_it()
    {
        using var folder = new TempFolder("attract");
        var log = new Log { WriteToConsole = false };
        // The block disposes this store before the next one opens the same folder, so the engine
        // starts from the finished save.
        using (var before = new PreferenceStore(folder.Path, AppNames.Storage, log))
        {
            before.SetInt(PreferenceKeys.PlayerCoins, 9999);
            before.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
            ZombieHunt.Game.Ads.AdConsent.Answer(before, personalised: false, now: 0);
        }
        var saved = new PreferenceStore(folder.Path, AppNames.Storage, log);
        var engine = new Engine(seed: 7, log: log, prefs: saved);
        GameScenes.Register(engine);
        var frames = new FrameSteps(engine, SceneFixture.FrameTime);
        var attract = new AttractDemo(engine, () => new LevelPilot());
        engine.Input.AddSource(attract);
        engine.LoadScene(0);

        frames.Seconds(AttractDemo.IdleSeconds + 1f);
        Assert.True(attract.IsPlaying);
        // Waits until the balance the engine sees has risen above 9999. Without a real gain here,
        // the unchanged 9999 on disk would prove nothing.
        Assert.True(frames.Until(() => engine.Prefs.GetInt(PreferenceKeys.PlayerCoins) > 9999, 60f), "the demo kills and is paid for it");
        // Well past the delay after which a change is saved; then the run is stopped as a signal stops it.
        frames.Seconds(3f);
        saved.Flush();

        // A fresh store reads the folder itself, so values held only in the memory of the other
        // store cannot satisfy the checks.
        var onDisk = new PreferenceStore(folder.Path, AppNames.Storage, log);
        Assert.Equal(9999, onDisk.GetInt(PreferenceKeys.PlayerCoins));
        Assert.Equal(1, onDisk.GetInt(PreferenceKeys.LevelCompletes, 1));

        engine.Input.Devices.SetKey(Key.Space, true);
        frames.Step();
        engine.Input.Devices.SetKey(Key.Space, false);
        frames.Seconds(1f);
        Assert.NotNull(MainMenue.Of(engine));
        Assert.Same(saved, engine.Prefs);
        Assert.Equal(9999, engine.Prefs.GetInt(PreferenceKeys.PlayerCoins));
    }
}
