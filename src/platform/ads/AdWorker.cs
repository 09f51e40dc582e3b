namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The stand-in networks' own thread, as a real SDK has: every event of theirs is raised there, never on the main
/// thread, one at a time in the order it was raised, each after its delay. Handlers must hand their work to the main
/// thread. The thread starts with the first event and ends when none has come for a while.
/// </summary>
public sealed class AdWorker
{
    static readonly TimeSpan IdleEnd = TimeSpan.FromSeconds(2);

    readonly Queue<(float Delay, Action Raise)> queue = new();
    readonly object gate = new();
    readonly Log log;
    bool running;

    public AdWorker(Log log) => this.log = log;

    /// <summary>Raises <paramref name="raise"/> on the worker thread after <paramref name="delaySeconds"/> of real time, behind every earlier event.</summary>
    public void Raise(float delaySeconds, Action raise)
    {
        float delay = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f;
        lock (gate)
        {
            queue.Enqueue((delay, raise));
            Monitor.Pulse(gate);
            if (running) return;
            running = true;
        }
        new Thread(Run) { IsBackground = true, Name = "Ad networks" }.Start();
    }

    void Run()
    {
        while (Next() is { } item)
        {
            if (item.Delay > 0f) Thread.Sleep(TimeSpan.FromSeconds(item.Delay));
            try
            {
                item.Raise();
            }
            catch (Exception e)
            {
                log.Error($"An ad network event handler failed: {e}");
            }
        }
    }

    (float Delay, Action Raise)? Next()
    {
        lock (gate)
        {
            if (queue.Count == 0) Monitor.Wait(gate, IdleEnd);
            if (queue.Count > 0) return queue.Dequeue();
            running = false;
            return null;
        }
    }
}
