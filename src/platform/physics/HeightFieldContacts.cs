using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Contacts between moving bodies and height fields, made here instead of by Jitter's broad phase: a height field's
/// triangles stay out of Jitter's tree (tens of thousands of proxies that every moving shape would be tested against),
/// and each step every awake body's shapes are tested against the triangles of the cells under their box only. A body
/// and a cell share one contact set, keyed by an id of the cell, which names the height field to the contact calls.
/// </summary>
internal sealed class HeightFieldContacts
{
    /// <summary>How far beyond a shape's box cells are looked at, so a resting contact is found again each step.</summary>
    const float Margin = 0.05f;

    readonly List<Field> fields = new();

    sealed record Field(HeightFieldCollider Collider, ulong FirstCellId, ulong EndCellId);

    public bool IsEmpty => fields.Count == 0;

    public void Add(HeightFieldCollider collider)
    {
        int cells = Math.Max(1, (collider.SamplesX - 1) * (collider.SamplesZ - 1));
        var (first, end) = World.RequestId(cells);
        fields.Add(new Field(collider, first, end));
    }

    /// <summary>Forgets the height field and drops the contacts of its cells.</summary>
    public void Remove(HeightFieldCollider collider, World jitter, List<Arbiter> scratch)
    {
        int index = fields.FindIndex(f => f.Collider == collider);
        if (index < 0) return;
        var field = fields[index];
        fields.RemoveAt(index);
        scratch.Clear();
        foreach (ref var data in jitter.RawData.Contacts)
            if (Owns(field, data.Key.Key1) && jitter.GetArbiter(data.Key.Key1, data.Key.Key2, out var arbiter)) scratch.Add(arbiter);
        foreach (var arbiter in scratch) jitter.Remove(arbiter);
        scratch.Clear();
    }

    /// <summary>The height field whose cell has this contact id.</summary>
    public bool TryGetCollider(ulong id, out Collider collider)
    {
        foreach (var field in fields)
        {
            if (!Owns(field, id)) continue;
            collider = field.Collider;
            return true;
        }
        collider = null!;
        return false;
    }

    /// <summary>Before Jitter steps: registers the contacts of every awake body's solid shapes with the cells they touch.</summary>
    public void Generate(List<BodyHost> hosts, World jitter, CollisionFilter filter)
    {
        foreach (var host in hosts)
        {
            var body = host.Body;
            if (body.MotionType != MotionType.Dynamic || !body.IsActive) continue;
            foreach (var collider in host.Colliders)
            {
                if (collider.IsTrigger || collider.Shapes.Count == 0) continue;
                foreach (var field in fields)
                    if (field.Collider.Host is { } ground && !field.Collider.IsTrigger && filter.Allows(collider, field.Collider))
                        Touch(jitter, field, ground.Body, body, collider);
            }
        }
    }

    static void Touch(World jitter, Field field, JBody ground, JBody body, Collider collider)
    {
        // Everything in the height field's own frame: its cells are then a plain grid in X and Z with Y up.
        var groundTurn = ground.Orientation;
        JQuaternion.ConjugateMultiply(groundTurn, body.Orientation, out var turn);
        var position = JVector.ConjugatedTransform(body.Position - ground.Position, groundTurn);
        var grid = field.Collider;
        foreach (var shape in collider.Shapes)
        {
            shape.CalculateBoundingBox(turn, position, out JBoundingBox box);
            // A box sunk below the surface still touches the ground solid under it.
            var reach = new System.Numerics.Vector3(Margin, Margin + TriangleSupport.SolidBelow, Margin);
            if (!grid.CellRange(box.Min.ToNumerics() - new System.Numerics.Vector3(Margin), box.Max.ToNumerics() + reach, out int x0, out int z0, out int x1, out int z1)) continue;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    grid.CellCorners(x, z, out var a, out var b, out var c, out var d);
                    float low = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), high = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
                    if (box.Min.Y > high + Margin || box.Max.Y < low - TriangleSupport.SolidBelow) continue;
                    ulong cell = field.FirstCellId + (ulong)(z * (grid.SamplesX - 1) + x);
                    Register(jitter, new TriangleSupport(a.ToJitter(), b.ToJitter(), c.ToJitter()), cell, shape, ground, body, turn, position);
                    Register(jitter, new TriangleSupport(c.ToJitter(), b.ToJitter(), d.ToJitter()), cell, shape, ground, body, turn, position);
                }
        }
    }

    // The push is always along the triangle's face normal, the ground being solid below: along an edge between two
    // cells the overlap test alone may report a sideways normal, which would snag a sliding body on flat ground.
    static void Register(World jitter, in TriangleSupport triangle, ulong cell, Jitter2.Collision.Shapes.RigidBodyShape shape, JBody ground, JBody body, in JQuaternion turn, in JVector position)
    {
        if (!Jitter2.Collision.NarrowPhase.MprEpa(triangle, shape, turn, position, out _, out var onBody, out _, out _)) return;
        var up = triangle.Normal;
        float depth = JVector.Dot(triangle.A - onBody, up);
        if (depth <= 0f) return;
        var onGround = onBody + up * depth;
        var groundTurn = ground.Orientation;
        var worldGround = JVector.Transform(onGround, groundTurn) + ground.Position;
        var worldBody = JVector.Transform(onBody, groundTurn) + ground.Position;
        var worldNormal = JVector.Transform(up, groundTurn);
        jitter.RegisterContact(cell, shape.ShapeId, ground, body, worldGround, worldBody, worldNormal);
    }

    static bool Owns(Field field, ulong id) => id >= field.FirstCellId && id < field.EndCellId;
}
