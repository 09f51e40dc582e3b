/*
 * Walks the player into a fixed wall and into a crate with a rigid body, to tell an obstacle that
 * cancels forward input from one that gives way. The tests hold a direction for a set time, then
 * read position and the walker's raw and smoothed input.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Movement;

public class WallTests
{
    /// <summary>A wall whose near face is 2.8 in front of the player.</summary>
    static WalkerScene FacingWall()
    {
        var s = new WalkerScene();
        s.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f));
        s.Settle();
        return s;
    }

    [Fact]
    public void A_wall_stops_forward_input_at_once_without_the_smoothing_swinging_past_zero()
    {
        var s = FacingWall();
        s.Walk(0, 1);
        float lowest = 1f;
        for (int i = 0; i < 150; i++)
        {
            s.Step();
            // Only frames close to the wall count, which leaves out the climb from zero at the
            // start; a swing past zero would show as a negative lowest value.
            if (s.Position.Z > 1.5f) lowest = MathF.Min(lowest, s.Walker.inputYSmoothed);
        }
        Assert.Equal(0f, s.Walker.inputY);
        Assert.Equal(0f, s.Walker.inputYSmoothed);
        Assert.InRange(lowest, 0f, 1f);
        Assert.InRange(s.Position.Z, 2.1f, 2.3f);
        Assert.InRange(MathF.Abs(s.Body.Velocity.Z), 0f, 0.01f);
    }

    [Fact]
    public void Backing_away_from_a_wall_works()
    {
        var s = FacingWall();
        s.Walk(0, 1);
        s.Seconds(2f);
        float atWall = s.Position.Z;
        s.Walk(0, -1);
        s.Seconds(0.5f);
        Assert.True(s.Walker.inputY < 0f);
        Assert.True(s.Position.Z < atWall - 0.5f, $"backed only to {s.Position.Z} from {atWall}");
    }

    [Fact]
    public void A_loose_crate_ahead_is_pushed_not_treated_as_a_wall()
    {
        var s = new WalkerScene();
        var crate = s.Box("Crate", new Vector3(0f, 0.4f, 2f), new Vector3(0.8f, 0.8f, 0.8f));
        // The rigid body is what sets this box apart from the wall, which has only a collider.
        crate.AddComponent<RigidBody>().Mass = 5f;
        s.Settle();
        s.Walk(0, 1);
        s.Seconds(2f);
        Assert.True(crate.Transform.Position.Z > 3f, $"crate at {crate.Transform.Position}");
        Assert.True(s.Position.Z > 2f);
    }
}
