namespace ZombieHunt.Game.Content.Level;

/// <summary>Smooth value noise over world metres, fixed by a seed so the map is the same on every run.</summary>
internal static class GroundNoise
{
    /// <summary>Noise in 0..1, one lattice cell per <paramref name="scale"/> metres.</summary>
    public static float At(float x, float z, float scale, int seed)
    {
        float fx = x / scale, fz = z / scale;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = Smooth(fx - x0), tz = Smooth(fz - z0);
        float a = Hash(x0, z0, seed), b = Hash(x0 + 1, z0, seed);
        float c = Hash(x0, z0 + 1, seed), d = Hash(x0 + 1, z0 + 1, seed);
        return a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
    }

    /// <summary>Two octaves, in 0..1.</summary>
    public static float Fractal(float x, float z, float scale, int seed) =>
        At(x, z, scale, seed) * 0.67f + At(x, z, scale * 0.4f, seed + 17) * 0.33f;

    /// <summary>A repeatable value in 0..1 for whole-number coordinates.</summary>
    public static float Hash(int x, int z, int seed)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)z * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    public static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>0 at or below <paramref name="from"/>, 1 at or beyond <paramref name="to"/>, smooth between (either order).</summary>
    public static float Step(float from, float to, float value) => Smooth(Math.Clamp((value - from) / (to - from), 0f, 1f));
}
