/*
 * Checks how mouse, stick and weapon climb become the angles of the view, and how the camera rig
 * follows them. Each test puts values on the input axes or straight into the look component, steps
 * a ViewRig, and compares two stages: the wanted angles (rotationX, inputY) and the turn the rig
 * really has (ViewYaw, ViewPitch). The smoothing lies between the two, so tests about limits set
 * smoothSpeed to 1 to make both agree at once.
 */
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.View;

public class SmoothMouseLookTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 1f)]
    [InlineData(1f / 30f, 1f, 1f)]
    [InlineData(1f / 144f, 1f, 1f)]
    [InlineData(1f / 60f, 0.35f, 0.35f)]
    public void A_frame_of_mouse_turns_by_sensitivity_and_time_scale_not_frame_time(float frameTime, float timeScale, float expectDegrees)
    {
        var rig = new ViewRig(frameTime);
        rig.Engine.Time.TimeScale = timeScale;
        // An axis value of 0.25 times the sensitivity of 4 is one degree a frame, and at a time
        // scale of 0.35 it is 0.35 degrees.
        rig.Axis(ControlNames.MouseX, 0.25f);
        rig.Step();
        // Only the second frame is measured; taking the angle before it leaves out what the first
        // frame added.
        float before = rig.Look.rotationX;
        rig.Step();

        Assert.Equal(4f, rig.Look.sensitivityAmt);
        Assert.Equal(expectDegrees, rig.Look.rotationX - before, 4);
        Assert.Equal(expectDegrees, rig.Look.horizontalDelta, 4);
    }

    [Theory]
    // mouse Y per frame, view climb, inverted, the view angle it stops at
    [InlineData(5f, 0f, false, 85f)]
    [InlineData(-5f, 0f, false, -85f)]
    [InlineData(5f, 10f, false, 85f)]   // the climb does not lift the view past the limit
    [InlineData(-5f, 10f, false, -85f)]
    [InlineData(5f, -10f, false, 85f)]
    [InlineData(5f, 0f, true, -85f)]    // inverted: pushing up looks down
    public void The_view_stops_at_the_vertical_limit_climb_included(float mouseY, float climb, bool inverted, float expectView)
    {
        var rig = new ViewRig();
        rig.Look.smoothSpeed = 1f;
        rig.Look.invertVerticalLook = inverted;
        // The climb is set before any mouse movement, so it counts towards the limit from the
        // first measured frame.
        rig.Look.recoilY = climb;
        rig.Axis(ControlNames.MouseY, mouseY);
        float highest = float.MinValue, lowest = float.MaxValue;
        // A mouse value of 5 turns 20 degrees a frame, so the limit of 85 is met within about five
        // frames and pushed against for the rest. Every frame is recorded, so an overshoot that is
        // corrected later is caught as well.
        rig.StepFor(1f, () =>
        {
            highest = MathF.Max(highest, rig.Look.inputY);
            lowest = MathF.Min(lowest, rig.Look.inputY);
        });

        Assert.Equal(expectView, rig.Look.inputY, 3);
        Assert.InRange(highest, -85f, 85f);
        Assert.InRange(lowest, -85f, 85f);
        // Reads the rig's own rotation, to show that the limit reaches the view and not only the
        // stored angle.
        Assert.Equal(expectView, rig.ViewPitch, 1);
    }

    [Fact]
    public void A_climb_added_at_the_top_of_the_view_keeps_the_view_at_the_limit()
    {
        var rig = new ViewRig();
        rig.Look.smoothSpeed = 1f;
        rig.Axis(ControlNames.MouseY, 5f);
        // Thirty frames at 20 degrees each press the view firmly against the upper limit before
        // the climb comes.
        rig.StepSeconds(0.5f);
        rig.Look.recoilY += 8f;
        rig.Step();

        Assert.Equal(85f, rig.Look.inputY, 3);
        Assert.Equal(85f, rig.ViewPitch, 1);
    }

    [Fact]
    public void While_time_stands_still_the_view_holds()
    {
        var rig = new ViewRig();

        rig.Engine.Time.TimeScale = 0f;
        rig.Axis(ControlNames.MouseX, 3f);
        // The rig's first frame ran at normal time but with no mouse input, so rotationX is still
        // zero here and must stay so.
        rig.Step(5);

        Assert.Equal(0f, rig.Look.rotationX);
    }

    [Fact]
    public void Dead_zone_aiming_leaves_the_view_to_the_weapon()
    {
        var rig = new ViewRig();
        rig.Look.dzAiming = true;
        rig.Axis(ControlNames.MouseX, 3f);
        rig.Axis(ControlNames.MouseY, 3f);
        // An axis of 3 at sensitivity 4 would turn 12 degrees a frame, so ten frames would show
        // clearly if the input got through.
        rig.Step(10);

        Assert.Equal(0f, rig.Look.rotationX);
        Assert.Equal(0f, rig.Look.rotationY);
    }

    [Theory]
    // smoothing factor, length of the frame after the turn, the part of a 10-degree turn the view makes in it
    [InlineData(0.35f, 1f / 60f, 3.5f, 3.5f)]
    [InlineData(1f, 1f / 60f, 10f, 10f)]         // no smoothing
    [InlineData(3f, 1f / 60f, 10f, 10f)]         // a factor above 1 is no smoothing, never an overshoot
    [InlineData(0.35f, 1f / 3f, 3.5f, 10f)]      // a long frame gets further, never past the target
    [InlineData(0f, 1f / 60f, 0f, 0f)]
    public void The_view_follows_its_angles_smoothly_and_never_overshoots(float smoothSpeed, float frameTime, float least, float most)
    {
        var rig = new ViewRig();
        rig.StepSeconds(0.2f);
        rig.Look.smoothSpeed = smoothSpeed;
        // Setting the angle directly opens a gap of 10 degrees between the wanted view and the
        // rig, with no input involved.
        rig.Look.rotationX = 10f;
        // Goes round the rig's fixed frame time, so this one frame alone can be long. At 1/60 s a
        // factor of 0.35 covers 3.5 of the 10 degrees; at 1/3 s it may cover up to all 10.
        rig.Engine.Frame(frameTime);

        Assert.InRange(rig.ViewYaw, least - 0.01f, most + 0.01f);
        Assert.True(float.IsFinite(rig.ViewYaw));
    }

    [Fact]
    public void Just_after_the_player_was_moved_the_view_snaps_to_its_angles()
    {
        var rig = new ViewRig();
        rig.StepSeconds(0.5f);
        // The move is stamped with the present time, so the next frame counts as just after it and
        // skips the smoothing, which would otherwise cover only part of the 40 degrees.
        rig.Look.playerMovedTime = rig.Engine.Time.Time;
        rig.Look.rotationX = 40f;
        rig.Step();

        Assert.Equal(40f, rig.ViewYaw, 2);
    }

    [Fact]
    public void The_same_stick_push_turns_the_view_the_same_at_any_frame_rate()
    {
        var turns = new[] { 1f / 30f, 1f / 60f, 1f / 144f }.Select(frameTime =>
        {
            var rig = new ViewRig(frameTime);
            rig.StepSeconds(0.2f);
            rig.Axis(ControlNames.JoystickLookX, 0.8f);
            rig.StepSeconds(1f);
            // Taken while the stick is still pushed, so it includes the lag of the smoothing; the
            // second after the release lets the view catch up.
            float whileTurning = rig.ViewYaw;
            rig.Axis(ControlNames.JoystickLookX, 0f);
            rig.StepSeconds(1f);
            return (Angle: rig.Look.rotationX, WhileTurning: whileTurning, Settled: rig.ViewYaw);
        }).ToArray();

        foreach (var turn in turns)
        {
            // Each rate is compared with the 60-per-second run, to one decimal of a degree.
            Assert.Equal(turns[1].Angle, turn.Angle, 1);
            Assert.Equal(turns[1].Settled, turn.Settled, 1);
            // Mid-turn the smoothing lags by a little more at a low frame rate: within a degree of a turn of over a hundred.
            Assert.Equal(turns[1].WhileTurning, turn.WhileTurning, 1f);
        }
    }
}
