using ZombieHunt.Platform;

namespace ZombieHunt.App;

/// <summary>
/// After the first frame of a newly loaded scene, collects the managed heap in full and hands free memory back to the
/// system, the C library's heap included. A level is built while the one it replaces is still alive, so without this
/// the process keeps the peak of both, and grows at every level load. It costs tens of milliseconds once per load.
/// </summary>
public sealed class SceneSwitchCollector(Engine engine)
{
    Scene? seen;

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        if (!engine.HasScene || engine.Scene == seen) return;
        bool first = seen is null;
        seen = engine.Scene;
        if (first) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
