using System.Diagnostics;
using ZombieHunt.Platform;

namespace ZombieHunt.App;

/// <summary>
/// Logs the process's memory once a minute of real time, for soak runs: resident memory, which counts what the
/// graphics, sound and physics libraries hold, beside the managed heap and its collections.
/// </summary>
public sealed class MemoryProbe(Log log)
{
    const double IntervalSeconds = 60.0;

    readonly Stopwatch clock = Stopwatch.StartNew();
    int minutes;

    /// <summary>Call once a frame; logs when the next whole minute has passed.</summary>
    public void Tick()
    {
        if (clock.Elapsed.TotalSeconds < (minutes + 1) * IntervalSeconds) return;
        minutes++;
        using var self = Process.GetCurrentProcess();
        log.Info($"Memory after {minutes} min: resident {self.WorkingSet64 / 1048576.0:0.0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB, " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}.");
    }
}
