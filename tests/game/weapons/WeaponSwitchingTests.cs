/*
 * Exercises the weapon switcher in the level: what is carried at the start, and how cycling,
 * number keys, dropping, death and saved choices change the weapon in hand. Most tests build a
 * SwitchScene, let it pass the first two seconds with Ready, press a control and wait out the
 * lock, then call Shown, which also checks that the weapon in hand is the only one visible. Tests
 * about the start itself skip Ready. The pistol, index 0, is the fallback throughout and must stay
 * carried whatever happens.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Weapons;

public class WeaponSwitchingTests
{
    /// <summary>
    /// Places in weaponOrder, counted from 0, while the number keys count from 1: the MP5 is index
    /// 2 and key 3.
    /// </summary>
    const int Pistol = 0, Shotgun = 1, MP5 = 2, AK47 = 3, M4 = 4, Sniper = 5, Grenade = 6, Bow = 7;

    static WeaponBehavior At(PlayerWeapons w, int index) => w.weaponOrder[index].GetComponent<WeaponBehavior>()!;

    /// <summary>
    /// The saved name only chooses the weapon; it does not grant it. A test must also list it in
    /// owned, unless it wants the pistol or a name that cannot be found.
    /// </summary>
    static SwitchScene Holding(string saved, params string[] owned) =>
        new SwitchScene(owned, p => p.SetString(PreferenceKeys.CurrentWeapon, saved)).Ready();

    [Theory]
    [InlineData(new string[0], new[] { Pistol })]
    [InlineData(new[] { WeaponNames.MP5, WeaponNames.FragGrenade }, new[] { Pistol, MP5, Grenade })]
    [InlineData(new[] { WeaponNames.Shotgun, WeaponNames.AK47, WeaponNames.M4, WeaponNames.Sniper }, new[] { Pistol, Shotgun, AK47, M4, Sniper })]
    public void The_level_hands_over_the_owned_weapons_with_full_reserves_and_the_pistol_always(string[] owned, int[] carried)
    {
        var f = new SwitchScene(owned);

        for (int i = 0; i < f.Weapons.weaponOrder.Length; i++)
        {
            var w = f[i];
            Assert.Equal(carried.Contains(i), w.haveWeapon);
            if (w.haveWeapon) Assert.Equal(w.maxAmmo, w.ammo);
        }
        // The bow is not among the store weapons, so no preference used here hands it over; tests
        // that need it set haveWeapon themselves.
        Assert.False(f[Bow].haveWeapon);
        // The pistol is carried but not counted, so pistol, MP5 and grenade make a total of 2.
        Assert.Equal(carried.Length - 1, f.Weapons.totalWeapons);
    }

    [Theory]
    // Pistol, MP5, M4 and Sniper carried: next from the top wraps to the pistol, previous from the pistol to the top.
    [InlineData(WeaponNames.Sniper, ControlNames.SelectNextWeapon, Pistol)]
    [InlineData(WeaponNames.M1911, ControlNames.SelectPreviousWeapon, Sniper)]
    [InlineData(WeaponNames.MP5, ControlNames.SelectNextWeapon, M4)]
    [InlineData(WeaponNames.MP5, ControlNames.SelectPreviousWeapon, Pistol)]
    [InlineData(WeaponNames.M4, ControlNames.MouseScrollWheel, Sniper)]
    public void Next_and_previous_step_over_what_is_not_carried_and_wrap_round(string saved, string control, int expected)
    {
        var f = Holding(saved, WeaponNames.MP5, WeaponNames.M4, WeaponNames.Sniper);

        if (control == ControlNames.MouseScrollWheel)
        {
            // The axis is raised for a single frame and then put back to zero, so that the wheel
            // gives one step and not a run of them.
            f.S.Engine.Input.SetAxis(control, 0.1f);
            f.S.Step();
            f.S.Engine.Input.SetAxis(control, 0f);
            f.S.Seconds(PlayerWeaponsLock);
        }
        else f.PressAndSettle(control);

        Assert.Equal(expected, f.Shown());
    }

    [Fact]
    public void Cycling_wraps_past_a_weapon_left_out_of_cycling()
    {
        // Of seven, weapons 2, 4 and 5 carried and cyclable and 5 in hand: next wraps to 2, previous goes back to 5.
        var f = new SwitchScene([WeaponNames.MP5, WeaponNames.M4, WeaponNames.Sniper],
            p => p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.Sniper), w => At(w, Pistol).cycleSelect = false).Ready();

        // Going up from 5, the grenade and bow are not carried, the pistol is carried but left out
        // of cycling, and the shotgun is not owned, so 2 is reached. Going back passes the same
        // ones in reverse.
        f.PressAndSettle(ControlNames.SelectNextWeapon);
        Assert.Equal(MP5, f.Shown());
        f.PressAndSettle(ControlNames.SelectPreviousWeapon);
        Assert.Equal(Sniper, f.Shown());
    }

    [Theory]
    [InlineData(1, Pistol)]
    [InlineData(3, MP5)]
    [InlineData(7, Grenade)]
    [InlineData(8, Bow)]
    [InlineData(4, MP5)]   // the AK47 is not owned: the change is refused
    [InlineData(9, MP5)]   // beyond the list
    public void Number_keys_follow_the_store_order_and_the_bow_comes_eighth(int key, int expected)
    {
        var f = new SwitchScene([WeaponNames.MP5, WeaponNames.FragGrenade],
            p => p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5), w => At(w, Bow).haveWeapon = true).Ready();

        // ControlNames.SelectWeapon is indexed by the key's number, so entry 4 asks for weapon 3,
        // the AK47, and entry 9 for weapon 8, one past the bow at 7.
        f.PressAndSettle(ControlNames.SelectWeapon[key]);

        Assert.Equal(expected, f.Shown());
        Assert.True(f[Pistol].haveWeapon);
    }

    [Fact]
    public void The_key_of_the_weapon_in_hand_starts_no_change_and_the_holster_key_takes_the_pistol()
    {
        var f = Holding(WeaponNames.MP5, WeaponNames.MP5);
        // switchTime records when the last change began, so an unchanged value proves that none
        // was started, which the weapon in hand alone could not show.
        float before = f.Weapons.switchTime;

        f.PressAndSettle(ControlNames.SelectWeapon[3]);
        Assert.Equal(before, f.Weapons.switchTime);

        f.PressAndSettle(ControlNames.HolsterWeapon);
        Assert.Equal(Pistol, f.Shown());
    }

    [Fact]
    public void A_change_locks_the_weapon_keys_for_087_s()
    {
        var f = Holding(WeaponNames.M1911, WeaponNames.MP5, WeaponNames.AK47);

        f.S.Press(ControlNames.SelectWeapon[3]);
        float started = f.Weapons.switchTime;
        // This wait ends while the lock still holds and the 0.1 s further down carries on past its
        // end, so the two together bracket the moment the keys come free.
        f.S.Seconds(0.8f - 2 * PlayerSceneFrame);
        Assert.True(f.Weapons.switching);
        f.S.Press(ControlNames.SelectWeapon[4]);
        // The AK47 is owned, so only the lock can have refused the key.
        Assert.Equal(started, f.Weapons.switchTime);
        Assert.Equal(MP5, f.Shown());

        f.S.Seconds(0.1f);
        Assert.False(f.Weapons.switching);
        f.PressAndSettle(ControlNames.SelectWeapon[4]);
        Assert.Equal(AK47, f.Shown());
    }

    [Fact]
    public void In_the_first_second_a_change_is_silent_and_in_the_first_two_it_is_immediate()
    {
        var f = new SwitchScene(WeaponNames.MP5, WeaponNames.AK47);
        var aim = f.S.Player.IronsightsComponent!;
        var camera = f.S.Camera.SceneObject.GetComponent<ClipPlayer>()!;

        // Calls the switcher directly, because the weapon keys do not work yet. The three changes
        // fall at about 0, 1.2 and 2.2 s: the first is instant and silent, the second instant with
        // sound and camera move, the third delayed.
        f.Weapons.SelectWeapon(MP5, false, false);
        Assert.Equal(MP5, f.Shown());
        Assert.False(f.Weapons.aSource!.IsPlaying);
        Assert.False(camera.IsPlaying("CameraSwitch"));
        Assert.Equal(0f, aim.switchMove);

        f.S.Seconds(1.2f);
        f.Weapons.SelectWeapon(AK47, false, false);
        Assert.Equal(AK47, f.Shown());
        Assert.True(f.Weapons.aSource.IsPlaying);
        Assert.True(camera.IsPlaying("CameraSwitch"));
        Assert.Equal(0f, aim.switchMove);

        f.S.Seconds(1f);
        f.Weapons.SelectWeapon(Pistol, false, false);
        // From here on the old weapon stays in hand while the view model is moved down by 0.4, and
        // the new one appears within the next quarter second.
        Assert.Equal(AK47, f.Shown());
        Assert.Equal(-0.4f, aim.switchMove);
        f.S.Seconds(0.25f);
        Assert.Equal(Pistol, f.Shown());
        Assert.Equal(0f, aim.switchMove);
    }

    [Fact]
    public void Dropping_with_other_counted_weapons_left_takes_the_next_one_and_throws_the_weapon_into_the_world()
    {
        var f = Holding(WeaponNames.AK47, WeaponNames.MP5, WeaponNames.AK47);

        f.PressAndSettle(ControlNames.DropWeapon);

        Assert.False(f[AK47].haveWeapon);
        // The pistol is carried too, but it is not counted, so the MP5 is preferred.
        Assert.Equal(MP5, f.Shown());
        Assert.True(f[Pistol].haveWeapon);
        var dropped = f.S.Scene.Find("Pickup_AK47")!;
        Assert.NotNull(dropped.GetComponent<RigidBody>());
        // Two seconds let the weapon fall and come to rest, so its height can be compared with the
        // floor's.
        f.S.Seconds(2f);
        var lying = dropped.Transform.Position;
        Assert.InRange(lying.Y, -0.05f, 0.5f);
        // In the player's own space Z points ahead, so the test holds whichever way the player
        // faces.
        Assert.True(f.S.Player.Transform.InverseTransformPoint(lying).Z > 0.3f, $"the weapon fell at {lying}, not in front");
    }

    [Theory]
    [InlineData(100f, Shotgun)]
    [InlineData(1f, Pistol)]
    public void Dropping_the_last_counted_weapon_takes_the_backup_weapon_unless_the_player_is_nearly_dead(float hitPoints, int expected)
    {
        // The shotgun is carried as well, but as the backup weapon it leaves the MP5 as the last
        // counted one. With 100 hit points the shotgun is taken, with 1 the pistol.
        var f = new SwitchScene([WeaponNames.Shotgun, WeaponNames.MP5],
            p => p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5), w => w.backupWeapon = Shotgun).Ready();
        f.S.Player.hitPoints = hitPoints;

        f.PressAndSettle(ControlNames.DropWeapon);

        Assert.Equal(expected, f.Shown());
        // Holds in both cases: passing over the backup must not take it from the player.
        Assert.True(f[Shotgun].haveWeapon);
    }

    [Fact]
    public void The_pistol_is_never_dropped()
    {
        var f = Holding(WeaponNames.M1911, WeaponNames.MP5);

        f.PressAndSettle(ControlNames.DropWeapon);
        // Asks again without the control, so the refusal has to sit in DropWeapon too and not just
        // in the key handling.
        f.Weapons.DropWeapon(Pistol);

        Assert.True(f[Pistol].haveWeapon);
        Assert.Equal(Pistol, f.Shown());
        Assert.Null(f.S.Scene.Find("Pickup_M1911"));
    }

    [Fact]
    public void At_death_the_weapon_in_hand_falls_once_gently_and_the_pistol_comes_to_hand()
    {
        var f = Holding(WeaponNames.AK47, WeaponNames.AK47);

        f.S.Player.hitPoints = 0f;
        f.S.Step(2);
        var dropped = f.S.Scene.Find("Pickup_AK47")!;
        // Read after two frames, before the fall and the floor have had time to change the throw.
        var speed = dropped.GetComponent<RigidBody>()!.Velocity;
        f.S.Seconds(1f);

        Assert.True(f.Weapons.deadDropped);
        Assert.False(f[AK47].haveWeapon);
        Assert.True(f[Pistol].haveWeapon);
        Assert.Equal(Pistol, f.Shown());
        // Thrown with strength 2 (standing still) on a body of 2 kg.
        Assert.InRange(MathF.Sqrt(speed.X * speed.X + speed.Z * speed.Z), 0.7f, 1.3f);
        // The player stays dead for a whole second of frames, so a drop repeated each frame would
        // leave more than one.
        Assert.Single(f.S.Scene.Objects, o => o.Name == "Pickup_AK47" && o.ActiveInHierarchy);
    }

    [Fact]
    public void At_death_with_the_pistol_in_hand_the_pistol_stays()
    {
        var f = Holding(WeaponNames.M1911, WeaponNames.MP5);

        f.S.Player.hitPoints = 0f;
        f.S.Seconds(1f);

        Assert.True(f.Weapons.deadDropped);
        Assert.True(f[Pistol].haveWeapon);
        Assert.Equal(Pistol, f.Shown());
        // No pickup may appear either, which would mean that a copy was thrown while the pistol
        // stayed.
        Assert.Null(f.S.Scene.Find("Pickup_M1911"));
    }

    [Fact]
    public void Choosing_another_weapon_never_takes_the_pistol_away()
    {
        var f = Holding(WeaponNames.M1911, WeaponNames.Sniper);

        f.PressAndSettle(ControlNames.SelectWeapon[6]);

        Assert.Equal(Sniper, f.Shown());
        Assert.True(f[Pistol].haveWeapon);
        f.PressAndSettle(ControlNames.SelectNextWeapon);
        // The sniper is the highest weapon carried here, so next wraps round to index 0, which
        // works only while the pistol is still carried.
        Assert.Equal(Pistol, f.Shown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fire_button_shows_with_the_assist_only_for_the_bow_and_the_grenade(bool assist)
    {
        var f = new SwitchScene([WeaponNames.FragGrenade], p => p.SetInt(PreferenceKeys.AutomaticFiringbool, assist ? 1 : 0),
            w => At(w, Bow).haveWeapon = true).Ready();
        var button = f.S.Input.FireButton!;
        Assert.Equal(!assist, button.ActiveSelf);

        // Bow and grenade need the button in both cases. The pistol is taken again after each, to
        // show that the button goes back to its earlier state.
        foreach (var (key, shown) in new[] { (8, true), (1, !assist), (7, true), (1, !assist) })
        {
            f.PressAndSettle(ControlNames.SelectWeapon[key]);
            Assert.Equal(shown, button.ActiveSelf);
        }
    }

    [Fact]
    public void A_remembered_choice_beyond_the_list_takes_the_pistol_instead()
    {
        var f = Holding("Laser", WeaponNames.MP5);
        // Brings the MP5 to hand first, so that ending with the pistol is a real change and not
        // the state the unknown name left behind.
        f.PressAndSettle(ControlNames.SelectWeapon[3]);

        // 99 is past the end of weaponOrder; the selection has to write 0 back as well as take the
        // pistol, or the bad index would remain.
        f.Weapons.WeaponIndex = 99;
        f.Weapons.WeaponSelectionFunc();
        f.S.Seconds(0.3f);

        Assert.Equal(0, f.Weapons.WeaponIndex);
        Assert.Equal(Pistol, f.Shown());
        Assert.True(f.S.Log.Contains(ZombieHunt.Platform.LogLevel.Warning, "Laser"));
    }

    [Fact]
    public void The_weapons_second_sound_stands_still_while_time_does()
    {
        var f = new SwitchScene([], null, w =>
        {
            // Two sources are added so that aSources has an entry 1, the one this test pauses.
            w.SceneObject.AddComponent<AudioSource>();
            w.SceneObject.AddComponent<AudioSource>();
        }).Ready();
        var source = f.Weapons.aSources[1];
        // Five seconds outlast the test, so the source cannot stop by reaching the clip's end.
        source.Clip = Synth.Silence(5f).ToClip("Reload");
        source.Play();

        f.S.Time.TimeScale = 0f;
        f.S.Step();
        Assert.True(source.IsPaused);
        f.S.Time.TimeScale = 1f;
        f.S.Step();
        Assert.False(source.IsPaused);
        // Playing again, not merely unpaused: the sound must resume where time stood still.
        Assert.True(source.IsPlaying);
    }

    const float PlayerSceneFrame = PlayerScene.FrameTime;
    /// <summary>
    /// The same wait as PressAndSettle, for input that does not go through a press.
    /// </summary>
    const float PlayerWeaponsLock = PlayerWeapons.SwitchLockTime + 0.05f;

    /// <summary>A flash of several pellets fades at 2, a semi-automatic one at 3.5, an automatic one at 6.5.</summary>
    [Theory]
    [InlineData(WeaponNames.Shotgun, Shotgun, 2f)]
    [InlineData(WeaponNames.M1911, Pistol, 3.5f)]
    [InlineData(WeaponNames.MP5, MP5, 6.5f)]
    public void The_muzzle_flash_fades_by_the_kind_of_fire(string name, int index, float reduction)
    {
        // With the assist off: it makes the pistol automatic.
        var f = new SwitchScene([name], p =>
        {
            p.SetString(PreferenceKeys.CurrentWeapon, name);
            p.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        });
        f.S.Step();
        Assert.Equal(index, f.Shown());

        // 6.5 is also the field's default, so the MP5 row alone would pass even if nothing were
        // set; the other two rows show that the value is chosen.
        Assert.Equal(reduction, f[index].muzzleFlashReduction);
    }

    [Fact]
    public void A_scene_magazine_fuller_than_the_weapon_holds_is_cut_to_a_full_one()
    {
        // Set before the first frame, as a scene's own stored value would be, so that the weapon's
        // start-up has to cut it down.
        var f = new SwitchScene([WeaponNames.MP5], p => p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5),
            w => w.weaponOrder[MP5].GetComponent<WeaponBehavior>()!.bulletsLeft = 500);
        f.S.Step();
        Assert.Equal(MP5, f.Shown());

        Assert.Equal(f[MP5].bulletsPerClip, f[MP5].bulletsLeft);
    }
}
