using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// A box of rounds for one weapon. Rounds for a thrown weapon the player lacks give the weapon itself. A box that
/// came from the pool goes back to it; one placed in the level is destroyed.
/// </summary>
public sealed class AmmoPickup : Pickup
{
    /// <summary>The weapon object the rounds are for.</summary>
    public SceneObject? weaponObj;
    public WeaponBehavior? WeaponBehaviorComponent;
    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>The weapon's index in the switcher's order.</summary>
    public int weaponNumber;
    /// <summary>The pool entry the pickup returns to; 0 means it is destroyed instead.</summary>
    public int objectPoolIndex;
    public int ammoToAdd = 1;
    /// <summary>Crosshair shown while aiming at it.</summary>
    public Texture? ammoPickupReticle;

    protected override string Kind => PickupTally.Ammo;

    protected override void Link(CameraControl? camera)
    {
        LetPlayerThrough(camera);
        weaponObj = camera?.weaponObj ?? weaponObj;
        PlayerWeaponsComponent = weaponObj?.GetComponentInChildren<PlayerWeapons>(includeInactive: true) ?? PlayerWeaponsComponent;
        if (PlayerWeaponsComponent is null) return;
        foreach (var obj in PlayerWeaponsComponent.weaponOrder)
        {
            if (obj.GetComponent<WeaponBehavior>() is not { } weapon || weapon.weaponNumber != weaponNumber) continue;
            weaponObj = obj;
            WeaponBehaviorComponent = weapon;
            return;
        }
        if (WeaponBehaviorComponent is null) Log.Warning($"The ammunition pickup '{SceneObject.Name}' is for weapon {weaponNumber}, which the player's weapons do not have; it gives nothing.");
    }

    public void PickUpItem()
    {
        if (WeaponBehaviorComponent is not { } weapon) return;
        if (weapon.ammo >= weapon.maxAmmo)
        {
            Refuse();
            return;
        }
        weapon.ammo = Math.Min(weapon.ammo + ammoToAdd, weapon.maxAmmo);
        if (!weapon.doReload && !weapon.nonReloadWeapon && !weapon.haveWeapon) Give(weapon);
        Taken();
    }

    /// <summary>Rounds for a thrown weapon are the weapon: it is carried, counted and taken in hand.</summary>
    void Give(WeaponBehavior weapon)
    {
        weapon.haveWeapon = true;
        PlayerWeaponsComponent?.SelectWeapon(weapon.weaponNumber, false, false);
        PlayerWeaponsComponent?.UpdateTotalWeapons();
    }

    protected override void Remove()
    {
        if (objectPoolIndex != 0 && TovObjectPool.Of(Engine) is { } pool) pool.RecyclePooledObj(objectPoolIndex, SceneObject);
        else Scene.Destroy(SceneObject);
    }
}
