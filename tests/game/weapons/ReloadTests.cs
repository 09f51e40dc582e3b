/*
 * Covers reloading: by magazine, shell by shell, started by key or by an empty magazine, cut
 * short, and refused. A test sets bulletsLeft and ammo directly, begins the reload, waits in
 * multiples of the weapon's reloadTime, and reads the rounds and f.Aim.reloading. That flag is the
 * shared sign that a reload is running; the rounds of a magazine reload arrive only later, so the
 * two are checked separately.
 */
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class ReloadTests
{
    const int Shotgun = 1, Mp5 = 2;

    /// <summary>
    /// A magazine of 30 with 12 left takes 18: from 100 that leaves 82. From a reserve of 10 it
    /// takes those 10, ending at 22 and 0.
    /// </summary>
    [Theory]
    [InlineData(12, 100, 30, 82)]
    [InlineData(12, 10, 22, 0)]
    public void A_magazine_reload_fills_from_the_reserve_as_far_as_it_goes(int left, int reserve, int magazine, int reserveAfter)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.bulletsLeft = left;
        weapon.ammo = reserve;

        f.Click(ControlNames.Reload);
        Assert.True(f.Aim.reloading);
        // Pressing the key moves no rounds yet; they arrive when reloadTime has passed.
        Assert.Equal(left, weapon.bulletsLeft);
        f.Seconds(weapon.reloadTime + 0.1f);

        Assert.False(f.Aim.reloading);
        Assert.Equal(magazine, weapon.bulletsLeft);
        Assert.Equal(reserveAfter, weapon.ammo);
    }

    [Theory]
    [InlineData(0, "CameraReloadPistol")]
    [InlineData(2, "CameraReloadMP5")]
    [InlineData(3, "CameraReloadMP5")]
    [InlineData(4, "CameraReloadMP5")]
    [InlineData(5, "CameraReloadAK47")]
    [InlineData(7, "CameraReloadAK47")]
    public void A_magazine_reload_plays_the_camera_clip_of_its_weapon(int index, string clip)
    {
        var f = new WeaponScene(index);
        var weapon = f.Weapon;
        weapon.bulletsLeft = 0;
        weapon.ammo = 20;

        f.Click(ControlNames.Reload);

        Assert.True(f.Aim.reloading);
        Assert.True(weapon.CameraAnimationComponent!.IsPlaying(clip));
    }

    [Fact]
    public void An_empty_magazine_reloads_by_itself()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        // The click fires this last round, and the reload must then start without the Reload key.
        weapon.bulletsLeft = 1;
        f.Click();
        f.Seconds(0.2f);

        Assert.True(f.Aim.reloading);
        // With the 0.2 s already waited, this passes the end of the reload.
        f.Seconds(weapon.reloadTime);
        Assert.Equal(weapon.bulletsPerClip, weapon.bulletsLeft);
    }

    [Theory]
    [InlineData(0.3f, 10)]
    [InlineData(0.7f, 30)]
    public void A_reload_cut_short_by_a_sprint_hands_over_its_rounds_only_past_half_way(float fraction, int after)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.ammo = 100;
        // Lets the shot empty the magazine, so the reload starts by itself.
        weapon.bulletsLeft = 1;
        f.Click();
        f.Seconds(0.2f);
        Assert.True(f.Aim.reloading);
        // Written while the reload runs, so the outcome is readable: 10 if nothing was handed
        // over, 30 if the magazine was filled.
        weapon.bulletsLeft = 10;
        // The 0.2 s already spent are taken off, so the sprint begins at the given fraction of
        // reloadTime: 0.3 is before half way and 0.7 after it.
        f.Seconds(weapon.reloadTime * fraction - 0.2f);

        f.Engine.Input.SetButton(ControlNames.Sprint, true);
        f.Engine.Input.SetButton(ControlNames.Forward, true);
        f.Seconds(0.3f);

        Assert.False(f.Aim.reloading);
        Assert.Equal(after, weapon.bulletsLeft);
    }

    [Fact]
    public void A_reload_pressed_in_a_sprint_ends_the_sprint_and_reloads()
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        weapon.bulletsLeft = 10;
        f.Engine.Input.SetButton(ControlNames.Sprint, true);
        f.Engine.Input.SetButton(ControlNames.Forward, true);
        f.Seconds(0.5f);
        Assert.True(f.Walker.sprintActive);

        // Sprint and Forward are still held down here, so it is the reload that ends the sprint
        // and not a released key.
        f.Click(ControlNames.Reload);

        Assert.False(f.Walker.sprintActive);
        Assert.True(f.Aim.reloading);
    }

    [Fact]
    public void A_shotgun_loads_shell_by_shell_and_the_trigger_breaks_in_once_two_are_loaded()
    {
        var f = new WeaponScene(Shotgun);
        var weapon = f.Weapon;
        weapon.bulletsLeft = 1;
        weapon.ammo = 10;

        f.Click(ControlNames.Reload);
        // The first shell goes in on the key press; the later ones follow a reloadTime apart, so 1
        // becomes 2, then 3, then 4.
        Assert.Equal(2, weapon.bulletsLeft);
        f.Seconds(weapon.reloadTime + 0.02f);
        Assert.Equal(3, weapon.bulletsLeft);
        Assert.True(f.Aim.reloading);
        f.Seconds(weapon.reloadTime + 0.02f);
        Assert.Equal(4, weapon.bulletsLeft);

        // Held through the reload, the trigger ends it once the next shell is due; the next press fires.
        f.Trigger(true);
        f.Seconds(weapon.reloadTime + 0.1f);
        f.Trigger(false);
        Assert.False(f.Aim.reloading);
        Assert.Equal(0, weapon.bulletsReloaded);
        // Still 4: the shell that was due is not loaded when the held trigger breaks in.
        Assert.Equal(4, weapon.bulletsLeft);
        // A step with the trigger up, so that the click counts as a new press.
        f.Step();
        f.Click();

        Assert.Equal(3, weapon.bulletsLeft);
    }

    [Fact]
    public void A_shotgun_reload_ends_when_the_magazine_is_full_with_its_last_shell_sound()
    {
        var f = new WeaponScene(Shotgun);
        var weapon = f.Weapon;
        // Two short: one shell goes in on the press and the second a reloadTime later, so three
        // periods are ample.
        weapon.bulletsLeft = weapon.bulletsPerClip - 2;

        f.Click(ControlNames.Reload);
        f.Seconds(weapon.reloadTime * 3f);

        Assert.Equal(weapon.bulletsPerClip, weapon.bulletsLeft);
        Assert.False(f.Aim.reloading);
        Assert.Equal(weapon.reloadLastSnd, weapon.otherfx!.Clip);
        Assert.Equal(0, weapon.bulletsReloaded);
    }

    [Fact]
    public void A_reload_step_of_zero_rounds_is_taken_as_one()
    {
        var f = new WeaponScene(Shotgun);
        // Built by hand with a step of zero, which could not fill a magazine; the first step in
        // the scene must raise it to 1.
        var fresh = new ZombieHunt.Game.Weapons.WeaponBehavior { bulletsToReload = 0, bulletsPerClip = 6 };
        var holder = f.Scene.CreateObject("Loose weapon", f.Weapon.Transform.Parent);
        holder.AddComponent(fresh);
        f.Step();

        Assert.Equal(1, fresh.bulletsToReload);
    }

    [Theory]
    [InlineData("full", false)]
    [InlineData("no reserve", false)]
    [InlineData("trigger held", false)]
    [InlineData("just fired", false)]
    [InlineData("reloading", false)]
    [InlineData("hard sprint", false)]
    [InlineData("sprint slowing", true)]
    [InlineData("ready", true)]
    public void CheckForReload_says_whether_a_reload_really_began(string state, bool begins)
    {
        var f = new WeaponScene(Mp5);
        var weapon = f.Weapon;
        // A partly empty magazine, which alone allows a reload, as the "ready" case shows; the
        // other cases change one condition on top of it.
        weapon.bulletsLeft = 5;
        switch (state)
        {
            case "full": weapon.bulletsLeft = weapon.bulletsPerClip; break;
            case "no reserve": weapon.ammo = 0; break;
            case "trigger held": f.Input.fireHold = true; f.Input.AutomaticFiring = false; break;
            case "just fired": weapon.shootStartTime = f.Now; break;
            case "reloading": f.Aim.reloading = true; break;
            case "hard sprint": Sprinting(f, 1f); break;
            case "sprint slowing": Sprinting(f, 0.5f); break;
        }

        bool answer = weapon.CheckForReload();

        Assert.Equal(begins, answer);
        // In the "reloading" case the flag is true although the answer is false: the answer speaks
        // only of a reload begun by this call.
        Assert.Equal(begins || state == "reloading", f.Aim.reloading);
    }

    /// <summary>
    /// Sets a sprint by hand, with the two flags that bear on breaking it off cleared. The forward
    /// input then decides: 1 refuses the reload and 0.5 lets it begin.
    /// </summary>
    static void Sprinting(WeaponScene f, float forward)
    {
        f.Walker.sprintActive = true;
        f.Walker.cancelSprint = false;
        f.Walker.sprintReload = false;
        f.Weapon.vertical = forward;
    }

    [Fact]
    public void No_reload_begins_in_the_first_two_seconds_of_a_level()
    {
        var f = new Player.PlayerScene(prefs => { foreach (var name in ZombieHunt.Game.Preferences.WeaponNames.All) prefs.SetInt(name, 1); });
        var weapon = f.Player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        f.Seconds(1.5f);
        // Makes a reload wanted, so that only the time since the start can refuse it.
        weapon.bulletsLeft = 1;

        Assert.False(weapon.CheckForReload());
        // Brings the time to 2.1 s, just past the limit; nothing else changes between the two
        // calls.
        f.Seconds(0.6f);
        Assert.True(weapon.CheckForReload());
    }
}
