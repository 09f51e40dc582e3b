using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>How a batch's surfaces are drawn: everything but the colour, which is baked into the vertices.</summary>
internal readonly record struct BatchLook(Texture? Texture, bool Unlit, bool DoubleSided, float TextureScale)
{
    public static BatchLook Of(Material material) => new(material.Texture, material.Unlit, material.DoubleSided, material.TextureScale);
}

/// <summary>
/// Still, opaque renderers of one look in one cell of the ground, baked into a single world-space mesh so that they
/// cost one draw call. A member that moves, changes or goes away leaves, and the batch is baked again without it.
/// </summary>
internal sealed class StaticBatch((BatchLook Look, int X, int Z) key) : IDisposable
{
    readonly List<MeshRenderer> members = new();
    readonly List<MeshPart> parts = new();
    GpuMesh? baked;
    bool dirty;

    public (BatchLook Look, int X, int Z) Key { get; } = key;
    public BatchLook Look => Key.Look;
    public Bounds Bounds { get; private set; }
    public bool IsEmpty => members.Count == 0;

    /// <summary>True when it bakes again at the end of this frame.</summary>
    public bool IsDirty => dirty;
    public int TriangleCount { get; private set; }

    public void Add(MeshRenderer renderer)
    {
        members.Add(renderer);
        dirty = true;
    }

    public void MarkDirty() => dirty = true;

    /// <summary>Drops members that were not seen this frame or left, and bakes again when anything changed.</summary>
    public void Refresh(long frame)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var member = members[i];
            if (member.DeviceHandle is RendererState state && state.Batch == this && state.SeenFrame == frame) continue;
            if (member.DeviceHandle is RendererState gone && gone.Batch == this) gone.Batch = null;
            members.RemoveAt(i);
            dirty = true;
        }
        if (!dirty) return;
        dirty = false;
        Bake();
    }

    public void Draw() => baked?.Draw();

    void Bake()
    {
        baked?.Dispose();
        baked = null;
        TriangleCount = 0;
        if (members.Count == 0) return;
        parts.Clear();
        var bounds = members[0].WorldBounds;
        foreach (var member in members)
        {
            var color = member.Material!.DrawColor.WithAlpha(1f);
            parts.Add(new MeshPart(member.Mesh!, member.Transform.LocalToWorld, color));
            bounds = bounds.Encapsulate(member.WorldBounds);
        }
        Bounds = bounds;
        var mesh = MeshBuilder.Merge("StaticBatch", System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        parts.Clear();
        baked = GpuMesh.Upload(mesh);
        TriangleCount = mesh.TriangleCount;
    }

    public void Dispose()
    {
        foreach (var member in members)
            if (member.DeviceHandle is RendererState state && state.Batch == this) state.Batch = null;
        members.Clear();
        baked?.Dispose();
        baked = null;
    }
}
