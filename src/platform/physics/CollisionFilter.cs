using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// The layer matrix and the collider pairs kept apart, applied by Jitter to every pair of shapes whose boxes overlap
/// in a step. Pairs with a trigger make no contact; they are handed to the trigger tracker instead. With worker
/// threads Jitter calls it concurrently: it only reads, except for the locked candidate list.
/// </summary>
/// <remarks>
/// The exclusions are also put into the dynamic tree's own pair filter, so excluded pairs never become candidates:
/// a pack of animated hit zones on a layer that ignores itself would otherwise flood the broad phase. The tree asks
/// only when a pair is first found, so a change marks the tree stale and the next step rebuilds its pairs once.
/// </remarks>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    readonly uint[] ignoredLayers = new uint[32];
    readonly HashSet<long> ignoredPairs = new();
    Func<IDynamicTreeProxy, IDynamicTreeProxy, bool>? treeDefault;
    Func<IDynamicTreeProxy, IDynamicTreeProxy, bool>? treeFilter;
    bool treeStale;

    /// <summary>Trigger shape and the other shape, for the pairs the last step found near each other.</summary>
    public readonly List<(RigidBodyShape Trigger, RigidBodyShape Other)> TriggerCandidates = new();

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        uint before = ignoredLayers[a];
        if (ignore)
        {
            ignoredLayers[a] |= 1u << b;
            ignoredLayers[b] |= 1u << a;
        }
        else
        {
            ignoredLayers[a] &= ~(1u << b);
            ignoredLayers[b] &= ~(1u << a);
        }
        if (ignoredLayers[a] != before) treeStale = true;
    }

    public bool LayersIgnored(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (ignoredLayers[a] & (1u << b)) != 0;
    }

    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        bool changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        if (changed) treeStale = true;
    }

    /// <summary>A collider changed layer: pairs the tree turned away under the old one may be allowed now.</summary>
    public void MarkTreeStale() => treeStale = true;

    /// <summary>Chains the exclusions after the tree's own filter (which keeps apart the shapes of one body).</summary>
    public void Install(DynamicTree tree)
    {
        treeDefault = tree.Filter;
        treeFilter = TreeAllows;
        tree.Filter = treeFilter;
    }

    /// <summary>Before a step: after a change, the tree finds its pairs again under the current exclusions.</summary>
    public void RefreshTree(DynamicTree tree)
    {
        if (!treeStale || treeFilter is null) return;
        treeStale = false;
        // Assigning the filter, even the same one, makes the tree rebuild its candidate pairs.
        tree.Filter = treeFilter;
    }

    bool TreeAllows(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!treeDefault!(proxyA, proxyB)) return false;
        if (proxyA is not IColliderShape shapeA || proxyB is not IColliderShape shapeB) return true;
        return Allows(shapeA.Collider, shapeB.Collider);
    }

    public bool PairIgnored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether the two may touch at all: layers and pair exclusions, triggers aside.</summary>
    public bool Allows(Collider a, Collider b) =>
        (ignoredLayers[a.SceneObject.Layer] & (1u << b.SceneObject.Layer)) == 0 && !PairIgnored(a, b);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape shapeA || proxyB is not IColliderShape shapeB) return true;
        var a = shapeA.Collider;
        var b = shapeB.Collider;
        if (a == b || !Allows(a, b)) return false;
        if (!a.IsTrigger && !b.IsTrigger) return true;
        bool oneBody = a.Host?.Component is not null || b.Host?.Component is not null;
        if (a.IsTrigger == b.IsTrigger || !oneBody) return false;
        var candidate = a.IsTrigger ? ((RigidBodyShape)proxyA, (RigidBodyShape)proxyB) : ((RigidBodyShape)proxyB, (RigidBodyShape)proxyA);
        lock (TriggerCandidates) TriggerCandidates.Add(candidate);
        return false;
    }

    public static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, $"Layer {layer} is outside 0–31.");
    }
}
