/*
 * Measures how far a shot kicks the weapon and lifts the view, and when a blocking weapon rolls
 * into its block. The recoil test puts the player into a stance with Take, fires a string of known
 * length and compares kickUpAmt and the growth of look.recoilY in the last step with the expected
 * factors. The kick is random within a range, so ten strings are sampled and the climb is checked
 * against limits.
 */
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Weapons;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection("Statics")]
public sealed class RecoilTests
{
    const int Mp5 = 2;

    public enum Stance { Standing, Aimed, Prone, CrouchedMoving, DeadZone }

    /// <summary>
    /// The kick grows with the stance (aimed or prone 1, standing 1.75, crouched on the move 2.75); the view climbs
    /// by 1.2 for the first shots of a string, prone by 0.5, and from the sixth on by the string's growth (here 2 and
    /// then 4); in dead-zone aiming the view does not climb at all. Each shot's climb is its random kick (1.5 to 2
    /// times the kick) times the climb.
    /// </summary>
    [Theory]
    [InlineData(Stance.Standing, 1, 1.75f, 1.2f)]
    [InlineData(Stance.Aimed, 1, 1f, 1.2f)]
    [InlineData(Stance.Prone, 1, 1f, 0.5f)]
    [InlineData(Stance.CrouchedMoving, 1, 2.75f, 1.2f)]
    [InlineData(Stance.Standing, 6, 1.75f, 2f)]
    [InlineData(Stance.Standing, 8, 1.75f, 4f)]
    [InlineData(Stance.DeadZone, 1, 1.75f, 0f)]
    public void A_shot_kicks_by_the_stance_and_the_view_climbs_by_the_place_in_the_string(Stance stance, int shotOfString, float kick, float climb)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        var look = weapon.MouseLookComponent!;
        // Fixes the climb settings so that the expected factors, such as 2 for the sixth shot and
        // 4 for the eighth, do not hang on the weapon's own values.
        weapon.useViewClimb = true;
        weapon.viewClimbUp = 1f;
        weapon.viewKickIncrease = 1.2f;
        // Ten strings of up to eight shots use 80 rounds; the magazine is refilled by hand for
        // each string.
        weapon.ammo = 999;
        Take(f, stance);

        for (int sample = 0; sample < 10; sample++)
        {
            weapon.bulletsLeft = weapon.bulletsPerClip;
            int first = weapon.shotsFired;
            float before = look.recoilY;
            f.Trigger(true);
            for (int i = 0; i < 60 && weapon.shotsFired < first + shotOfString; i++)
            {
                // Noted again before each step, so the difference after the loop covers only the
                // step in which the last shot fell.
                before = look.recoilY;
                f.Step();
            }
            f.Trigger(false);
            Assert.Equal(first + shotOfString, weapon.shotsFired);

            Assert.Equal(kick * weapon.kickUp, weapon.kickUpAmt, 4);
            // The recoil that a random kick of 1 with a climb of 1 would add, so dividing by it
            // leaves kick times climb.
            float perKick = weapon.kickUpAmt * 0.125f * weapon.viewClimbUp / 6f;
            float climbed = (look.recoilY - before) / perKick;
            // Standing, first shot: 1.5 x 1.2 = 1.8 up to 2 x 1.2 = 2.4. In the dead zone both
            // limits shrink to zero, give or take 0.001.
            Assert.InRange(climbed, 1.5f * climb - 1e-3f, 2f * climb + 1e-3f);
            f.Seconds(weapon.fireRate + 0.3f);
        }
    }

    /// <summary>
    /// Brings the player into the stance by input, or by the pivot's flag for the dead zone, and
    /// leaves held buttons down so the stance lasts through the sampling.
    /// </summary>
    static void Take(WeaponScene f, Stance stance)
    {
        switch (stance)
        {
            case Stance.Aimed: f.Engine.Input.SetButton(ControlNames.Zoom, true); break;
            case Stance.Prone: f.Click(ControlNames.Prone); break;
            case Stance.CrouchedMoving:
                f.Click(ControlNames.Crouch);
                f.Engine.Input.SetButton(ControlNames.Left, true);
                break;
            case Stance.DeadZone: f.Player.WeaponPivotComponent!.deadzoneLooking = true; break;
        }
        f.Seconds(1f);
        // All four states are checked for each stance, so one that was not reached, or a second
        // one that came with it, fails here and not in the recoil figures.
        Assert.Equal(stance == Stance.Aimed, f.Player.zoomed);
        Assert.Equal(stance == Stance.Prone, f.Walker.prone);
        Assert.Equal(stance == Stance.CrouchedMoving, f.Walker.crouched);
        Assert.Equal(stance == Stance.DeadZone, f.Weapon.MouseLookComponent!.dzAiming);
    }

    [Fact]
    public void A_blocking_weapon_rolls_to_its_block_a_fire_period_after_a_shot_and_not_before()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.zoomIsBlock = true;
        f.Engine.Input.SetButton(ControlNames.Zoom, true);
        f.Seconds(0.5f);
        Assert.Equal(weapon.blockRoll, weapon.weapRollAmt);

        // Stands in for a shot without firing one. Half a fire period later the roll must be zero;
        // one and a half periods later it must be back at blockRoll.
        weapon.shootStartTime = f.Now;
        f.Seconds(weapon.fireRate * 0.5f);
        Assert.Equal(0f, weapon.weapRollAmt);
        f.Seconds(weapon.fireRate);
        Assert.Equal(weapon.blockRoll, weapon.weapRollAmt);
    }
}
