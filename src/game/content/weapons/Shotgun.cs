/*
 * Builds the shotgun's entry in the weapon table as static data plus a callback. Creating Config
 * only stores Values; each call to Configured() runs it on a new WeaponBehavior, over the class
 * defaults. The mesh and the sounds are wrapped in functions too, so neither is made until
 * something asks for it.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The pump shotgun: eight pellets a shot, loaded a shell at a time, a deep boom and the pump after the last shell.</summary>
public static class Shotgun
{
    public static WeaponConfig Config { get; } = new(WeaponNames.Shotgun, "Pickup_Shotgun", WeaponKind.RoundByRound,
        new(() => WeaponDisplayModels.Make(WeaponNames.Shotgun, WeaponDisplayModels.Shotgun), Length: 0.79f, Sight: new(0f, 0.096f, 0f),
            HoldDistance: 0.31f, Muzzle: new(0.5f, 0.065f, 0f), ShellEject: new(-0.096f, 0.065f, -0.028f)),
        Values)
    {
        // Must equal the shotgun's position in WeaponConfigs.All (second, so 1), or CheckPlace
        // reports a fault.
        Index = 1,
        AmmoBand = Color.FromHex(0xC83A2A),
        Store = new(Price: 600, Bars: new Vector3(0.20f, 0.40f, 0.30f)),
        Sounds = new(() => new(
            Fire: WeaponSounds.Shot("ShotgunFire", new(Seconds: 0.9f, BoomHz: 55f, Brightness: 3200f, Drive: 3.5f), seed: 200),
            Reload: WeaponSounds.ShellIn("ShotgunShellIn", seed: 201),
            ReloadLast: WeaponSounds.Pump("ShotgunPump", seed: 202),
            NoAmmo: WeaponSounds.DryClick("ShotgunEmpty", pitch: 0.8f, seed: 203),
            Ready: WeaponSounds.Ready("ShotgunReady", pitch: 0.8f, seed: 204),
            Melee: WeaponSounds.Swing("ShotgunMelee", weight: 1.2f, seed: 205))),
    };

    static void Values(WeaponBehavior w)
    {
        w.semiAuto = true;
        w.projectileCount = 8;
        // One shell a step against six in the gun fits the RoundByRound kind and makes ModelClips
        // pick ShellIn instead of Reload.
        w.RoundByRound(6, perStep: 1, reserve: 36);
        // Also sizes the Fire clip: 0.9 × 0.9 = 0.81 s, clamped to 0.35 s.
        w.fireRate = 0.9f;
        w.damage = 12;
        w.force = 60;
        w.range = 60f;
        w.shotSpread = 0.06f;
        w.Kick(up: 12f, side: 3f, roll: 20f);
        w.reloadTime = 0.55f;
        w.reloadLastTime = 0.6f;
        w.zoomFOV = 60f;
        w.Shells(WeaponPoolEntries.ShotgunShell, delay: 0.45f);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.085f, unzoomY: -0.06f);
    }
}
