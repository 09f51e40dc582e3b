/*
 * Holds a merged GPU mesh with the source meshes and versions it was built from, so that it can be
 * recognised again. PartGrouper narrows the candidates by KeyOf, confirms one with Fits, and calls
 * Make when none matches. Member order matters throughout, since a vertex's part number is its
 * member's position in the group, which also indexes the group's matrices.
 */
using System.Runtime.CompilerServices;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>The meshes of a part group merged in member order, each vertex knowing its part; shared by every group of the same meshes.</summary>
internal sealed class PartShape : IDisposable
{
    readonly Mesh[] meshes;
    /// <summary>
    /// Versions at the time of merging; once a mesh's Version differs, Fits fails and another shape
    /// is used.
    /// </summary>
    readonly int[] versions;

    PartShape(Mesh[] meshes, GpuMesh gpu, int triangles)
    {
        this.meshes = meshes;
        versions = Array.ConvertAll(meshes, m => m.Version);
        Gpu = gpu;
        TriangleCount = triangles;
    }

    public GpuMesh Gpu { get; }
    public int TriangleCount { get; }
    public long LastUsedFrame { get; set; }
    /// <summary>
    /// A group may still refer to a shape the sweep has disposed; this flag makes PartGrouper look
    /// for another.
    /// </summary>
    public bool IsReleased { get; private set; }

    /// <summary>A key for the members' meshes as they are now; equal keys are confirmed with <see cref="Fits"/>.</summary>
    public static long KeyOf(PartGroup group)
    {
        long key = group.Count;
        for (int i = 0; i < group.Count; i++)
        {
            var mesh = group[i].Mesh!;
            // Multiplying the running key makes order count. Different meshes can still collide,
            // as reference hashes are not unique.
            key = key * 1_000_003L + RuntimeHelpers.GetHashCode(mesh) * 31L + mesh.Version;
        }
        return key;
    }

    public bool Fits(PartGroup group)
    {
        if (group.Count != meshes.Length) return false;
        for (int i = 0; i < meshes.Length; i++)
        {
            var mesh = group[i].Mesh!;
            if (mesh != meshes[i] || mesh.Version != versions[i]) return false;
        }
        return true;
    }

    public static PartShape Make(PartGroup group)
    {
        var meshes = new Mesh[group.Count];
        var parts = new MeshPart[group.Count];
        int vertexCount = 0;
        for (int i = 0; i < group.Count; i++)
        {
            meshes[i] = group[i].Mesh!;
            // Identity leaves vertices in their mesh's own space; the part matrices place them at
            // draw time.
            parts[i] = new MeshPart(meshes[i], System.Numerics.Matrix4x4.Identity);
            vertexCount += meshes[i].VertexCount;
        }
        var partOfVertex = new float[vertexCount];
        // Relies on Merge keeping member order: meshes of 3 and 2 vertices give 0, 0, 0, 1, 1.
        for (int i = 0, v = 0; i < meshes.Length; i++)
            for (int k = 0; k < meshes[i].VertexCount; k++) partOfVertex[v++] = i;
        var merged = MeshBuilder.Merge("Parts", parts);
        return new PartShape(meshes, GpuMesh.Upload(merged, partOfVertex), merged.TriangleCount);
    }

    public void Dispose()
    {
        IsReleased = true;
        Gpu.Dispose();
    }
}
