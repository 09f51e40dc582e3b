using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Content;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Bench;

/// <summary>
/// One headless frame of the menu scene, and a burst of preference writes as the settings panel makes them, into a
/// store kept in a file as the game's is.
/// </summary>
[MemoryDiagnoser]
public class MenuBenchmarks
{
    Engine engine = null!;
    PreferenceStore prefs = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(log: new Log { WriteToConsole = false });
        GameScenes.Register(engine);
        engine.LoadScene(0);
        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f);
        folder = Directory.CreateTempSubdirectory("zombiehunt-bench-").FullName;
        prefs = new PreferenceStore(folder, AppNames.Storage, new Log { WriteToConsole = false });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        prefs.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void MenuFrame() => engine.Frame(1f / 60f);

    [Benchmark]
    public void TenThousandSetFloat()
    {
        for (int i = 0; i < 10_000; i++) prefs.SetFloat("MusicValue", i * 0.0001f);
    }
}
