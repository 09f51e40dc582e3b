/*
 * Describes the grenade in the same WeaponConfig form as the guns, but Values gives it a thrown
 * projectile with a fuse instead of shot range, spread and recoil. PlayerTemplate lists its object
 * twice, in the weapon order and as the only entry of grenadeOrder.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The frag grenade: the pin drawn while the trigger is held, thrown on release, farther the longer the draw.</summary>
public static class FragGrenade
{
    /// <summary>
    /// Muzzle and ShellEject share one point, 0.7 model lengths above the centre: 0.7 * 0.09 =
    /// 0.063 at this Length.
    /// </summary>
    public static WeaponConfig Config { get; } = new(WeaponNames.FragGrenade, "Pickup_Grenade", WeaponKind.Magazine,
        // The grenade is shown larger than life so it does not look lost on the stand.
        new(() => WeaponDisplayModels.Make(WeaponNames.FragGrenade, WeaponDisplayModels.Grenade, scale: 1.6f), Length: 0.09f, Sight: Vector3.Zero,
            HoldDistance: 0.3f, Muzzle: new(0f, 0.7f, 0f), ShellEject: new(0f, 0.7f, 0f)),
        Values)
    {
        Index = 6,
        Ammo = AmmoPack.Grenades,
        Store = new(Price: 800, Bars: new Vector3(0.10f, 0.20f, 0.40f)),
        Sounds = new(() => new(
            Fire: WeaponSounds.Throw("GrenadeThrow", seed: 700),
            Reload: WeaponSounds.Ready("GrenadeReload", pitch: 1.5f, seed: 701),
            ReloadLast: WeaponSounds.Ready("GrenadeReloadLast", pitch: 1.6f, seed: 702),
            NoAmmo: WeaponSounds.DryClick("GrenadeEmpty", pitch: 1.4f, seed: 703),
            Ready: WeaponSounds.Ready("GrenadeReady", pitch: 1.5f, seed: 704),
            Melee: WeaponSounds.Swing("GrenadeMelee", weight: 0.9f, seed: 705),
            Pull: WeaponSounds.PinPull("GrenadePin", seed: 706))),
    };

    static void Values(WeaponBehavior w)
    {
        w.doReload = false;
        w.trigger = WeaponTrigger.Thrown;
        // The ammunition fields are set one by one here, where the guns call Magazine.
        w.bulletsPerClip = 1;
        w.bulletsToReload = 1;
        // Starting at 3 with a cap of 10 leaves room for seven more.
        w.ammo = 3;
        w.maxAmmo = 10;
        w.fireRate = 1f;
        w.Projectile(WeaponPoolEntries.Grenade, force: 9f);
        w.projRotUp = 8f;
        w.projRotSide = 4f;
        w.fuseTime = 3.5f;
        w.DrawAndRelease(pull: 0.5f, release: 0.9f, maxHold: 1.5f, pullBack: -0.04f);
        // With zoom off, zoomFOV is left unset, and Hold needs only the unzoomed offsets.
        w.canZoom = false;
        w.PistolSprintAnim = true;
        w.Hold(unzoomX: 0.11f, unzoomY: -0.09f);
    }
}
