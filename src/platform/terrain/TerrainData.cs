using System.Numerics;

namespace ZombieHunt.Platform.Terrain;

/// <summary>
/// The shape and paint of a terrain. Heights are a square grid of samples in 0..1 of <see cref="Size"/>.Y, sample
/// (x, z) at (x, z) × size / (resolution − 1) from the terrain's corner. The alpha map is a grid of weights, one per
/// layer, over the same area: texel (x, y) covers X from x to x + 1 and Z from y to y + 1 in units of
/// size / alpha-map resolution. A new terrain is flat and painted with layer 0 all over.
/// </summary>
public sealed class TerrainData
{
    readonly float[] heights;
    readonly float[] weights;
    readonly TerrainLayer[] layers;
    readonly int chunkCells = TerrainMesher.ChunkCells;

    public TerrainData(int heightmapResolution, Vector3 size, int alphamapWidth, int alphamapHeight, params TerrainLayer[] layers)
    {
        if (heightmapResolution < 2) throw new ArgumentException($"A terrain needs at least 2 × 2 height samples, not {heightmapResolution}.", nameof(heightmapResolution));
        if (!(size.X > 0f) || !(size.Z > 0f) || !(size.Y >= 0f) || !float.IsFinite(size.X + size.Y + size.Z))
            throw new ArgumentException($"A terrain's size must be positive along X and Z and not negative in height, not {size}.", nameof(size));
        if (alphamapWidth < 1 || alphamapHeight < 1) throw new ArgumentException($"An alpha map needs at least 1 × 1 texels, not {alphamapWidth} × {alphamapHeight}.", nameof(alphamapWidth));
        if (layers.Length == 0) throw new ArgumentException("A terrain needs at least one texture layer.", nameof(layers));
        HeightmapResolution = heightmapResolution;
        Size = size;
        AlphamapWidth = alphamapWidth;
        AlphamapHeight = alphamapHeight;
        this.layers = layers.ToArray();
        heights = new float[heightmapResolution * heightmapResolution];
        weights = new float[alphamapWidth * alphamapHeight * layers.Length];
        for (int i = 0; i < weights.Length; i += layers.Length) weights[i] = 1f;
    }

    public int HeightmapResolution { get; }

    /// <summary>Width along X, greatest height, length along Z, in metres.</summary>
    public Vector3 Size { get; }

    /// <summary>Cells along each side of one drawn chunk: smaller chunks cull better, larger ones draw in fewer calls.</summary>
    public int ChunkCells
    {
        get => chunkCells;
        init => chunkCells = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(ChunkCells), $"A terrain chunk needs at least one cell a side, not {value}.");
    }

    public int AlphamapWidth { get; }
    public int AlphamapHeight { get; }
    public int AlphamapLayers => layers.Length;
    public IReadOnlyList<TerrainLayer> Layers => layers;

    /// <summary>Metres between neighbouring height samples along X and Z.</summary>
    public Vector2 SampleSpacing => new(Size.X / (HeightmapResolution - 1), Size.Z / (HeightmapResolution - 1));

    /// <summary>The height of sample (x, z) in metres above the terrain's corner.</summary>
    public float GetHeight(int x, int z) => heights[Index(x, z)] * Size.Y;

    /// <summary>The height of sample (x, z) in 0..1 of the size's height.</summary>
    public float GetNormalizedHeight(int x, int z) => heights[Index(x, z)];

    /// <summary>Sets one sample, in 0..1 of the size's height (clamped).</summary>
    public void SetNormalizedHeight(int x, int z, float height) => heights[Index(x, z)] = Clamp01(height);

    /// <summary>Sets all samples from a [z, x] grid of the heightmap's resolution, in 0..1 (clamped).</summary>
    public void SetHeights(float[,] normalized)
    {
        int n = HeightmapResolution;
        if (normalized.GetLength(0) != n || normalized.GetLength(1) != n)
            throw new ArgumentException($"The heights must be {n} × {n}, not {normalized.GetLength(0)} × {normalized.GetLength(1)}.", nameof(normalized));
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++) heights[z * n + x] = Clamp01(normalized[z, x]);
    }

    /// <summary>
    /// The layer weights of a block of texels as [y, x, layer]. A block reaching past the map is moved back inside, so
    /// a position just off the terrain reads its edge; a block larger than the map is an error.
    /// </summary>
    public float[,,] GetAlphamaps(int x, int y, int width, int height)
    {
        if (width < 1 || height < 1 || width > AlphamapWidth || height > AlphamapHeight)
            throw new ArgumentOutOfRangeException(nameof(width), $"An alpha-map block of {width} × {height} does not fit a map of {AlphamapWidth} × {AlphamapHeight}.");
        x = Math.Clamp(x, 0, AlphamapWidth - width);
        y = Math.Clamp(y, 0, AlphamapHeight - height);
        var block = new float[height, width, layers.Length];
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
                for (int l = 0; l < layers.Length; l++) block[j, i, l] = weights[WeightIndex(x + i, y + j) + l];
        return block;
    }

    /// <summary>Writes a [y, x, layer] block of weights at (x, y); texels outside the map are skipped.</summary>
    public void SetAlphamaps(int x, int y, float[,,] block)
    {
        if (block.GetLength(2) != layers.Length)
            throw new ArgumentException($"The weights need {layers.Length} layers, not {block.GetLength(2)}.", nameof(block));
        for (int j = 0; j < block.GetLength(0); j++)
            for (int i = 0; i < block.GetLength(1); i++)
            {
                int tx = x + i, ty = y + j;
                if (tx < 0 || ty < 0 || tx >= AlphamapWidth || ty >= AlphamapHeight) continue;
                for (int l = 0; l < layers.Length; l++) weights[WeightIndex(tx, ty) + l] = block[j, i, l];
            }
    }

    /// <summary>The weights of one texel (clamped into the map), written into <paramref name="result"/> without allocating.</summary>
    public void GetWeights(int x, int y, Span<float> result)
    {
        int start = WeightIndex(Math.Clamp(x, 0, AlphamapWidth - 1), Math.Clamp(y, 0, AlphamapHeight - 1));
        int count = Math.Min(result.Length, layers.Length);
        weights.AsSpan(start, count).CopyTo(result);
    }

    /// <summary>Paints one texel; the weights are scaled to add up to 1 (all zero paints layer 0).</summary>
    public void SetWeights(int x, int y, ReadOnlySpan<float> layerWeights)
    {
        if (x < 0 || y < 0 || x >= AlphamapWidth || y >= AlphamapHeight) return;
        int start = WeightIndex(x, y);
        float total = 0f;
        for (int l = 0; l < layers.Length; l++) total += l < layerWeights.Length ? MathF.Max(0f, layerWeights[l]) : 0f;
        for (int l = 0; l < layers.Length; l++)
        {
            float w = l < layerWeights.Length ? MathF.Max(0f, layerWeights[l]) : 0f;
            weights[start + l] = total > 0f ? w / total : l == 0 ? 1f : 0f;
        }
    }

    /// <summary>The layer with the largest weight at a texel (clamped into the map); the lower index wins a tie.</summary>
    public int DominantLayer(int x, int y)
    {
        int start = WeightIndex(Math.Clamp(x, 0, AlphamapWidth - 1), Math.Clamp(y, 0, AlphamapHeight - 1));
        int best = 0;
        for (int l = 1; l < layers.Length; l++)
            if (weights[start + l] > weights[start + best]) best = l;
        return best;
    }

    int Index(int x, int z)
    {
        if ((uint)x >= (uint)HeightmapResolution || (uint)z >= (uint)HeightmapResolution)
            throw new ArgumentOutOfRangeException(nameof(x), $"Height sample ({x}, {z}) lies outside the {HeightmapResolution} × {HeightmapResolution} grid.");
        return z * HeightmapResolution + x;
    }

    int WeightIndex(int x, int y) => (y * AlphamapWidth + x) * layers.Length;

    static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
