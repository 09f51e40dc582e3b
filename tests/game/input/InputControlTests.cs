/*
 * Checks how raw buttons and axes become the movement, look and trigger fields that the rest of
 * the game reads from the input component. Each test builds a ViewRig, sets the component's state
 * and the held controls, steps one or more frames, and then reads the fields. Press and release
 * flags last a single frame, so the tests about them record the fields after each step.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Tests.View;

namespace ZombieHunt.Game.Tests.Input;

public class InputControlTests
{
    /// <summary>
    /// The expected length is (length - dead zone) / (1 - dead zone). For (-0.375, 0.5) the length
    /// is 0.625, so 0.375 / 0.75 = 0.5, and along the direction (-0.6, 0.8) that gives (-0.3, 0.4).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0.25f, 0f, 0f)]          // inside the dead zone
    [InlineData(1f, 0f, 0.25f, 1f, 0f)]            // full push keeps full length
    [InlineData(0.625f, 0f, 0.25f, 0.5f, 0f)]      // halfway between dead zone and full gives half
    [InlineData(-0.375f, 0.5f, 0.25f, -0.3f, 0.4f)] // length 0.625 diagonal keeps its direction
    [InlineData(0f, 0f, 0f, 0f, 0f)]               // no dead zone and a stick at rest: zero, not NaN
    [InlineData(0.5f, 0f, -1f, 0.5f, 0f)]          // a negative dead zone counts as none
    public void Sticks_lose_the_dead_zone_and_stretch_the_rest(float x, float y, float deadzone, float expectX, float expectY)
    {
        var rig = new ViewRig();
        rig.Input.deadzone = deadzone;
        rig.Axis(ControlNames.JoystickMoveX, x);
        rig.Axis(ControlNames.JoystickMoveY, y);
        rig.Step();

        Assert.Equal(expectX, rig.Input.moveInput.X, 4);
        Assert.Equal(expectY, rig.Input.moveInput.Y, 4);
        // Only the move stick was pushed, so nothing may leak into the look input.
        Assert.Equal(Vector2.Zero, rig.Input.lookInput);
    }

    /// <summary>
    /// At a dead zone of exactly 1 the stretch would divide by zero, so the component must bring
    /// its own field below 1 during the step.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    [InlineData(float.NaN)]
    public void A_dead_zone_of_one_or_more_is_kept_below_one_so_a_full_push_still_moves(float deadzone)
    {
        var rig = new ViewRig();
        rig.Input.deadzone = deadzone;
        rig.Axis(ControlNames.JoystickMoveX, 1f);
        rig.Step();

        Assert.InRange(rig.Input.deadzone, 0f, 0.999f);
        Assert.True(float.IsFinite(rig.Input.moveInput.X));
        // For NaN only a finite result is required, as the dead zone it turns into is not pinned
        // down here.
        if (!float.IsNaN(deadzone)) Assert.Equal(1f, rig.Input.moveInput.X, 4);
    }

    /// <summary>
    /// Each button adds 1 or -1 and opposite buttons cancel. The stick counts 1.1 times: Left with
    /// a full push right is -1 + 1.1 = 0.1, and -0.5 gives -0.55.
    /// </summary>
    [Theory]
    [InlineData(new[] { ControlNames.Left }, 1f, 0.1f, 0f)]
    [InlineData(new[] { ControlNames.Left, ControlNames.Right }, 0f, 0f, 0f)]
    [InlineData(new[] { ControlNames.Right, ControlNames.Forward }, 0f, 1f, 1f)]
    [InlineData(new[] { ControlNames.Forward, ControlNames.Back }, 0f, 0f, 0f)]
    [InlineData(new[] { ControlNames.Back }, -0.5f, -0.55f, -1f)]
    public void Movement_is_the_direction_buttons_plus_the_stick(string[] held, float stickX, float expectX, float expectY)
    {
        var rig = new ViewRig();
        // With no dead zone the stick value reaches the sum unstretched, which keeps the expected
        // numbers simple.
        rig.Input.deadzone = 0f;
        foreach (var control in held) rig.Hold(control);
        rig.Axis(ControlNames.JoystickMoveX, stickX);
        rig.Step();

        Assert.Equal(expectX, rig.Input.moveX, 4);
        Assert.Equal(expectY, rig.Input.moveY, 4);
    }

    /// <summary>
    /// The stick value is squared with its sign kept, then multiplied by frame time times 60. At
    /// 1/30 second a stick at 0.5 gives 0.25 * 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.5f, 0.25f)]
    [InlineData(1f / 60f, -0.5f, -0.25f)]
    [InlineData(1f / 30f, 0.5f, 0.5f)]
    [InlineData(1f / 144f, 1f, 60f / 144f)]
    public void Stick_look_is_accelerated_per_sixtieth_of_a_second(float frameTime, float stick, float expectLookX)
    {
        var rig = new ViewRig(frameTime);
        rig.Input.deadzone = 0f;
        rig.Axis(ControlNames.JoystickLookX, stick);
        rig.Axis(ControlNames.MouseY, 0.75f);
        // After three frames the look value is still that of one frame, so it must not add up
        // between frames.
        rig.Step(3);

        Assert.Equal(expectLookX, rig.Input.lookX, 4);
        // Mouse movement passes through as it is, without the squaring or the frame time factor.
        Assert.Equal(0.75f, rig.Input.lookY, 4);
        Assert.Equal(expectLookX, rig.Input.AccelerateInput(stick), 4);
    }

    /// <summary>
    /// Held and before are opposites in each row, so the result tells the two cases apart: equal to
    /// held means the trigger followed the control, equal to before means it was left alone.
    /// </summary>
    [Theory]
    // automatic firing, weapon, fire control held, fireHold before, fireHold after
    [InlineData(true, "MP5", true, false, false)]     // the assist owns the trigger
    [InlineData(true, "MP5", false, true, true)]
    [InlineData(true, "Bow", true, false, true)]      // the bow always follows the fire control
    [InlineData(true, "Bow", false, true, false)]
    [InlineData(true, "Frag Grenade", true, false, false)] // the grenade button owns it
    [InlineData(true, "Frag Grenade", false, true, true)]
    [InlineData(false, "MP5", true, false, true)]
    [InlineData(false, "MP5", false, true, false)]
    [InlineData(false, "Frag Grenade", true, false, false)]
    [InlineData(false, "Frag Grenade", false, true, true)]
    public void The_trigger_follows_the_fire_control_only_when_nothing_else_owns_it(bool automatic, string weapon, bool fireHeld, bool before, bool after)
    {
        var rig = new ViewRig();
        rig.Input.AutomaticFiring = automatic;
        rig.Input.CurrentWeapon = WeaponConfigs.Find(weapon)!.Configured();
        rig.Input.fireHold = before;
        rig.Hold(ControlNames.Fire, fireHeld);
        rig.Step();

        Assert.Equal(after, rig.Input.fireHold);
    }

    [Fact]
    public void The_pad_trigger_counts_as_the_fire_control()
    {
        var rig = new ViewRig();
        // With the assist off the trigger is free to follow the fire control; half a pull on
        // either pad trigger is enough to count as held.
        rig.Input.AutomaticFiring = false;
        rig.Axis(ControlNames.XboxRTrigger, 0.5f);
        rig.Axis(ControlNames.XboxLTrigger, 0.5f);
        rig.Step();

        Assert.True(rig.Input.fireHold);
        Assert.True(rig.Input.zoomHold);
    }

    /// <summary>
    /// The hold starts out true, so a false result means the step cleared it. It survives only with
    /// automatic firing and a weapon that is neither the bow nor the grenade.
    /// </summary>
    [Theory]
    [InlineData(true, "MP5", true)]       // the assist keeps its trigger while the player restarts
    [InlineData(true, "Frag Grenade", false)]
    [InlineData(true, "Bow", false)]
    [InlineData(false, "MP5", false)]
    public void While_restarting_only_the_trigger_changes(bool automatic, string weapon, bool expectFireHold)
    {
        var rig = new ViewRig();
        rig.FPSPlayer.restarting = true;
        rig.Input.AutomaticFiring = automatic;
        rig.Input.CurrentWeapon = WeaponConfigs.Find(weapon)!.Configured();
        rig.Input.fireHold = true;
        rig.Hold(ControlNames.Jump);
        rig.Hold(ControlNames.Forward);
        rig.Step();

        Assert.Equal(expectFireHold, rig.Input.fireHold);
        Assert.False(rig.Input.jumpHold);
        // Forward is held throughout, so zero shows that the movement buttons are ignored during a
        // restart.
        Assert.Equal(0f, rig.Input.moveYButton);
    }

    [Fact]
    public void Each_push_of_a_pad_direction_is_one_press()
    {
        var rig = new ViewRig();
        var presses = new List<(bool Right, bool Left)>();
        // The direction stays pushed for three frames: the hold flag is true in each of them, but
        // the press flag only in the first.
        rig.Axis(ControlNames.XboxDpadX, 1f);
        for (int i = 0; i < 3; i++)
        {
            rig.Step();
            presses.Add((rig.Input.xboxDpadRightPress, rig.Input.xboxDpadLeftPress));
            Assert.True(rig.Input.xboxDpadRightHold);
        }
        // Jumps from right to left without passing through zero; the left press must still come in
        // that very frame.
        rig.Axis(ControlNames.XboxDpadX, -1f);
        rig.Step();
        presses.Add((rig.Input.xboxDpadRightPress, rig.Input.xboxDpadLeftPress));
        rig.Step();
        presses.Add((rig.Input.xboxDpadRightPress, rig.Input.xboxDpadLeftPress));
        rig.Axis(ControlNames.XboxDpadX, 0f);
        rig.Step();

        Assert.Equal([(true, false), (false, false), (false, false), (false, true), (false, false)], presses);
        // Back at zero, the remembered direction states must clear too, or the next push would not
        // count as new.
        Assert.False(rig.Input.xboxDpadLeftHold || rig.Input.xboxDpadRightHold || rig.Input.xbdpLstate || rig.Input.xbdpRstate);
    }

    [Fact]
    public void Use_reports_its_press_and_its_release_once_each()
    {
        var rig = new ViewRig();
        var seen = new List<(bool Hold, bool Press, bool Up)>();
        rig.Hold(ControlNames.Use);
        rig.Step();
        seen.Add((rig.Input.useHold, rig.Input.usePress, rig.Input.usePressUp));
        rig.Step();
        seen.Add((rig.Input.useHold, rig.Input.usePress, rig.Input.usePressUp));
        rig.Hold(ControlNames.Use, false);
        rig.Step();
        seen.Add((rig.Input.useHold, rig.Input.usePress, rig.Input.usePressUp));

        // In order: the frame of the press, a frame of plain holding, and the frame of the
        // release.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true)], seen);
    }
}
