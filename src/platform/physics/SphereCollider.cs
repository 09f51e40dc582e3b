/*
 * Gives the physics world a ball whose size and offset follow the object's scale. BuildShapes must
 * run before Place, which dereferences the sphere and shape created there; edits to the centre or
 * radius only store the value and call OnGeometryChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the object's largest scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    SphereShape? sphere;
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

    internal override void BuildShapes()
    {
        sphere = new SphereShape(0.5f);
        shape = new ConvexColliderShape(this, sphere);
        Shapes.Add(shape);
    }

    internal override void Place(in ShapePlacement placement)
    {
        var s = Vector3.Abs(placement.Scale);
        // Absolute values keep a mirroring scale from turning the radius negative: radius 0.5
        // under scale (1, -3, 2) gives 0.5 × 3 = 1.5.
        sphere!.Radius = Positive(MathF.Abs(radius) * Largest(s));
        shape!.Place(placement.Apply(center), placement.Rotation);
    }

    internal override Bounds WorldBounds(Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(center, localToWorld);
        var r = new Vector3(MathF.Abs(radius) * MaxScale(localToWorld));
        return new Bounds(c - r, c + r);
    }
}
