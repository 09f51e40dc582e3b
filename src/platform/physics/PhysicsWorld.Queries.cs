using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Queries. Common rules:
/// <list type="bullet">
/// <item>Directions need not be normalized; a zero or non-finite direction, a reach of 0 or less, or a radius of 0 or
/// less finds nothing. Distances are along the normalized direction; the reach defaults to unlimited.</item>
/// <item><c>layerMask</c> is a bit set of layers (bit n = layer n), all layers by default; <see cref="TriggerPolicy"/>
/// says whether trigger colliders count, by default they do not.</item>
/// <item>A collider that the ray or the cast shape already overlaps where it starts is not hit; the cast goes on to
/// what lies beyond it.</item>
/// <item>A hit's normal is the struck surface's, facing back toward the cast; its point lies on the struck surface.</item>
/// <item>Queries see the world as of the last step, plus colliders added, placed or resized since; a collider that was
/// already there and whose transform was moved is seen at its new place from the next step on.</item>
/// <item>Main thread only: filters are built once and read the current query's settings.</item>
/// </list>
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly HashSet<Collider> overlapped = new();
    int queryMask = AllLayers;
    TriggerPolicy queryTriggers;
    List<RaycastHit>? collected;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        hit = default;
        return Begin(origin, ref direction, maxDistance, layerMask, triggers) && CastRay(origin, direction, maxDistance, out hit);
    }

    /// <summary>Every collider along the ray, each once at its nearest hit, into <paramref name="results"/> (cleared first) by distance.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        if (!Begin(origin, ref direction, maxDistance, layerMask, triggers)) return 0;
        collected = results;
        try
        {
            while (CastRay(origin, direction, maxDistance, out var hit)) results.Add(hit);
        }
        finally
        {
            collected = null;
        }
        return results.Count;
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/>; the distance is how far its centre travelled.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        hit = default;
        if (!(radius > 0f) || !Begin(origin, ref direction, maxDistance, layerMask, triggers)) return false;
        var tree = Jitter.DynamicTree;
        var position = origin.ToJitter();
        var sweep = direction.ToJitter();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, position, sweep, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, position, sweep, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        return SweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>
    /// Sweeps a capsule whose end-cap centres are <paramref name="point1"/> and <paramref name="point2"/>; the distance is
    /// how far it travelled.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        hit = default;
        var axis = point2 - point1;
        float length = axis.Length();
        var center = (point1 + point2) * 0.5f;
        if (!(length > 1e-5f)) return SphereCast(center, radius, direction, out hit, maxDistance, layerMask, triggers);
        if (!(radius > 0f) || !Begin(center, ref direction, maxDistance, layerMask, triggers)) return false;
        var orientation = JQuaternion.CreateFromToRotation(JVector.UnitY, (axis / length).ToJitter());
        var tree = Jitter.DynamicTree;
        var position = center.ToJitter();
        var sweep = direction.ToJitter();
        float half = length * 0.5f;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastCapsule(radius, half, orientation, position, sweep, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastCapsule(radius, half, orientation, position, sweep, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        return SweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore) =>
        radius > 0f && Overlap(new SupportPrimitives.Sphere(radius), JQuaternion.Identity, position, new Vector3(radius), layerMask, triggers, null) > 0;

    /// <summary>Every collider overlapping the sphere, each once, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        return radius > 0f ? Overlap(new SupportPrimitives.Sphere(radius), JQuaternion.Identity, position, new Vector3(radius), layerMask, triggers, results) : 0;
    }

    /// <summary>Whether any collider overlaps the capsule whose end-cap centres are the two points.</summary>
    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore) =>
        OverlapCapsuleCore(point1, point2, radius, layerMask, triggers, null) > 0;

    public int OverlapCapsule(Vector3 point1, Vector3 point2, float radius, List<Collider> results, int layerMask = AllLayers,
        TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        return OverlapCapsuleCore(point1, point2, radius, layerMask, triggers, results);
    }

    int OverlapCapsuleCore(Vector3 point1, Vector3 point2, float radius, int layerMask, TriggerPolicy triggers, List<Collider>? results)
    {
        if (!(radius > 0f)) return 0;
        var axis = point2 - point1;
        float length = axis.Length();
        var center = (point1 + point2) * 0.5f;
        var orientation = length > 1e-5f ? JQuaternion.CreateFromToRotation(JVector.UnitY, (axis / length).ToJitter()) : JQuaternion.Identity;
        var extent = Vector3.Abs(axis) * 0.5f + new Vector3(radius);
        return Overlap(new SupportPrimitives.Capsule(radius, length * 0.5f), orientation, center, extent, layerMask, triggers, results);
    }

    bool Begin(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, TriggerPolicy triggers)
    {
        if (disposed || !(maxDistance > 0f) || !Finite(origin) || !Finite(direction)) return false;
        PlaceFreshHosts();
        float length = direction.Length();
        if (!(length > 1e-12f)) return false;
        direction /= length;
        queryMask = layerMask;
        queryTriggers = triggers;
        return true;
    }

    bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var tree = Jitter.DynamicTree;
        var from = origin.ToJitter();
        var along = direction.ToJitter();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(from, along, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(from, along, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit(origin + direction * lambda, Vector3.Normalize(normal.ToNumerics()), lambda, shape.Collider);
        return true;
    }

    static bool SweepHit(bool found, IDynamicTreeProxy? proxy, JVector point, JVector normal, float lambda, out RaycastHit hit)
    {
        hit = default;
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit(point.ToNumerics(), -Vector3.Normalize(normal.ToNumerics()), lambda, shape.Collider);
        return true;
    }

    int Overlap<TSupport>(in TSupport support, JQuaternion orientation, Vector3 position, Vector3 extent, int layerMask, TriggerPolicy triggers,
        List<Collider>? results) where TSupport : struct, ISupportMappable
    {
        if (disposed || !Finite(position)) return 0;
        PlaceFreshHosts();
        queryMask = layerMask;
        queryTriggers = triggers;
        candidates.Clear();
        overlapped.Clear();
        var box = new JBoundingBox((position - extent).ToJitter(), (position + extent).ToJitter());
        Jitter.DynamicTree.Query(candidates, box);
        var at = position.ToJitter();
        int count = 0;
        foreach (var proxy in candidates)
        {
            if (!AcceptsProxy(proxy) || proxy is not RigidBodyShape shape) continue;
            var collider = ((IColliderShape)proxy).Collider;
            if (overlapped.Contains(collider)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(support, shape, orientation, body.Orientation, at, body.Position)) continue;
            count++;
            if (results is null) break;
            overlapped.Add(collider);
            results.Add(collider);
        }
        candidates.Clear();
        overlapped.Clear();
        return count;
    }

    bool AcceptsProxy(IDynamicTreeProxy proxy) => proxy is IColliderShape shape && Accepts(shape.Collider);

    bool Accepts(Collider collider) =>
        (queryMask & (1 << collider.SceneObject.Layer)) != 0 && (queryTriggers == TriggerPolicy.Collide || !collider.IsTrigger);

    /// <summary>A ray starting inside a shape reports a zero normal; that shape is passed over.</summary>
    bool KeepsRayHit(DynamicTree.RayCastResult result) =>
        result.Normal.LengthSquared() > 0f && (collected is null || result.Entity is not IColliderShape shape || !Collected(shape.Collider));

    bool KeepsSweepHit(DynamicTree.SweepCastResult result) => result.Lambda > 0f && result.Normal.LengthSquared() > 0f;

    bool Collected(Collider collider)
    {
        foreach (var hit in collected!)
            if (hit.Collider == collider) return true;
        return false;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
