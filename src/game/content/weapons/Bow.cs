/*
 * Sets up the bow as a WeaponConfig, with Values tuning the WeaponBehavior it is given.
 * Initialising Config calls BowModel.InModelLengths, which needs the mesh's bounds, so the model
 * is built then if nothing has measured it yet.
 */
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>The bow: not sold, only found; drawn while the trigger is held, and the arrow hits harder the fuller the draw.</summary>
public static class Bow
{
    public const string Name = "Bow";

    public static WeaponConfig Config { get; } = new(Name, "Pickup_Bow", WeaponKind.Magazine,
        new(BowModel.Build, Length: 0.45f, Sight: BowModel.InModelLengths(BowModel.Nock), HoldDistance: 0.5f,
            Muzzle: BowModel.InModelLengths(BowModel.ArrowTip), ShellEject: BowModel.InModelLengths(BowModel.Nock)),
        Values)
    {
        Index = 7,
        Ammo = AmmoPack.Arrows,
        Sounds = new(() => new(
            Fire: WeaponSounds.Twang("BowRelease", seed: 800),
            Reload: WeaponSounds.ShellIn("BowNock", seed: 801),
            ReloadLast: WeaponSounds.ShellIn("BowNockLast", seed: 802),
            NoAmmo: WeaponSounds.DryClick("BowEmpty", pitch: 0.5f, seed: 803),
            Ready: WeaponSounds.Ready("BowReady", pitch: 0.6f, seed: 804),
            Melee: WeaponSounds.Swing("BowMelee", weight: 1.3f, seed: 805),
            Pull: WeaponSounds.Creak("BowPull", seconds: 1.2f, seed: 806))),
    };

    static void Values(WeaponBehavior w)
    {
        w.Magazine(1, reserve: 20);
        // Assigned after Magazine, so this cap stands whatever that call sets.
        w.maxAmmo = 60;
        w.fireRate = 0.6f;
        w.trigger = WeaponTrigger.Drawn;
        // The clip is chosen by a string the compiler does not check, so renaming the clip means
        // changing it here too.
        w.cameraReloadClip = "CameraReloadAK47";
        w.damage = 60;
        w.Projectile(WeaponPoolEntries.Arrow, force: 30f);
        // maxHold equals the 1.2 seconds given to the Pull creak in Config; keep the two in step.
        w.DrawAndRelease(pull: 0.4f, release: 0.5f, maxHold: 1.2f, pullBack: -0.06f);
        w.reloadTime = 0.6f;
        w.zoomFOV = 50f;
        w.fireableUnderwater = false;
        w.Hold(unzoomX: -0.03f, unzoomY: -0.05f);
    }
}
