using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Weapons;

/// <summary>The automatic firing assist: holds the trigger while the aim rests on a living zombie or an intact barrel.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>The assist owns the trigger of this weapon: it is on, and this is neither the bow nor a grenade.</summary>
    bool AssistHoldsTrigger => InputComponent is { AutomaticFiring: true } && !IsThrownOrReleased;

    /// <summary>The fire mode the weapon's record gives it for automatic firing; switching the assist off keeps it.</summary>
    public void TakeAssistFireMode()
    {
        if (assistFullAuto)
        {
            semiAuto = false;
            burstFire = false;
            fireModeSelectable = true;
            burstAndAuto = true;
        }
        if (assistFireRate > 0f) fireRate = assistFireRate;
    }

    /// <summary>
    /// Casts the assist's ray each frame and sets the trigger from it. The player's own pull still counts: the
    /// assist adds a pull on a target, it never takes the player's away. The player's crosshair logic shows the
    /// marker in place of the crosshair while a target is under the ray, so the two never fight over the images.
    /// </summary>
    public void WeaponAutomaticallyFiringRaycast()
    {
        var player = FPSPlayerComponent;
        if (!AssistHoldsTrigger || InputComponent is not { } input)
        {
            if (player is not null) player.automaticFiringTarget = false;
            return;
        }
        bool onTarget = AimRestsOnTarget(input);
        if (player is not null) player.automaticFiringTarget = onTarget;
        input.fireHold = onTarget || input.playerFireHold;
    }

    bool AimRestsOnTarget(InputControl input)
    {
        if (input.AutomaticFiringRaycastStartPoint?.Transform is not { } start) return false;
        if (!Scene.Physics.Raycast(start.Position, start.Forward * range, out var hit, range)) return false;
        var struck = hit.Collider.SceneObject;
        if (struck.Name == WeaponTargets.ExplosiveBarrel) return struck.ActiveInHierarchy;
        // A limb counts through the zombie it belongs to; a corpse keeps its tag, so only hit points left count.
        return struck.GetComponentInParent<CharacterDamage>() is { hitPoints: > 0f } character
            && character.SceneObject.CompareTag(WeaponTargets.FleshTag);
    }
}
