using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content;

/// <summary>How a weapon reloads or strikes; each kind follows from its field values (see <see cref="WeaponConfigCheck"/>).</summary>
public enum WeaponKind
{
    /// <summary>A reload refills the whole magazine: <c>bulletsToReload</c> equals <c>bulletsPerClip</c>.</summary>
    Magazine,
    /// <summary>Rounds go in a few at a time: <c>bulletsToReload</c> below <c>bulletsPerClip</c> (the shotgun).</summary>
    RoundByRound,
    /// <summary>Each "shot" is a swing: <c>meleeSwingDelay</c> above 0.</summary>
    Melee,
}

/// <summary>
/// The look of a weapon in hand. <see cref="Mesh"/> is the model shared with the store, its muzzle along +X; in hand it
/// is turned to point along +Z. Points are in the model's frame measured from the middle of its bounds, in lengths of
/// the model (x 0.5 is the front end), so they hold whatever size and placement the store gives the mesh.
/// </summary>
/// <param name="Length">Length of the model in hand, in metres.</param>
/// <param name="Sight">A point on the line of sight; the model hangs so that the view axis runs through it.</param>
/// <param name="HoldDistance">How far in front of the eye the middle of the model sits, in metres.</param>
/// <param name="Muzzle">Where shots and the flash leave the weapon.</param>
/// <param name="ShellEject">Where spent shells leave the weapon.</param>
public sealed record WeaponLook(Func<Mesh> Mesh, float Length, Vector3 Sight, float HoldDistance, Vector3 Muzzle, Vector3 ShellEject);

/// <summary>One weapon's configuration: its names, kind, look, and the field values it gives its <see cref="WeaponBehavior"/>.</summary>
/// <param name="Values">Sets the weapon's own values; every field it leaves alone keeps the class default.</param>
public sealed record WeaponConfig(string Name, string PickupName, WeaponKind Kind, WeaponLook Look, Action<WeaponBehavior> Values)
{
    /// <summary>A weapon component holding this configuration's values, not attached to any object.</summary>
    public WeaponBehavior Configured()
    {
        var weapon = new WeaponBehavior();
        Values(weapon);
        return weapon;
    }
}

/// <summary>Object-pool entries the weapons fire or eject. The level's pool registers its entries at these indices.</summary>
public static class WeaponPoolEntries
{
    public const int PistolShell = 1;
    public const int RifleShell = 2;
    public const int ShotgunShell = 3;
    public const int Grenade = 4;
    public const int Arrow = 5;
}

/// <summary>
/// The eight weapons of a level: the seven of the store in weapon order, then the bow. This table is the one place
/// their values live; the level's weapon holder is built from it (see <see cref="WeaponObjects"/>).
/// </summary>
public static class WeaponConfigs
{
    public const string BowName = "Bow";

    /// <summary>Layers a shot or a swing can hit: everything but the player's own body (layer 11).</summary>
    public const int ShotLayers = ~(1 << 11);

    public static readonly IReadOnlyList<WeaponConfig> All =
    [
        new(WeaponNames.M1911, "Pickup_M1911", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(0), Length: 0.24f, Sight: new(0f, 0.334f, 0f), HoldDistance: 0.30f,
                Muzzle: new(0.5f, 0.244f, 0f), ShellEject: new(0.078f, 0.304f, -0.068f)),
            w =>
            {
                w.semiAuto = true;
                w.bulletsPerClip = 7;
                w.bulletsToReload = 7;
                w.bulletsLeft = 7;
                w.ammo = 49;
                w.fireRate = 0.15f;
                w.damage = 30;
                w.force = 150;
                w.range = 100f;
                w.shotSpread = 0.006f;
                w.kickUp = 4f;
                w.kickSide = 1.5f;
                w.kickRoll = 10f;
                w.readyTime = 0.45f;
                w.reloadTime = 1.5f;
                w.zoomFOV = 55f;
                w.PistolSprintAnim = true;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.PistolShell;
                Hold(w, unzoomX: 0.075f, unzoomY: -0.05f);
            }),
        new(WeaponNames.Shotgun, "Pickup_Shotgun", WeaponKind.RoundByRound,
            new(() => WeaponDisplayModels.Build(1), Length: 0.79f, Sight: new(0f, 0.096f, 0f), HoldDistance: 0.31f,
                Muzzle: new(0.5f, 0.065f, 0f), ShellEject: new(-0.096f, 0.065f, -0.028f)),
            w =>
            {
                w.semiAuto = true;
                w.projectileCount = 8;
                w.bulletsPerClip = 6;
                w.bulletsToReload = 1;
                w.bulletsLeft = 6;
                w.ammo = 36;
                w.fireRate = 0.9f;
                w.damage = 12;
                w.force = 60;
                w.range = 60f;
                w.shotSpread = 0.06f;
                w.kickUp = 12f;
                w.kickSide = 3f;
                w.kickRoll = 20f;
                w.reloadTime = 0.55f;
                w.reloadLastTime = 0.6f;
                w.zoomFOV = 60f;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.ShotgunShell;
                w.shellEjectDelay = 0.45f;
                Hold(w, unzoomX: 0.085f, unzoomY: -0.06f);
            }),
        new(WeaponNames.MP5, "Pickup_MP5", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(2), Length: 0.55f, Sight: new(0f, 0.203f, 0f), HoldDistance: 0.33f,
                Muzzle: new(0.5f, 0.093f, 0f), ShellEject: new(0.032f, 0.113f, -0.035f)),
            w =>
            {
                w.bulletsPerClip = 30;
                w.bulletsToReload = 30;
                w.bulletsLeft = 30;
                w.ammo = 180;
                w.fireRate = 0.075f;
                w.damage = 16;
                w.force = 100;
                w.range = 80f;
                w.shotSpread = 0.012f;
                w.useRecoilIncrease = true;
                w.kickUp = 3f;
                w.kickSide = 1.5f;
                w.reloadTime = 1.8f;
                w.zoomFOV = 55f;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.PistolShell;
                Hold(w, unzoomX: 0.085f, unzoomY: -0.055f);
            }),
        new(WeaponNames.AK47, "Pickup_AK47", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(3), Length: 0.77f, Sight: new(0f, 0.177f, 0f), HoldDistance: 0.39f,
                Muzzle: new(0.5f, 0.115f, 0f), ShellEject: new(-0.01f, 0.138f, -0.031f)),
            w =>
            {
                w.bulletsPerClip = 30;
                w.bulletsToReload = 30;
                w.bulletsLeft = 30;
                w.ammo = 150;
                w.fireRate = 0.1f;
                w.damage = 28;
                w.force = 200;
                w.range = 120f;
                w.shotSpread = 0.01f;
                w.useRecoilIncrease = true;
                w.shotsBeforeRecoil = 3;
                w.kickUp = 6f;
                w.kickSide = 2.5f;
                w.useViewClimb = true;
                w.viewClimbUp = 1f;
                w.viewClimbSide = 0.6f;
                w.reloadTime = 2.2f;
                w.zoomFOV = 50f;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.RifleShell;
                Hold(w, unzoomX: 0.09f, unzoomY: -0.06f);
            }),
        new(WeaponNames.M4, "Pickup_M4", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(4), Length: 0.73f, Sight: new(0f, 0.168f, 0f), HoldDistance: 0.41f,
                Muzzle: new(0.5f, 0.067f, 0f), ShellEject: new(-0.047f, 0.084f, -0.03f)),
            w =>
            {
                w.fireModeSelectable = true;
                w.bulletsPerClip = 30;
                w.bulletsToReload = 30;
                w.bulletsLeft = 30;
                w.ammo = 180;
                w.fireRate = 0.085f;
                w.damage = 24;
                w.force = 180;
                w.range = 130f;
                w.shotSpread = 0.008f;
                w.useRecoilIncrease = true;
                w.kickUp = 4.5f;
                w.kickSide = 1.5f;
                w.useViewClimb = true;
                w.viewClimbUp = 0.7f;
                w.viewClimbSide = 0.4f;
                w.reloadTime = 2f;
                w.zoomFOV = 45f;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.RifleShell;
                Hold(w, unzoomX: 0.09f, unzoomY: -0.06f);
            }),
        new(WeaponNames.Sniper, "Pickup_Sniper", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(5), Length: 1.09f, Sight: new(0f, 0.091f, -0.018f), HoldDistance: 0.57f,
                Muzzle: new(0.5f, 0.025f, -0.018f), ShellEject: new(-0.18f, 0.025f, -0.038f)),
            w =>
            {
                w.semiAuto = true;
                w.bulletsPerClip = 5;
                w.bulletsToReload = 5;
                w.bulletsLeft = 5;
                w.ammo = 30;
                w.fireRate = 1.3f;
                w.damage = 150;
                w.force = 400;
                w.range = 400f;
                w.shotSpread = 0.0005f;
                w.kickUp = 14f;
                w.kickSide = 2f;
                w.kickRoll = 8f;
                w.useViewClimb = true;
                w.viewClimbUp = 2f;
                w.viewClimbSide = 0.5f;
                w.readyTime = 0.8f;
                w.reloadTime = 2.8f;
                w.zoomFOV = 15f;
                w.zoomSensitivity = 0.15f;
                // Aiming brings the eye just past the scope's front lens, so the scope itself never fills the view.
                w.weaponZoomZPosition = -0.62f;
                w.spawnShell = true;
                w.shellRBPoolIndex = WeaponPoolEntries.RifleShell;
                w.shellEjectDelay = 0.6f;
                Hold(w, unzoomX: 0.09f, unzoomY: -0.065f);
            }),
        new(WeaponNames.FragGrenade, "Pickup_Grenade", WeaponKind.Magazine,
            new(() => WeaponDisplayModels.Build(6), Length: 0.09f, Sight: Vector3.Zero, HoldDistance: 0.3f,
                Muzzle: new(0f, 0.7f, 0f), ShellEject: new(0f, 0.7f, 0f)),
            w =>
            {
                w.doReload = false;
                w.fireOnRelease = true;
                w.bulletsPerClip = 1;
                w.bulletsToReload = 1;
                w.ammo = 3;
                w.maxAmmo = 10;
                w.fireRate = 1f;
                w.projectilePoolIndex = WeaponPoolEntries.Grenade;
                w.projectileForce = 9f;
                w.pullProjectileForce = true;
                w.projRotUp = 8f;
                w.projRotSide = 4f;
                w.fuseTime = 3.5f;
                w.pullTime = 0.5f;
                w.releaseTime = 0.9f;
                w.maxHoldTime = 1.5f;
                w.pullBackAmt = -0.04f;
                w.canZoom = false;
                w.useWeaponKick = false;
                w.useBarrelSmoke = false;
                w.PistolSprintAnim = true;
                Hold(w, unzoomX: 0.11f, unzoomY: -0.09f);
            }),
        new(BowName, "Pickup_Bow", WeaponKind.Magazine,
            new(BowModel.Build, Length: 0.45f, Sight: BowModel.InModelLengths(BowModel.Nock), HoldDistance: 0.5f,
                Muzzle: BowModel.InModelLengths(BowModel.ArrowTip), ShellEject: BowModel.InModelLengths(BowModel.Nock)),
            w =>
            {
                w.fireOnRelease = true;
                w.bulletsPerClip = 1;
                w.bulletsToReload = 1;
                w.bulletsLeft = 1;
                w.ammo = 20;
                w.maxAmmo = 60;
                w.fireRate = 0.6f;
                w.damage = 60;
                w.projectilePoolIndex = WeaponPoolEntries.Arrow;
                w.projectileForce = 30f;
                w.pullProjectileForce = true;
                w.pullTime = 0.4f;
                w.releaseTime = 0.5f;
                w.maxHoldTime = 1.2f;
                w.pullBackAmt = -0.06f;
                w.reloadTime = 0.6f;
                w.zoomFOV = 50f;
                w.useWeaponKick = false;
                w.useBarrelSmoke = false;
                w.fireableUnderwater = false;
                Hold(w, unzoomX: -0.03f, unzoomY: -0.05f);
            }),
    ];

    /// <summary>The configuration of a weapon by its name, or null.</summary>
    public static WeaponConfig? Find(string name)
    {
        foreach (var config in All)
            if (string.Equals(config.Name, name, StringComparison.Ordinal)) return config;
        return null;
    }

    // The model hangs on the line of sight, so aiming needs no offset and the hip pose sits low and to one side.
    static void Hold(WeaponBehavior w, float unzoomX, float unzoomY)
    {
        w.weaponZoomXPosition = 0f;
        w.weaponZoomYPosition = 0f;
        w.weaponUnzoomXPosition = unzoomX;
        w.weaponUnzoomYPosition = unzoomY;
    }
}
