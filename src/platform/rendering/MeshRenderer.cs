namespace ZombieHunt.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;

    protected override void OnEnable() => Engine.Registry<MeshRenderer>().Add(this);
    protected override void OnDisable() => Engine.Registry<MeshRenderer>().Remove(this);
}
