namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// What the host does about memory after each frame: the youngest garbage collected every few megabytes, both heaps
/// handed back once a new scene has drawn its first frame, and on a soak run the figures logged every ten seconds.
/// </summary>
sealed class HostMemory : IDisposable
{
    readonly YoungGarbageCollector youngGarbage = new();
    readonly SceneSwitchCollector collector;
    readonly MemoryProbe? probe;

    public HostMemory(Engine engine, bool logged)
    {
        collector = new SceneSwitchCollector(engine);
        probe = logged ? new MemoryProbe(engine.Log) : null;
    }

    public void AfterFrame(float frameSeconds)
    {
        probe?.Tick(frameSeconds);
        collector.AfterFrame();
        youngGarbage.AfterFrame();
    }

    public void Dispose() => collector.Dispose();
}
