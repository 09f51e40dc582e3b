/*
 * Runs a kinematic lift with a crate on it through simulated time and checks position and speed at
 * chosen moments. Each test gets a new engine from LiftWithCrate and advances it with Step in
 * frames of 1/60 s, so the times in a test add up. The path is 4 units at 2 units per second,
 * which makes a trip last 2 s between waits.
 */
using System.Numerics;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Level;

public class MovingPlatformTests
{
    const float Dt = 1f / 60f;

    static (Engine Engine, MovingPlatform Lift, RigidBody Crate) LiftWithCrate(float waitTime)
    {
        var engine = new Engine(seed: 1, log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene();
        // The heights make the parts touch without overlapping: the floor's top is at 0, the lift
        // fills 0 to 0.2, and the crate, 0.8 high and centred at 0.6, starts at 0.2.
        var floor = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);

        var platform = scene.CreateObject("Lift", new Vector3(0f, 0.1f, 0f));
        platform.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);
        platform.AddComponent<RigidBody>().IsKinematic = true;
        var lift = platform.AddComponent<MovingPlatform>();
        lift.pointA = new Vector3(0f, 0.1f, 0f);
        lift.pointB = new Vector3(0f, 4.1f, 0f);
        lift.speed = 2f;
        lift.waitTime = waitTime;

        var crate = scene.CreateObject("Crate", new Vector3(0f, 0.6f, 0f));
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
        var body = crate.AddComponent<RigidBody>();
        body.Mass = 5f;
        return (engine, lift, body);
    }

    static void Step(Engine engine, float seconds) => new FrameSteps(engine, Dt).Seconds(seconds);

    [Fact]
    public void It_rests_at_the_first_point_then_carries_a_crate_up_to_the_second()
    {
        var (engine, lift, crate) = LiftWithCrate(waitTime: 1f);
        Step(engine, 0.5f);
        Assert.True(lift.Waiting);
        Assert.InRange(lift.Transform.Position.Y, 0.05f, 0.15f);

        Step(engine, 1.5f);
        Assert.False(lift.Waiting);
        Assert.InRange(lift.Velocity.Y, 1.9f, 2.1f);

        Step(engine, 2f);
        Assert.InRange(lift.Transform.Position.Y, 4.05f, 4.15f);
        Assert.True(lift.Waiting);
        // A crate still on the lift has its centre near 4.1 + 0.1 + 0.4 = 4.6.
        Assert.InRange(crate.Transform.Position.Y, 4.4f, 4.8f);
    }

    [Fact]
    public void After_the_pause_at_the_far_end_it_comes_back()
    {
        var (engine, lift, _) = LiftWithCrate(waitTime: 0.5f);
        // The terms are the first wait, the climb, the second wait and one second of descent,
        // which brings the lift to about 4.1 - 2 = 2.1.
        Step(engine, 0.5f + 2f + 0.5f + 1f);
        Assert.InRange(lift.Velocity.Y, -2.1f, -1.9f);
        Assert.InRange(lift.Transform.Position.Y, 1.9f, 2.4f);
        Step(engine, 1.2f);
        Assert.InRange(lift.Transform.Position.Y, 0.05f, 0.15f);
    }
}
