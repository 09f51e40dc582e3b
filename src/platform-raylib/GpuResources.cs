using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Meshes and textures uploaded on first use and kept on their source's device handle. Ones unused for a while (the
/// leftovers of a scene that was left) or whose source was collected are released, so scene loads do not pile up GPU
/// memory.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    const long SweepEveryFrames = 300;
    const long ReleaseAfterUnusedFrames = 600;

    readonly List<GpuMesh> meshes = new();
    readonly List<GpuTexture> textures = new();
    readonly bool blendMipLevels;
    long frame;

    /// <summary>A software GL pays for every texel it reads: <paramref name="blendMipLevels"/> false samples the nearest mip level only.</summary>
    public GpuResources(bool blendMipLevels) => this.blendMipLevels = blendMipLevels;

    public int MeshCount => meshes.Count;
    public int TextureCount => textures.Count;

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.DeviceHandle is GpuMesh gpu && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }
        if (mesh.DeviceHandle is GpuMesh stale)
        {
            meshes.Remove(stale);
            stale.Dispose();
        }
        var uploaded = GpuMesh.Upload(mesh);
        uploaded.LastUsedFrame = frame;
        mesh.DeviceHandle = uploaded;
        meshes.Add(uploaded);
        return uploaded;
    }

    public GpuTexture Texture(Texture texture)
    {
        if (texture.DeviceHandle is not GpuTexture gpu)
        {
            gpu = GpuTexture.Upload(texture, blendMipLevels);
            texture.DeviceHandle = gpu;
            textures.Add(gpu);
        }
        gpu.Refresh(texture);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    void Sweep()
    {
        long oldest = frame - ReleaseAfterUnusedFrames;
        for (int i = meshes.Count - 1; i >= 0; i--)
        {
            var gpu = meshes[i];
            if (gpu.LastUsedFrame >= oldest && !gpu.IsOrphaned) continue;
            gpu.Detach();
            gpu.Dispose();
            meshes.RemoveAt(i);
        }
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            var gpu = textures[i];
            if (gpu.LastUsedFrame >= oldest && !gpu.IsOrphaned) continue;
            gpu.Detach();
            gpu.Dispose();
            textures.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes)
        {
            gpu.Detach();
            gpu.Dispose();
        }
        foreach (var gpu in textures)
        {
            gpu.Detach();
            gpu.Dispose();
        }
        meshes.Clear();
        textures.Clear();
    }
}
