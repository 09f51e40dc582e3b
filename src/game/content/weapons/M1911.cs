using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The starting pistol: free, semi-automatic, a seven-round magazine and a sharp, short report.</summary>
public static class M1911
{
    public static WeaponConfig Config { get; } = new(WeaponNames.M1911, "Pickup_M1911", WeaponKind.Magazine,
        new(() => WeaponDisplayModels.Make(WeaponNames.M1911, WeaponDisplayModels.Pistol), Length: 0.24f, Sight: new(0f, 0.334f, 0f),
            HoldDistance: 0.30f, Muzzle: new(0.5f, 0.244f, 0f), ShellEject: new(0.078f, 0.304f, -0.068f)),
        Values)
    {
        Index = 0,
        AmmoBand = Color.FromHex(0xD8C040),
        Store = new(Price: 0, Bars: new Vector3(0.30f, 0.35f, 0.55f)),
        Sounds = WeaponSounds.Gun(WeaponNames.M1911, new(Seconds: 0.45f, BoomHz: 110f, Brightness: 5500f, Drive: 2.5f), pitch: 1.1f, reloadSeconds: 1.5f, seed: 100),
    };

    static void Values(WeaponBehavior w)
    {
        w.semiAuto = true;
        w.Magazine(7, reserve: 49);
        w.fireRate = 0.15f;
        // Under automatic firing the pistol fires on as long as the aim rests on a zombie.
        w.assistFullAuto = true;
        w.assistFireRate = 0.2f;
        w.damage = 30;
        w.force = 150;
        w.range = 100f;
        w.shotSpread = 0.006f;
        w.Kick(up: 4f, side: 1.5f, roll: 10f);
        w.readyTime = 0.45f;
        w.reloadTime = 1.5f;
        w.zoomFOV = 55f;
        w.PistolSprintAnim = true;
        w.Shells(WeaponPoolEntries.PistolShell);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.075f, unzoomY: -0.05f);
    }
}
