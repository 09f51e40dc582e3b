using System.Diagnostics;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Logs the process's memory every ten seconds of real time, for soak runs: resident memory, which counts what the
/// graphics, sound and physics libraries hold, beside the managed heap and its collections, and the slowest frames of
/// those seconds (the 99th percentile) and what they allocated, so a creeping leak, a frame time that drifts or garbage
/// made every frame shows in the log.
/// </summary>
public sealed class MemoryProbe(Log log)
{
    const double IntervalSeconds = 10.0;

    /// <summary>Room for the frames of one interval at a high frame rate; beyond it the interval's latest frames are kept.</summary>
    const int MaxFrames = 4096;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly float[] frames = new float[MaxFrames];
    int frameCount;
    int samples;
    long allocatedBefore = GC.GetTotalAllocatedBytes();
    TimeSpan pausedBefore = GC.GetTotalPauseDuration();

    /// <summary>Call once a frame with its time; logs when the next interval has passed.</summary>
    public void Tick(float frameSeconds)
    {
        frames[frameCount++ % MaxFrames] = frameSeconds;
        if (clock.Elapsed.TotalSeconds < (samples + 1) * IntervalSeconds) return;
        samples++;
        using var self = Process.GetCurrentProcess();
        long allocated = GC.GetTotalAllocatedBytes();
        var paused = GC.GetTotalPauseDuration();
        log.Info($"Memory after {samples * IntervalSeconds:0} s: resident {self.WorkingSet64 / 1048576.0:0.0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB, " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, allocated {(allocated - allocatedBefore) / 1024.0:0} KB, paused {(paused - pausedBefore).TotalMilliseconds:0.0} ms, frame p99 {SlowFrameMs():0.0} ms.");
        allocatedBefore = allocated;
        pausedBefore = paused;
        frameCount = 0;
    }

    float SlowFrameMs()
    {
        var span = frames.AsSpan(0, Math.Min(frameCount, MaxFrames));
        if (span.IsEmpty) return 0f;
        span.Sort();
        int index = (int)MathF.Ceiling(0.99f * span.Length) - 1;
        return span[Math.Clamp(index, 0, span.Length - 1)] * 1000f;
    }
}
