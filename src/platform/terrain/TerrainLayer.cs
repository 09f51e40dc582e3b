using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Terrain;

/// <summary>A surface painted on a terrain (grass, dirt, rock, road): its texture, how large one tile of it is, and a tint.</summary>
public sealed class TerrainLayer
{
    Color average;
    int averagedVersion = -1;

    public TerrainLayer(string name, Texture? texture, Vector2 tileSize, Color? tint = null)
    {
        if (!(tileSize.X > 0f) || !(tileSize.Y > 0f))
            throw new ArgumentException($"Terrain layer '{name}' needs a positive tile size, not {tileSize}.", nameof(tileSize));
        Name = name;
        Texture = texture;
        TileSize = tileSize;
        Tint = tint ?? Color.White;
    }

    public string Name { get; }
    public Texture? Texture { get; }

    /// <summary>Metres covered by one repeat of the texture along X and Z.</summary>
    public Vector2 TileSize { get; }

    public Color Tint { get; }

    /// <summary>The tint times the texture's mean colour: what the layer looks like from afar.</summary>
    public Color AverageColor
    {
        get
        {
            if (Texture is null) return Tint;
            if (averagedVersion == Texture.Version) return average;
            var mean = MeanOf(Texture);
            average = new Color(mean.R * Tint.R, mean.G * Tint.G, mean.B * Tint.B, Tint.A);
            averagedVersion = Texture.Version;
            return average;
        }
    }

    static Color MeanOf(Texture texture)
    {
        var pixels = texture.Pixels;
        long r = 0, g = 0, b = 0;
        int count = pixels.Length / 4;
        if (count == 0) return Color.White;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            r += pixels[i];
            g += pixels[i + 1];
            b += pixels[i + 2];
        }
        return new Color(r / (255f * count), g / (255f * count), b / (255f * count));
    }
}
