using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The scoped rifle: one heavy round at a time, a long rolling report and a deep zoom.</summary>
public static class Sniper
{
    public static WeaponConfig Config { get; } = new(WeaponNames.Sniper, "Pickup_Sniper", WeaponKind.Magazine,
        new(() => WeaponDisplayModels.Make(WeaponNames.Sniper, WeaponDisplayModels.SniperRifle), Length: 1.09f, Sight: new(0f, 0.091f, -0.018f),
            HoldDistance: 0.57f, Muzzle: new(0.5f, 0.025f, -0.018f), ShellEject: new(-0.18f, 0.025f, -0.038f)),
        Values)
    {
        Index = 5,
        AmmoBand = Color.FromHex(0x8A48B8),
        Store = new(Price: 2600, Bars: new Vector3(0.15f, 0.30f, 0.25f)),
        Sounds = WeaponSounds.Gun(WeaponNames.Sniper, new(Seconds: 1.4f, BoomHz: 50f, Brightness: 6000f, Drive: 4f), pitch: 0.9f, reloadSeconds: 2.8f, seed: 600),
    };

    static void Values(WeaponBehavior w)
    {
        w.semiAuto = true;
        w.Magazine(5, reserve: 30);
        w.fireRate = 1.3f;
        w.assistFireRate = 1.5f;
        w.cameraReloadClip = "CameraReloadAK47";
        w.damage = 150;
        w.force = 400;
        w.range = 400f;
        w.shotSpread = 0.0005f;
        w.Kick(up: 14f, side: 2f, roll: 8f);
        w.ViewClimb(up: 2f, side: 0.5f);
        w.readyTime = 0.8f;
        w.reloadTime = 2.8f;
        w.zoomFOV = 15f;
        w.zoomSensitivity = 0.15f;
        // Aiming brings the eye just past the scope's front lens, so the scope itself never fills the view.
        w.weaponZoomZPosition = -0.62f;
        w.Shells(WeaponPoolEntries.RifleShell, delay: 0.6f);
        // V strikes with the stock or the grip, whatever is loaded.
        w.offhandMeleeAttack = true;
        w.Hold(unzoomX: 0.09f, unzoomY: -0.065f);
    }
}
