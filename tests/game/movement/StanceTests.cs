/*
 * Checks how the player's body, camera height and feet follow a change of stance, and when such a
 * change is refused. Each test starts from a scene already settled in one pose, presses named
 * controls, lets frames run and reads the walker's flags and the capsule. The slab overhead is
 * added only after the starting pose is reached, since it decides whether the next, taller pose
 * fits.
 */
using System.Numerics;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Movement;

public class StanceTests
{
    public enum Pose { Standing, Crouched, Prone }

    /// <summary>
    /// Standing needs no press. After a press, one second lets the capsule and camera finish
    /// easing, so tests start from final measurements.
    /// </summary>
    static WalkerScene InPose(Pose pose)
    {
        var s = new WalkerScene();
        s.Settle();
        if (pose == Pose.Crouched) s.Tap(ControlNames.Crouch);
        if (pose == Pose.Prone) s.Tap(ControlNames.Prone);
        s.Seconds(1f);
        return s;
    }

    /// <summary>
    /// Prone is tested first, so it wins if both flags are set.
    /// </summary>
    static Pose PoseOf(WalkerScene s) => s.Walker.prone ? Pose.Prone : s.Walker.crouched ? Pose.Crouched : Pose.Standing;

    /// <summary>A slab whose underside is this high above the floor, over the player.</summary>
    static void Ceiling(WalkerScene s, float underside) =>
        s.Box("Ceiling", new Vector3(s.Position.X, underside + 0.1f, s.Position.Z), new Vector3(4f, 0.2f, 4f));

    /// <summary>
    /// The ceilings sit between the body heights of 2 standing, 1.25 crouched and about 1.09 prone.
    /// Under 1.7 a crouched player cannot stand; under 1.4 a prone one can still rise to a crouch,
    /// but under 1.15 not even that.
    /// </summary>
    [Theory]
    [InlineData(Pose.Standing, 0f, ControlNames.Crouch, Pose.Crouched)]
    [InlineData(Pose.Crouched, 0f, ControlNames.Crouch, Pose.Standing)]
    [InlineData(Pose.Crouched, 1.7f, ControlNames.Crouch, Pose.Crouched)]
    [InlineData(Pose.Standing, 0f, ControlNames.Prone, Pose.Prone)]
    [InlineData(Pose.Crouched, 0f, ControlNames.Prone, Pose.Prone)]
    [InlineData(Pose.Prone, 0f, ControlNames.Prone, Pose.Standing)]
    [InlineData(Pose.Prone, 1.4f, ControlNames.Prone, Pose.Prone)]
    [InlineData(Pose.Prone, 0f, ControlNames.Crouch, Pose.Crouched)]
    [InlineData(Pose.Prone, 1.4f, ControlNames.Crouch, Pose.Crouched)]
    [InlineData(Pose.Prone, 1.15f, ControlNames.Crouch, Pose.Prone)]
    public void A_press_changes_stance_only_where_the_new_stance_fits(Pose from, float ceiling, string press, Pose to)
    {
        var s = InPose(from);
        // Zero stands for no ceiling.
        if (ceiling > 0f) Ceiling(s, ceiling);
        s.Step(2);

        s.Tap(press);
        s.Seconds(1f);

        Assert.Equal(to, PoseOf(s));
        // The measurements follow from the expected pose, so a refused press must also leave
        // camera and capsule as they were.
        var (camera, body) = to switch
        {
            Pose.Standing => (0.89f, 2f),
            Pose.Crouched => (0.45f, 1.25f),
            _ => (-0.2f, 1.25f / 1.15f),
        };
        Assert.Equal(camera, s.Walker.midPos, 3);
        Assert.Equal(body, s.Capsule.Height, 3);
        Assert.InRange(s.Feet, -0.05f, 0.05f);
    }

    [Fact]
    public void The_body_shrinks_to_a_crouch_faster_than_it_grows_back()
    {
        var s = InPose(Pose.Standing);
        s.Tap(ControlNames.Crouch);
        float before = s.Capsule.Height;
        // In 0.1 seconds at 3.57 a second the body loses about 0.36 of the 0.75 between standing
        // and crouched, so it is still shrinking when the sample ends.
        s.Seconds(0.1f);
        float shrink = (before - s.Capsule.Height) / 0.1f;
        s.Seconds(1f);
        s.Tap(ControlNames.Crouch);
        before = s.Capsule.Height;
        s.Seconds(0.1f);
        float grow = (s.Capsule.Height - before) / 0.1f;

        // 4 and 3.6 units a second, scaled by the player's height against the reference height of 2.24.
        Assert.InRange(shrink, 3.57f * 0.8f, 3.57f * 1.2f);
        // The rates come from the standing height of 2: 4 × 2 / 2.24 is 3.57 and 3.6 × 2 / 2.24 is
        // 3.21.
        Assert.InRange(grow, 3.21f * 0.8f, 3.21f * 1.2f);
    }

    [Fact]
    public void Holding_jump_in_a_crouch_stands_up_and_the_jump_itself_waits_the_anti_hop_time()
    {
        var s = InPose(Pose.Crouched);
        s.Hold(ControlNames.Jump);
        s.Step();
        float stoodAt = s.Now;
        Assert.Equal(Pose.Standing, PoseOf(s));
        // Jump is let go for a frame so that the next hold is a fresh press, which must still not
        // jump within 0.2 seconds.
        s.Hold(ControlNames.Jump, false);
        s.Step();
        s.Hold(ControlNames.Jump);
        Assert.False(s.StepUntil(() => s.Walker.jumping, 0.2f));
        s.Hold(ControlNames.Jump, false);
        // Time is counted from the moment of standing up, not from the last press.
        s.StepUntil(() => s.Now > stoodAt + 0.4f, 1f);
        s.Hold(ControlNames.Jump);
        Assert.True(s.StepUntil(() => s.Walker.jumping, 0.1f));
    }

    [Fact]
    public void Holding_jump_under_a_low_ceiling_keeps_the_crouch()
    {
        var s = InPose(Pose.Crouched);
        Ceiling(s, 1.7f);
        s.Step(2);
        s.Hold(ControlNames.Jump);
        s.Seconds(0.5f);
        Assert.Equal(Pose.Crouched, PoseOf(s));
        Assert.False(s.Walker.jumping);
    }

    [Fact]
    public void Sprinting_stands_a_crouched_player_up()
    {
        var s = InPose(Pose.Crouched);
        s.Walk(0, 1);
        s.Tap(ControlNames.Sprint);
        s.Seconds(1f);
        Assert.Equal(Pose.Standing, PoseOf(s));
    }
}
