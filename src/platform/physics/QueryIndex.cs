using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// The trees that queries search: one over the colliders that stand still, rebuilt only when those change, and one
/// over the colliders of bodies and movers, rebuilt when those are added, removed or placed anew and otherwise refitted
/// at the first query after a step in which one of them moved. A mesh or height field is one item here; its triangles
/// have a tree of their own in the body's frame (<see cref="Collider.TriangleTree"/>).
/// </summary>
internal sealed class QueryIndex
{
    public readonly BoxTree StillTree = new();
    public readonly BoxTree MovingTree = new();
    public readonly List<Collider> StillItems = new();
    public readonly List<Collider> MovingItems = new();
    /// <summary>Refits in a row before the moving tree is built anew, so its grouping keeps up with a wandering crowd.</summary>
    const int RefitsPerBuild = 30;

    bool stillDirty = true;
    bool movingDirty = true;
    bool movingMoved;
    int refits;
    Vector3[] mins = [];
    Vector3[] maxs = [];

    public static bool StandsStill(BodyHost host) => host.Component is null && host.Body.MotionType == MotionType.Static;

    public void Changed(BodyHost host)
    {
        if (StandsStill(host)) stillDirty = true;
        else movingDirty = true;
    }

    public void StillChanged() => stillDirty = true;
    public void MovingChanged() => movingDirty = true;

    /// <summary>The moving colliders are the same ones, some at new poses.</summary>
    public void MovingMoved() => movingMoved = true;

    public void Refresh(List<BodyHost> hosts)
    {
        if (stillDirty) Rebuild(hosts, still: true, StillItems, StillTree);
        if (movingMoved && ++refits >= RefitsPerBuild) movingDirty = true;
        if (movingDirty)
        {
            Rebuild(hosts, still: false, MovingItems, MovingTree);
            refits = 0;
        }
        else if (movingMoved) Refit(MovingItems, MovingTree);
        stillDirty = movingDirty = movingMoved = false;
    }

    public void Clear()
    {
        StillItems.Clear();
        MovingItems.Clear();
        StillTree.Build([], []);
        MovingTree.Build([], []);
    }

    void Rebuild(List<BodyHost> hosts, bool still, List<Collider> items, BoxTree tree)
    {
        items.Clear();
        foreach (var host in hosts)
        {
            if (StandsStill(host) != still) continue;
            foreach (var collider in host.Colliders)
                if (collider.Shapes.Count > 0) items.Add(collider);
        }
        if (mins.Length < items.Count)
        {
            mins = new Vector3[items.Count * 2];
            maxs = new Vector3[items.Count * 2];
        }
        for (int i = 0; i < items.Count; i++) WorldBox(items[i], out mins[i], out maxs[i]);
        tree.Build(mins.AsSpan(0, items.Count), maxs.AsSpan(0, items.Count));
    }

    void Refit(List<Collider> items, BoxTree tree)
    {
        for (int i = 0; i < items.Count; i++) WorldBox(items[i], out mins[i], out maxs[i]);
        tree.Refit(mins.AsSpan(0, items.Count), maxs.AsSpan(0, items.Count));
    }

    static void WorldBox(Collider collider, out Vector3 min, out Vector3 max)
    {
        ref var data = ref collider.Host!.Body.Data;
        if (!collider.StaticOnly)
        {
            collider.Shapes[0].CalculateBoundingBox(data.Orientation, data.Position, out JBoundingBox box);
            min = box.Min.ToNumerics();
            max = box.Max.ToNumerics();
            return;
        }
        var local = collider.TriangleBounds;
        var pose = Matrix4x4.CreateFromQuaternion(data.Orientation.ToNumerics()) * Matrix4x4.CreateTranslation(data.Position.ToNumerics());
        var box2 = Collider.TransformedBox(local.Center, local.Size * 0.5f, pose);
        min = box2.Min;
        max = box2.Max;
    }
}
