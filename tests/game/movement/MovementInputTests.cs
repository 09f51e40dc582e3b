/*
 * Checks how movement input becomes motion: speed by direction, crawling, turning with the camera,
 * the effect of hit points and independence from the frame rate. Each test settles a fresh
 * WalkerScene, applies input for a set time and reads the body's velocity or position.
 */
using System.Numerics;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Movement;

public class MovementInputTests
{
    /// <summary>
    /// Measures horizontal speed after 1.5 seconds of walking, leaving out Y so that small vertical
    /// motion does not count.
    /// </summary>
    static float SpeedWalking(WalkerScene s, int x, int y)
    {
        s.Settle();
        s.Walk(x, y);
        s.Seconds(1.5f);
        var v = s.Body.Velocity;
        return new Vector2(v.X, v.Z).Length();
    }

    [Fact]
    public void Walking_diagonally_is_as_fast_as_walking_straight_ahead()
    {
        float straight = SpeedWalking(new WalkerScene(), 0, 1);
        float diagonal = SpeedWalking(new WalkerScene(), 1, 1);
        // Ground friction takes a little off within each physics step.
        Assert.Equal(4f, straight, 0.2f);
        // Two full-strength axes simply added would give about 5.7 instead of 4.
        Assert.Equal(straight, diagonal, 0.05f);
    }

    [Theory]
    [InlineData(0, 1, 4f)]
    [InlineData(0, -1, 4f * 0.6f)]
    [InlineData(1, 0, 4f * 0.8f)]
    public void Backing_and_strafing_are_slower_than_walking_forward(int x, int y, float expected)
    {
        var s = new WalkerScene();
        s.Settle();
        s.Walk(x, y);
        s.Seconds(2f);
        var v = s.Body.Velocity;
        Assert.Equal(expected, new Vector2(v.X, v.Z).Length(), 0.2f);
    }

    /// <summary>
    /// The rows place the pitch limit for crawling between 20 and 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(30f, false)]
    public void Prone_with_the_view_turned_far_up_the_player_cannot_crawl(float pitch, bool crawls)
    {
        var s = new WalkerScene();
        s.Settle();
        s.Tap(ControlNames.Prone);
        s.Seconds(1f);
        s.Look.inputY = pitch;
        float start = s.Position.Z;
        s.Walk(0, 1);
        s.Seconds(1f);
        Assert.Equal(crawls, s.Position.Z > start + 0.3f);
    }

    [Fact]
    public void The_body_turns_with_the_yaw_of_the_camera_only()
    {
        var s = new WalkerScene();
        // A yaw of 90 turns forward from +Z to +X. The pitch of -30 is there to show that it does
        // not tilt the body.
        s.CameraRig.Transform.EulerAngles = new Vector3(-30f, 90f, 0f);
        s.Settle();
        s.Walk(0, 1);
        s.Seconds(1f);
        Assert.Equal(90f, s.PlayerObject.Transform.EulerAngles.Y, 1);
        Assert.Equal(0f, s.PlayerObject.Transform.EulerAngles.X, 1);
        Assert.True(s.Position.X > 2f && MathF.Abs(s.Position.Z) < 0.1f, $"walked to {s.Position}");
    }

    /// <summary>
    /// One hit point still counts as alive, but a fraction below it, though above zero, does not.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_player_with_one_hit_point_still_walks_and_a_dead_one_does_not(float hitPoints, bool walks)
    {
        var s = new WalkerScene();
        s.Settle();
        s.Player.hitPoints = hitPoints;
        s.Walk(0, 1);
        s.Seconds(1f);
        Assert.Equal(walks, s.Position.Z > 2f);
        Assert.Equal(walks, s.Walker.midPos > 0f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void Walking_and_jumping_feel_the_same_at_any_frame_rate(float framesPerSecond)
    {
        static (float walked, float apex) Run(WalkerScene s)
        {
            s.Settle();
            s.Walk(0, 1);
            s.Seconds(2f);
            float walked = s.Position.Z;
            // Stops before jumping, so the apex is measured from a standing start at either frame
            // rate.
            s.Walk(0, 0);
            s.Seconds(0.5f);
            float ground = s.Feet, apex = ground;
            s.Tap(ControlNames.Jump);
            // Counts time rather than steps, so a slow and a fast frame rate both watch the same
            // 1.5 seconds.
            for (float t = 0f; t < 1.5f; t += s.FrameTime)
            {
                s.Step();
                apex = MathF.Max(apex, s.Feet);
            }
            return (walked, apex - ground);
        }

        var reference = Run(new WalkerScene());
        var other = Run(new WalkerScene(framesPerSecond: framesPerSecond));
        Assert.Equal(reference.walked, other.walked, 0.25f);
        Assert.Equal(reference.apex, other.apex, 0.05f);
    }
}
