/*
 * Checks an agent that finds and walks its path over a level made of real colliders. Level builds
 * a ground, a wall and a navigation surface, places the agent and runs one frame, so that a test
 * starts with everything awake. The tests then give a destination, step the engine and compare
 * positions. The ground's top is at y = 0, which is the height the agent must keep.
 */
using System.Numerics;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Tests.Core;

namespace ZombieHunt.Platform.Tests.Navigation;

public class NavAgentTests
{
    const float Dt = 1f / 50f;

    /// <summary>A scene with a ground box and a wall from real colliders, a navigation surface and one agent.</summary>
    static (Engine Engine, NavAgent Agent) Level(Vector3 start)
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        // Centre -0.5 and height 1 put the top at y = 0.
        AddBox(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // This spans x from 0.3 to 0.4 and z from -10 to 10. The gaps at both ends leave a way
        // round.
        AddBox(scene, "Wall", new Vector3(0.35f, 1.5f, 0f), new Vector3(0.1f, 3f, 20f));
        scene.CreateObject("Navigation").AddComponent<NavSurface>();
        var zombie = scene.CreateObject("Zombie", start);
        var agent = zombie.AddComponent<NavAgent>();
        engine.Step(1, Dt);
        return (engine, agent);
    }

    static void AddBox(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var box = scene.CreateObject(name, centre).AddComponent<BoxCollider>();
        box.Size = size;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_the_wall_and_stops_within_the_stopping_distance(float stoppingDistance)
    {
        // The start is 0.7 above the floor, so the height check in the loop also shows that the
        // agent is set down on it.
        var (engine, agent) = Level(new Vector3(-5f, 0.7f, 0f));
        var destination = new Vector3(5f, 0f, 2f);
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 4f;

        Assert.True(agent.SetDestination(destination));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The limit is 1000 frames, or 20 s. The way round the wall's end is about 21 m, some 5 s
        // at speed 4, so an agent that gets stuck fails below instead of looping on.
        for (int i = 0; i < 50 * 20 && agent.HasPath; i++)
        {
            engine.Step(1, Dt);
            var p = agent.Transform.Position;
            Assert.False(p.X is > 0.3f and < 0.4f && p.Z is > -10f and < 10f, $"The agent went through the wall at {p}.");
            Assert.Equal(0f, p.Y, 3);
        }
        engine.Step(10, Dt);

        float left = Vector2.Distance(new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z), new Vector2(destination.X, destination.Z));
        Assert.False(agent.HasPath);
        // For a stopping distance of 1.5 this allows 1.2 to 1.56. For 0 the lower bound is
        // negative, so just the 0.06 counts.
        Assert.InRange(left, stoppingDistance - 0.3f, stoppingDistance + 0.06f);
        Assert.Equal(left, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_released()
    {
        // At z = -12 the line passes the wall's end at -10, so the walk is straight along +X.
        var (engine, agent) = Level(new Vector3(-5f, 0f, -12f));
        agent.SetDestination(new Vector3(5f, 0f, -12f));
        engine.Step(10, Dt);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        engine.Step(10, Dt);
        // Equality is exact: a stopped agent must not drift even slightly.
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        engine.Step(50, Dt);
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);
        // Walking along +X means a heading of 90 degrees, and the range leaves 10 either way for
        // turning.
        Assert.InRange(agent.Transform.EulerAngles.Y, 80f, 100f);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_floor()
    {
        var (_, agent) = Level(new Vector3(-5f, 0f, 0f));
        Assert.True(agent.Warp(new Vector3(8f, 1f, 3f)));
        // The target was 1 above the ground, so the agent must land at y = 0 below it.
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 3f), agent.Transform.Position) < 0.01f);
        // The ground ends at x = 20, so there is no floor near this point and Warp reports
        // failure.
        Assert.False(agent.Warp(new Vector3(100f, 0f, 0f)));
    }
}
