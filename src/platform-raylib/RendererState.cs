using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>What the drawing remembers about one renderer between frames: how long it has stood still and which batch holds it.</summary>
internal sealed class RendererState
{
    public int TransformVersion = -1;
    public Mesh? Mesh;
    public int MeshVersion;
    public Material? Material;
    public Rendering.Color Color;
    public int StillFrames;
    public StaticBatch? Batch;
    public long SeenFrame;

    /// <summary>Counts the frames in which nothing that shows (place, mesh, material, colour) changed.</summary>
    public void Observe(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var material = renderer.Material!;
        var color = material.DrawColor;
        int version = renderer.Transform.Version;
        if (version == TransformVersion && mesh == Mesh && mesh.Version == MeshVersion && material == Material && color == Color)
        {
            if (StillFrames < int.MaxValue) StillFrames++;
            return;
        }
        TransformVersion = version;
        Mesh = mesh;
        MeshVersion = mesh.Version;
        Material = material;
        Color = color;
        StillFrames = 0;
    }
}
