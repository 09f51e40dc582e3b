/*
 * Checks that a terrain's heights, ground layers and drawn chunks agree with the TerrainData
 * behind them. Build places a terrain at a given corner of an empty scene, and each test then
 * compares queries in world space with values worked out from the data. Positions beyond the edge
 * must give the nearest edge value.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.Terrain;
using ZombieHunt.Platform.Tests.Core;
using Ground = ZombieHunt.Platform.Terrain.Terrain;

namespace ZombieHunt.Platform.Tests.Terrain;

public class TerrainTests
{
    static readonly TerrainLayer Grass = new("Grass", null, new Vector2(4f, 4f), new Color(0.2f, 0.6f, 0.2f));
    static readonly TerrainLayer Dirt = new("Dirt", null, new Vector2(4f, 4f), new Color(0.5f, 0.35f, 0.2f));
    static readonly TerrainLayer Road = new("Road", null, new Vector2(4f, 4f), new Color(0.3f, 0.3f, 0.3f));

    /// <summary>
    /// The corner is the terrain's lowest X and Z in the world, and its Y is added to every sampled
    /// height.
    /// </summary>
    static (Scene Scene, Ground Terrain) Build(TerrainData data, Vector3 corner)
    {
        var scene = Frames.Quiet().StartEmptyScene();
        var terrain = scene.CreateObject("Terrain", corner).AddComponent<Ground>();
        terrain.Data = data;
        return (scene, terrain);
    }

    [Theory]
    [InlineData(12.5f, 22.5f, 0f)]
    [InlineData(17.5f, 27.5f, 2f)]
    [InlineData(15f, 25f, 0f)]
    [InlineData(19f, 25f, 1.6f)]
    [InlineData(40f, 40f, 4f)]
    public void Height_follows_the_collider_triangles(float x, float z, float expected)
    {
        // One raised corner, sample (1, 1): the cell's lower triangle stays flat, the upper one slopes up to it.
        var data = new TerrainData(2, new Vector3(10f, 8f, 10f), 1, 1, Grass);
        // Half of the height 8 raises this corner by 4. At (19, 25) the position within the cell
        // is 0.9 and 0.5, so the upper triangle gives (0.9 + 0.5 - 1) * 4 = 1.6.
        data.SetNormalizedHeight(1, 1, 0.5f);
        var (scene, terrain) = Build(data, new Vector3(10f, -1f, 20f));

        float height = terrain.SampleHeight(new Vector3(x, 100f, z));

        Assert.Equal(expected - 1f, height, 4);
        // The point (40, 40) lies outside the terrain, so a ray would find no collider there; only
        // the clamped height is checked.
        if (x > 20f) return;
        Assert.True(scene.Physics.Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, out var hit));
        Assert.Equal(height, hit.Point.Y, 3);
        Assert.Same(terrain.SceneObject, hit.SceneObject);
        Assert.Same(terrain, Ground.Active(scene));
    }

    [Fact]
    public void The_dominant_layer_under_a_position_comes_from_a_one_texel_sample()
    {
        var data = new TerrainData(33, new Vector3(40f, 10f, 40f), 4, 4, Grass, Dirt, Road);
        data.SetWeights(2, 1, [0f, 0.3f, 0.7f]);
        data.SetWeights(3, 3, [0.5f, 0.5f, 0f]);
        var (_, terrain) = Build(data, new Vector3(-20f, 0f, -20f));

        var onRoad = new Vector3(5f, 0f, -5f);
        // X gives 25 / 40 * 4 = 2.5 and Z gives 15 / 40 * 4 = 1.5, which truncate to texel (2, 1).
        int mapX = (int)((onRoad.X - terrain.Position.X) / terrain.Size.X * data.AlphamapWidth);
        int mapZ = (int)((onRoad.Z - terrain.Position.Z) / terrain.Size.Z * data.AlphamapHeight);
        var sample = data.GetAlphamaps(mapX, mapZ, 1, 1);

        Assert.Equal((2, 1), (mapX, mapZ));
        Assert.Equal(0.7f, sample[0, 0, 2], 5);
        Assert.Equal(2, terrain.DominantLayer(onRoad));
        // Texel (3, 3) holds a tie of 0.5 each, which goes to the lower index.
        Assert.Equal(0, terrain.DominantLayer(new Vector3(15f, 0f, 15f)));
        Assert.Equal(0, terrain.DominantLayer(Vector3.Zero));
        // Out-of-range texels are clamped: (4, -1) reads (3, 0), which still has its full first
        // layer, and (9, 9) reads (3, 3).
        Assert.Equal(1f, data.GetAlphamaps(4, -1, 1, 1)[0, 0, 0]);
        Assert.Equal(0.5f, data.GetAlphamaps(9, 9, 1, 1)[0, 0, 1], 5);
    }

    [Fact]
    public void The_ground_is_drawn_in_chunks_coloured_by_the_alpha_map()
    {
        // 129 samples a side make 128 cells, split into two by two chunks of 64 cells. Each needs
        // 65 vertices a side, so neighbours repeat their shared border.
        var data = new TerrainData(129, new Vector3(128f, 10f, 128f), 2, 2, Grass, Dirt);
        data.SetWeights(1, 1, [0f, 1f]);
        var (_, terrain) = Build(data, Vector3.Zero);

        Assert.Equal(4, terrain.Chunks.Count);
        Assert.All(terrain.Chunks, c => Assert.Equal(65 * 65, c.Mesh!.VertexCount));
        var farCorner = terrain.Chunks[3].Mesh!;
        Assert.Equal(Dirt.AverageColor, farCorner.Colors![^1]);
        Assert.Equal(Grass.AverageColor, terrain.Chunks[0].Mesh!.Colors![0]);
        Assert.Equal(Vector3.UnitY, farCorner.Normals[0]);
    }
}
