namespace ZombieHunt.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    Bounds worldBounds;
    int boundsTransformVersion = -1;
    int boundsMeshVersion = -1;
    Mesh? boundsMesh;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;
    /// <summary>The device side's per-renderer state, owned by the device side.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>The mesh's box in world space, recomputed only after the transform or the mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is null) return new Bounds(Transform.Position, Transform.Position);
            int version = Transform.Version;
            if (version == boundsTransformVersion && Mesh == boundsMesh && Mesh.Version == boundsMeshVersion) return worldBounds;
            worldBounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
            boundsTransformVersion = version;
            boundsMesh = Mesh;
            boundsMeshVersion = Mesh.Version;
            return worldBounds;
        }
    }

    protected override void OnEnable() => Engine.Registry<MeshRenderer>().Add(this);
    protected override void OnDisable() => Engine.Registry<MeshRenderer>().Remove(this);
}
