using System.Numerics;
using Jitter2.Collision.Shapes;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>
/// A capsule around <see cref="Center"/> along <see cref="Direction"/>: <see cref="Height"/> is the whole length,
/// end caps included (a height below twice the radius gives a sphere). Radius and height may change every step; the
/// capsule keeps its centre and its contacts.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis direction = CapsuleAxis.Y;
    CapsuleShape? capsule;
    ConvexColliderShape? shape;

    public Vector3 Center
    {
        get => center;
        set { center = value; OnGeometryChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; OnGeometryChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; OnGeometryChanged(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; OnGeometryChanged(); }
    }

    internal override void BuildShapes()
    {
        capsule = new CapsuleShape(0.5f, 1f);
        shape = new ConvexColliderShape(this, capsule);
        Shapes.Add(shape);
    }

    internal override void Place(in ShapePlacement placement)
    {
        var s = Vector3.Abs(placement.Scale);
        float r = Positive(MathF.Abs(radius) * Across(s));
        capsule!.Radius = r;
        capsule.Length = MathF.Max(0f, MathF.Abs(height) * Along(s) - 2f * r);
        shape!.Place(placement.Apply(center), placement.Rotation * AxisTurn(direction));
    }

    internal override Bounds WorldBounds(Matrix4x4 localToWorld)
    {
        float half = MathF.Max(0f, MathF.Abs(height) * 0.5f - MathF.Abs(radius));
        var axis = direction switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        var a = Vector3.Transform(center - axis * half, localToWorld);
        var b = Vector3.Transform(center + axis * half, localToWorld);
        var r = new Vector3(MathF.Abs(radius) * Across(AxisScales(localToWorld)));
        return new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    /// <summary>The scale along the capsule's axis, which stretches its length.</summary>
    float Along(Vector3 scale) => direction switch { CapsuleAxis.X => scale.X, CapsuleAxis.Z => scale.Z, _ => scale.Y };

    /// <summary>The larger scale across the capsule's axis, which stretches its radius.</summary>
    float Across(Vector3 scale) => direction switch
    {
        CapsuleAxis.X => MathF.Max(scale.Y, scale.Z),
        CapsuleAxis.Z => MathF.Max(scale.X, scale.Y),
        _ => MathF.Max(scale.X, scale.Z),
    };

    /// <summary>Jitter's capsule runs along Y; this turns Y onto the chosen axis.</summary>
    static Quaternion AxisTurn(CapsuleAxis axis) => axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
