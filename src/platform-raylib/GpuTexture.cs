using Raylib_cs;
using RL = Raylib_cs.Raylib;
using OurTexture = ZombieHunt.Platform.Rendering.Texture;
using OurFilter = ZombieHunt.Platform.Rendering.TextureFilter;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// A texture on the GPU, uploaded again when its source's version moves on. Mipmaps are made on the CPU and uploaded
/// with the image: a software GL that makes them itself renders into the texture, and then the first draw of every
/// frame that samples the last texture so made waits for all the rendering queued before it.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    readonly bool blendMipLevels;
    readonly WeakReference<OurTexture> source;
    Texture2D texture;

    GpuTexture(OurTexture source, bool blendMipLevels)
    {
        this.blendMipLevels = blendMipLevels;
        this.source = new WeakReference<OurTexture>(source);
        Load(source);
    }

    public int Version { get; private set; }
    public long LastUsedFrame { get; set; }
    public Texture2D Texture => texture;
    public uint Id => texture.Id;

    /// <summary>Uploads the texture; <paramref name="blendMipLevels"/> blends two mip levels a pixel (trilinear), else the nearest level is used.</summary>
    public static GpuTexture Upload(OurTexture source, bool blendMipLevels) => new(source, blendMipLevels);

    /// <summary>True once the source was collected: nothing can draw this copy again.</summary>
    public bool IsOrphaned => !source.TryGetTarget(out _);

    /// <summary>Forgets this copy on its source, if the source is still alive and still points at it.</summary>
    public void Detach()
    {
        if (source.TryGetTarget(out var owner) && owner.DeviceHandle == this) owner.DeviceHandle = null;
    }

    /// <summary>Brings the GPU copy up to date with the pixels of <paramref name="source"/>, its own source, if they changed.</summary>
    public void Refresh(OurTexture source)
    {
        if (Version == source.Version) return;
        if (texture.Mipmaps > 1)
        {
            Dispose();
            Load(source);
            return;
        }
        fixed (byte* pixels = source.Pixels) RL.UpdateTexture(texture, pixels);
        Version = source.Version;
    }

    void Load(OurTexture source)
    {
        bool smooth = source.Filter == OurFilter.Smooth;
        // Surfaces seen at a slant shimmer without mipmaps; screen images are drawn at about their own size.
        int levels = 1;
        var data = smooth && source.Repeat ? MipChain.Build(source.Pixels, source.Width, source.Height, out levels) : source.Pixels;
        fixed (byte* pixels = data)
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, levels),
                Width = source.Width,
                Height = source.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        RL.SetTextureFilter(texture, !smooth ? TextureFilter.Point : blendMipLevels && levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = source.Version;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
