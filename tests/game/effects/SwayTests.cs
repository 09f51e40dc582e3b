/*
 * Checks how the held weapon moves against the view. GunSway makes it trail a turn, read from
 * f.Aim.side; WeaponPivot turns it by itself in dead-zone aiming and sway-leading mode, read from
 * pivot.sumX. Tests turn the view through look.rotationX or feed the MouseX axis, then run frames.
 * The others follow the pivot's mode flags: dzSprintState and dzProneState stand for dead-zone
 * aiming that is suspended and comes back later.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Tests.Weapons;
using ZombieHunt.Game.View;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class SwayTests
{
    const int Pistol = 0;

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_weapon_trails_a_steady_turn_by_the_same_offset_at_any_frame_rate_and_settles_once_it_stops(float fps)
    {
        var f = new WeaponScene(Pistol, fps: fps);
        var look = f.Weapon.MouseLookComponent!;
        var sway = f.Player.weaponObj!.GetComponent<GunSway>()!;
        const float degreesPerSecond = 60f;

        for (float t = 0f; t < 0.5f; t += f.FrameTime)
        {
            // Scaled by the frame time, the turn stays at 60° per second: 2° a frame at 30 fps, 1°
            // at 60.
            look.rotationX += degreesPerSecond * f.FrameTime;
            f.Step();
        }
        // Read while the turn is still going on, as the offset dies away in the 0.3 s that follow.
        float trailing = f.Aim.side;
        f.Seconds(0.3f);

        // The expected offset depends on the turn per second, not per frame, which is what makes
        // it equal at each frame rate. The minus sign means that the weapon lags behind the turn.
        Assert.Equal(-degreesPerSecond * sway.swingSpeed, trailing, 3);
        // Keeps the test from passing on zero, as it would if swingSpeed were 0.
        Assert.True(MathF.Abs(trailing) > 1e-4f, "the turn made the weapon trail");
        Assert.Equal(0f, f.Aim.side, 4);
    }

    [Theory]
    [InlineData(false, 0.035f)]
    [InlineData(true, 0.02f)]
    public void A_fast_turn_trails_no_further_than_the_stance_allows(bool sprinting, float bound)
    {
        var f = new WeaponScene(Pistol);
        var look = f.Weapon.MouseLookComponent!;
        if (sprinting) Sprint(f);

        // A jump of 60° at once drives the offset into its limit, so the limit itself can be
        // measured.
        look.rotationX += 60f;
        f.Step(2);

        Assert.Equal(sprinting, f.Walker.canRun);
        // The bound is scaled by the weapon's own sway amount, and only the size counts, not the
        // side.
        Assert.Equal(bound * f.Weapon.swayAmountUnzoomed, MathF.Abs(f.Aim.side), 5);
    }

    [Fact]
    public void Just_after_the_player_was_moved_at_once_the_weapon_does_not_trail_the_jump_of_the_view()
    {
        var f = new WeaponScene(Pistol);
        var look = f.Weapon.MouseLookComponent!;
        look.playerMovedTime = f.Now;

        look.rotationX += 20f;
        f.Step(2);
        Assert.Equal(0f, f.Aim.side, 5);

        // A quarter of a second later the same 20° jump makes the weapon trail again, so the quiet
        // spell is short.
        f.Seconds(0.25f);
        look.rotationX += 20f;
        f.Step(2);
        Assert.NotEqual(0f, f.Aim.side, 4);
    }

    /// <summary>
    /// Holds both buttons until the walker can run, for at most 120 frames, and leaves them held.
    /// It does not fail by itself, so the caller has to check canRun.
    /// </summary>
    static void Sprint(WeaponScene f)
    {
        f.Engine.Input.SetButton(ControlNames.Forward, true);
        f.Engine.Input.SetButton(ControlNames.Sprint, true);
        for (int i = 0; i < 120 && !f.Walker.canRun; i++) f.Step();
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void An_off_centre_pivot_glides_back_to_the_view_in_the_same_time_at_any_frame_rate(float fps)
    {
        var f = new WeaponScene(Pistol, fps: fps);
        var pivot = f.Player.WeaponPivotComponent!;
        pivot.myTransform!.RotateAround(pivot.pivot!.Position, pivot.myTransform.Up, 10f);
        // sumX keeps count of the turn, so it must match the 10° just given to the transform.
        pivot.sumX = 10f;

        f.Seconds(0.25f);
        float left = KitMath.DeltaAngle(0f, pivot.myTransform.LocalEulerAngles.Y);
        // After 1.25 s in all, 10° × 0.8^75 is under a millionth of a degree.
        f.Seconds(1f);

        // A fifth of the way per 1/60 s: 10° × 0.8^15 ≈ 0.35° after a quarter of a second.
        Assert.InRange(left, 0.2f, 0.55f);
        Assert.Equal(0f, KitMath.DeltaAngle(0f, pivot.myTransform.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void In_dead_zone_aiming_the_look_turns_the_weapon_and_the_view_only_at_the_edge_of_its_box()
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        var look = f.Weapon.MouseLookComponent!;
        pivot.deadzoneLooking = true;
        f.Step();
        float viewBefore = look.rotationX;

        f.Engine.Input.SetAxis(ControlNames.MouseX, 1f);
        // Thirty frames turn the weapon by 25° to 31° and leave the view where it was, so the
        // box's edge is not reached yet.
        f.Step(30);
        float turned = pivot.sumX;
        Assert.InRange(turned, 25f, 31f);
        Assert.Equal(viewBefore, look.rotationX, 3);

        // The further frames take the weapon to horizontalDZ, where it stops, and the rest of the
        // turn goes to the view.
        f.Step(40);
        f.Engine.Input.SetAxis(ControlNames.MouseX, 0f);
        Assert.Equal(f.Weapon.horizontalDZ, pivot.sumX, 3);
        Assert.True(look.rotationX > viewBefore + 1f, "past the edge the view turns too");
    }
    [Fact]
    public void Sprinting_suspends_dead_zone_aiming_and_it_comes_back_once_the_weapon_has_recovered()
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        pivot.deadzoneLooking = true;
        f.Step();

        f.Engine.Input.SetButton(ControlNames.Forward, true);
        f.Engine.Input.SetButton(ControlNames.Sprint, true);
        for (int i = 0; i < 120 && !f.Walker.sprintActive; i++) f.Step();
        // One more frame lets the pivot react to the sprint that has just begun.
        f.Step();
        Assert.True(pivot.dzSprintState);
        Assert.False(pivot.deadzoneLooking);
        f.Engine.Input.SetButton(ControlNames.Sprint, false);
        f.Engine.Input.SetButton(ControlNames.Forward, false);

        // The weapon comes up as the sprint ends: dead-zone aiming waits for its recovery and a tenth of a second more.
        var weapon = f.Weapon;
        weapon.recoveryTimeAmt = 0.3f;
        weapon.recoveryTime = f.Now;
        float upAt = f.Now;
        // The sprint may outlast the buttons by some frames. Until it ends, the start of the
        // recovery is moved along, so upAt is the last moment it was restarted.
        for (int i = 0; i < 240 && f.Walker.sprintActive; i++)
        {
            weapon.recoveryTime = upAt = f.Now;
            f.Step();
        }
        // Stops at upAt + 0.35 s: the recovery of 0.3 s is over, the extra tenth is not. The next
        // wait reaches 0.45 s, past the 0.4 s needed.
        f.Seconds(upAt + weapon.recoveryTimeAmt + 0.05f - f.Now);
        Assert.False(pivot.deadzoneLooking);
        f.Seconds(0.1f);
        Assert.True(pivot.deadzoneLooking);
        Assert.False(pivot.dzSprintState);
    }

    /// <summary>
    /// Whole turns come off first, then the bounds apply: 370 becomes 10, while 200 stays 200 and
    /// is cut to 90.
    /// </summary>
    [Theory]
    [InlineData(370f, -90f, 90f, 10f)]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(200f, -90f, 90f, 90f)]
    [InlineData(-100f, -90f, 90f, -90f)]
    [InlineData(45f, 0f, 30f, 30f)]
    public void An_angle_is_taken_modulo_360_and_kept_within_its_bounds(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, WeaponPivot.ClampAngle(angle, min, max), 4);

    [Fact]
    public void Dead_zone_zooming_hides_the_crosshair_and_leaves_dead_zone_looking_and_its_second_toggle_forgets_it()
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        pivot.deadzoneLooking = true;

        pivot.ToggleDeadzoneZooming();
        Assert.True(pivot.deadzoneZooming && pivot.wasDeadzoneZooming);
        Assert.False(pivot.deadzoneLooking);
        Assert.Equal(0f, f.Player.reticleColor.A);

        pivot.ToggleDeadzoneZooming();
        Assert.False(pivot.deadzoneZooming || pivot.wasDeadzoneZooming);
        pivot.ToggleSwayLeadingMode();
        Assert.True(pivot.swayLeadingMode);
        pivot.ToggleSwayLeadingMode();
        Assert.False(pivot.swayLeadingMode);
    }

    /// <summary>
    /// A zoomFOV of 15 is still too narrow and 15.5 is wide enough. zoomIsBlock rules dead-zone
    /// aiming out even at 60.
    /// </summary>
    [Theory]
    [InlineData(15f, false, false)]
    [InlineData(15.5f, false, true)]
    [InlineData(60f, true, false)]
    public void With_dead_zone_zooming_only_a_wide_sight_keeps_dead_zone_aiming_while_aimed(float zoomFov, bool zoomIsBlock, bool keeps)
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        f.Weapon.zoomFOV = zoomFov;
        f.Weapon.zoomIsBlock = zoomIsBlock;
        pivot.ToggleDeadzoneZooming();

        f.Engine.Input.SetButton(ControlNames.Zoom, true);
        f.Step(3);

        Assert.True(f.Player.zoomed);
        Assert.Equal(keeps, pivot.deadzoneLooking);
        // The pivot, the aim and the player each hold this state, and the three have to agree.
        Assert.Equal(keeps, f.Aim.dzAiming);
        Assert.Equal(keeps, f.Player.dzAiming);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void In_sway_leading_mode_the_weapon_leads_the_look_unless_aimed(bool leading, bool zoomed)
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        var sway = f.Player.weaponObj!.GetComponent<GunSway>()!;
        if (leading) pivot.ToggleSwayLeadingMode();
        f.Engine.Input.SetButton(ControlNames.Zoom, zoomed);
        f.Step(3);

        f.Engine.Input.SetAxis(ControlNames.MouseX, 1f);
        f.Step(10);

        bool leads = leading && !zoomed;
        Assert.Equal(leads, pivot.sumX > 0.5f);
        // A weapon that leads must not trail as well, so its sway drops to 0; otherwise it keeps
        // the pivot's amount.
        Assert.Equal(leads ? 0f : pivot.swayAmt, sway.swayAmount);
        // The crosshair follows the mode alone and stays on while aiming suspends the lead.
        Assert.Equal(leading, f.Player.raycastCrosshair);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crawling_suspends_dead_zone_aiming_standing_up_gives_it_back_at_once_and_lying_still_after_the_recovery(bool standUp)
    {
        var f = new WeaponScene(Pistol);
        var pivot = f.Player.WeaponPivotComponent!;
        pivot.deadzoneLooking = true;
        f.Click(ControlNames.Prone);
        f.Seconds(1f);
        Assert.True(f.Walker.prone);

        f.Engine.Input.SetButton(ControlNames.Forward, true);
        // Prone by itself is not enough here: the test crawls forward until the pivot notes the
        // suspension.
        for (int i = 0; i < 60 && !pivot.dzProneState; i++) f.Step();
        Assert.True(pivot.dzProneState);
        f.Seconds(0.5f);
        Assert.False(pivot.deadzoneLooking);
        f.Engine.Input.SetButton(ControlNames.Forward, false);
        // The same button that laid the player down stands him up again.
        if (standUp) f.Click(ControlNames.Prone);

        var weapon = f.Weapon;
        // NaN compares false with any number, so the last check fails if the loop never ran.
        float recoveredAt = 0f, backAt = float.NaN;
        for (int i = 0; i < 240 && !pivot.deadzoneLooking; i++)
        {
            // Worked out before the frame, so it holds the recovery end that applied going into
            // the frame that gave dead-zone aiming back.
            recoveredAt = weapon.recoveryTime + weapon.recoveryTimeAmt + 0.1f;
            f.Step();
            backAt = f.Now;
        }
        Assert.True(pivot.deadzoneLooking);
        Assert.False(pivot.dzProneState);
        // Only lying still has to wait for the recovery; standing up is exempt.
        if (!standUp) Assert.True(backAt > recoveredAt, $"back at {backAt}, the weapon recovered at {recoveredAt}");
    }
}
