using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Bench;

/// <summary>
/// Loading level 10 headless, as the loading bar runs it: building the scene (the town, its batches, the player and
/// the zombies, the navigation grid), switching to it and its first frame. The first load of a process is measured
/// apart from the ones after it, which may reuse what the first one made. As in the game, baked navigation grids are
/// kept in a cache folder between processes (one of its own, under the temporary folder).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 1, id: "FirstLoad")]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, id: "LaterLoads")]
public class LevelLoadBenchmarks
{
    const float Dt = 1f / 60f;
    static readonly string CacheFolder = Path.Combine(Path.GetTempPath(), "zombiehunt-bench-cache");

    [Benchmark]
    public int LoadLevel10()
    {
        var engine = new Engine(seed: 7, log: new Log { WriteToConsole = false });
        engine.App.CacheFolder = CacheFolder;
        GameScenes.Register(engine);
        Campaign.Of(engine).LevelNo = 10;
        var load = engine.LoadSceneAsync(1);
        int frames = 0;
        while (!load.IsDone)
        {
            engine.Frame(Dt);
            frames++;
        }
        engine.Frame(Dt);
        return frames;
    }
}
