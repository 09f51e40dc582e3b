/*
 * Picks out a scene's static colliders once, in the constructor, and feeds their shapes to a
 * navigation raster in world space. The list and Bounds stay as they were then, while Rasterize
 * and Fingerprint read each collider's transform and shape anew at every call. Both switch over
 * the same five collider types and add no shape for another type. Whatever Rasterize starts to
 * read must go into Fingerprint too, or a change in it would leave the hash equal.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// The static level geometry of a scene, read from its colliders as they stand: every enabled, non-trigger collider
/// on an active object of the layer mask that does not move with a rigid body (moving platforms and props are left
/// out). Boxes, spheres and capsules count as solids, meshes as one-sided surfaces, height fields as ground with
/// solid below. It reads the colliders' own shapes, so it works before the physics world has run a step.
/// </summary>
public sealed class ColliderGeometry : INavGeometry
{
    readonly List<Collider> colliders = new();

    public ColliderGeometry(Scene scene, int layerMask = -1)
    {
        var all = new List<Collider>();
        scene.FindComponents(all);
        foreach (var collider in all)
        {
            // Bit n of the mask stands for layer n: 5 (binary 101) takes layers 0 and 2, and the
            // default −1 has every bit set.
            if (!collider.Enabled || collider.IsTrigger || (layerMask & (1 << collider.Layer)) == 0) continue;
            // The body may sit above the collider in the hierarchy, as with a compound prop; a
            // disabled body does not exclude the collider.
            if (collider.SceneObject.GetComponentInParent<RigidBody>() is { Enabled: true }) continue;
            colliders.Add(collider);
        }
        // BoundsOf starts from the first element, so an empty list has to be caught here.
        Bounds = colliders.Count == 0 ? default : BoundsOf(colliders);
    }

    public Bounds Bounds { get; }

    public void Rasterize(NavRaster raster)
    {
        foreach (var collider in colliders)
        {
            var toWorld = collider.Transform.LocalToWorld;
            switch (collider)
            {
                case BoxCollider box:
                    raster.AddBox(toWorld, box.Center, box.Size);
                    break;
                case SphereCollider sphere:
                    var centre = Vector3.Transform(sphere.Center, toWorld);
                    // A sphere goes in as a capsule whose two ends coincide. Under uneven scale it
                    // stays round and takes the largest factor: radius 0.5 scaled by (1, 2, 1)
                    // becomes 1.
                    raster.AddCapsule(centre, centre, sphere.Radius * LargestScale(toWorld));
                    break;
                case CapsuleCollider capsule:
                    AddCapsule(raster, capsule, toWorld);
                    break;
                case MeshCollider mesh:
                    AddMesh(raster, mesh, toWorld);
                    break;
                case HeightFieldCollider field:
                    AddHeightField(raster, field, toWorld);
                    break;
            }
        }
    }

    /// <summary>A hash of everything <see cref="Rasterize"/> reads: equal for the same colliders in the same places.</summary>
    public ulong Fingerprint()
    {
        var print = GeometryPrint.Start();
        foreach (var collider in colliders)
        {
            print.Add(collider.Transform.LocalToWorld);
            switch (collider)
            {
                case BoxCollider box:
                    // The leading number tells the shape types apart, so that a sphere and a box
                    // with like values do not feed the same sequence; keep it different for each
                    // case.
                    print.Add(1);
                    print.Add(box.Center);
                    print.Add(box.Size);
                    break;
                case SphereCollider sphere:
                    print.Add(2);
                    print.Add(sphere.Center);
                    print.Add(sphere.Radius);
                    break;
                case CapsuleCollider capsule:
                    print.Add(3);
                    print.Add((int)capsule.Direction);
                    print.Add(capsule.Center);
                    print.Add(capsule.Radius);
                    print.Add(capsule.Height);
                    break;
                case MeshCollider mesh:
                    print.Add(4);
                    foreach (var vertex in mesh.Vertices) print.Add(vertex);
                    foreach (int index in mesh.Indices) print.Add(index);
                    break;
                case HeightFieldCollider field:
                    print.Add(5);
                    print.Add(field.Origin);
                    print.Add(field.CellSize.X);
                    print.Add(field.CellSize.Y);
                    print.Add(field.SamplesX);
                    print.Add(field.SamplesZ);
                    for (int z = 0; z < field.SamplesZ; z++)
                        for (int x = 0; x < field.SamplesX; x++) print.Add(field.GetHeight(x, z));
                    break;
            }
        }
        return print.Value;
    }

    static void AddCapsule(NavRaster raster, CapsuleCollider capsule, Matrix4x4 toWorld)
    {
        var axis = capsule.Direction switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        float sx = AxisScale(toWorld, 0), sy = AxisScale(toWorld, 1), sz = AxisScale(toWorld, 2);
        // The radius grows with the larger scale of the two axes across the capsule. Scale along
        // its own axis only moves the end points, which are transformed separately.
        float across = capsule.Direction switch
        {
            CapsuleAxis.X => MathF.Max(sy, sz),
            CapsuleAxis.Z => MathF.Max(sx, sy),
            _ => MathF.Max(sx, sz),
        };
        // Height includes both round caps, so this is half the distance between the cap centres:
        // height 2 and radius 0.5 give 0.5. A capsule shorter than its diameter would go negative,
        // and the clamp makes it a sphere instead.
        float half = MathF.Max(0f, MathF.Abs(capsule.Height) * 0.5f - MathF.Abs(capsule.Radius));
        raster.AddCapsule(Vector3.Transform(capsule.Center - axis * half, toWorld), Vector3.Transform(capsule.Center + axis * half, toWorld), MathF.Abs(capsule.Radius) * across);
    }

    static void AddMesh(NavRaster raster, MeshCollider mesh, Matrix4x4 toWorld)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // Three indices make one triangle, and an incomplete one at the end is ignored: 7 indices
        // give 2 triangles. Corner order is passed on unchanged because it decides which side of
        // the surface counts.
        for (int i = 0; i + 2 < indices.Count; i += 3)
            raster.AddTriangle(
                Vector3.Transform(vertices[indices[i]], toWorld),
                Vector3.Transform(vertices[indices[i + 1]], toWorld),
                Vector3.Transform(vertices[indices[i + 2]], toWorld));
    }

    static void AddHeightField(NavRaster raster, HeightFieldCollider field, Matrix4x4 toWorld)
    {
        var cell = field.CellSize;
        // CellSize is two-dimensional, so its Y is the spacing along world-style Z, not a height.
        Vector3 Sample(int x, int z) => Vector3.Transform(field.Origin + new Vector3(x * cell.X, field.GetHeight(x, z), z * cell.Y), toWorld);
        // Cells lie between samples, so the last row and column start none: 3 by 3 samples make 4
        // cells.
        for (int z = 0; z + 1 < field.SamplesZ; z++)
            for (int x = 0; x + 1 < field.SamplesX; x++)
            {
                Vector3 a = Sample(x, z), b = Sample(x, z + 1), c = Sample(x + 1, z), d = Sample(x + 1, z + 1);
                // Both triangles share the edge from b to c and wind the same way, facing local up
                // for positive cell sizes; swapping two corners would turn one over.
                raster.AddGround(a, b, c);
                raster.AddGround(c, b, d);
            }
    }

    static float LargestScale(Matrix4x4 m) => MathF.Max(AxisScale(m, 0), MathF.Max(AxisScale(m, 1), AxisScale(m, 2)));

    /// <summary>
    /// System.Numerics transforms row vectors, so each of the first three rows is the image of a
    /// local axis and its length is that axis's scale, even when rotated. The sign is lost: a
    /// mirroring scale of −2 gives 2.
    /// </summary>
    static float AxisScale(Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    static Bounds BoundsOf(List<Collider> list)
    {
        var bounds = list[0].Bounds;
        for (int i = 1; i < list.Count; i++) bounds = bounds.Encapsulate(list[i].Bounds);
        return bounds;
    }
}
