/*
 * Keeps one Jitter box in step with a local centre and size. BuildShapes must run before Place,
 * which resizes that same box and sets its pose in the body's frame; both setters only store the
 * value and ask for a refit.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;
    BoxShape? box;
    ConvexColliderShape? shape;

    public Vector3 Center
    {
        get => center;
        set { center = value; OnGeometryChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; OnGeometryChanged(); }
    }

    internal override void BuildShapes()
    {
        box = new BoxShape(1f);
        shape = new ConvexColliderShape(this, box);
        Shapes.Add(shape);
    }

    internal override void Place(in ShapePlacement placement)
    {
        // Abs makes a negative size or mirroring scale harmless: size 2 at scale -3 gives 6.
        // Positive then lifts zero to 1e-4.
        var scaled = Vector3.Abs(size * placement.Scale);
        box!.Size = new Vector3(Positive(scaled.X), Positive(scaled.Y), Positive(scaled.Z)).ToJitter();
        shape!.Place(placement.Apply(center), placement.Rotation);
    }

    internal override Bounds WorldBounds(Matrix4x4 localToWorld) => TransformedBox(center, Vector3.Abs(size) * 0.5f, localToWorld);
}
