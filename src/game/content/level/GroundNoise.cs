using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Level;

/// <summary>The platform's value noise over world metres, fixed by a seed so the map is the same on every run.</summary>
internal static class GroundNoise
{
    /// <summary>Noise in 0..1, one lattice cell per <paramref name="scale"/> metres.</summary>
    public static float At(float x, float z, float scale, int seed) => ValueNoise.At(x / scale, z / scale, seed);

    /// <summary>Two octaves, in 0..1.</summary>
    public static float Fractal(float x, float z, float scale, int seed) =>
        At(x, z, scale, seed) * 0.67f + At(x, z, scale * 0.4f, seed + 17) * 0.33f;

    /// <summary>0 at or below <paramref name="from"/>, 1 at or beyond <paramref name="to"/>, smooth between (either order).</summary>
    public static float Step(float from, float to, float value) => ValueNoise.Smooth(Math.Clamp((value - from) / (to - from), 0f, 1f));
}
