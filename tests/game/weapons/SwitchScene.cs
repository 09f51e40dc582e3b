using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Weapons;

/// <summary>
/// The level's player on a floor with the weapon switcher as the level sets it up, owning the weapons named (the
/// pistol is always owned). <see cref="Ready"/> lets the level's first 2 s pass, after which the weapon keys work.
/// </summary>
public sealed class SwitchScene
{
    public SwitchScene(params string[] owned) : this(owned, null) { }

    public SwitchScene(string[] owned, Action<PreferenceStore>? saved, Action<PlayerWeapons>? configure = null)
    {
        S = new PlayerScene(
            prefs =>
            {
                foreach (var name in owned) prefs.SetInt(name, 1);
                saved?.Invoke(prefs);
            },
            player => configure?.Invoke(player.Scene.FindComponent<PlayerWeapons>()!));
        Weapons = S.Scene.FindComponent<PlayerWeapons>()!;
    }

    public PlayerScene S { get; }
    public PlayerWeapons Weapons { get; }

    public WeaponBehavior this[int index] => Weapons.weaponOrder[index].GetComponent<WeaponBehavior>()!;

    public WeaponBehavior InHand => Weapons.CurrentWeaponBehaviorComponent!;

    /// <summary>The weapon in hand by the switcher's index, with its object the only one shown.</summary>
    public int Shown()
    {
        int index = Weapons.currentWeapon;
        Assert.True(Weapons.weaponOrder[index].ActiveSelf, $"weapon {index} is in hand but hidden");
        Assert.Single(Weapons.weaponOrder, w => w.ActiveSelf);
        Assert.Same(this[index], S.Player.WeaponBehaviorComponent);
        return index;
    }

    /// <summary>The level's first 2 s are over and no change of weapon is running.</summary>
    public SwitchScene Ready()
    {
        S.Seconds(2.2f);
        return this;
    }

    /// <summary>Presses a control, then waits out the change of weapon it starts.</summary>
    public void PressAndSettle(string control)
    {
        S.Press(control);
        S.Seconds(PlayerWeapons.SwitchLockTime + 0.05f);
    }

    public static string[] AllOwned => [.. WeaponNames.All];
}
