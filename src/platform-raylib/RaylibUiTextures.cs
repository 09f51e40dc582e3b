/*
 * Keeps one GPU texture per engine texture for the UI renderer. Get compares version numbers to
 * choose between reuse, refresh and first upload; entries stay until Dispose, even if their
 * texture is no longer drawn.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = ZombieHunt.Platform.Rendering.Texture;

namespace ZombieHunt.Platform.Raylib;

/// <summary>The GPU copies of the textures the UI draws: uploaded on first use, refreshed when the texture's version moves on.</summary>
internal sealed class RaylibUiTextures : IDisposable
{
    readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new();

    public Texture2D Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            // Overwrites the pixels in place, so the GPU handle stays the same; this relies on the
            // texture keeping the size it was uploaded with.
            UpdateTexture(entry.Gpu, texture.Pixels);
            uploaded[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu;
        }
        var gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    static unsafe Texture2D Upload(EngineTexture texture)
    {
        // The array is pinned only while Raylib copies it to the GPU; the image must not outlive
        // this block.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = LoadTextureFromImage(image);
            SetTextureFilter(gpu, TextureFilter.Bilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) UnloadTexture(gpu);
        uploaded.Clear();
    }
}
