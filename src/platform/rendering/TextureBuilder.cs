namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// Textures made in code. The patterns tile seamlessly; the surface looks (grass, dirt, rock, road, wood, brick,
/// metal) are starting points that the game's content tints through its materials. A seed makes each one repeatable.
/// </summary>
public static class TextureBuilder
{
    public static Texture Solid(string name, Color color, int size = 4)
    {
        var texture = new Texture(name, size, size);
        texture.Fill(color);
        return texture;
    }

    /// <summary>Fractal noise between two colours; <paramref name="cells"/> lattice cells across the coarsest octave.</summary>
    public static Texture Noise(string name, int size, Color dark, Color light, int cells = 8, int octaves = 4, int seed = 1)
    {
        var noise = new TileNoise(seed);
        return Paint(name, size, size, (u, v) => Color.Lerp(dark, light, noise.Fractal(u, v, cells, cells, octaves)));
    }

    public static Texture Checker(string name, int size, int cells, Color a, Color b) =>
        Paint(name, size, size, (u, v) => (((int)(u * cells) + (int)(v * cells)) & 1) == 0 ? a : b);

    /// <summary><paramref name="count"/> pairs of stripes, horizontal unless <paramref name="vertical"/>.</summary>
    public static Texture Stripes(string name, int size, int count, Color a, Color b, bool vertical = false) =>
        Paint(name, size, size, (u, v) => ((int)((vertical ? u : v) * count * 2) & 1) == 0 ? a : b);

    /// <summary>From <paramref name="top"/> at the first row to <paramref name="bottom"/> at the last; does not repeat.</summary>
    public static Texture Gradient(string name, int width, int height, Color top, Color bottom)
    {
        var texture = Paint(name, width, height, (_, v) => Color.Lerp(top, bottom, v));
        texture.Repeat = false;
        return texture;
    }

    /// <summary>A soft round spot fading to transparent at its rim: flashes, glows, blood.</summary>
    public static Texture Glow(string name, int size, Color color)
    {
        var texture = Paint(name, size, size, (u, v) =>
        {
            float d = MathF.Min(1f, Distance(u, v) * 2f);
            float falloff = (1f - d) * (1f - d);
            return color.WithAlpha(color.A * falloff);
        });
        texture.Repeat = false;
        return texture;
    }

    /// <summary>A disc, or a ring when <paramref name="innerFraction"/> > 0, on transparency, with a one-pixel soft edge.</summary>
    public static Texture Disc(string name, int size, Color color, float innerFraction = 0f)
    {
        float pixel = 1f / size;
        var texture = Paint(name, size, size, (u, v) =>
        {
            float d = Distance(u, v) * 2f;
            float outer = Math.Clamp((1f - d) / (pixel * 2f), 0f, 1f);
            float inner = innerFraction > 0f ? Math.Clamp((d - innerFraction) / (pixel * 2f), 0f, 1f) : 1f;
            return color.WithAlpha(color.A * outer * inner);
        });
        texture.Repeat = false;
        return texture;
    }

    /// <summary>Rows of bricks, every other row shifted by half a brick, in mortar.</summary>
    public static Texture Bricks(string name, int size, Color brick, Color mortar, int rows = 8, int columns = 4, int seed = 1)
    {
        var noise = new TileNoise(seed);
        float joint = 0.06f;
        return Paint(name, size, size, (u, v) =>
        {
            float y = v * rows;
            int row = (int)y;
            float x = u * columns + ((row & 1) == 0 ? 0f : 0.5f);
            int column = (int)MathF.Floor(x);
            float fx = x - column, fy = y - row;
            float grain = noise.Fractal(u, v, 16, 16, 3);
            if (fx < joint || fy < joint * 2f) return mortar.Scaled(0.85f + 0.3f * grain);
            float shade = 0.8f + 0.35f * noise.Hash01(((column % columns) + columns) % columns, row, 7);
            return brick.Scaled(shade * (0.85f + 0.3f * grain));
        });
    }

    /// <summary>Boards running across the texture with a stretched grain and dark seams.</summary>
    public static Texture Planks(string name, int size, Color wood, Color dark, int boards = 4, int seed = 1)
    {
        var noise = new TileNoise(seed);
        return Paint(name, size, size, (u, v) =>
        {
            float y = v * boards;
            int board = (int)y;
            float fy = y - board;
            if (fy < 0.04f) return dark.Scaled(0.7f);
            float grain = noise.Fractal(u, v + board * 0.37f, 2, 24, 3);
            float rings = 0.5f + 0.5f * MathF.Sin((grain * 6f + noise.Hash01(board, 0, 3) * 6f) * MathF.PI);
            float shade = 0.9f + 0.2f * noise.Hash01(board, 1, 5);
            return Color.Lerp(wood, dark, rings * 0.45f).Scaled(shade);
        });
    }

    public static Texture Grass(int size = 128, int seed = 1)
    {
        var noise = new TileNoise(seed);
        Color dark = Color.FromHex(0x3F6B2A), light = Color.FromHex(0x77A046);
        return Paint("Grass", size, size, (u, v) =>
        {
            float patches = noise.Fractal(u, v, 4, 4, 3);
            float blades = noise.Fractal(u, v, 32, 64, 2);
            return Color.Lerp(dark, light, patches * 0.6f + blades * 0.4f);
        });
    }

    public static Texture Dirt(int size = 128, int seed = 2)
    {
        var noise = new TileNoise(seed);
        Color dark = Color.FromHex(0x5A4330), light = Color.FromHex(0x8C6E4E);
        return Paint("Dirt", size, size, (u, v) =>
        {
            float n = noise.Fractal(u, v, 6, 6, 4);
            float pebble = noise.Fractal(u, v, 48, 48, 1);
            var c = Color.Lerp(dark, light, n);
            return pebble > 0.78f ? c.Scaled(1.25f) : c;
        });
    }

    public static Texture Rock(int size = 128, int seed = 3)
    {
        var noise = new TileNoise(seed);
        Color dark = Color.FromHex(0x55565A), light = Color.FromHex(0x9A9894);
        return Paint("Rock", size, size, (u, v) =>
        {
            float n = noise.Fractal(u, v, 4, 4, 5);
            float ridge = 1f - MathF.Abs(noise.Fractal(u, v, 8, 8, 2) * 2f - 1f);
            var c = Color.Lerp(dark, light, n);
            return ridge > 0.93f ? c.Scaled(0.6f) : c;
        });
    }

    /// <summary>Asphalt: fine dark grain with lighter chips.</summary>
    public static Texture Road(int size = 128, int seed = 4)
    {
        var noise = new TileNoise(seed);
        Color dark = Color.FromHex(0x2E2F31), light = Color.FromHex(0x4A4B4E);
        return Paint("Road", size, size, (u, v) =>
        {
            float n = noise.Fractal(u, v, 8, 8, 3);
            float chip = noise.Hash01((int)(u * size), (int)(v * size), 11);
            var c = Color.Lerp(dark, light, n);
            return chip > 0.97f ? c.Scaled(1.5f) : c;
        });
    }

    public static Texture Wood(int size = 128, int seed = 5) => Planks("Wood", size, Color.FromHex(0x9B6B3F), Color.FromHex(0x5C3A1E), 4, seed);

    public static Texture Brick(int size = 128, int seed = 6) => Bricks("Brick", size, Color.FromHex(0x9A4A32), Color.FromHex(0xB8B0A0), 8, 4, seed);

    /// <summary>Brushed metal: horizontal streaks and a few scratches.</summary>
    public static Texture Metal(int size = 128, int seed = 7)
    {
        var noise = new TileNoise(seed);
        Color dark = Color.FromHex(0x6E7378), light = Color.FromHex(0xA9AEB3);
        return Paint("Metal", size, size, (u, v) =>
        {
            float streak = noise.Fractal(u, v, 1, 64, 2);
            float blotch = noise.Fractal(u, v, 4, 4, 3);
            return Color.Lerp(dark, light, streak * 0.5f + blotch * 0.5f);
        });
    }

    /// <summary>Fills a texture from a function of (u, v), both 0..1 at the pixel centres, v down the image.</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> color)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, color((x + 0.5f) / width, (y + 0.5f) / height));
        return texture;
    }

    static float Distance(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
