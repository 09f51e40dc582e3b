/*
 * Defines one automatic rifle as a single shared Config plus the Values method that tunes a
 * WeaponBehavior. Config is built once, when the class is initialised; the model lambda and Values
 * go into it as delegates rather than being called here.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The assault rifle: heavy automatic rounds, a climbing muzzle and a deep, rough report.</summary>
public static class AK47
{
    /// <summary>
    /// Sight, Muzzle and ShellEject are in model lengths from the middle of the bounds: Muzzle X
    /// 0.5 is the front end, 0.5 * 0.77 = 0.385 ahead.
    /// </summary>
    public static WeaponConfig Config { get; } = new(WeaponNames.AK47, "Pickup_AK47", WeaponKind.Magazine,
        new(() => WeaponDisplayModels.Make(WeaponNames.AK47, WeaponDisplayModels.AssaultRifle), Length: 0.77f, Sight: new(0f, 0.177f, 0f),
            HoldDistance: 0.39f, Muzzle: new(0.5f, 0.115f, 0f), ShellEject: new(-0.01f, 0.138f, -0.031f)),
        Values)
    {
        Index = 3,
        AmmoBand = Color.FromHex(0xD87A2A),
        Store = new(Price: 1400, Bars: new Vector3(0.70f, 0.70f, 0.75f)),
        Sounds = WeaponSounds.Gun(WeaponNames.AK47, new(Seconds: 0.6f, BoomHz: 75f, Brightness: 4200f, Drive: 3.2f), pitch: 0.85f, reloadSeconds: 2.2f, seed: 400),
    };

    static void Values(WeaponBehavior w)
    {
        w.Magazine(30, reserve: 150);
        w.fireRate = 0.1f;
        w.damage = 28;
        w.force = 200;
        w.range = 120f;
        w.shotSpread = 0.01f;
        w.useRecoilIncrease = true;
        // The M4 and MP5 also turn on useRecoilIncrease but leave this at the component's default.
        w.shotsBeforeRecoil = 3;
        w.Kick(up: 6f, side: 2.5f);
        w.ViewClimb(up: 1f, side: 0.6f);
        w.reloadTime = 2.2f;
        w.zoomFOV = 50f;
        w.Shells(WeaponPoolEntries.RifleShell);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.09f, unzoomY: -0.06f);
    }
}
