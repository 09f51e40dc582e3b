namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Collects the youngest generation after a frame once the garbage made since the last collection passes a few
/// megabytes. The runtime sizes that allowance to the CPU's cache (13 MB and more on a desktop part), and all of it
/// stays resident once touched, so a level's slow trickle of garbage would swell the process by that much over a few
/// minutes of play. Frames make little garbage, so this runs about once a minute in play and takes well under a
/// millisecond.
/// </summary>
public sealed class YoungGarbageCollector
{
    public const long Allowance = 4 << 20;

    long allocatedAtLast = GC.GetTotalAllocatedBytes();
    int collectionsAtLast = GC.CollectionCount(0);

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        // One the runtime made itself starts the allowance again.
        if (collections != collectionsAtLast)
        {
            allocatedAtLast = allocated;
            collectionsAtLast = collections;
            return;
        }
        if (allocated - allocatedAtLast < Allowance) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        collectionsAtLast = GC.CollectionCount(0);
    }
}
