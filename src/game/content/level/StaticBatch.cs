using System.Numerics;
using System.Runtime.InteropServices;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Collects the parts of everything that never moves and bakes them into one mesh per material and map chunk, so the
/// whole town draws in a few hundred calls and chunks out of view are culled.
/// </summary>
internal sealed class StaticBatch
{
    const int ChunksPerSide = 8;
    const float ChunkSize = TownGround.Size / ChunksPerSide;
    // PERF: keeps each baked mesh within one 16-bit-indexed upload.
    const int MaxVertices = 60000;

    readonly Dictionary<(Material Material, int Chunk), List<MeshPart>> groups = new();

    public int PartCount { get; private set; }

    public void Add(Material material, Mesh mesh, in Matrix4x4 world, Color? color = null)
    {
        var at = world.Translation;
        int cx = Math.Clamp((int)((at.X + TownGround.Half) / ChunkSize), 0, ChunksPerSide - 1);
        int cz = Math.Clamp((int)((at.Z + TownGround.Half) / ChunkSize), 0, ChunksPerSide - 1);
        var key = (material, cz * ChunksPerSide + cx);
        if (!groups.TryGetValue(key, out var parts)) groups[key] = parts = new List<MeshPart>();
        parts.Add(new MeshPart(mesh, world, color));
        PartCount++;
    }

    /// <summary>Makes the baked renderers under <paramref name="parent"/>; returns how many.</summary>
    public int Build(Scene scene, Transform parent)
    {
        int made = 0;
        foreach (var ((material, chunk), parts) in groups)
        {
            var span = CollectionsMarshal.AsSpan(parts);
            int start = 0;
            while (start < span.Length)
            {
                int end = start, vertices = 0;
                while (end < span.Length && (end == start || vertices + span[end].Mesh.VertexCount <= MaxVertices)) vertices += span[end++].Mesh.VertexCount;
                var mesh = MeshBuilder.Merge($"{material.Name} {chunk}", span[start..end]);
                var obj = scene.CreateObject(mesh.Name, parent);
                var renderer = obj.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = material;
                renderer.CastShadows = !material.IsBlended;
                made++;
                start = end;
            }
        }
        groups.Clear();
        return made;
    }
}
