/*
 * Checks how sprinting starts, ends and is cancelled, and how stamina drains and returns. Walking
 * gives a player already moving forward, and Press then holds the sprint key for a chosen time.
 * The walker's sprintActive and canRun flags are mostly checked together, as a sprint needs both
 * the request and the permission to run. The stamina tests build their own scenes and measure
 * times on the scene's clock.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.Tests.Movement;

public class SprintTests
{
    static WalkerScene Walking(sprintType mode = sprintType.both, Action<FPSRigidBodyWalker>? configure = null)
    {
        var s = new WalkerScene(configure: w =>
        {
            w.sprintMode = mode;
            // Runs after the mode is set, so a test's own settings win.
            configure?.Invoke(w);
        });
        s.Settle();
        s.Walk(0, 1);
        s.Seconds(0.3f);
        return s;
    }

    /// <summary>
    /// The length of the press matters: in the mode called both, a short one toggles the sprint and
    /// a long one lasts only while held.
    /// </summary>
    static void Press(WalkerScene s, float seconds)
    {
        s.Hold(ControlNames.Sprint);
        s.Seconds(seconds);
        s.Hold(ControlNames.Sprint, false);
    }

    [Theory]
    [InlineData(sprintType.hold, 0.1f, false)]
    [InlineData(sprintType.hold, 1f, false)]
    [InlineData(sprintType.toggle, 0.1f, true)]
    [InlineData(sprintType.toggle, 1f, true)]
    [InlineData(sprintType.both, 0.1f, true)]
    [InlineData(sprintType.both, 1f, false)]
    public void The_sprint_mode_decides_whether_letting_go_ends_the_sprint(sprintType mode, float held, bool sprintsAfterRelease)
    {
        var s = Walking(mode);
        s.Hold(ControlNames.Sprint);
        s.Seconds(held);
        Assert.True(s.Walker.sprintActive);
        Assert.True(s.Walker.canRun);

        s.Hold(ControlNames.Sprint, false);
        // Waits a little after the release, so that a sprint about to end has time to do so.
        s.Seconds(0.3f);
        Assert.Equal(sprintsAfterRelease, s.Walker.sprintActive);
        Assert.Equal(sprintsAfterRelease, s.Walker.canRun);
    }

    [Theory]
    [InlineData(sprintType.toggle)]
    [InlineData(sprintType.both)]
    public void A_second_tap_ends_a_toggled_sprint(sprintType mode)
    {
        var s = Walking(mode);
        Press(s, 0.1f);
        s.Seconds(0.3f);
        Press(s, 0.1f);
        s.Seconds(0.3f);
        Assert.False(s.Walker.sprintActive);
    }

    [Fact]
    public void Speed_eases_up_to_the_sprint_speed_and_settles_on_it()
    {
        var s = Walking();
        Press(s, 0.1f);
        // Starts measuring just above the walking speed of 4. At about 12 per second the next 0.2
        // seconds end near 6.6, still short of 9, so the slope is taken within the easing.
        Assert.True(s.StepUntil(() => s.Walker.speed > 4.2f, 0.2f));
        float from = s.Walker.speed;
        s.Seconds(0.2f);
        Assert.Equal(12f, (s.Walker.speed - from) / 0.2f, 2f);
        s.Seconds(1f);
        float settled = s.Walker.speed;
        for (int i = 0; i < 20; i++)
        {
            s.Step();
            // Compares exactly, so any swinging around the target speed would fail.
            Assert.Equal(settled, s.Walker.speed);
        }
        Assert.Equal(9f, settled, 0.1f);
    }

    public enum Interruption { Fire, Aim, Strafe, Back, Stop, Crouch, JumpThatCancels, JumpThatDoesNot }

    [Theory]
    [InlineData(Interruption.Fire, false)]
    [InlineData(Interruption.Aim, false)]
    [InlineData(Interruption.Strafe, false)]
    [InlineData(Interruption.Back, false)]
    [InlineData(Interruption.Stop, false)]
    [InlineData(Interruption.Crouch, false)]
    [InlineData(Interruption.JumpThatCancels, false)]
    [InlineData(Interruption.JumpThatDoesNot, true)]
    public void Firing_aiming_turning_off_forward_or_crouching_cancels_the_sprint_until_sprint_is_pressed_again(Interruption what, bool keepsSprinting)
    {
        // Only the JumpThatCancels row turns the setting on; both jump rows then press the same
        // key in the switch below.
        var s = Walking(configure: w => w.jumpCancelsSprint = what == Interruption.JumpThatCancels);
        s.Arm();
        Press(s, 0.1f);
        s.Seconds(0.3f);
        Assert.True(s.Walker.canRun);

        switch (what)
        {
            case Interruption.Fire: s.Hold(ControlNames.Fire); break;
            case Interruption.Aim: s.Hold(ControlNames.Zoom); break;
            case Interruption.Strafe: s.Walk(1, 0); break;
            case Interruption.Back: s.Walk(0, -1); break;
            case Interruption.Stop: s.Walk(0, 0); break;
            case Interruption.Crouch: s.Tap(ControlNames.Crouch); break;
            default: s.Tap(ControlNames.Jump); break;
        }
        s.Seconds(0.2f);
        if (what == Interruption.Aim) Assert.True(s.Walker.cancelSprint);
        s.Hold(ControlNames.Fire, false);
        s.Hold(ControlNames.Zoom, false);
        // A second tap stands the player up again, as staying crouched could itself prevent the
        // sprint.
        if (what == Interruption.Crouch) s.Tap(ControlNames.Crouch);
        s.Walk(0, 1);
        // Walking forward again for a second must not bring a cancelled sprint back by itself.
        s.Seconds(1f);
        Assert.Equal(keepsSprinting, s.Walker.sprintActive);
        Assert.Equal(keepsSprinting, s.Walker.canRun);
        Assert.False(s.Walker.cancelSprint);

        Press(s, 0.1f);
        s.Seconds(0.3f);
        // The new tap starts a cancelled sprint again. Where the sprint survived, the same tap
        // toggles it off, hence the negation.
        Assert.Equal(!keepsSprinting, s.Walker.canRun);
    }
}

public class StaminaTests
{
    [Fact]
    public void Five_seconds_of_running_empty_the_stamina_and_a_rest_of_three_refills_it_all_at_once()
    {
        // From the back of the floor: five seconds of running cover some 45 units.
        var s = new WalkerScene(feet: new Vector3(0f, 0f, -35f), sounds: true);
        s.Settle();
        s.Walk(0, 1);
        s.Tap(ControlNames.Sprint);
        // The clock starts when running is allowed, not at the key press, so the delay does not
        // count toward the five seconds.
        Assert.True(s.StepUntil(() => s.Walker.canRun, 0.2f));
        float start = s.Now;
        Assert.True(s.StepUntil(() => !s.Walker.canRun, 6f));
        Assert.Equal(5f, s.Now - start, 0.1f);
        Assert.True(s.Walker.staminaDepleted);
        Assert.False(s.Walker.sprintActive);
        Assert.Equal(1, s.Played("catch breath"));

        s.Walk(0, 0);
        float stopped = s.Walker.sprintStopTime;
        // Stamina must still be empty 2.9 seconds after the stop; 0.2 seconds later, past the
        // three-second mark, it must be full.
        s.StepUntil(() => s.Now > stopped + 2.9f, 4f);
        Assert.True(s.Walker.staminaForSprintAmt <= 0f);
        s.Seconds(0.2f);
        Assert.Equal(5f, s.Walker.staminaForSprintAmt);
        Assert.False(s.Walker.staminaDepleted);
        // The count is still 1, so neither resting nor the refill plays the sound again.
        Assert.Equal(1, s.Played("catch breath"));
    }

    [Fact]
    public void Stamina_left_over_grows_back_a_second_per_second()
    {
        var s = new WalkerScene();
        s.Settle();
        s.Walk(0, 1);
        s.Tap(ControlNames.Sprint);
        s.Seconds(2f);
        s.Walk(0, 0);
        s.Seconds(0.5f);
        float left = s.Walker.staminaForSprintAmt;
        // Two seconds of sprinting leave about 3 of 5, and half a second of rest brings that to
        // about 3.5. The wide range allows for delays at the start and stop.
        Assert.InRange(left, 2.9f, 4f);
        s.Seconds(1f);
        Assert.Equal(left + 1f, s.Walker.staminaForSprintAmt, 0.05f);
        s.Seconds(3f);
        // Three more seconds would exceed 5, so this also checks that the refill stops at the full
        // amount.
        Assert.Equal(5f, s.Walker.staminaForSprintAmt);
    }
}
