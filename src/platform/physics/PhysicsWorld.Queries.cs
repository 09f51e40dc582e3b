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
/// what lies beyond it. Mesh and height-field triangles are hit by rays from either side.</item>
/// <item>A hit's normal is the struck surface's, facing back toward the cast; its point lies on the struck surface.</item>
/// <item>Queries see bodies where the last step left them, and colliders added, placed or resized since; a collider
/// that was already there and whose transform was moved is seen at its new place from the next step on.</item>
/// <item>Main thread only. Nothing is allocated per query.</item>
/// </list>
/// </summary>
public sealed partial class PhysicsWorld
{
    static readonly IComparer<RaycastHit> ByDistance = Comparer<RaycastHit>.Create(static (a, b) => a.Distance.CompareTo(b.Distance));

    readonly QueryIndex index = new();

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        hit = default;
        if (!Begin(origin, ref direction, maxDistance)) return false;
        var visitor = new RayVisitor(origin, direction, layerMask, triggers, null);
        Search(ref visitor, origin, direction, Vector3.Zero, maxDistance);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>Every collider along the ray, each once at its nearest hit, into <paramref name="results"/> (cleared first) by distance.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        if (!Begin(origin, ref direction, maxDistance)) return 0;
        var visitor = new RayVisitor(origin, direction, layerMask, triggers, results);
        Search(ref visitor, origin, direction, Vector3.Zero, maxDistance);
        results.Sort(ByDistance);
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
        if (!(radius > 0f) || !Begin(origin, ref direction, maxDistance)) return false;
        var visitor = new SweepVisitor<SupportPrimitives.Sphere>(new SupportPrimitives.Sphere(radius), JQuaternion.Identity, Vector3.Zero, radius,
            origin, direction, layerMask, triggers);
        Search(ref visitor, origin, direction, new Vector3(radius), maxDistance);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>
    /// Sweeps a capsule whose end-cap centres are <paramref name="point1"/> and <paramref name="point2"/>; the distance
    /// is how far it travelled.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        hit = default;
        var center = (point1 + point2) * 0.5f;
        var halfAxis = (point2 - point1) * 0.5f;
        float half = halfAxis.Length();
        if (!(half > 1e-5f)) return SphereCast(center, radius, direction, out hit, maxDistance, layerMask, triggers);
        if (!(radius > 0f) || !Begin(center, ref direction, maxDistance)) return false;
        var orientation = JQuaternion.CreateFromToRotation(JVector.UnitY, (halfAxis / half).ToJitter());
        var visitor = new SweepVisitor<SupportPrimitives.Capsule>(new SupportPrimitives.Capsule(radius, half), orientation, halfAxis, radius,
            center, direction, layerMask, triggers);
        Search(ref visitor, center, direction, Vector3.Abs(halfAxis) + new Vector3(radius), maxDistance);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore) =>
        radius > 0f && Overlap(new SupportPrimitives.Sphere(radius), JQuaternion.Identity, Vector3.Zero, radius, position, layerMask, triggers, null) > 0;

    /// <summary>Every collider overlapping the sphere, each once, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        return radius > 0f ? Overlap(new SupportPrimitives.Sphere(radius), JQuaternion.Identity, Vector3.Zero, radius, position, layerMask, triggers, results) : 0;
    }

    /// <summary>Whether any collider overlaps the capsule whose end-cap centres are the two points.</summary>
    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, TriggerPolicy triggers = TriggerPolicy.Ignore) =>
        OverlapCapsuleCore(point1, point2, radius, layerMask, triggers, null) > 0;

    /// <summary>Every collider overlapping the capsule, each once, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapCapsule(Vector3 point1, Vector3 point2, float radius, List<Collider> results, int layerMask = AllLayers,
        TriggerPolicy triggers = TriggerPolicy.Ignore)
    {
        results.Clear();
        return OverlapCapsuleCore(point1, point2, radius, layerMask, triggers, results);
    }

    int OverlapCapsuleCore(Vector3 point1, Vector3 point2, float radius, int layerMask, TriggerPolicy triggers, List<Collider>? results)
    {
        if (!(radius > 0f)) return 0;
        var halfAxis = (point2 - point1) * 0.5f;
        float half = halfAxis.Length();
        var orientation = half > 1e-5f ? JQuaternion.CreateFromToRotation(JVector.UnitY, (halfAxis / half).ToJitter()) : JQuaternion.Identity;
        return Overlap(new SupportPrimitives.Capsule(radius, half), orientation, halfAxis, radius, (point1 + point2) * 0.5f, layerMask, triggers, results);
    }

    bool Begin(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (disposed || !(maxDistance > 0f) || !Finite(origin) || !Finite(direction)) return false;
        float length = direction.Length();
        if (!(length > 1e-12f)) return false;
        direction /= length;
        PrepareIndex();
        return true;
    }

    void PrepareIndex()
    {
        PlaceFreshHosts();
        index.Refresh(hosts);
    }

    void Search<TVisitor>(ref TVisitor visitor, Vector3 origin, Vector3 direction, Vector3 grow, float reach) where TVisitor : struct, ICollidersVisitor
    {
        visitor.Items = index.StillItems;
        index.StillTree.Ray(origin, direction, grow, ref reach, ref visitor);
        visitor.Items = index.MovingItems;
        index.MovingTree.Ray(origin, direction, grow, ref reach, ref visitor);
    }

    int Overlap<TSupport>(in TSupport support, JQuaternion orientation, Vector3 halfAxis, float radius, Vector3 position, int layerMask,
        TriggerPolicy triggers, List<Collider>? results) where TSupport : struct, ISupportMappable
    {
        if (disposed || !Finite(position)) return 0;
        PrepareIndex();
        var extent = Vector3.Abs(halfAxis) + new Vector3(radius);
        var visitor = new OverlapVisitor<TSupport>(support, orientation, halfAxis, radius, position, layerMask, triggers, results);
        visitor.Items = index.StillItems;
        index.StillTree.Overlap(position - extent, position + extent, ref visitor);
        if (visitor.Done) return visitor.Count;
        visitor.Items = index.MovingItems;
        index.MovingTree.Overlap(position - extent, position + extent, ref visitor);
        return visitor.Count;
    }

    internal static bool Accepts(Collider collider, int layerMask, TriggerPolicy triggers) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0 && (triggers == TriggerPolicy.Collide || !collider.IsTrigger);

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
