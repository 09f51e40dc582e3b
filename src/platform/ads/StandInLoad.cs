namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The load state every stand-in ad keeps: a load asked for, then filled or not after the load delay, then used up
/// by one show. A load answered after the ad was destroyed, or after a newer load, is dropped. Thread-safe.
/// </summary>
internal sealed class StandInLoad(AdNetworks networks, AdNetwork network)
{
    readonly object gate = new();
    int generation;
    bool loaded;
    bool pending;
    AdFill served;

    public bool IsLoaded
    {
        get { lock (gate) return loaded; }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>A load has been asked for and not answered yet.</summary>
    public bool IsPending
    {
        get { lock (gate) return pending; }
    }

    /// <summary>Asks for an ad; on the worker thread after the delay, <paramref name="filled"/> or <paramref name="failed"/> is raised.</summary>
    public void Start(Action filled, Action<string> failed)
    {
        int mine;
        lock (gate)
        {
            mine = ++generation;
            loaded = false;
            pending = true;
        }
        AdFill fill = networks.FillNow(network);
        networks.AfterLoad(() =>
        {
            lock (gate)
            {
                if (IsDestroyed || mine != generation) return;
                pending = false;
                loaded = fill != AdFill.Empty;
                served = fill;
            }
            if (fill == AdFill.Empty) failed(StandInMessages.NoFill);
            else filled();
        });
    }

    /// <summary>Takes the loaded ad for a show: false when there is none; <paramref name="plays"/> false when it was served broken.</summary>
    public bool TryUse(out bool plays)
    {
        lock (gate)
        {
            plays = served != AdFill.Fail;
            if (!loaded || IsDestroyed) return false;
            loaded = false;
            return true;
        }
    }

    public void Destroy()
    {
        lock (gate)
        {
            IsDestroyed = true;
            loaded = false;
        }
    }
}
