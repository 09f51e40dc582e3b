namespace ZombieHunt.Platform;

/// <summary>Smooth value noise over a whole-number lattice, fixed by a seed so the same inputs give the same values on every run.</summary>
public static class ValueNoise
{
    /// <summary>Noise in 0..1 at (<paramref name="x"/>, <paramref name="y"/>) measured in lattice cells.</summary>
    public static float At(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        return Blend(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), tx, ty);
    }

    /// <summary>
    /// Blends a cell's corner values, <paramref name="a"/> at its low corner, <paramref name="b"/> one cell along x,
    /// <paramref name="c"/> one along y and <paramref name="d"/> diagonally, by the smoothed place within the cell.
    /// </summary>
    public static float Blend(float a, float b, float c, float d, float tx, float ty) =>
        a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;

    /// <summary>A repeatable value in 0..1 for whole-number coordinates; a <paramref name="salt"/> gives the cell further values of its own.</summary>
    public static float Hash(int x, int y, int seed, int salt = 0)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= (uint)salt * 0x27D4EB2Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>The smoothstep ease of <paramref name="t"/> in 0..1.</summary>
    public static float Smooth(float t) => t * t * (3f - 2f * t);
}
