namespace ZombieHunt.Platform.Rendering;

/// <summary>Value noise that wraps at whole lattice periods, so textures made from it tile without seams.</summary>
internal readonly struct TileNoise(int seed)
{
    /// <summary>Noise in 0..1 at (u, v) in 0..1 with <paramref name="cellsX"/> × <paramref name="cellsY"/> lattice cells; octaves double the cells and halve the weight.</summary>
    public float Fractal(float u, float v, int cellsX, int cellsY, int octaves)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u * cellsX, v * cellsY, cellsX, cellsY, o) * weight;
            total += weight;
            cellsX *= 2;
            cellsY *= 2;
            weight *= 0.5f;
        }
        return sum / total;
    }

    float Value(float x, float y, int periodX, int periodY, int octave)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0, periodX, periodY, octave), b = Lattice(x0 + 1, y0, periodX, periodY, octave);
        float c = Lattice(x0, y0 + 1, periodX, periodY, octave), d = Lattice(x0 + 1, y0 + 1, periodX, periodY, octave);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    float Lattice(int x, int y, int periodX, int periodY, int octave) => Hash01(Mod(x, periodX), Mod(y, periodY), octave);

    /// <summary>A repeatable pseudo-random value in 0..1 for a cell.</summary>
    public float Hash01(int x, int y, int salt = 0)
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

    static int Mod(int a, int m) => ((a % m) + m) % m;

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
