using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace ZombieHunt.Platform;

/// <summary>The run's seeded random source, so that a run with the same seed and input repeats exactly.</summary>
public sealed class GameRandom
{
    System.Random source;
    int seed;

    public GameRandom(int seed) => Reseed(seed);

    [MemberNotNull(nameof(source))]
    public void Reseed(int seed)
    {
        this.seed = seed;
        source = new System.Random(seed);
    }

    /// <summary>
    /// A source of its own for one part of the run, fixed by this source's seed and <paramref name="salt"/>. It takes
    /// nothing from this stream, so what that part draws, and how much, never shifts the draws of the rest of the run.
    /// </summary>
    public GameRandom Derive(int salt)
    {
        // One mixing round of a split-mix generator: neighbouring seeds and salts give unrelated streams.
        ulong z = unchecked(((ulong)(uint)seed << 32 | (uint)salt) + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return new GameRandom((int)(z ^ (z >> 31)));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)source.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
