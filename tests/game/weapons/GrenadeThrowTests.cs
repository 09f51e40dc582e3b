/*
 * Exercises the off-hand grenade throw, begun by the on-screen button (GrenadeFireDownFunc) or by
 * the ThrowGrenade key, along with the brief grenade display and the grenade counter. A test
 * builds a SwitchScene, starts the action, lets simulated time pass with Seconds or Step, and then
 * reads the weapon shown, the ammunition and the throw flags on f.Weapons. Nothing advances
 * between those calls, so an assertion describes the moment its preceding wait ends. Several tests
 * finish by using the weapons again, because a flag left set would show only then.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Weapons;

public class GrenadeThrowTests
{
    /// <summary>
    /// Weapon slots, as used by f[...] and compared with Shown(). The SelectWeapon keys sit one
    /// higher: key 1 brings slot 0, key 3 slot 2 and key 7 slot 6.
    /// </summary>
    const int Pistol = 0, MP5 = 2, Grenade = 6;

    /// <summary>
    /// Builds a scene owning the MP5 and the frag grenade. The saved weapon and the
    /// automatic-firing flag (1 or 0) go into the preferences through the callback, and Ready is
    /// called last, so the scene is handed over ready with those choices.
    /// </summary>
    static SwitchScene WithGrenades(string saved = WeaponNames.MP5, bool assist = false) =>
        new SwitchScene([WeaponNames.MP5, WeaponNames.FragGrenade], p =>
        {
            p.SetString(PreferenceKeys.CurrentWeapon, saved);
            p.SetInt(PreferenceKeys.AutomaticFiringbool, assist ? 1 : 0);
        }).Ready();

    [Theory]
    [InlineData(WeaponNames.MP5, false)]
    [InlineData(WeaponNames.MP5, true)]
    [InlineData(WeaponNames.M1911, true)]
    public void The_grenade_button_holds_one_throw_off_hand_and_ignores_a_second_touch(string saved, bool assist)
    {
        var f = WithGrenades(saved, assist);
        // Read from the scene because the weapon in hand differs with the saved name of the case.
        int before = f.Weapons.currentWeapon;

        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(0.3f);
        Assert.Equal(Grenade, f.Shown());
        Assert.True(f.Weapons.offhandThrowActive);
        Assert.True(f.S.Input.grenadeHold);
        // This touch comes 0.3 s into the throw, while offhandThrowActive is set. If it counted as
        // a new throw, the remembered index could become the grenade's own and the return would
        // lead to the wrong weapon.
        f.Weapons.GrenadeFireDownFunc();
        Assert.Equal(before, f.Weapons.CurrentWeaponIndex);
        Assert.Equal(before, f.Weapons.prevWepToGrenIndex);

        // By 0.9 s after the first touch both holds must have been let go without a release call
        // from the test.
        f.S.Seconds(0.6f);
        Assert.False(f.S.Input.grenadeHold);
        Assert.False(f.S.Input.fireHold);
    }

    [Theory]
    [InlineData(WeaponNames.MP5, false)]
    [InlineData(WeaponNames.MP5, true)]
    [InlineData(WeaponNames.M1911, true)]
    [InlineData(WeaponNames.FragGrenade, false)]
    public void One_touch_of_the_grenade_button_throws_one_grenade_and_brings_the_weapon_before_back(string saved, bool assist)
    {
        var f = WithGrenades(saved, assist);
        // With the frag grenade saved, this is the grenade's own slot, so that case expects the
        // grenade to be back in hand and the throw flag to be clear all the same.
        int before = f.Weapons.currentWeapon;
        var grenade = f[Grenade];
        int grenades = grenade.ammo;

        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(0.5f);
        // The second touch falls inside the running throw. The 3 s that follow leave time for a
        // second grenade to go, so a loss of exactly one shows that the touch was not queued.
        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(3f);

        Assert.Equal(grenades - 1, grenade.ammo);
        Assert.Equal(1, grenade.shotsFired);
        Assert.Equal(before, f.Shown());
        Assert.False(f.Weapons.offhandThrowActive);
    }

    [Fact]
    public void Once_the_grenade_has_left_the_weapon_before_comes_back_as_after_an_off_hand_throw()
    {
        var f = WithGrenades();

        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(1f);
        // The grenade's release, as the weapon reports it.
        f.Weapons.pullGrenadeState = false;
        f.Weapons.grenadeThrownState = true;
        f.S.Step();
        // Taken after the step that sees the two flags, so it marks the start of the return that
        // the times below are measured from.
        float now = f.S.Now;
        // Just past the 0.2 s at which the weapon is raised, so the checks see the MP5 already up
        // and its change time freshly written.
        f.S.Seconds(0.25f);

        Assert.Equal(MP5, f.Shown());
        Assert.Equal(MP5, f.Weapons.WeaponIndex);
        Assert.False(f.Weapons.offhandThrowActive);
        // Raised 0.2 s after the return began and dated 0.5 s back, so the change locks the keys for 0.37 s only.
        Assert.InRange(f.Weapons.switchTime, now + 0.2f - 0.52f, now + 0.2f - 0.48f);
        // The returning weapon is readied in its usual time scaled by offhandThrowReadyMod, not in
        // the plain readyTime.
        Assert.Equal(f[MP5].readyTime * f[MP5].offhandThrowReadyMod, f[MP5].readyTimeAmt, 4);
        f.S.Seconds(3f);
        Assert.Equal(MP5, f.Shown());
    }

    [Fact]
    public void A_throw_that_never_leaves_is_called_off_and_the_weapon_comes_back()
    {
        var f = WithGrenades();

        f.Weapons.GrenadeFireDownFunc();
        // Long enough for the throw state to end with no further input, whatever became of the
        // grenade; only the weapon shown and the flags are checked.
        f.S.Seconds(4f);

        Assert.Equal(MP5, f.Shown());
        Assert.False(f.Weapons.offhandThrowActive);
        Assert.False(f.Weapons.pullGrenadeState);
        // A new touch must bring the grenade up again. With the throw state still set it would be
        // ignored, as a second touch is during a throw.
        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(0.3f);
        Assert.Equal(Grenade, f.Shown());
    }

    [Theory]
    [InlineData(false, MP5)]
    [InlineData(true, Pistol)]
    public void Without_grenades_the_button_keeps_the_weapon_in_hand(bool cycledFirst, int inHand)
    {
        var f = WithGrenades();
        // From the MP5 in slot 2 the previous-weapon key lands on slot 0, so the second case
        // starts with a weapon other than the saved one.
        if (cycledFirst) f.PressAndSettle(ControlNames.SelectPreviousWeapon);
        Assert.Equal(inHand, f.Shown());
        // Emptied after the weapon change and just before the touch, so the touch alone meets the
        // empty grenade slot.
        f[Grenade].ammo = 0;

        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(1f);

        Assert.Equal(inHand, f.Shown());
        Assert.False(f.Weapons.offhandThrowActive);
    }

    [Fact]
    public void The_throw_key_takes_the_grenade_off_hand_while_held_and_returns_after_the_release()
    {
        var f = WithGrenades();

        f.S.Hold(ControlNames.ThrowGrenade);
        f.S.Seconds(0.3f);
        Assert.Equal(Grenade, f.Shown());
        Assert.True(f.Weapons.pullGrenadeState);
        Assert.Equal(MP5, f.Weapons.prevWepToGrenIndex);
        // The key stays down for 0.6 s in all before it is let go; the 2.5 s after that cover both
        // the throw and the return to the MP5.
        f.S.Seconds(0.3f);
        f.S.Hold(ControlNames.ThrowGrenade, false);
        f.S.Seconds(2.5f);

        Assert.Equal(1, f[Grenade].shotsFired);
        // The grenade slot starts full, so one throw leaves maxAmmo - 1.
        Assert.Equal(f[Grenade].maxAmmo - 1, f[Grenade].ammo);
        Assert.Equal(MP5, f.Shown());
        Assert.False(f.Weapons.offhandThrowActive);
    }

    [Fact]
    public void Without_the_grenade_the_throw_key_and_the_button_leave_the_weapon_keys_working()
    {
        var f = new SwitchScene([WeaponNames.MP5], p => p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5)).Ready();

        f.S.Hold(ControlNames.ThrowGrenade);
        f.S.Seconds(0.5f);
        f.S.Hold(ControlNames.ThrowGrenade, false);
        f.Weapons.GrenadeFireDownFunc();
        f.S.Seconds(0.5f);
        Assert.False(f.Weapons.offhandThrowActive);
        Assert.False(f.Weapons.pullGrenadeState);

        // A working weapon key is the real proof here: a throw left half begun could block the
        // change to slot 0 even with both flags clear.
        f.PressAndSettle(ControlNames.SelectWeapon[1]);
        Assert.Equal(Pistol, f.Shown());
    }

    [Fact]
    public void Dying_during_a_throw_drops_the_grenade_and_leaves_the_pistol_in_hand()
    {
        var f = WithGrenades();

        f.S.Hold(ControlNames.ThrowGrenade);
        f.S.Seconds(0.3f);
        // Set directly while the throw key is still down, and the key is not released afterwards,
        // so death itself has to end the throw.
        f.S.Player.hitPoints = 0f;
        f.S.Seconds(1.5f);

        Assert.Equal(Pistol, f.Shown());
        Assert.True(f[Pistol].haveWeapon);
        Assert.False(f[Grenade].haveWeapon);
    }

    [Fact]
    public void A_spent_grenade_in_hand_can_always_be_put_away()
    {
        var f = WithGrenades();
        f[Grenade].ammo = 0;

        f.PressAndSettle(ControlNames.SelectWeapon[7]);
        Assert.Equal(Grenade, f.Shown());
        f.S.Seconds(1f);
        for (int i = 0; i < 5; i++)
        {
            // Even rounds go to the pistol and odd ones back to the empty grenade, and both are
            // followed by the MP5. Putting the grenade away is thus tried repeatedly, not just
            // once.
            f.PressAndSettle(ControlNames.SelectWeapon[i % 2 == 0 ? 1 : 7]);
            f.PressAndSettle(ControlNames.SelectWeapon[3]);
            Assert.Equal(MP5, f.Shown());
        }
    }

    [Fact]
    public void The_select_grenade_key_shows_the_grenade_for_a_second()
    {
        var f = WithGrenades();

        f.S.Press(ControlNames.SelectNextGrenade);
        f.S.Seconds(0.3f);
        Assert.Equal(Grenade, f.Shown());
        // Tells this display apart from a throw; by 1.3 s after the key press the MP5 must be back
        // with no further input.
        Assert.True(f.Weapons.displayingGrenade);
        f.S.Seconds(1f);

        Assert.Equal(MP5, f.Shown());
    }

    [Fact]
    public void The_counter_shows_the_grenades_left_also_after_the_armoury_refills_them()
    {
        var label = new Label();
        // The label is attached through the callback, before Ready, so it already carries the full
        // count when the first assertion reads it.
        var f = new SwitchScene([WeaponNames.FragGrenade], null, w => w.GrenadeCounterText = label).Ready();
        var grenade = f[Grenade];
        Assert.Equal(grenade.maxAmmo.ToString(), label.Text);

        grenade.ammo = 4;
        // The text follows ammo on the next step, not at the assignment.
        f.S.Step();
        Assert.Equal("4", label.Text);

        f.S.Player.VaultPlayFunc("VaultPanelPlay");
        f.S.Step();
        Assert.Equal(grenade.maxAmmo.ToString(), label.Text);
        // The refill must not put the grenade in hand; the pistol stays current.
        Assert.Equal(Pistol, f.Weapons.currentWeapon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_grenade_counter_shows_only_while_grenades_are_carried(bool owned)
    {
        var f = new SwitchScene(owned ? [WeaponNames.FragGrenade] : []).Ready();

        // The plate must exist in both cases; only whether it is active depends on owning the
        // grenade.
        Assert.Equal(owned, f.Weapons.grenadeCounterPlate!.ActiveSelf);
    }
}
