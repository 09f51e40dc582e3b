/*
 * Walks an agent across a rolling terrain and measures how far its height strays from the surface.
 * The scene holds a terrain, a navigation surface and an agent placed on the ground; after one
 * step the agent gets a destination, and the engine is then stepped until the path is used up.
 */
using System.Numerics;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Terrain;
using ZombieHunt.Platform.Tests.Core;
using Ground = ZombieHunt.Platform.Terrain.Terrain;

namespace ZombieHunt.Platform.Tests.Navigation;

public class TerrainGroundTests
{
    [Fact]
    public void Agents_on_a_hilly_terrain_stand_on_its_surface()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        // 65 samples over 64 m put one sample on each metre, and a normalized height of 1 stands
        // for 6 m.
        var data = new TerrainData(65, new Vector3(64f, 6f, 64f), 1, 1, new TerrainLayer("Grass", null, Vector2.One));
        // The waves stay between 0.1 and 0.9, so the ground lies between 0.6 and 5.4 m and is not
        // clipped at either end.
        for (int z = 0; z < 65; z++)
            for (int x = 0; x < 65; x++) data.SetNormalizedHeight(x, z, 0.5f + 0.4f * MathF.Sin(x * 0.15f) * MathF.Cos(z * 0.1f));
        var terrain = scene.CreateObject("Terrain", new Vector3(-32f, 0f, -32f)).AddComponent<Ground>();
        terrain.Data = data;
        scene.CreateObject("Navigation").AddComponent<NavSurface>();
        var start = new Vector3(-20f, 0f, -20f);
        var agent = scene.CreateObject("Zombie", start with { Y = terrain.SampleHeight(start) }).AddComponent<NavAgent>();
        engine.Step(1, 0.02f);
        var end = new Vector3(20f, 0f, 18f);
        agent.SetDestination(end with { Y = terrain.SampleHeight(end) });

        float worst = 0f;
        // At most 1500 steps of 0.02 s, which is 30 seconds of walking. The check on HasPath below
        // tells an arrival from a loop that ran out.
        for (int i = 0; i < 50 * 30 && agent.HasPath; i++)
        {
            engine.Step(1, 0.02f);
            var p = agent.Transform.Position;
            worst = MathF.Max(worst, MathF.Abs(p.Y - terrain.SampleHeight(p)));
        }

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.False(agent.HasPath);
        Assert.InRange(worst, 0f, 0.03f);
        // The destination was kept at height zero, so the agent's height is dropped before
        // measuring the distance.
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0f }, end) < 0.1f);
    }
}
