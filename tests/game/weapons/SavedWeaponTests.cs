/*
 * Runs a whole level through FlowScene to check that the player's preferred weapon reaches the
 * hand, once from preferences saved before the level starts and once from a choice made in the
 * armoury panel. Both tests compare the switcher's index, the player's own weapon reference and
 * the objects' active flags, because the three have to agree after a change.
 */
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Flow;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Weapons;

public class SavedWeaponTests
{
    static PlayerWeapons Switcher(FlowScene f) => f.Scene.FindComponent<PlayerWeapons>()!;

    static WeaponBehavior Weapon(FlowScene f, int index) => Switcher(f).weaponOrder[index].GetComponent<WeaponBehavior>()!;

    [Fact]
    public void The_saved_weapon_is_in_hand_and_its_armoury_button_is_marked()
    {
        using var f = new FlowScene(saved: p =>
        {
            // Owning a weapon is a preference of its own, keyed by the weapon's name, so it is set
            // beside the choice of current weapon.
            p.SetInt(WeaponNames.MP5, 1);
            p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5);
        });
        var weapons = Switcher(f);

        Assert.Equal(2, weapons.WeaponIndex);
        Assert.Same(Weapon(f, 2), f.Player.WeaponBehaviorComponent);
        Assert.True(weapons.weaponOrder[2].ActiveSelf);
        Assert.Equal(new Color(0f, 1f, 1f), f.Player.EquipeButtons[2].GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Closing_the_armoury_after_choosing_an_owned_weapon_puts_it_in_hand_with_a_full_reserve()
    {
        using var f = new FlowScene(saved: p => p.SetInt(WeaponNames.AK47, 1));
        var player = f.Player;
        var ak47 = Weapon(f, 3);
        f.Seconds(2.5f);
        // Spent down to 5 after the level's opening seconds, so the match with maxAmmo at the end
        // can hold only if the choice refilled the reserve.
        ak47.ammo = 5;

        f.Click(f.HudButton("Armoury"));
        f.Click(f.ButtonOn(player.VaultPanel!, WeaponNames.AK47));
        f.Click(f.ButtonOn(player.VaultPanel!, "Play"));
        f.Seconds(0.3f);

        var weapons = Switcher(f);
        Assert.Equal(3, weapons.currentWeapon);
        Assert.Same(ak47, weapons.CurrentWeaponBehaviorComponent);
        Assert.Same(ak47, player.WeaponBehaviorComponent);
        Assert.True(weapons.weaponOrder[3].ActiveSelf);
        Assert.Single(weapons.weaponOrder, w => w.ActiveSelf);
        Assert.Equal(ak47.maxAmmo, ak47.ammo);
    }
}
