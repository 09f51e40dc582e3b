namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// After the first frame of a newly loaded scene, collects the managed heap in full and hands free memory back to the
/// system, the C library's heap included. A level is built while the one it replaces is still alive, so without this
/// the process keeps the peak of both, and grows at every level load. It costs tens of milliseconds once per load.
/// </summary>
public sealed class SceneSwitchCollector : IDisposable
{
    readonly Engine engine;
    bool switched;

    /// <summary>Listens from now on; the scene a run starts with has nothing before it to give back.</summary>
    public SceneSwitchCollector(Engine engine)
    {
        this.engine = engine;
        engine.SceneSwitched += OnSceneSwitched;
    }

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        if (!switched) return;
        switched = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    public void Dispose() => engine.SceneSwitched -= OnSceneSwitched;

    void OnSceneSwitched(Scene next) => switched = true;
}
