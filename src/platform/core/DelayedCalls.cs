namespace ZombieHunt.Platform;

/// <summary>Calls by name after a delay in game seconds, so they wait while the time scale is 0.</summary>
internal sealed class DelayedCalls
{
    struct Entry
    {
        public Component Owner;
        public string Name;
        public Action<Component> Call;
        public float Due;
    }

    readonly Engine engine;
    readonly List<Entry> entries = new();

    public DelayedCalls(Engine engine) => this.engine = engine;

    public int Count => entries.Count;

    public void Add(Component owner, string name, Action<Component> call, float delay) =>
        entries.Add(new Entry { Owner = owner, Name = name, Call = call, Due = engine.Time.Time + Math.Max(0f, delay) });

    public void Cancel(Component owner, string name) => entries.RemoveAll(e => e.Owner == owner && e.Name == name);

    public void CancelAll(Component owner)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Owner == owner) entries.RemoveAt(i);
    }

    /// <summary>Cancels every call whose owner lives in the given scene.</summary>
    public void CancelScene(Scene scene)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Owner.Scene == scene) entries.RemoveAt(i);
    }

    public bool IsPending(Component owner, string name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Fires the calls that are due, earliest first; calls added while firing wait for their own time.</summary>
    public void FireDue()
    {
        float now = engine.Time.Time;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Due <= now && (next < 0 || entries[i].Due < entries[next].Due)) next = i;
            if (next < 0) return;
            var entry = entries[next];
            entries.RemoveAt(next);
            if (entry.Owner.IsDestroyed) continue;
            engine.Guard(entry.Owner, entry.Name, entry.Call);
        }
    }

    public void Clear() => entries.Clear();
}
