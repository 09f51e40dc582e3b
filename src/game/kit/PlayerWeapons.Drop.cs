using System.Numerics;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

// Dropping a weapon: it leaves the inventory, a copy of its pickup is thrown from the eye into the world, where it
// lands and can be taken back, and the next weapon comes to hand. The pistol (weapon 0) is never dropped, so the player always has it.
public sealed partial class PlayerWeapons
{
    const float DroppedMass = 2f;
    const float DropSpin = 7f;

    /// <summary>Drops weapon <paramref name="weapon"/>; the pistol stays, whatever asks.</summary>
    public void DropWeapon(int weapon)
    {
        if (weapon <= 0 || weapon >= ordered.Length) return;
        var w = ordered[weapon];
        w.haveWeapon = false;
        if (aSources.Length > 1) aSources[1].Stop();
        bool dead = FPSPlayerComponent!.hitPoints < 1f;
        if ((currentWeapon != backupWeapon || dead) && currentWeapon != 0) dropWeapon = true;
        UpdateTotalWeapons();
        if (w.weaponDropObj is { } pickup) Throw(pickup, w.weaponNumber, ThrowStrength(dead));
        TakeNextAfterDrop(weapon, dead);
    }

    /// <summary>Counts the carried weapons after the pistol that count toward <see cref="maxWeapons"/>.</summary>
    public void UpdateTotalWeapons()
    {
        totalWeapons = 0;
        for (int i = 1; i < ordered.Length; i++)
            if (ordered[i].haveWeapon && ordered[i].addsToTotalWeaps) totalWeapons++;
    }

    /// <summary>Whether a pickup could make room: the weapon in hand, or another carried weapon, may be dropped.</summary>
    public bool AnyDroppableCarried()
    {
        if (CurrentWeaponBehaviorComponent is { droppable: true }) return true;
        foreach (var w in ordered)
            if (w.haveWeapon && w.droppable) return true;
        return false;
    }

    /// <summary>At death the weapon in hand falls, once; the pistol stays with the player.</summary>
    void DropAtDeath()
    {
        deadDropped = true;
        if (currentWeapon == 0 || CurrentWeaponBehaviorComponent is not { } inHand) return;
        inHand.droppable = true;
        if (inHand.muzzleFlash?.SceneObject.GetComponent<MeshRenderer>() is { } flash) flash.Enabled = false;
        DropWeapon(currentWeapon);
    }

    /// <summary>Harder when walking forward, softer when backing off; a dead player's hand lets go gently.</summary>
    float ThrowStrength(bool dead)
    {
        float forward = FPSWalkerComponent!.inputY;
        if (dead) return forward > 0f ? 4f : 2f;
        return forward > 0f ? 8f : forward == 0f ? 4f : 2f;
    }

    void TakeNextAfterDrop(int dropped, bool dead)
    {
        if (dead)
        {
            SelectWeapon(0, false, false);
            return;
        }
        // The next frame's cycling takes the next counted weapon.
        if (totalWeapons != 0 || dropped == backupWeapon) return;
        bool backupReady = IsCarried(backupWeapon) && FPSPlayerComponent!.hitPoints > 1f;
        SelectWeapon(backupReady ? backupWeapon : 0, false, false);
    }

    /// <summary>
    /// A copy of the pickup on a body of its own, thrown from below the eye with a random spin: a usable weapon pickup
    /// on the pickups' layer, with the sounds and reticle of the weapon's own pickup.
    /// </summary>
    SceneObject Throw(SceneObject pickup, int weaponNumber, float strength)
    {
        var eye = mainCamTransform!;
        var player = playerObj!.Transform;
        var position = eye.Position + 0.25f * player.Forward - 0.25f * Vector3.UnitY;
        var copy = Scene.CreateObject(pickup.Name, position);
        copy.Transform.Rotation = eye.Rotation;
        copy.Transform.LocalScale = pickup.Transform.LossyScale;
        copy.Layer = PhysicsLayers.Pickup;
        copy.Tag = Usable.Tag;
        var taken = copy.AddComponent<WeaponPickup>();
        pickup.GetComponent<WeaponPickup>()?.CopyTo(taken);
        taken.weaponNumber = weaponNumber;
        taken.removeOnUse = true;
        taken.placedInLevel = false;
        var collider = copy.AddComponent<BoxCollider>();
        if (CopyModel(pickup, copy) is { } mesh)
        {
            collider.Center = mesh.Bounds.Center;
            collider.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.02f));
        }
        if (playerObj.GetComponent<Collider>() is { } body) Scene.Physics.IgnoreCollision(collider, body);
        var rigidBody = copy.AddComponent<RigidBody>();
        rigidBody.Mass = DroppedMass;
        rigidBody.AddForce(strength * player.Forward, ForceMode.Impulse);
        rigidBody.AddRelativeTorque(new Vector3(0f, RandomSign() * DropSpin, 0f), ForceMode.Impulse);
        rigidBody.AddRelativeTorque(new Vector3(RandomSign() * DropSpin, 0f, 0f), ForceMode.Impulse);
        return copy;
    }

    float RandomSign() => Random.Value > 0.5f ? 1f : -1f;

    /// <summary>The pickup's own renderer, shared mesh and material; null when the pickup shows nothing.</summary>
    static Mesh? CopyModel(SceneObject pickup, SceneObject copy)
    {
        if (pickup.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } renderer) return null;
        var drawn = copy.AddComponent<MeshRenderer>();
        drawn.Mesh = mesh;
        drawn.Material = renderer.Material;
        return mesh;
    }
}
