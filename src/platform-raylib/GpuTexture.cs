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
    Texture2D texture;

    GpuTexture(OurTexture source, bool blendMipLevels)
    {
        this.blendMipLevels = blendMipLevels;
        Source = source;
        Load();
    }

    public OurTexture Source { get; }
    public int Version { get; private set; }
    public long LastUsedFrame { get; set; }
    public Texture2D Texture => texture;
    public uint Id => texture.Id;

    /// <summary>Uploads the texture; <paramref name="blendMipLevels"/> blends two mip levels a pixel (trilinear), else the nearest level is used.</summary>
    public static GpuTexture Upload(OurTexture source, bool blendMipLevels) => new(source, blendMipLevels);

    /// <summary>Brings the GPU copy up to date with the source's pixels if they changed.</summary>
    public void Refresh()
    {
        if (Version == Source.Version) return;
        if (texture.Mipmaps > 1)
        {
            Dispose();
            Load();
            return;
        }
        fixed (byte* pixels = Source.Pixels) RL.UpdateTexture(texture, pixels);
        Version = Source.Version;
    }

    void Load()
    {
        bool smooth = Source.Filter == OurFilter.Smooth;
        // Surfaces seen at a slant shimmer without mipmaps; screen images are drawn at about their own size.
        int levels = 1;
        var data = smooth && Source.Repeat ? MipChain.Build(Source.Pixels, Source.Width, Source.Height, out levels) : Source.Pixels;
        fixed (byte* pixels = data)
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, Source.Width, Source.Height, PixelFormat.UncompressedR8G8B8A8, levels),
                Width = Source.Width,
                Height = Source.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        RL.SetTextureFilter(texture, !smooth ? TextureFilter.Point : blendMipLevels && levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, Source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = Source.Version;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
