/*
 * Checks what a weapon does from frame to frame around its shots: fire modes, bursts, the empty
 * click, the bow's draw and release, the last grenade and the ammunition read-out. Each test
 * selects a weapon by its index, sets its fields directly, and then drives it through buttons and
 * stepped time. Many checks depend on a press lasting several frames or being followed by a frame
 * of release, because the weapon keeps flags that are reset only when the button is up.
 */
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class FrameUpdateTests
{
    const int Mp5 = 2, Grenade = 6, Bow = 7;

    [Fact]
    public void With_both_modes_the_fire_mode_button_goes_semi_burst_automatic_and_back_one_step_per_press()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.fireModeSelectable = true;
        weapon.burstAndAuto = true;
        weapon.semiAuto = true;
        var modes = new List<string>();

        for (int press = 0; press < 3; press++)
        {
            f.Engine.Input.SetButton(ControlNames.FireMode, true);
            // Held for three frames to show that one press moves one step; the released frame
            // after it readies the next press.
            f.Step(3);
            f.Engine.Input.SetButton(ControlNames.FireMode, false);
            f.Step();
            // Semi is asked first, so a weapon with both flags set would be listed as semi.
            modes.Add(weapon.semiAuto ? "semi" : weapon.burstFire ? "burst" : "auto");
        }

        Assert.Equal(["burst", "auto", "semi"], modes);
    }

    [Fact]
    public void A_burst_fires_its_three_rounds_for_one_short_press_and_holding_on_starts_no_second_burst()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.burstFire = true;

        f.Click();
        // The trigger is already up, so the rest of the burst has to finish on its own within this
        // time.
        f.Seconds(0.5f);
        Assert.Equal(3, weapon.shotsFired);

        f.Trigger(true);
        f.Seconds(1f);
        f.Trigger(false);
        // Three from the click and three from the long hold; a second burst would make it nine.
        Assert.Equal(6, weapon.shotsFired);
    }

    [Fact]
    public void An_empty_weapon_clicks_once_per_press()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.bulletsLeft = 0;
        weapon.ammo = 0;

        f.Trigger(true);
        f.Step();
        // cantFireState turns false with the click and true again on release, which is what limits
        // it to one click.
        Assert.False(weapon.cantFireState);
        Assert.Equal(weapon.noammoSnd, weapon.otherfx!.Clip);
        // Clearing the clip makes a repeated click visible, as it would set the clip again.
        weapon.otherfx.Clip = null;
        f.Step(10);
        Assert.Null(weapon.otherfx.Clip);
        f.Trigger(false);
        f.Step();

        Assert.True(weapon.cantFireState);
    }

    [Fact]
    public void The_bow_draws_while_held_keeps_the_draw_until_its_pull_time_and_looses_after_its_release_time()
    {
        var f = new WeaponScene(Bow);
        var weapon = f.Weapon;

        f.Trigger(true);
        // Shorter than the pull time, so the release below comes too early and must be remembered.
        f.Seconds(0.1f);
        Assert.True(weapon.pullAnimState);
        Assert.True(weapon.fireHoldMult > 0f);
        f.Trigger(false);
        f.Step();
        Assert.True(weapon.fireOnReleaseState, "released before the pull time, the draw holds");
        // The pull time has now passed, so the draw lets go, but the arrow leaves only after the
        // release time as well; hence still no shot.
        f.Seconds(weapon.pullTime);
        Assert.False(weapon.fireOnReleaseState);
        Assert.Equal(0, weapon.shotsFired);
        // The extra 0.05 s covers the rounding of the times to whole frames.
        f.Seconds(weapon.releaseTime + 0.05f);

        Assert.Equal(1, weapon.shotsFired);
        Assert.Equal(0f, weapon.fireHoldMult);
        Assert.False(weapon.doReleaseFire);
    }

    [Fact]
    public void A_grenade_with_none_left_is_put_away()
    {
        var f = new WeaponScene(Grenade);
        f.Weapon.ammo = 0;

        f.Step();

        Assert.True(f.Walker.hideWeapon);
    }

    [Fact]
    public void The_read_out_shows_the_magazine_and_the_reserve()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.ammoGuiObj = f.Scene.CreateObject("Ammo read-out");
        var readout = weapon.ammoGuiObj.AddComponent<AmmoText>();
        weapon.AmmoText1 = readout;
        weapon.bulletsLeft = 12;
        weapon.ammo = 150;

        f.Step();

        // The two numbers differ, so a swap of magazine and reserve would fail.
        Assert.Equal((12, 150), (readout.ammoGui, readout.ammoGui2));
        Assert.True(readout.showMags);
    }
}
