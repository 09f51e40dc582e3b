using System.Numerics;

namespace ZombieHunt.Platform;

/// <summary>The run's seeded random source, so that a run with the same seed and input repeats exactly.</summary>
public sealed class GameRandom
{
    System.Random source;

    public GameRandom(int seed) => source = new System.Random(seed);

    public void Reseed(int seed) => source = new System.Random(seed);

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
