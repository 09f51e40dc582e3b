using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.Terrain;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The scene's terrain, made from the ground's shape and paint: its corner sits at the map's south-west corner, as
/// low as the pond's bed, and its layers are, by index, grass, dirt, rock, road and dry grass.
/// </summary>
internal static class GroundBuilder
{
    public static Terrain Build(Scene scene, Transform parent, GroundShape shape)
    {
        float low = shape.Heights.Min(), high = shape.Heights.Max();
        // PERF: sixteen chunks of 62.5 m, so the ground behind the camera is culled.
        var data = new TerrainData(GroundShape.Samples, new Vector3(TownGround.Size, high - low, TownGround.Size), GroundShape.AlphaResolution, GroundShape.AlphaResolution, Layers())
        {
            ChunkCells = (GroundShape.Samples - 1) / 4,
        };
        const int n = GroundShape.Samples;
        var normalized = new float[n, n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++) normalized[z, x] = (shape.HeightAt(x, z) - low) / (high - low);
        data.SetHeights(normalized);
        data.SetAlphamaps(0, 0, shape.Alpha);

        var ground = scene.CreateObject("Ground", parent);
        ground.Tag = LevelMarkers.Dirt;
        ground.Layer = LevelMarkers.DefaultLayer;
        ground.Transform.Position = GroundShape.Origin + new Vector3(0f, low, 0f);
        var terrain = ground.AddComponent<Terrain>();
        terrain.Material = new Material("Ground", Color.White, TextureBuilder.Noise("Ground Grain", 128, Color.FromHex(0xB4B4B4), Color.White, 16, 4, 31));
        terrain.Data = data;
        return terrain;
    }

    static TerrainLayer[] Layers() =>
    [
        new("Grass", TextureBuilder.Noise("Grass", 64, Color.FromHex(0x6C8A40), Color.FromHex(0xA2BE5E), 8, 4, 1), new Vector2(4f)),
        new("Dirt", TextureBuilder.Dirt(64, 2), new Vector2(4f), Color.FromHex(0xF4E8DC)),
        new("Rock", TextureBuilder.Rock(64, 3), new Vector2(6f), Color.FromHex(0xF4ECE4)),
        new("Road", TextureBuilder.Road(64, 4), new Vector2(4f)),
        new("Dry Grass", TextureBuilder.Noise("Dry Grass", 64, Color.FromHex(0x86844A), Color.FromHex(0xBCAE6A), 8, 4, 5), new Vector2(4f)),
    ];
}
