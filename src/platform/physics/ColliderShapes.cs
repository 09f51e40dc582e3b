using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>A Jitter shape that knows the collider it was made for, so filters and queries need no lookup.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

/// <summary>A box, sphere or capsule placed in its body's frame; its size and placement change in place.</summary>
internal sealed class ConvexColliderShape : TransformedShape, IColliderShape
{
    JQuaternion rotation = JQuaternion.Identity;

    public ConvexColliderShape(Collider collider, RigidBodyShape primitive) : base(primitive, JVector.Zero) => Collider = collider;

    public Collider Collider { get; }

    public void Place(Vector3 translation, Quaternion turn)
    {
        rotation = turn.ToJitter();
        Translation = translation.ToJitter();
        Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    /// <summary>PERF: boxes and spheres have exact ray tests; the wrapper's general one is several times slower.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var localOrigin = JVector.ConjugatedTransform(origin - Translation, rotation);
        var localDirection = JVector.ConjugatedTransform(direction, rotation);
        if (!OriginalShape.LocalRayCast(localOrigin, localDirection, out var localNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(localNormal, rotation);
        return true;
    }
}

/// <summary>One triangle of a mesh or height field. Rays hit it from either side, so a wall wound the wrong way still stops a ray cast.</summary>
internal sealed class TriangleColliderShape : TriangleShape, IColliderShape
{
    public TriangleColliderShape(Collider collider, TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }

    public void LocalBox(out Vector3 min, out Vector3 max)
    {
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA].ToNumerics();
        var b = Mesh.Vertices[triangle.IndexB].ToNumerics();
        var c = Mesh.Vertices[triangle.IndexC].ToNumerics();
        min = Vector3.Min(a, Vector3.Min(b, c));
        max = Vector3.Max(a, Vector3.Max(b, c));
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var ab = Mesh.Vertices[triangle.IndexB] - a;
        var ac = Mesh.Vertices[triangle.IndexC] - a;
        var p = JVector.Cross(direction, ac);
        float det = JVector.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inverse = 1f / det;
        var s = origin - a;
        float u = JVector.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = JVector.Cross(s, ab);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return false;
        float t = JVector.Dot(ac, q) * inverse;
        if (t <= 0f) return false;
        var n = JVector.Normalize(JVector.Cross(ab, ac));
        normal = JVector.Dot(n, direction) > 0f ? -n : n;
        lambda = t;
        return true;
    }
}

/// <summary>Where a collider sits in its body's frame: the rotation and offset of its object, and its object's scale.</summary>
internal readonly record struct ShapePlacement(Quaternion Rotation, Vector3 Translation, Vector3 Scale)
{
    public static readonly ShapePlacement Identity = new(Quaternion.Identity, Vector3.Zero, Vector3.One);

    public bool NearlyEquals(in ShapePlacement other) =>
        Vector3.DistanceSquared(Translation, other.Translation) < 1e-10f &&
        MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f &&
        Vector3.DistanceSquared(Scale, other.Scale) < 1e-10f;

    /// <summary>A point of the collider's local space (before scale) in the body's frame.</summary>
    public Vector3 Apply(Vector3 local) => Translation + Vector3.Transform(local * Scale, Rotation);
}
