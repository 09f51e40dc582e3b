using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

// Dropping a weapon: it leaves the inventory, a copy of its pickup is thrown from the eye into the world, where it
// lands and can be taken back, and the next weapon comes to hand. The pistol (weapon 0) is never dropped, so the player always has it.
public sealed partial class PlayerWeapons
{
    const float DroppedMass = 2f;
    const float DropSpin = 7f;
    /// <summary>A thinner body tumbling onto the ground can pass through it within one physics step.</summary>
    const float MinimumThickness = 0.16f;
    const string ModelNode = "Model";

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

    /// <summary>At death the weapon in hand falls, once; the pistol stays with the player, even from a throw.</summary>
    void DropAtDeath()
    {
        deadDropped = true;
        pullGrenadeState = grenadeThrownState = offhandThrowActive = false;
        if (buttonThrow) EndButtonThrow();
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
    /// A copy of the pickup's model on a body of its own, thrown from below the eye with a random spin. The body keeps
    /// unit scale and the model hangs under it at the pickup's scale, so the collider is sized in metres. It is a usable
    /// weapon pickup, with the sounds and reticle of the weapon's own.
    /// </summary>
    void Throw(SceneObject pickup, int weaponNumber, float strength)
    {
        var eye = mainCamTransform!;
        var player = playerObj!.Transform;
        var copy = Scene.CreateObject(pickup.Name, eye.Position + 0.25f * player.Forward - 0.25f * Vector3.UnitY);
        copy.Transform.Rotation = eye.Rotation;
        // On the pickups' layer it lies where the player can reach it but never pushes the player's body.
        copy.Layer = PhysicsLayers.Pickup;
        copy.Tag = Usable.Tag;
        var taken = copy.AddComponent<WeaponPickup>();
        pickup.GetComponent<WeaponPickup>()?.CopyTo(taken);
        taken.weaponNumber = weaponNumber;
        taken.removeOnUse = true;
        taken.placedInLevel = false;
        var collider = copy.AddComponent<BoxCollider>();
        if (CopyModel(pickup, copy) is { } bounds)
        {
            collider.Center = bounds.Center;
            collider.Size = Vector3.Max(bounds.Size, new Vector3(MinimumThickness));
        }
        var rigidBody = copy.AddComponent<RigidBody>();
        rigidBody.Mass = DroppedMass;
        rigidBody.AddForce(strength * player.Forward, ForceMode.Impulse);
        rigidBody.AddRelativeTorque(new Vector3(0f, RandomSign() * DropSpin, 0f), ForceMode.Impulse);
        rigidBody.AddRelativeTorque(new Vector3(RandomSign() * DropSpin, 0f, 0f), ForceMode.Impulse);
    }

    float RandomSign() => Random.Value > 0.5f ? 1f : -1f;

    /// <summary>The pickup's renderer on a child at the pickup's scale; the model's bounds in the copy's frame, or null when the pickup shows nothing.</summary>
    Bounds? CopyModel(SceneObject pickup, SceneObject copy)
    {
        if (pickup.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } renderer) return null;
        var scale = pickup.Transform.LossyScale;
        var model = Scene.CreateObject(ModelNode, copy.Transform);
        model.Transform.LocalScale = scale;
        model.Layer = PhysicsLayers.Pickup;
        var drawn = model.AddComponent<MeshRenderer>();
        drawn.Mesh = mesh;
        drawn.Material = renderer.Material;
        return new Bounds(mesh.Bounds.Min * scale, mesh.Bounds.Max * scale);
    }
}
