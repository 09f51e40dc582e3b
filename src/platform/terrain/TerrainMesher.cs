using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Terrain;

/// <summary>
/// Cuts a terrain into square meshes of at most <see cref="TerrainData.ChunkCells"/> cells a side (<see cref="ChunkCells"/> unless the data says otherwise), so each is small and culled on
/// its own. Vertices sit on the height samples, in the terrain's local space; their colours mix the layers' average
/// colours by the alpha map, and their texture coordinates repeat once per tile of layer 0.
/// </summary>
internal static class TerrainMesher
{
    public const int ChunkCells = 64;

    public static int ChunksPerSide(TerrainData data) => (data.HeightmapResolution - 2) / data.ChunkCells + 1;

    public static Mesh Build(TerrainData data, int chunkX, int chunkZ)
    {
        int last = data.HeightmapResolution - 1;
        int cells = data.ChunkCells;
        int x0 = chunkX * cells, z0 = chunkZ * cells;
        int x1 = Math.Min(x0 + cells, last), z1 = Math.Min(z0 + cells, last);
        int across = x1 - x0 + 1, along = z1 - z0 + 1;
        var spacing = data.SampleSpacing;
        var tile = data.Layers[0].TileSize;
        var layerColors = new Color[data.AlphamapLayers];
        for (int l = 0; l < layerColors.Length; l++) layerColors[l] = data.Layers[l].AverageColor;

        var vertices = new Vector3[across * along];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var colors = new Color[vertices.Length];
        Span<float> weights = stackalloc float[data.AlphamapLayers];
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = (z - z0) * across + (x - x0);
                var position = new Vector3(x * spacing.X, data.GetHeight(x, z), z * spacing.Y);
                vertices[i] = position;
                normals[i] = Normal(data, x, z, spacing);
                uvs[i] = new Vector2(position.X / tile.X, position.Z / tile.Y);
                colors[i] = Paint(data, x / (float)last, z / (float)last, layerColors, weights);
            }

        var triangles = new int[(across - 1) * (along - 1) * 6];
        int t = 0;
        for (int z = 0; z < along - 1; z++)
            for (int x = 0; x < across - 1; x++)
            {
                int a = z * across + x, b = a + across, c = a + 1, d = b + 1;
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = c;
                triangles[t++] = c; triangles[t++] = b; triangles[t++] = d;
            }
        return new Mesh($"Terrain {chunkX},{chunkZ}", vertices, normals, uvs, triangles, colors);
    }

    static Vector3 Normal(TerrainData data, int x, int z, Vector2 spacing)
    {
        int last = data.HeightmapResolution - 1;
        int left = Math.Max(x - 1, 0), right = Math.Min(x + 1, last), down = Math.Max(z - 1, 0), up = Math.Min(z + 1, last);
        float slopeX = (data.GetHeight(right, z) - data.GetHeight(left, z)) / ((right - left) * spacing.X);
        float slopeZ = (data.GetHeight(x, up) - data.GetHeight(x, down)) / ((up - down) * spacing.Y);
        return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
    }

    /// <summary>The alpha map read between texel centres at (u, v) in 0..1 of the terrain, as a colour.</summary>
    static Color Paint(TerrainData data, float u, float v, Color[] layerColors, Span<float> weights)
    {
        float ax = Math.Clamp(u * data.AlphamapWidth - 0.5f, 0f, data.AlphamapWidth - 1);
        float ay = Math.Clamp(v * data.AlphamapHeight - 0.5f, 0f, data.AlphamapHeight - 1);
        int ix = (int)ax, iy = (int)ay;
        float fx = ax - ix, fy = ay - iy;
        float r = 0f, g = 0f, b = 0f;
        for (int corner = 0; corner < 4; corner++)
        {
            int cx = ix + (corner & 1), cy = iy + (corner >> 1);
            float share = ((corner & 1) == 0 ? 1f - fx : fx) * ((corner >> 1) == 0 ? 1f - fy : fy);
            if (share <= 0f) continue;
            data.GetWeights(cx, cy, weights);
            for (int l = 0; l < weights.Length; l++)
            {
                float w = weights[l] * share;
                r += layerColors[l].R * w;
                g += layerColors[l].G * w;
                b += layerColors[l].B * w;
            }
        }
        return new Color(r, g, b);
    }
}
