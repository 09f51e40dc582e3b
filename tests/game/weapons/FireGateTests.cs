/*
 * Checks the conditions that decide whether a pull of the trigger fires. Close puts a WeaponScene
 * into the state for one Gate, and the theory then pulls the trigger for a single frame and
 * compares the shot count. Two helpers prepare the longer states, a reload under way and an assist
 * that has already fired. The remaining tests cover the under-water click, one shot per press, and
 * the pitch of the first shot.
 */
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class FireGateTests
{
    public enum Gate { None, EmptyMagazine, SemiHeld, Switching, ReadyTime, Recovery, WholeMagazineReload, RoundByRoundLoaded, RoundByRoundEarly, UnderWater, UnderWaterMelee, AssistHoldsOnTarget }

    /// <summary>Index in the level's weapon order of the pistol, shotgun and MP5.</summary>
    const int Pistol = 0, Shotgun = 1, Mp5 = 2;

    [Theory]
    [InlineData(Gate.None, Mp5, true)]
    [InlineData(Gate.EmptyMagazine, Mp5, false)]
    [InlineData(Gate.SemiHeld, Pistol, false)]
    [InlineData(Gate.Switching, Mp5, false)]
    [InlineData(Gate.ReadyTime, Mp5, false)]
    [InlineData(Gate.Recovery, Mp5, false)]
    [InlineData(Gate.WholeMagazineReload, Mp5, false)]
    [InlineData(Gate.RoundByRoundLoaded, Shotgun, true)]
    [InlineData(Gate.RoundByRoundEarly, Shotgun, false)]
    [InlineData(Gate.UnderWater, Mp5, false)]
    [InlineData(Gate.AssistHoldsOnTarget, Shotgun, true)]
    public void A_pull_of_the_trigger_fires_only_when_every_gate_is_open(Gate gate, int weaponIndex, bool fires)
    {
        var f = new WeaponScene(weaponIndex);
        var weapon = f.Weapon;
        Close(f, weapon, gate);
        // Counted after the gate is set up, because the assist case has already fired shots of its
        // own by then.
        int shots = weapon.shotsFired;

        f.Trigger(true);
        // One frame only, so at most one shot can fall and the states stamped with the present
        // time are still in force.
        f.Step();
        f.Trigger(false);

        Assert.Equal(fires ? shots + 1 : shots, weapon.shotsFired);
    }

    static void Close(WeaponScene f, WeaponBehavior w, Gate gate)
    {
        switch (gate)
        {
            // The reserve is emptied as well, so no reload can fill the magazine.
            case Gate.EmptyMagazine: w.bulletsLeft = 0; w.ammo = 0; break;
            // The trigger is already down here, so the pull in the test is no new press for the
            // semi-automatic.
            case Gate.SemiHeld: w.semiState = true; f.Trigger(true); break;
            case Gate.Switching: f.Weapons.switchTime = f.Now; f.Weapons.switching = true; break;
            case Gate.ReadyTime: w.startTime = f.Now; w.readyTimeAmt = 1f; break;
            case Gate.Recovery: w.recoveryTime = f.Now; w.sprintState = true; break;
            case Gate.WholeMagazineReload: f.Aim.reloading = true; w.reloadStartTime = f.Now; break;
            // Both reload cases wait equally long since the last shell, so only the number loaded,
            // 4 against 1, decides between firing and not.
            case Gate.RoundByRoundLoaded: Reloading(f, w, loaded: 4, sinceLastShell: w.reloadTime + 0.1f); break;
            case Gate.RoundByRoundEarly: Reloading(f, w, loaded: 1, sinceLastShell: w.reloadTime + 0.1f); break;
            case Gate.UnderWater: f.Walker.holdingBreath = true; break;
            case Gate.AssistHoldsOnTarget: AssistHasFired(f, w); break;
        }
    }

    // A zombie in the player's face that the assist has shot at once and holds the trigger on since: the player's own
    // press must still fire the shotgun.
    static void AssistHasFired(WeaponScene f, WeaponBehavior w)
    {
        f.Input.AutomaticFiring = true;
        // Hit points of a million keep the zombie alive through the assist's shots, so it stays a
        // target.
        f.ZombieAhead(2f).hitPoints = 1e6f;
        f.Seconds(3f);
        int shots = w.shotsFired;
        // Waits longer than one firing interval: a trigger that could still fire would have raised
        // the count.
        f.Seconds(w.fireRate + 0.1f);
        // Makes sure the state is really reached, with the assist holding and its press used up,
        // before the test relies on it.
        Assert.True(shots >= 1 && w.shotsFired == shots && f.Input.fireHold && w.semiState);
    }

    // A shotgun reload under way with this many shells in: the trigger may break in only once two steps are loaded.
    static void Reloading(WeaponScene f, WeaponBehavior w, int loaded, float sinceLastShell)
    {
        f.Aim.reloading = true;
        w.bulletsLeft = loaded;
        // The last shell is dated back, so the time since it has passed without stepping any
        // frames.
        w.reloadEndTime = f.Now - sinceLastShell;
    }

    [Fact]
    public void Under_water_a_gun_clicks_once_per_press_and_the_click_follows_the_volume()
    {
        // The volume is saved before the scene is built, so the weapon starts with it.
        var f = new WeaponScene(Mp5, saved: p => p.SetFloat("MusicValue", 0.4f));
        var weapon = f.Weapon;
        f.Walker.holdingBreath = true;

        f.Trigger(true);
        f.Step(3);

        // waterFireState marks the click as made for this press; the volume below must be the
        // saved 0.4.
        Assert.True(weapon.waterFireState);
        Assert.False(weapon.cantFireState);
        Assert.Equal(0.4f, weapon.otherfx!.Volume, 3);
        Assert.Equal(weapon.noammoSnd, weapon.otherfx.Clip);
        Assert.Equal(0, weapon.shotsFired);
    }

    [Fact]
    public void A_semi_automatic_weapon_fires_once_per_press()
    {
        var f = new WeaponScene(Pistol);
        var weapon = f.Weapon;

        f.Trigger(true);
        // A second of holding still gives one shot, since only a new press counts.
        f.Seconds(1f);
        Assert.Equal(1, weapon.shotsFired);
        f.Trigger(false);
        // One frame with the trigger up lets the weapon see the release before the next press.
        f.Step();
        f.Click();

        Assert.Equal(2, weapon.shotsFired);
    }

    [Fact]
    public void The_first_shot_of_a_level_sounds_at_full_pitch()
    {
        var f = new WeaponScene(Mp5);

        Assert.Equal(1f, f.Weapon.firefx!.Pitch, 3);
    }
}
