using System.Numerics;
using System.Runtime.InteropServices;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>How near the camera must come before a part is drawn.</summary>
internal enum Detail
{
    /// <summary>Walls, roofs, trunks: seen from anywhere.</summary>
    Structure,
    /// <summary>Trims, wheels, posts, lamp heads: drawn within <see cref="ChunkedMeshBaker.SmallRange"/>.</summary>
    Small,
    /// <summary>Furniture, stairs and upper floors, seen only through doors and windows: within <see cref="ChunkedMeshBaker.InteriorRange"/>.</summary>
    Interior,
}

/// <summary>
/// Collects the parts of everything that never moves and bakes them into one mesh per material, map chunk and
/// detail class, so the whole town draws in a few hundred calls, chunks out of view are culled, and small detail
/// is left out far away.
/// </summary>
internal sealed class ChunkedMeshBaker
{
    const int ChunksPerSide = 8;
    const float ChunkSize = TownGround.Size / ChunksPerSide;
    // PERF: keeps each baked mesh within one 16-bit-indexed upload.
    const int MaxVertices = 60000;

    public const float SmallRange = 60f;
    public const float InteriorRange = 35f;

    readonly Dictionary<(Material Material, int Chunk, Detail Detail), List<MeshPart>> groups = new();
    readonly MergedMeshes memory;

    /// <summary>A baker that reuses the meshes of the last bake with the same <paramref name="memory"/> (the town's by default).</summary>
    public ChunkedMeshBaker(MergedMeshes? memory = null) => this.memory = memory ?? MergedMeshes.Town;

    public void Add(Material material, Mesh mesh, in Matrix4x4 world, Color? color = null, Detail detail = Detail.Structure)
    {
        var at = world.Translation;
        int cx = Math.Clamp((int)((at.X + TownGround.Half) / ChunkSize), 0, ChunksPerSide - 1);
        int cz = Math.Clamp((int)((at.Z + TownGround.Half) / ChunkSize), 0, ChunksPerSide - 1);
        var key = (material, cz * ChunksPerSide + cx, detail);
        if (!groups.TryGetValue(key, out var parts)) groups[key] = parts = new List<MeshPart>();
        parts.Add(new MeshPart(mesh, world, color));
    }

    /// <summary>Makes the baked renderers under <paramref name="parent"/>, handing the detail ones to a culler there; returns how many.</summary>
    public int Build(Scene scene, Transform parent)
    {
        int made = 0;
        var culler = parent.SceneObject.AddComponent<DetailCuller>();
        var previous = memory.Last;
        var merged = new Dictionary<ulong, Mesh>();
        foreach (var ((material, chunk, detail), parts) in groups)
        {
            var span = CollectionsMarshal.AsSpan(parts);
            int start = 0;
            while (start < span.Length)
            {
                int end = start, vertices = 0;
                while (end < span.Length && (end == start || vertices + span[end].Mesh.VertexCount <= MaxVertices)) vertices += span[end++].Mesh.VertexCount;
                var slice = span[start..end];
                ulong print = PartsPrint.Of(material.Name, chunk, (int)detail, slice);
                if (!previous.TryGetValue(print, out var mesh)) mesh = MeshBuilder.Merge($"{material.Name} {chunk}", slice);
                merged[print] = mesh;
                var obj = scene.CreateObject(mesh.Name, parent);
                var renderer = obj.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = material;
                renderer.CastShadows = !material.IsBlended;
                if (detail != Detail.Structure) culler.Add(renderer, detail == Detail.Small ? SmallRange : InteriorRange);
                made++;
                start = end;
            }
        }
        groups.Clear();
        memory.Last = merged;
        return made;
    }
}
