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
        float fx = ValueNoise.Smooth(x - x0), fy = ValueNoise.Smooth(y - y0);
        float a = Lattice(x0, y0, periodX, periodY, octave), b = Lattice(x0 + 1, y0, periodX, periodY, octave);
        float c = Lattice(x0, y0 + 1, periodX, periodY, octave), d = Lattice(x0 + 1, y0 + 1, periodX, periodY, octave);
        return ValueNoise.Blend(a, b, c, d, fx, fy);
    }

    float Lattice(int x, int y, int periodX, int periodY, int octave) => Hash01(Mod(x, periodX), Mod(y, periodY), octave);

    /// <summary>A repeatable pseudo-random value in 0..1 for a cell.</summary>
    public float Hash01(int x, int y, int salt = 0) => ValueNoise.Hash(x, y, seed, salt);

    static int Mod(int a, int m) => ((a % m) + m) % m;
}
