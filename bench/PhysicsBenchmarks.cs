/*
 * Measures the physics world directly, without running engine frames. Setup builds the level for
 * the chosen ground and threading, lets the crates settle, then prepares the rays, so the ray
 * benchmark spends no time on random numbers. Each measured step carries on from the state the
 * last one left, while the ray casts only query the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Bench;

/// <summary>
/// One fixed step with 200 awake crates on a level-sized ground (a flat slab or the triangles of a height field), on
/// the main thread and with worker threads, and 1,000 rays across that level among 300 walls.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    [Params(false, true)]
    public bool Terrain { get; set; }

    [Params(false, true)]
    public bool WorkerThreads { get; set; }

    const float Dt = 0.02f;
    Engine engine = null!;
    PhysicsWorld world = null!;
    readonly Vector3[] origins = new Vector3[1000];
    readonly Vector3[] directions = new Vector3[1000];

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene();
        world = scene.Physics;
        // Awake bodies are the costly case; sleeping would make the step nearly free.
        world.Jitter.AllowDeactivation = false;
        world.UseWorkerThreads = WorkerThreads;
        // The slab is 1 m thick and centred at -0.5, so its top lies at height 0, the level the
        // terrain's waves swing about.
        if (Terrain) AddTerrain(scene);
        else scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(250f, 1f, 250f);
        // Walls draw from this generator before the rays, and the terrain draws nothing, so all
        // parameter pairs get the same walls and rays.
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var wall = scene.CreateObject($"Wall{i}", new Vector3(random.NextSingle() * 240f - 120f, 1.5f, random.NextSingle() * 240f - 120f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f + random.NextSingle() * 6f, 3f, 1f + random.NextSingle() * 6f);
        }
        for (int i = 0; i < 200; i++)
        {
            // Ten rows of twenty, 2.5 m apart: crate 45 is column 5 of row 2, at x = -12.5, z =
            // 45.
            var crate = scene.CreateObject($"Crate{i}", new Vector3(i % 20 * 2.5f - 25f, 1f, i / 20 * 2.5f + 40f));
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>();
        }
        // Three simulated seconds for the crates to drop and settle before measuring.
        for (int i = 0; i < 150; i++) world.Step(Dt);
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(random.NextSingle() * 240f - 120f, 1.7f, random.NextSingle() * 240f - 120f);
            float angle = random.NextSingle() * MathF.Tau;
            // The slope lies between -0.15 and 0.05, so most rays tilt downwards; the vector is
            // slightly off unit length.
            directions[i] = new Vector3(MathF.Cos(angle), random.NextSingle() * 0.2f - 0.15f, MathF.Sin(angle));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepWith200Bodies() => world.Step(Dt);

    [Benchmark]
    public int Cast1000Rays()
    {
        int hits = 0;
        for (int i = 0; i < origins.Length; i++)
            if (world.Raycast(origins[i], directions[i], out _, 100f)) hits++;
        return hits;
    }

    static void AddTerrain(Scene scene)
    {
        // 126 samples at 2 m spacing span 125 gaps, or 250 m, matching the slab.
        const int samples = 126;
        var heights = new float[samples * samples];
        for (int z = 0; z < samples; z++)
            for (int x = 0; x < samples; x++)
                heights[z * samples + x] = MathF.Sin(x * 0.15f) * MathF.Cos(z * 0.1f) * 0.4f;
        var terrain = scene.CreateObject("Terrain", new Vector3(-125f, 0f, -125f));
        terrain.AddComponent<HeightFieldCollider>().SetHeights(heights, samples, samples, new Vector2(2f, 2f));
    }
}
