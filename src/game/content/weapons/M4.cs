/*
 * Defines the selectable-fire carbine: Config carries its look, store entry and sounds, and Values
 * writes its handling onto a WeaponBehavior. Values assigns only some settings, so the rest keep
 * what the component already holds.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The carbine: automatic or semi-automatic at the flick of the selector, accurate, with a crisp report.</summary>
public static class M4
{
    public static WeaponConfig Config { get; } = new(WeaponNames.M4, "Pickup_M4", WeaponKind.Magazine,
        new(() => WeaponDisplayModels.Make(WeaponNames.M4, WeaponDisplayModels.Carbine), Length: 0.73f, Sight: new(0f, 0.168f, 0f),
            HoldDistance: 0.41f, Muzzle: new(0.5f, 0.067f, 0f), ShellEject: new(-0.047f, 0.084f, -0.03f)),
        Values)
    {
        Index = 4,
        AmmoBand = Color.FromHex(0x50A848),
        Store = new(Price: 1800, Bars: new Vector3(0.65f, 0.75f, 0.85f)),
        Sounds = WeaponSounds.Gun(WeaponNames.M4, new(Seconds: 0.45f, BoomHz: 95f, Brightness: 7000f, Drive: 2.8f), pitch: 1f, reloadSeconds: 2f, seed: 500),
    };

    static void Values(WeaponBehavior w)
    {
        w.fireModeSelectable = true;
        // The magazine matches the AK47's 30 rounds, but the reserve is 180 against 150, six full
        // reloads instead of five.
        w.Magazine(30, reserve: 180);
        w.fireRate = 0.085f;
        w.damage = 24;
        w.force = 180;
        w.range = 130f;
        w.shotSpread = 0.008f;
        w.useRecoilIncrease = true;
        w.Kick(up: 4.5f, side: 1.5f);
        w.ViewClimb(up: 0.7f, side: 0.4f);
        // Same figure as reloadSeconds in Config, from which the reload sound is made; change both
        // together or sound and reload drift apart.
        w.reloadTime = 2f;
        w.zoomFOV = 45f;
        w.Shells(WeaponPoolEntries.RifleShell);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.09f, unzoomY: -0.06f);
    }
}
