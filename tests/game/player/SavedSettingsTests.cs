/*
 * Checks what the player starts a level with, given the stored preferences: volumes, look
 * sensitivity, firing mode and the weapon in hand. The saved callback of PlayerScene writes to the
 * store before the player is created, so start-up code reads those values, and the tests then look
 * at the player's components. Values that are damaged, out of range or unknown are replaced by
 * usable ones, and the log must hold a warning naming the key.
 */
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Player;

public class SavedSettingsTests
{
    static bool FireButtonShown(PlayerScene s) => s.Input.FireButton!.ActiveSelf;

    [Fact]
    public void A_fresh_install_hears_its_effects_at_full_volume_and_gets_automatic_firing()
    {
        var s = new PlayerScene();
        s.Step();

        Assert.Equal(1f, s.Player.EffectsVolume);
        Assert.Equal(1f, s.Player.SoundMusicAudioSource[0].Volume);
        Assert.Equal(1f, s.Player.SoundMusicAudioSource[1].Volume);
        Assert.True(s.Input.AutomaticFiring);
        Assert.False(FireButtonShown(s), "the assist fires, so the fire button is hidden");
        // The fallback of -1 tells a stored 1 from a missing key, so this shows that start-up
        // wrote the default into the store.
        Assert.Equal(1, s.Engine.Prefs.GetInt(PreferenceKeys.AutomaticFiringbool, -1));
        Assert.Equal(PreferenceKeys.DefaultSensitivity, s.Player.FPSCameraInstance!.GetComponent<SmoothMouseLook>()!.sensitivity);
    }

    [Fact]
    public void Saved_settings_are_what_the_level_starts_with()
    {
        var s = new PlayerScene(saved: prefs =>
        {
            prefs.SetFloat(PreferenceKeys.MusicValue, 0.3f);
            prefs.SetFloat(PreferenceKeys.SoundValue, 0.6f);
            prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
            prefs.SetFloat(PreferenceKeys.GameSensitivityFinal, 7f);
        });
        s.Step();

        // MusicValue sets both EffectsVolume and the first source, while SoundValue sets the
        // second; the two different numbers show which key goes where.
        Assert.Equal(0.3f, s.Player.EffectsVolume);
        Assert.Equal(0.3f, s.Player.SoundMusicAudioSource[0].Volume);
        Assert.Equal(0.6f, s.Player.SoundMusicAudioSource[1].Volume);
        Assert.False(s.Input.AutomaticFiring);
        Assert.True(FireButtonShown(s));
        Assert.Equal(7f, s.Player.FPSCameraInstance!.GetComponent<SmoothMouseLook>()!.sensitivity);
    }

    /// <summary>
    /// 3.4e38 is close to the largest finite float, while 10.5 and 0.2 are ordinary numbers on
    /// either side of the range.
    /// </summary>
    [Theory]
    [InlineData(3.4e38f, PreferenceKeys.MaxSensitivity)]
    [InlineData(10.5f, PreferenceKeys.MaxSensitivity)]
    [InlineData(0.2f, PreferenceKeys.MinSensitivity)]
    public void A_saved_sensitivity_outside_the_sliders_range_is_clamped_as_the_menu_does(float saved, float used)
    {
        var s = new PlayerScene(saved: prefs => prefs.SetFloat(PreferenceKeys.GameSensitivityFinal, saved));
        s.Step();

        Assert.Equal(used, s.Player.FPSCameraInstance!.GetComponent<SmoothMouseLook>()!.sensitivity);
        Assert.True(s.Log.Contains(LogLevel.Warning, PreferenceKeys.GameSensitivityFinal));
    }

    [Fact]
    public void A_damaged_volume_is_read_as_full_with_a_warning()
    {
        // Text is stored under a key that start-up reads as a number, so the read fails and falls
        // back to 1.
        var s = new PlayerScene(saved: prefs => prefs.SetString(PreferenceKeys.MusicValue, "loud"));

        Assert.Equal(1f, s.Player.EffectsVolume);
        Assert.True(s.Log.Contains(LogLevel.Warning, PreferenceKeys.MusicValue));
        // The fallback applies to the running game alone; the damaged text stays in the store.
        Assert.Equal("loud", s.Engine.Prefs.GetString(PreferenceKeys.MusicValue));
    }

    [Fact]
    public void Automatic_firing_gives_the_pistol_in_hand_its_automatic_fire_mode()
    {
        // Nothing is saved, so both the pistol and automatic firing come from the defaults.
        var s = new PlayerScene();
        s.Step();

        var pistol = s.Player.WeaponBehaviorComponent!;
        Assert.Equal("Pickup_M1911", pistol.weaponDropObj!.Name);
        Assert.Equal(0.2f, pistol.fireRate);
        Assert.False(pistol.semiAuto);
        Assert.True(pistol.burstAndAuto);
    }

    [Theory]
    [InlineData(WeaponNames.Sniper, 1.5f)]
    [InlineData(WeaponNames.MP5, 0.075f)]
    public void Automatic_firing_slows_the_sniper_rifle_in_hand_and_leaves_the_others_as_they_are(string weapon, float fireRate)
    {
        var s = new PlayerScene(saved: prefs =>
        {
            // A saved weapon needs two entries: its name as the current weapon, and a 1 under its
            // own name to mark it as owned.
            prefs.SetString(PreferenceKeys.CurrentWeapon, weapon);
            prefs.SetInt(weapon, 1);
        });
        s.Step();

        var inHand = s.Player.WeaponBehaviorComponent!;
        // Checked before the fire rate, so a fallback to another weapon is not mistaken for a
        // wrong rate.
        Assert.Equal(WeaponNames.IndexOf(weapon), inHand.weaponNumber);
        Assert.Equal(fireRate, inHand.fireRate);
    }

    /// <summary>
    /// An unowned sniper rifle and the unknown name Laser both end at index 0, the second even
    /// though it is marked as owned.
    /// </summary>
    [Theory]
    [InlineData(WeaponNames.MP5, true, 2)]
    [InlineData(WeaponNames.Sniper, true, 5)]
    [InlineData(WeaponNames.Sniper, false, 0)]
    [InlineData("Laser", true, 0)]
    public void The_saved_weapon_is_in_hand_when_it_is_owned(string saved, bool owned, int index)
    {
        var s = new PlayerScene(saved: prefs =>
        {
            prefs.SetString(PreferenceKeys.CurrentWeapon, saved);
            if (owned) prefs.SetInt(saved, 1);
        });
        var weapons = s.Player.GetComponent<Ironsights>()!.weaponObj!.GetComponent<PlayerWeapons>()!;

        Assert.Equal(index, weapons.currentWeapon);
        Assert.True(weapons.weaponOrder[index].ActiveSelf);
        Assert.Single(weapons.weaponOrder, w => w.ActiveSelf);
        Assert.Same(weapons.weaponBehaviors[index], s.Player.WeaponBehaviorComponent);
        // IndexOf is negative for an unknown name, and a warning is expected just then: Laser
        // warns, while the unowned sniper rifle falls back silently.
        Assert.Equal(WeaponNames.IndexOf(saved) < 0, s.Log.Contains(LogLevel.Warning, PreferenceKeys.CurrentWeapon));
    }
}
