/*
 * Measures navigation work on one generated scene. Setup builds the terrain and walls, bakes the
 * grid that PathAcross searches, and must run first. Bake makes another grid from the same scene
 * on each call and leaves the kept one in place. The fixed seed gives the same walls in every run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Bench;

/// <summary>Baking the grid of a 250 × 250 m hilly level with 300 buildings and walls, and one path corner to corner.</summary>
[MemoryDiagnoser]
public class NavigationBench
{
    readonly List<Vector3> corners = new();
    readonly NavSettings settings = new();
    Scene scene = null!;
    NavGrid grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        scene = engine.StartEmptyScene();
        AddTerrain(scene);
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var wall = scene.CreateObject($"Wall{i}", new Vector3(random.NextSingle() * 230f - 115f, 1.5f, random.NextSingle() * 230f - 115f));
            wall.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 90f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f + random.NextSingle() * 8f, 3f, 0.3f + random.NextSingle() * 8f);
        }
        grid = NavGrid.Bake(scene, settings);
        // One search ahead of the measurement, so that first-call work is not counted in it.
        PathAcross();
    }

    [Benchmark]
    public int Bake() => NavGrid.Bake(scene, settings).NodeCount;

    [Benchmark]
    public NavPathStatus PathAcross() => grid.FindPath(new Vector3(-122f, 0f, -122f), new Vector3(122f, 0f, 121f), corners);

    static void AddTerrain(Scene scene)
    {
        // 257 samples leave 256 gaps of 250/256 m, which span 250 m; starting at -125 centres the
        // terrain on the origin. Rows run along z, with x changing fastest.
        const int samples = 257;
        var heights = new float[samples * samples];
        for (int z = 0; z < samples; z++)
            for (int x = 0; x < samples; x++)
                heights[z * samples + x] = MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) * 3f;
        var terrain = scene.CreateObject("Terrain", new Vector3(-125f, 0f, -125f));
        terrain.AddComponent<HeightFieldCollider>().SetHeights(heights, samples, samples, new Vector2(250f / 256f, 250f / 256f));
    }
}
