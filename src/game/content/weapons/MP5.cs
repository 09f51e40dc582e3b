/*
 * Defines the light automatic gun through a Config built once and a Values method passed into it,
 * which applies the firing figures to a WeaponBehavior.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The submachine gun: fast automatic fire of light rounds with a short, snappy report.</summary>
public static class MP5
{
    public static WeaponConfig Config { get; } = new(WeaponNames.MP5, "Pickup_MP5", WeaponKind.Magazine,
        new(() => WeaponDisplayModels.Make(WeaponNames.MP5, WeaponDisplayModels.SubmachineGun), Length: 0.55f, Sight: new(0f, 0.203f, 0f),
            HoldDistance: 0.33f, Muzzle: new(0.5f, 0.093f, 0f), ShellEject: new(0.032f, 0.113f, -0.035f)),
        Values)
    {
        // The sound seed follows (Index + 1) * 100, here (2 + 1) * 100 = 300, so a new weapon
        // keeping to this pattern does not reuse another's seed.
        Index = 2,
        AmmoBand = Color.FromHex(0x3A78C8),
        Store = new(Price: 900, Bars: new Vector3(0.60f, 0.65f, 0.90f)),
        Sounds = WeaponSounds.Gun(WeaponNames.MP5, new(Seconds: 0.28f, BoomHz: 140f, Brightness: 6500f, Drive: 2f), pitch: 1.25f, reloadSeconds: 1.8f, seed: 300),
    };

    static void Values(WeaponBehavior w)
    {
        w.Magazine(30, reserve: 180);
        // The smallest fireRate of the three automatics, paired with their lowest damage; weigh
        // the two together when balancing.
        w.fireRate = 0.075f;
        w.damage = 16;
        w.force = 100;
        w.range = 80f;
        w.shotSpread = 0.012f;
        w.useRecoilIncrease = true;
        w.Kick(up: 3f, side: 1.5f);
        w.reloadTime = 1.8f;
        w.zoomFOV = 55f;
        // Throws the pistol's shell, not the rifle shell of the AK47 and M4.
        w.Shells(WeaponPoolEntries.PistolShell);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.085f, unzoomY: -0.055f);
    }
}
