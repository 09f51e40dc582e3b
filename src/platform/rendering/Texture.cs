namespace ZombieHunt.Platform.Rendering;

public enum TextureFilter { Smooth, Pixelated }

/// <summary>An RGBA8 image made in code; the device side uploads it once, again after <see cref="MarkChanged"/>.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a size of at least 1×1, not {width}×{height}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>Smooth filtering (with mipmaps, for surfaces seen at a slant) or hard pixels.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Smooth;
    /// <summary>Repeats past its edges (surfaces) or clamps to them (reticles, screen images).</summary>
    public bool Repeat { get; set; } = true;
    /// <summary>The device side's handle, owned by the device side.</summary>
    public object? DeviceHandle { get; set; }

    public void SetPixel(int x, int y, Color color)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, color);
    }

    /// <summary>Call after changing pixels of a texture that may already be on the GPU.</summary>
    public void MarkChanged() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
