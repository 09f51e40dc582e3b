using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The ground object: the height-field collider, and meshes in square chunks (so what lies behind the camera is not
/// drawn) whose vertex colours blend the painted layers over a fine grain.
/// </summary>
internal static class GroundBuilder
{
    static readonly Color[] LayerColours =
    [
        Color.FromHex(0x7A9448), // grass, a little dry in the evening light
        Color.FromHex(0x8E7052), // dirt
        Color.FromHex(0x948E84), // rock
        Color.FromHex(0x4A4B4E), // road
    ];

    public static SceneObject Build(Scene scene, Transform parent, GroundShape shape)
    {
        var ground = scene.CreateObject("Ground", parent);
        ground.Tag = LevelMarkers.Dirt;
        ground.Layer = LevelMarkers.DefaultLayer;
        ground.Transform.Position = GroundShape.Origin;
        var collider = ground.AddComponent<HeightFieldCollider>();
        collider.SetHeights(shape.Heights, GroundShape.Samples, GroundShape.Samples, new Vector2(GroundShape.Cell));
        var material = new Material("Ground", Color.White, TextureBuilder.Noise("Ground Grain", 128, Color.FromHex(0xB8B8B8), Color.White, 16, 4, 31)) { TextureScale = 0.25f };
        var colours = Colours(shape);
        const int cells = (GroundShape.Samples - 1) / Chunks;
        for (int cz = 0; cz < Chunks; cz++)
            for (int cx = 0; cx < Chunks; cx++)
            {
                var chunk = scene.CreateObject("Ground Chunk", ground.Transform);
                var renderer = chunk.AddComponent<MeshRenderer>();
                renderer.Mesh = Chunk(shape, colours, cx * cells, cz * cells, cells);
                renderer.Material = material;
            }
        return ground;
    }

    const int Chunks = 10;

    static Color[] Colours(GroundShape shape)
    {
        const int n = GroundShape.Samples;
        var colours = new Color[n * n];
        Span<float> weights = stackalloc float[TownGround.LayerCount];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                SampleAlpha(shape, x / (n - 1f), z / (n - 1f), weights);
                float r = 0f, g = 0f, bl = 0f;
                for (int layer = 0; layer < weights.Length; layer++)
                {
                    r += LayerColours[layer].R * weights[layer];
                    g += LayerColours[layer].G * weights[layer];
                    bl += LayerColours[layer].B * weights[layer];
                }
                // Patches of lusher and drier ground, so the grass is not one flat colour.
                float wx = GroundShape.Origin.X + x * GroundShape.Cell, wz = GroundShape.Origin.Z + z * GroundShape.Cell;
                float lush = GroundNoise.Fractal(wx, wz, 9f, 57) - 0.5f;
                float shade = 0.9f + 0.25f * GroundNoise.At(wx, wz, 3.5f, 58);
                colours[z * n + x] = new Color((r - lush * 0.12f * weights[TownGround.Grass]) * shade, (g + lush * 0.08f * weights[TownGround.Grass]) * shade, bl * shade);
            }
        return colours;
    }

    // The cells are split along the same diagonal as the collider's, so what is drawn is what is walked on.
    static Mesh Chunk(GroundShape shape, Color[] colours, int x0, int z0, int cells)
    {
        const int n = GroundShape.Samples;
        int side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[side * side];
        var uvs = new Vector2[side * side];
        var tints = new Color[side * side];
        for (int j = 0; j < side; j++)
            for (int i = 0; i < side; i++)
            {
                int x = x0 + i, z = z0 + j, k = j * side + i;
                vertices[k] = new Vector3(x * GroundShape.Cell, shape.HeightAt(x, z), z * GroundShape.Cell);
                float dx = shape.HeightAt(Math.Min(n - 1, x + 1), z) - shape.HeightAt(Math.Max(0, x - 1), z);
                float dz = shape.HeightAt(x, Math.Min(n - 1, z + 1)) - shape.HeightAt(x, Math.Max(0, z - 1));
                normals[k] = Vector3.Normalize(new Vector3(-dx, 2f * GroundShape.Cell, -dz));
                uvs[k] = new Vector2(x * GroundShape.Cell, z * GroundShape.Cell);
                tints[k] = colours[z * n + x];
            }
        var triangles = new int[cells * cells * 6];
        int t = 0;
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * side + i, b = a + side, c = a + 1, d = b + 1;
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = c;
                triangles[t++] = c; triangles[t++] = b; triangles[t++] = d;
            }
        return new Mesh("Ground Chunk", vertices, normals, uvs, triangles, tints);
    }

    static void SampleAlpha(GroundShape shape, float u, float v, Span<float> weights)
    {
        int column = Math.Clamp((int)(u * GroundShape.AlphaResolution), 0, GroundShape.AlphaResolution - 1);
        int row = Math.Clamp((int)(v * GroundShape.AlphaResolution), 0, GroundShape.AlphaResolution - 1);
        for (int layer = 0; layer < weights.Length; layer++) weights[layer] = shape.Alpha[row, column, layer];
    }
}
