/*
 * Tests the colliders that a box tree turns up against a ray, a swept sphere or capsule, or a
 * resting one. A tree walk calls Visit with an item number, and the outer visitor looks up the
 * collider, drops it if PhysicsWorld.Accepts refuses it, then tests its shape. A StaticOnly
 * collider instead starts a second walk over its own triangle tree, in the body's frame, with a
 * triangle visitor. The visitors are mutable structs that carry their results, so they go by
 * reference, and a copy's results must be copied back. Items must be set before a walk starts. Ray
 * and sweep visitors lower the shared reach at a hit, so later candidates must be nearer.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>A query's visitor over the colliders of one of the index's trees.</summary>
internal interface ICollidersVisitor : IBoxTreeVisitor
{
    /// <summary>
    /// The list must be the one its tree was built from, in the same order, because Visit uses the
    /// tree's item number as an index into it. The constructors leave it null, so a walk begun
    /// without setting it fails at the first item.
    /// </summary>
    List<Collider> Items { set; }
}

/// <summary>The pose of a mesh's body, to take a query into the frame where its triangle tree lives.</summary>
internal readonly struct BodyFrame
{
    /// <summary>
    /// Needs a collider that has a host. The pose is copied here, so a frame does not follow a body
    /// that moves later.
    /// </summary>
    public BodyFrame(Collider collider)
    {
        ref var data = ref collider.Host!.Body.Data;
        Position = data.Position;
        Orientation = data.Orientation;
    }

    public JVector Position { get; }
    public JQuaternion Orientation { get; }

    /// <summary>
    /// Takes off the position, then undoes the rotation: with an unrotated body at (10, 0, 0), the
    /// world point (12, 1, 0) becomes (2, 1, 0).
    /// </summary>
    public Vector3 PointToLocal(Vector3 world) => JVector.ConjugatedTransform(world.ToJitter() - Position, Orientation).ToNumerics();
    /// <summary>
    /// Only the rotation is undone, as a direction has no position. Its length is kept, so a
    /// distance measured along it in the body's frame is also the world distance.
    /// </summary>
    public Vector3 DirectionToLocal(Vector3 world) => JVector.ConjugatedTransform(world.ToJitter(), Orientation).ToNumerics();
    public Vector3 DirectionToWorld(JVector local) => JVector.Transform(local, Orientation).ToNumerics();

    /// <summary>Half-size, along the body's own axes, of a box around a capsule (or a sphere, with no half axis).</summary>
    public Vector3 LocalExtent(Vector3 halfAxis, float radius) => Vector3.Abs(DirectionToLocal(halfAxis)) + new Vector3(radius);
}

/// <summary>Nearest hit of a ray, or every collider's nearest hit when collecting.</summary>
internal struct RayVisitor : ICollidersVisitor
{
    readonly Vector3 origin;
    readonly Vector3 direction;
    readonly int layerMask;
    readonly TriggerPolicy triggers;
    /// <summary>
    /// Null means that only the nearest hit is wanted, which then ends up in Best.
    /// </summary>
    readonly List<RaycastHit>? collected;
    List<Collider> items;

    public RayVisitor(Vector3 origin, Vector3 direction, int layerMask, TriggerPolicy triggers, List<RaycastHit>? collected)
    {
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.triggers = triggers;
        this.collected = collected;
        items = null!;
        Best = default;
        Found = false;
    }

    public List<Collider> Items { set => items = value; }
    public RaycastHit Best { get; private set; }
    public bool Found { get; private set; }

    public bool Visit(int item, ref float reach)
    {
        var collider = items[item];
        if (!PhysicsWorld.Accepts(collider, layerMask, triggers)) return true;
        // Cast only reports hits nearer than reach, so whatever gets past this line beats the best
        // hit so far.
        if (!Cast(collider, reach, out float distance, out var normal)) return true;
        var hit = new RaycastHit(origin + direction * distance, Vector3.Normalize(normal), distance, collider);
        // When collecting, reach stays as it was so that farther colliders are still found; Best
        // and Found are not set, and the hits are listed in the order of the walk, not by
        // distance.
        if (collected is not null)
        {
            collected.Add(hit);
            return true;
        }
        Best = hit;
        Found = true;
        reach = distance;
        return true;
    }

    bool Cast(Collider collider, float reach, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (!collider.StaticOnly)
        {
            // The collider's host holds the pose: a crowd member's shapes belong to no Jitter body. A zero normal means
            // the ray starts inside the shape: that one is passed over.
            ref var body = ref collider.Host!.Body.Data;
            // The ray is moved into the shape's frame, since LocalRayCast knows nothing of the
            // body's pose; the normal it gives is turned back to world axes below.
            var from = JVector.ConjugatedTransform(origin.ToJitter() - body.Position, body.Orientation);
            var along = JVector.ConjugatedTransform(direction.ToJitter(), body.Orientation);
            if (!collider.Shapes[0].LocalRayCast(from, along, out var n, out distance) || n.LengthSquared() == 0f || distance >= reach) return false;
            normal = JVector.Transform(n, body.Orientation).ToNumerics();
            return true;
        }
        var frame = new BodyFrame(collider);
        var localOrigin = frame.PointToLocal(origin);
        var localDirection = frame.DirectionToLocal(direction);
        var triangles = new TriangleRayVisitor(collider.Shapes, localOrigin.ToJitter(), localDirection.ToJitter());
        // A copy of reach that the triangle visitor lowers to the nearest triangle's distance. The
        // caller's reach is left for Visit to change.
        float limit = reach;
        collider.TriangleTree.Ray(localOrigin, localDirection, Vector3.Zero, ref limit, ref triangles);
        // Without a hit, limit still holds the old reach and would pass for a distance.
        if (!triangles.Found) return false;
        distance = limit;
        normal = frame.DirectionToWorld(triangles.Normal);
        return true;
    }
}

/// <summary>
/// Keeps the nearest triangle hit of one collider, all in the body's frame. Item numbers index the
/// collider's Shapes, one shape to a triangle.
/// </summary>
internal struct TriangleRayVisitor : IBoxTreeVisitor
{
    readonly List<RigidBodyShape> shapes;
    readonly JVector origin;
    readonly JVector direction;

    public TriangleRayVisitor(List<RigidBodyShape> shapes, JVector origin, JVector direction)
    {
        this.shapes = shapes;
        this.origin = origin;
        this.direction = direction;
        Normal = JVector.Zero;
        Found = false;
    }

    public JVector Normal { get; private set; }
    public bool Found { get; private set; }

    public bool Visit(int item, ref float reach)
    {
        // With a reach of 10 and triangles met at 6, 8 and 4, the first and last are taken, which
        // leaves reach at 4 with that triangle's normal. On a tie the earlier one stays.
        if (!shapes[item].LocalRayCast(origin, direction, out var normal, out float lambda) || lambda >= reach) return true;
        reach = lambda;
        Normal = normal;
        Found = true;
        return true;
    }
}

/// <summary>First hit of a swept sphere or capsule.</summary>
internal struct SweepVisitor<TSupport> : ICollidersVisitor where TSupport : struct, ISupportMappable
{
    readonly TSupport support;
    readonly JQuaternion orientation;
    readonly Vector3 halfAxis;
    readonly float radius;
    readonly Vector3 origin;
    readonly Vector3 direction;
    readonly int layerMask;
    readonly TriggerPolicy triggers;
    List<Collider> items;

    public SweepVisitor(TSupport support, JQuaternion orientation, Vector3 halfAxis, float radius, Vector3 origin, Vector3 direction,
        int layerMask, TriggerPolicy triggers)
    {
        this.support = support;
        this.orientation = orientation;
        this.halfAxis = halfAxis;
        this.radius = radius;
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.triggers = triggers;
        items = null!;
        Best = default;
        Found = false;
    }

    public List<Collider> Items { set => items = value; }
    public RaycastHit Best { get; private set; }
    public bool Found { get; private set; }

    public bool Visit(int item, ref float reach)
    {
        var collider = items[item];
        if (!PhysicsWorld.Accepts(collider, layerMask, triggers)) return true;
        if (!collider.StaticOnly)
        {
            // A collider that is not StaticOnly is tested by its first shape alone.
            TrySweep(collider.Shapes[0], collider, ref reach);
            return true;
        }
        var frame = new BodyFrame(collider);
        // The triangle tree is walked with a ray, so the swept shape's size goes in as growth.
        // With an unrotated body, a half axis of (0, 0.5, 0) and a radius of 0.3 give (0.3, 0.8,
        // 0.3).
        var localGrow = frame.LocalExtent(halfAxis, radius);
        // This hands over a copy of the whole visitor, including the best hit from earlier
        // colliders.
        var triangles = new TriangleSweepVisitor<TSupport>(this, collider);
        float limit = reach;
        collider.TriangleTree.Ray(frame.PointToLocal(origin), frame.DirectionToLocal(direction), localGrow, ref limit, ref triangles);
        // Takes back the copy, with any nearer hit found among the triangles; without this line
        // those hits would be lost.
        this = triangles.Outer;
        reach = MathF.Min(reach, limit);
        return true;
    }

    /// <summary>Sweeps against one shape; a start in overlap (zero distance or normal) is passed over.</summary>
    public void TrySweep(RigidBodyShape shape, Collider collider, ref float reach)
    {
        // The collider's host holds the pose: a height field's triangles belong to no Jitter body.
        ref var body = ref collider.Host!.Body.Data;
        // The collider counts as standing still during the sweep, whatever its body's velocity, so
        // lambda measures only the query shape's travel along direction.
        var still = JVector.Zero;
        if (!NarrowPhase.Sweep(support, shape, orientation, body.Orientation, origin.ToJitter(), body.Position, direction.ToJitter(), still, out _, out var pointB, out var normal, out float lambda)) return;
        // Written as a negated comparison so that a NaN lambda is refused too.
        if (!(lambda > 0f) || lambda >= reach || normal.LengthSquared() == 0f) return;
        // The point is the one on the collider's side, and the normal is flipped to face back
        // toward the cast, as RaycastHit promises.
        Best = new RaycastHit(pointB.ToNumerics(), -Vector3.Normalize(normal.ToNumerics()), lambda, collider);
        Found = true;
        reach = lambda;
    }
}

internal struct TriangleSweepVisitor<TSupport> : IBoxTreeVisitor where TSupport : struct, ISupportMappable
{
    readonly Collider collider;

    public TriangleSweepVisitor(SweepVisitor<TSupport> outer, Collider collider)
    {
        Outer = outer;
        this.collider = collider;
    }

    /// <summary>
    /// Must stay a writable field: TrySweep changes Best and Found inside it, and through a
    /// readonly field or a property it would change a temporary copy.
    /// </summary>
    public SweepVisitor<TSupport> Outer;

    public bool Visit(int item, ref float reach)
    {
        Outer.TrySweep(collider.Shapes[item], collider, ref reach);
        return true;
    }
}

/// <summary>Colliders overlapping a sphere or capsule; stops at the first when no list is given.</summary>
internal struct OverlapVisitor<TSupport> : ICollidersVisitor where TSupport : struct, ISupportMappable
{
    readonly TSupport support;
    readonly JQuaternion orientation;
    readonly Vector3 halfAxis;
    readonly float radius;
    readonly Vector3 position;
    readonly int layerMask;
    readonly TriggerPolicy triggers;
    readonly List<Collider>? results;
    List<Collider> items;

    public OverlapVisitor(TSupport support, JQuaternion orientation, Vector3 halfAxis, float radius, Vector3 position, int layerMask,
        TriggerPolicy triggers, List<Collider>? results)
    {
        this.support = support;
        this.orientation = orientation;
        this.halfAxis = halfAxis;
        this.radius = radius;
        this.position = position;
        this.layerMask = layerMask;
        this.triggers = triggers;
        this.results = results;
        items = null!;
        Count = 0;
        Done = false;
    }

    public List<Collider> Items { set => items = value; }
    /// <summary>
    /// Counts the hits of this visitor, not the length of the results list, which may have held
    /// entries before.
    /// </summary>
    public int Count { get; private set; }
    public bool Done { get; private set; }

    public bool Visit(int item, ref float reach)
    {
        var collider = items[item];
        // The filter runs first, so a refused collider costs no shape test.
        if (!PhysicsWorld.Accepts(collider, layerMask, triggers) || !Touches(collider)) return true;
        Count++;
        results?.Add(collider);
        // Without a list one hit answers the query, so Done turns true and the false returned
        // below ends the walk. With a list Done stays false and the walk goes on.
        Done = results is null;
        return !Done;
    }

    // The collider's host holds the pose: a height field's triangles belong to no Jitter body.
    public bool TouchesShape(RigidBodyShape shape, Collider collider)
    {
        ref var body = ref collider.Host!.Body.Data;
        return NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position.ToJitter(), body.Position);
    }

    bool Touches(Collider collider)
    {
        if (!collider.StaticOnly) return TouchesShape(collider.Shapes[0], collider);
        var frame = new BodyFrame(collider);
        var centre = frame.PointToLocal(position);
        var extent = frame.LocalExtent(halfAxis, radius);
        var triangles = new TriangleOverlapVisitor<TSupport>(this, collider);
        // The box only picks out candidate triangles; TouchesShape then tests each against the
        // true shape, in world space. A collider counts once, however many of its triangles touch.
        collider.TriangleTree.Overlap(centre - extent, centre + extent, ref triangles);
        return triangles.Found;
    }
}

internal struct TriangleOverlapVisitor<TSupport> : IBoxTreeVisitor where TSupport : struct, ISupportMappable
{
    /// <summary>
    /// May be readonly, unlike the sweep's, because TouchesShape changes nothing in the visitor.
    /// </summary>
    readonly OverlapVisitor<TSupport> outer;
    readonly Collider collider;

    public TriangleOverlapVisitor(OverlapVisitor<TSupport> outer, Collider collider)
    {
        this.outer = outer;
        this.collider = collider;
        Found = false;
    }

    public bool Found { get; private set; }

    public bool Visit(int item, ref float reach)
    {
        // Found is overwritten at each triangle, so the walk has to stop at the first touch, or a
        // later miss would erase it.
        Found = outer.TouchesShape(collider.Shapes[item], collider);
        return !Found;
    }
}
