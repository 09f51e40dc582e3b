using Raylib_cs;
using RL = Raylib_cs.Raylib;
using OurTexture = ZombieHunt.Platform.Rendering.Texture;
using OurFilter = ZombieHunt.Platform.Rendering.TextureFilter;

namespace ZombieHunt.Platform.Raylib;

/// <summary>A texture on the GPU, refreshed in place when its source's version moves on.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    Texture2D texture;

    GpuTexture(OurTexture source)
    {
        Source = source;
        Load();
    }

    public OurTexture Source { get; }
    public int Version { get; private set; }
    public long LastUsedFrame { get; set; }
    public Texture2D Texture => texture;
    public uint Id => texture.Id;

    public static GpuTexture Upload(OurTexture source) => new(source);

    /// <summary>Brings the GPU copy up to date with the source's pixels if they changed.</summary>
    public void Refresh()
    {
        if (Version == Source.Version) return;
        fixed (byte* pixels = Source.Pixels) RL.UpdateTexture(texture, pixels);
        if (texture.Mipmaps > 1) RL.GenTextureMipmaps(ref texture);
        Version = Source.Version;
    }

    void Load()
    {
        fixed (byte* pixels = Source.Pixels)
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, Source.Width, Source.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = Source.Width,
                Height = Source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        bool smooth = Source.Filter == OurFilter.Smooth;
        // Surfaces seen at a slant shimmer without mipmaps; screen images are drawn at about their own size.
        if (smooth && Source.Repeat) RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, !smooth ? TextureFilter.Point : texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, Source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = Source.Version;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
