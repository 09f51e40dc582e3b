using System.Diagnostics.CodeAnalysis;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Collider pairs by their pair key. Pairs that end are set aside and go back to a pool once their exit calls are
/// delivered, so a steady scene makes no new ones.
/// </summary>
internal sealed class PairTable<TPair> where TPair : class, new()
{
    readonly Dictionary<long, TPair> pairs = new();
    readonly Stack<TPair> spare = new();
    readonly List<long> ended = new();

    public bool TryGet(long key, [MaybeNullWhen(false)] out TPair pair) => pairs.TryGetValue(key, out pair);

    /// <summary>A pair from the pool, or a new one, entered under <paramref name="key"/>; the caller sets all its fields.</summary>
    public TPair Add(long key)
    {
        var pair = spare.Count > 0 ? spare.Pop() : new TPair();
        pairs.Add(key, pair);
        return pair;
    }

    /// <summary>The pair stays in the table until <see cref="ReleaseEnded"/>.</summary>
    public void End(long key) => ended.Add(key);

    public Dictionary<long, TPair>.Enumerator GetEnumerator() => pairs.GetEnumerator();

    /// <summary>After delivery: pairs that ended go back to the pool.</summary>
    public void ReleaseEnded()
    {
        foreach (long key in ended)
        {
            spare.Push(pairs[key]);
            pairs.Remove(key);
        }
        ended.Clear();
    }

    public void Clear()
    {
        pairs.Clear();
        ended.Clear();
    }
}
