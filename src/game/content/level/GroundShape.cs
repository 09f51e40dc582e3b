using System.Numerics;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The ground sampled into the grid the terrain is made of, with the paint of its layers. Heights between samples
/// follow the grid's triangles, as the collider does, so props placed on it sit on what the player walks on. The
/// town has one ground: it is made once per run and only read after that, by every level load.
/// </summary>
internal sealed class GroundShape
{
    public const int Samples = 101;
    public const int AlphaResolution = 256;
    public const float Cell = TownGround.Size / (Samples - 1);

    /// <summary>The world position of sample (0, 0) at height 0.</summary>
    public static readonly Vector3 Origin = new(-TownGround.Half, 0f, -TownGround.Half);

    GroundShape(float[] heights, float[,,] alpha)
    {
        Heights = heights;
        Alpha = alpha;
    }

    /// <summary>Row by row along X: index z · <see cref="Samples"/> + x.</summary>
    public float[] Heights { get; }

    /// <summary>[z, x, layer] weights summing to 1, on an <see cref="AlphaResolution"/>² grid over the map.</summary>
    public float[,,] Alpha { get; }

    static readonly Lazy<GroundShape> town = new(Make);

    /// <summary>The town's ground; the first call makes it unless <see cref="LevelPrefetch"/> already has.</summary>
    public static GroundShape Town => town.Value;

    static GroundShape Make()
    {
        var heights = new float[Samples * Samples];
        Parallel.For(0, Samples, z =>
        {
            for (int x = 0; x < Samples; x++) heights[z * Samples + x] = TownGround.Height(Origin.X + x * Cell, Origin.Z + z * Cell);
        });
        var shape = new GroundShape(heights, new float[AlphaResolution, AlphaResolution, TownGround.LayerCount]);
        Parallel.For(0, AlphaResolution, shape.PaintRow);
        return shape;
    }

    public float HeightAt(int x, int z) => Heights[z * Samples + x];

    /// <summary>The ground's height under a map position, on the grid's triangles; the rim's height outside the map.</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        float fx = Math.Clamp((worldX - Origin.X) / Cell, 0f, Samples - 1.001f);
        float fz = Math.Clamp((worldZ - Origin.Z) / Cell, 0f, Samples - 1.001f);
        int x = (int)fx, z = (int)fz;
        float u = fx - x, v = fz - z;
        float a = HeightAt(x, z), b = HeightAt(x, z + 1), c = HeightAt(x + 1, z), d = HeightAt(x + 1, z + 1);
        // Each cell is split along the diagonal from (x, z + 1) to (x + 1, z).
        return u + v <= 1f ? a + (c - a) * u + (b - a) * v : d + (b - d) * (1f - u) + (c - d) * (1f - v);
    }

    /// <summary>Rise per metre of the ground at a map position.</summary>
    public float Slope(float worldX, float worldZ)
    {
        const float step = 1f;
        float dx = SampleHeight(worldX + step, worldZ) - SampleHeight(worldX - step, worldZ);
        float dz = SampleHeight(worldX, worldZ + step) - SampleHeight(worldX, worldZ - step);
        return MathF.Sqrt(dx * dx + dz * dz) / (2f * step);
    }

    void PaintRow(int row)
    {
        Span<float> weights = stackalloc float[TownGround.LayerCount];
        float z = Origin.Z + (row + 0.5f) * TownGround.Size / AlphaResolution;
        for (int column = 0; column < AlphaResolution; column++)
        {
            float x = Origin.X + (column + 0.5f) * TownGround.Size / AlphaResolution;
            TownGround.Weights(x, z, Slope(x, z), weights);
            for (int layer = 0; layer < weights.Length; layer++) Alpha[row, column, layer] = weights[layer];
        }
    }
}
