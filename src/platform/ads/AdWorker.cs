using System.Diagnostics;

namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The stand-in networks' own thread, as a real SDK has: every event of theirs is raised there, never on the main
/// thread, one at a time, each once its delay of real time is over; events due at the same moment come in the order
/// they were raised. Handlers must hand their work to the main thread. The thread starts with the first event and
/// ends when none has come for a while.
/// </summary>
public sealed class AdWorker
{
    static readonly TimeSpan IdleEnd = TimeSpan.FromSeconds(2);

    readonly PriorityQueue<Action, (long Due, long Sequence)> queue = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly object gate = new();
    readonly Log log;
    long sequence;
    bool running;

    public AdWorker(Log log) => this.log = log;

    /// <summary>Raises <paramref name="raise"/> on the worker thread after <paramref name="delaySeconds"/> of real time.</summary>
    public void Raise(float delaySeconds, Action raise)
    {
        float delay = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f;
        lock (gate)
        {
            queue.Enqueue(raise, (clock.ElapsedTicks + (long)(delay * Stopwatch.Frequency), sequence++));
            Monitor.Pulse(gate);
            if (running) return;
            running = true;
        }
        new Thread(Run) { IsBackground = true, Name = "Ad networks" }.Start();
    }

    void Run()
    {
        while (Next() is { } raise)
        {
            try
            {
                raise();
            }
            catch (Exception e)
            {
                log.Error($"An ad network event handler failed: {e}");
            }
        }
    }

    Action? Next()
    {
        lock (gate)
        {
            while (true)
            {
                if (queue.Count == 0 && !Monitor.Wait(gate, IdleEnd) && queue.Count == 0)
                {
                    running = false;
                    return null;
                }
                if (!queue.TryPeek(out var raise, out var at)) continue;
                long wait = at.Due - clock.ElapsedTicks;
                if (wait <= 0)
                {
                    queue.Dequeue();
                    return raise;
                }
                Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
            }
        }
    }
}
