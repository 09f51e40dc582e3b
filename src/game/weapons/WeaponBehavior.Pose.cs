/*
 * Chooses whether the weapon is up, lowered or hidden, and leaves the answer in canShoot, which
 * Fire checks later in the same frame. DecidePose lowers it by clearing sprintState and canShoot,
 * and raises it through WeaponUp, which starts the recovery wait. PlaySprintClip runs afterwards
 * and turns changes of canShoot and movement into the sprint clip, played forwards to lower and
 * backwards to raise.
 */
namespace ZombieHunt.Game.Weapons;

/// <summary>The pose of each frame: up and able to fire, lowered for a sprint, hidden, or lowered for a climb.</summary>
public sealed partial class WeaponBehavior
{
    string SprintClip => PistolSprintAnim ? "PistolSprinting" : "RifleSprinting";

    float SprintClipTime => AnimationComponent?[SprintClip].NormalizedTime ?? 0f;

    void DecidePose()
    {
        var walker = FPSWalkerComponent!;
        var aim = IronsightsComponent;
        if (walker.hideWeapon)
        {
            CancelWeaponPull();
            hideAnimState = true;
            if (!walker.lowerGunForClimb)
            {
                // A weapon hidden for anything but a climb still counts as up, so canShoot stays
                // true.
                WeaponUp();
                return;
            }
            if (aim is not null) aim.climbMove = IsMeleeWeapon ? -1.4f : -0.4f;
            sprintState = false;
            canShoot = false;
            return;
        }
        if (hideAnimState && WeaponAnimationComponent is { } model)
        {
            model.CrossFade("Ready", 0.001f, Platform.Animation.PlayMode.StopAll);
            model["Ready"].NormalizedTime = 1f;
            hideAnimState = false;
        }
        if (aim is not null) aim.climbMove = 0f;
        bool sprintBranch = (walker.sprintActive || walker.prone) && (!Reloading || walker.sprintReload) && !walker.crouched;
        if (!sprintBranch || SprintInterrupted())
        {
            WeaponUp();
            sprintReloadState = false;
            return;
        }
        // The sprint alone does not lower the weapon: it takes forward or back input, any movement
        // when the sprint is not forward-only, or sideways input while prone.
        if ((vertical != 0f && walker.forwardSprintOnly) || (!walker.forwardSprintOnly && walker.moving) || (horizontal != 0f && walker.prone))
        {
            sprintState = false;
            canShoot = false;
            return;
        }
        WeaponUp();
    }

    /// <summary>Aiming, ending the sprint, jumping, falling or firing brings the weapon up during a sprint.</summary>
    bool SprintInterrupted()
    {
        var walker = FPSWalkerComponent!;
        return (FPSPlayerComponent is { zoomed: true } && !IsMeleeWeapon)
            || walker.cancelSprint
            || (!walker.grounded && walker.jumping)
            || walker.fallingDistance > 0.75f
            || (TriggerHeld && !walker.prone);
    }

    /// <summary>Back up from a sprint or climb pose: the recovery wait starts now.</summary>
    void WeaponUp()
    {
        // sprintState true means up. Only the first call after a lowering stamps recoveryTime;
        // stamping it each frame would keep Fire's recovery gate shut.
        if (!sprintState)
        {
            recoveryTime = Time.Time;
            sprintState = true;
        }
        canShoot = true;
    }

    void PlaySprintClip()
    {
        var walker = FPSWalkerComponent!;
        bool leaving = canShoot || walker.hideWeapon || walker.crouched || (walker.midPos < walker.standingCamHeight && walker.proneRisen)
            || Reloading || walker.cancelSprint || !walker.moving;
        // Goes on only when the wanted state differs from sprintAnimState, so the cross-fade
        // starts once per change.
        if (leaving == !sprintAnimState || AnimationComponent is not { } clips) return;
        if (PlayerWeaponsComponent is { } weapons) weapons.sprintSwitchTime = Time.Time;
        var state = clips[SprintClip];
        float speed = PistolSprintAnim ? 4f : 2f;
        if (leaving)
        {
            // Pulled back to the end so the reverse shows at once: from 1.6 it would first have to
            // run back 0.6 of the clip.
            if (state.NormalizedTime > 1f) state.NormalizedTime = 1f;
            state.Speed = -speed;
        }
        else
        {
            if (state.NormalizedTime < 0f) state.NormalizedTime = 0f;
            state.Speed = speed;
        }
        clips.CrossFade(SprintClip, 0.35f);
        sprintAnimState = !leaving;
        if (!leaving && PlayerWeaponsComponent is { switching: true } && Reloading) WeaponAnimationComponent?.CrossFade("Reload", 0.35f);
    }
}
