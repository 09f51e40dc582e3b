using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// A weapon lying in the world. Taking it gives the weapon (making room in a full inventory by throwing one away) or,
/// for a weapon already carried, tops its reserve up by a magazine. A rack that stays gives a weapon that cannot be
/// dropped again, so it never duplicates.
/// </summary>
public sealed class WeaponPickup : Pickup
{
    /// <summary>The player's weapon object this pickup stands for.</summary>
    public SceneObject? weaponObj;
    /// <summary>The weapon's index in the switcher's order.</summary>
    public int weaponNumber;
    /// <summary>Index of the weapon that last made room; kept between uses.</summary>
    public int weaponToDrop;
    /// <summary>Crosshair shown while aiming at it.</summary>
    public Texture? weaponPickupReticle;

    PlayerWeapons? weapons;

    protected override string Kind => PickupTally.Weapon;

    protected override void Link(CameraControl? camera)
    {
        weapons = camera?.weaponObj?.GetComponent<PlayerWeapons>();
        if (weapons?.playerObj is { ActiveInHierarchy: true }) LetPlayerThrough(camera);
        if (weapons is null) return;
        foreach (var obj in weapons.weaponOrder)
        {
            if (obj.GetComponent<WeaponBehavior>()?.weaponNumber != weaponNumber) continue;
            weaponObj = obj;
            return;
        }
        if (weaponObj is null) Log.Warning($"The weapon pickup '{SceneObject.Name}' is for weapon {weaponNumber}, which the player's weapons do not have; it gives nothing.");
    }

    /// <summary>The same pickup, sounds and look, for another object (a weapon thrown down becomes one).</summary>
    public void CopyTo(WeaponPickup other)
    {
        other.weaponNumber = weaponNumber;
        other.removeOnUse = removeOnUse;
        other.pickupSound = pickupSound;
        other.fullSound = fullSound;
        other.weaponPickupReticle = weaponPickupReticle;
    }

    public void PickUpItem()
    {
        if (weapons is null || weaponObj?.GetComponent<WeaponBehavior>() is not { } weapon) return;
        if (weapon.haveWeapon)
        {
            TopUp(weapon);
            return;
        }
        bool room = weapons.totalWeapons != weapons.maxWeapons || !weapon.addsToTotalWeaps;
        // With nothing that may make room, nothing is thrown away and the pickup stays where it lies.
        if (!room && !MakeRoom(weapon))
        {
            Refuse();
            return;
        }
        weapon.haveWeapon = true;
        weapon.dropWillDupe = !removeOnUse;
        weapons.SelectWeapon(weapon.weaponNumber, false, false);
        weapons.UpdateTotalWeapons();
        Taken();
    }

    /// <summary>A carried gun takes a magazine into its reserve; a full reserve, a melee weapon or a rack refuses.</summary>
    void TopUp(WeaponBehavior weapon)
    {
        if (weapon.ammo >= weapon.maxAmmo || !removeOnUse || weapon.meleeSwingDelay != 0f)
        {
            Refuse();
            return;
        }
        weapon.ammo = Math.Min(weapon.ammo + weapon.bulletsPerClip, weapon.maxAmmo);
        Taken();
    }

    /// <summary>
    /// The weapon in hand makes room if it may be dropped; otherwise the next carried droppable one after it, wrapping
    /// round. It is thrown down, or just left behind when the new weapon or the one in hand comes from a rack.
    /// False when no carried weapon may be dropped.
    /// </summary>
    bool MakeRoom(WeaponBehavior weapon)
    {
        var s = weapons!;
        if (s.CurrentWeaponBehaviorComponent is { droppable: true } inHand)
        {
            if (removeOnUse && !weapon.dropWillDupe && !inHand.dropWillDupe) s.DropWeapon(s.currentWeapon);
            else LeaveBehind(inHand);
            return true;
        }
        int index = DroppableFrom(s.currentWeapon);
        if (index < 0) index = DroppableFrom(0);
        if (index < 0) return false;
        weaponToDrop = index;
        if (removeOnUse && !weapon.dropWillDupe) s.DropWeapon(weaponToDrop);
        else LeaveBehind(Behavior(weaponToDrop));
        return true;
    }

    int DroppableFrom(int start)
    {
        var order = weapons!.weaponOrder;
        for (int i = Math.Max(0, start); i < order.Length; i++)
            if (Behavior(i) is { haveWeapon: true, droppable: true }) return i;
        return -1;
    }

    WeaponBehavior Behavior(int index) => weapons!.weaponOrder[index].GetComponent<WeaponBehavior>()!;

    static void LeaveBehind(WeaponBehavior weapon)
    {
        weapon.haveWeapon = false;
        weapon.dropWillDupe = false;
    }
}
