using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

// The use input and what lies within arm's reach. A short tap on something usable picks it up or works it; a press
// on a friendly character makes it follow or stay; a press at the ground sends the followers there. The crosshair
// shows over usable things what a tap would do, and a melee weapon learns whether it would strike a back.
public sealed partial class FPSPlayer
{
    /// <summary>A press and its release within this time are a tap; so is a press this soon after the last release.</summary>
    public const float UseTapTime = 0.4f;
    /// <summary>Seconds after a sprint during which nothing can be used.</summary>
    const float UseAfterSprint = 0.4f;
    const float MoveCommandReach = 500f;
    /// <summary>Seconds before a second move command is accepted.</summary>
    const float MoveCommandInterval = 0.5f;
    /// <summary>Set after a use so that the same press cannot use twice.</summary>
    const float UsedPressTime = -8f;

    /// <summary>The surfaces a move command accepts.</summary>
    static readonly int MoveCommandLayers = PhysicsLayers.Bit(PhysicsLayers.Projectile) | PhysicsLayers.Bit(PhysicsLayers.Default);

    /// <summary>The last step of the frame loop; every path ends with the use input's edge noted for the next frame.</summary>
    void UseStep(bool useHold)
    {
        float now = Time.Time;
        UseTiming(useHold, now);
        if (PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent is { } weapon && mainCamTransform is { } eye)
        {
            if (UseBusy(weapon, now))
            {
                canBackstab = false;
                if (crosshairTextureState) UpdateReticle(true);
            }
            else if (ReachRay(weapon, eye)) WithinReach(useHold, weapon, now);
            else NothingWithinReach(useHold, weapon, eye, now);
        }
        pickUpBtnState = !useHold;
    }

    /// <summary>A press records its time and what the crosshair rested on; a release records its time.</summary>
    void UseTiming(bool useHold, float now)
    {
        if (useHold)
        {
            if (useState) return;
            usePressTime = now;
            objToPickup = hit.Collider;
            useState = true;
            return;
        }
        if (useState)
        {
            useReleaseTime = now;
            useState = false;
        }
    }

    /// <summary>Reloading, changing weapons, carrying something or sprinting (and just after) leave no hand free.</summary>
    bool UseBusy(WeaponBehavior weapon, float now)
    {
        var walker = FPSWalkerComponent!;
        return IronsightsComponent!.reloading || weapon.lastReload || PlayerWeaponsComponent!.switching || walker.holdingObject
            || walker.canRun && walker.inputY != 0f || now <= walker.sprintStopTime + UseAfterSprint;
    }

    /// <summary>Arm's reach along the weapon's line, or along the view from beside a third-person camera.</summary>
    bool ReachRay(WeaponBehavior weapon, Transform eye)
    {
        float reach = reachDistance + FPSWalkerComponent!.playerHeightMod;
        if (CameraControlComponent is { thirdPersonActive: true } camera)
        {
            var from = eye.Position + eye.Forward * (camera.zoomDistance + camera.currentDistance + 0.5f);
            return Scene.Physics.Raycast(from, eye.Forward, out hit, reach, rayMask);
        }
        return Scene.Physics.Raycast(eye.Position, weapon.weaponLookDirection, out hit, reach, rayMask);
    }

    void WithinReach(bool useHold, WeaponBehavior weapon, float now)
    {
        var collider = hit.Collider;
        var obj = collider.SceneObject;
        var character = CharacterOf(obj);
        if (weapon.meleeSwingDelay > 0f && character is not null) AIComponent = character;
        canBackstab = weapon.meleeSwingDelay > 0f && character is { playerIsBehind: true, CharacterDamageComponent.hitPoints: > 0f };
        if (obj.CompareTag(Usable.Tag))
        {
            if (pickUpBtnState && usePressTime - useReleaseTime < UseTapTime && now < usePressTime + UseTapTime && objToPickup == collider)
                Use(collider.SceneObject);
            if (pickUpBtnState) pickupTex = ReticleFor(obj);
            UpdateReticle(false);
            return;
        }
        objToPickup = null;
        if (character is null)
        {
            if (crosshairTextureState) UpdateReticle(true);
            return;
        }
        AIComponent = character;
        if (character is not { factionNum: 1, followOnUse: true, Enabled: true })
        {
            UpdateReticle(true);
            return;
        }
        pickupTex = pickupReticle;
        UpdateReticle(false);
        if (!pickUpBtnState || !useHold) return;
        character.CommandNPC();
        pickUpBtnState = false;
        FPSWalkerComponent!.cancelSprint = true;
    }

    /// <summary>The character whose body or hit zone this is, on the characters' layer.</summary>
    static AI? CharacterOf(SceneObject obj)
    {
        if (obj.Layer != PhysicsLayers.Characters) return null;
        return obj.GetComponent<AI>() ?? obj.GetComponent<LocationDamage>()?.AIComponent;
    }

    void Use(SceneObject target)
    {
        target.SendMessageUpwards(Usable.PickUpItem, SceneObject);
        target.SendMessageUpwards(Usable.ActivateObject);
        pickUpBtnState = false;
        FPSWalkerComponent!.cancelSprint = true;
        objToPickup = null;
        usePressTime = UsedPressTime;
    }

    /// <summary>What a tap would do to the usable thing under the crosshair; a pickup without a reticle of its own shows the plain one.</summary>
    Texture? ReticleFor(SceneObject obj)
    {
        Texture? own = null;
        if (obj.GetComponent<WeaponPickup>() is { } weaponPickup) return WeaponReticle(weaponPickup);
        if (obj.GetComponent<HealthPickup>() is { } health) own = health.healthPickupReticle;
        else if (obj.GetComponent<AmmoPickup>() is { } ammo) own = ammo.ammoPickupReticle;
        return own ?? pickupReticle;
    }

    /// <summary>
    /// A new weapon with room shows the pickup's reticle; without room the swap reticle, or the refusal when nothing
    /// carried may make room. A weapon already carried shows the refusal unless the pickup goes when used.
    /// </summary>
    Texture? WeaponReticle(WeaponPickup pickup)
    {
        var weapons = PlayerWeaponsComponent!;
        var own = pickup.weaponPickupReticle ?? pickupReticle;
        var order = weapons.weaponOrder;
        if (pickup.weaponNumber < 0 || pickup.weaponNumber >= order.Length || order[pickup.weaponNumber].GetComponent<WeaponBehavior>() is not { } w)
            return noPickupReticle;
        bool isNew = !w.haveWeapon && !w.dropWillDupe;
        if (!isNew) return pickup.removeOnUse ? own : noPickupReticle;
        bool room = weapons.totalWeapons != weapons.maxWeapons || !w.addsToTotalWeaps;
        if (room) return own;
        if (!weapons.AnyDroppableCarried()) return noPickupReticle;
        return useSwapReticle ? swapReticle : own;
    }

    /// <summary>With nothing within reach, a press at the ground sends the following characters there.</summary>
    void NothingWithinReach(bool useHold, WeaponBehavior weapon, Transform eye, float now)
    {
        canBackstab = false;
        if (crosshairTextureState) UpdateReticle(true);
        // PERF: the long command ray is only cast when its answer can matter: use went down in this frame.
        if (!(now > moveCommandedTime + MoveCommandInterval) || !pickUpBtnState || !useHold) return;
        var direction = CameraControlComponent is { thirdPersonActive: true } ? eye.Forward : weapon.weaponLookDirection;
        if (!Scene.Physics.Raycast(eye.Position, direction, out hit2, MoveCommandReach, rayMask)) return;
        if ((PhysicsLayers.Bit(hit2.SceneObject.Layer) & MoveCommandLayers) == 0) return;
        NPCRegistryComponent?.MoveFolowingNpcs(hit2.Point);
        moveCommandedTime = now;
        pickUpBtnState = false;
    }
}
