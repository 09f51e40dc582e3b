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
            look.rotationX += degreesPerSecond * f.FrameTime;
            f.Step();
        }
        float trailing = f.Aim.side;
        f.Seconds(0.3f);

        Assert.Equal(-degreesPerSecond * sway.swingSpeed, trailing, 3);
        Assert.True(MathF.Abs(trailing) > 1e-4f, "the turn made the weapon trail");
        Assert.Equal(0f, f.Aim.side, 4);
    }

    [Fact]
    public void A_fast_turn_trails_no_further_than_the_stance_allows()
    {
        var f = new WeaponScene(Pistol);
        var look = f.Weapon.MouseLookComponent!;
        var sway = f.Player.weaponObj!.GetComponent<GunSway>()!;

        look.rotationX += 20f;
        f.Step(2);

        Assert.Equal(sway.swingAmt, MathF.Abs(f.Aim.side), 5);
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
        pivot.sumX = 10f;

        f.Seconds(0.25f);
        float left = KitMath.DeltaAngle(0f, pivot.myTransform.LocalEulerAngles.Y);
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
        f.Step(30);
        float turned = pivot.sumX;
        Assert.InRange(turned, 25f, 31f);
        Assert.Equal(viewBefore, look.rotationX, 3);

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
        f.Step();
        Assert.True(pivot.dzSprintState);
        Assert.False(pivot.deadzoneLooking);
        f.Engine.Input.SetButton(ControlNames.Sprint, false);
        f.Engine.Input.SetButton(ControlNames.Forward, false);

        var weapon = f.Weapon;
        float recoveredAt = 0f;
        for (int i = 0; i < 240 && !pivot.deadzoneLooking; i++)
        {
            recoveredAt = weapon.recoveryTime + weapon.recoveryTimeAmt + 0.1f;
            f.Step();
        }
        Assert.True(pivot.deadzoneLooking);
        Assert.True(f.Now > recoveredAt, $"back at {f.Now}, the weapon recovered at {recoveredAt}");
        Assert.False(pivot.dzSprintState);
    }
}
