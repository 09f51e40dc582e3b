using ZombieHunt.Platform.Animation;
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
    public BatchLook Look;
    public bool Blended;
    public int StillFrames;
    public StaticBatch? Batch;
    /// <summary>Set when the renderer first joins a batch; one that leaves after that is never baked in again.</summary>
    public bool BatchedBefore;
    public long SeenFrame;
    Transform? anchor;
    Transform? anchorParent;
    bool anchorKnown;

    /// <summary>The nearest animated object at or above the renderer, looked up again only when the renderer moves to another parent.</summary>
    public Transform? AnchorFor(MeshRenderer renderer)
    {
        var parent = renderer.Transform.Parent;
        if (anchorKnown && parent == anchorParent && anchor is not { SceneObject.IsDestroyed: true }) return anchor;
        anchorKnown = true;
        anchorParent = parent;
        anchor = null;
        for (var t = renderer.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Animator>() is null) continue;
            anchor = t;
            break;
        }
        return anchor;
    }

    /// <summary>Counts the frames in which nothing that shows (place, mesh, material, its colour and look) changed.</summary>
    public void Observe(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var material = renderer.Material!;
        var color = material.DrawColor;
        var look = BatchLook.Of(material);
        bool blended = material.IsBlended;
        int version = renderer.Transform.Version;
        if (version == TransformVersion && mesh == Mesh && mesh.Version == MeshVersion && material == Material && color == Color && look == Look && blended == Blended)
        {
            if (StillFrames < int.MaxValue) StillFrames++;
            return;
        }
        TransformVersion = version;
        Mesh = mesh;
        MeshVersion = mesh.Version;
        Material = material;
        Color = color;
        Look = look;
        Blended = blended;
        StillFrames = 0;
    }
}
