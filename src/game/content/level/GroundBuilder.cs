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
        terrain.Material = new Material("Ground", Color.White, LevelTextures.Shared.GroundGrain);
        terrain.Data = data;
        return terrain;
    }

    static TerrainLayer[] Layers() =>
    [
        new("Grass", LevelTextures.Shared.GrassLayer, new Vector2(4f)),
        new("Dirt", LevelTextures.Shared.DirtLayer, new Vector2(4f), Color.FromHex(0xF4E8DC)),
        new("Rock", LevelTextures.Shared.RockLayer, new Vector2(6f), Color.FromHex(0xF4ECE4)),
        new("Road", LevelTextures.Shared.RoadLayer, new Vector2(4f)),
        new("Dry Grass", LevelTextures.Shared.DryGrassLayer, new Vector2(4f)),
    ];
}
