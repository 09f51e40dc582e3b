/*
 * Runs the timed attacks that are more than a plain trigger pull. DrawAndRelease moves a
 * fire-on-release weapon through Draw, Release and ArmRelease, which share the pull and release
 * flags and end by setting doReleaseFire. An off-hand grenade follows the same path, driven by the
 * switcher's pullGrenadeState and answered through grenadeThrownState. OffhandMelee starts a swing
 * that calls off any reload, then clears meleeActive once the attack time is over.
 */
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Weapons;

/// <summary>The draw-and-release cycle of bows and grenades, and the off-hand melee attack.</summary>
public sealed partial class WeaponBehavior
{
    void DrawAndRelease()
    {
        var weapons = PlayerWeaponsComponent;
        if (!fireOnRelease || ammo < 1 || meleeActive || weapons is { displayingGrenade: true } || FPSWalkerComponent!.holdingObject) return;
        float clock = Time.Time;
        bool grenadePull = weapons is not null && weaponNumber == weapons.grenadeWeapon && weapons.pullGrenadeState;
        // During an off-hand throw the trigger is ignored and only pullGrenadeState keeps the draw
        // going.
        bool wanted = (TriggerHeld && weapons is not { offhandThrowActive: true }) || grenadePull;
        if (wanted && clock - shootStartTime > fireRate && clock > releaseTimer + releaseTime)
        {
            Draw(clock);
            // Cleared only after Draw has run, so even a short tap starts the pull; from the next
            // frame the cycle goes to Release.
            if (grenadePull && !InputComponent!.grenadeHold) weapons!.pullGrenadeState = false;
        }
        else Release(clock);
        ArmRelease(clock);
    }

    void Draw(float clock)
    {
        // The hold becomes a throw strength: with maxHoldTime 2, holding for 0.5 s gives 0.25. The
        // last frame's step may carry it slightly past 1.
        if (fireHoldTimer < maxHoldTime)
        {
            fireHoldTimer += Time.DeltaTime;
            fireHoldMult = fireHoldTimer / maxHoldTime;
        }
        // What follows happens once per draw. releaseAnimState stays set until ArmRelease clears
        // it, so a trigger held again cannot restart the pull before the last shot is armed.
        if (pullAnimState || releaseAnimState) return;
        if (WeaponAnimationComponent is { } model && model.HasClip("Pull"))
        {
            model["Pull"].Layer = 1;
            model.Rewind("Pull");
            model["Pull"].Speed = PullAnimSpeed * (PlayerWeaponsComponent is { offhandThrowActive: true } ? 1.25f : 1f);
            model.CrossFade("Pull", 0.35f);
        }
        if (doCamPullAnim1) Play(CameraAnimationComponent, "CameraMeleeSwingRight", CamPullAnim1speed, 0.35f);
        if (doCamPullAnim2) Play(CameraAnimationComponent, "CameraSwitch", CamPullAnim2speed, 0.1f);
        if (pullSnd is not null) PlayOther(pullSnd);
        pullAnimState = true;
        releaseAnimState = true;
        pullTimer = clock;
        fireOnReleaseState = true;
        doReleaseFire = false;
    }

    void Release(float clock)
    {
        // Letting go early does not cut the pull short: with pullTime 0.5 and the trigger let go
        // after 0.1 s, the release still waits until 0.5 s have passed.
        if (!(fireOnReleaseState && clock > pullTimer + pullTime && clock > startTime + readyTimeAmt)) return;
        pullAnimState = false;
        releaseTimer = clock;
        if (!(doReload && Reloading) && WeaponAnimationComponent is { } model)
        {
            var fire = model["Fire"];
            fire.Time = 0f;
            fire.Layer = 1;
            model.Rewind("Fire");
            fire.Speed = fireAnimSpeed;
            model.CrossFade("Fire", 0.15f, PlayMode.StopAll);
            if (doCamReleaseAnim1) Play(CameraAnimationComponent, "CameraMeleeSwingRight", CamReleaseAnim1speed, 0.35f);
            if (doCamReleaseAnim2) Play(CameraAnimationComponent, "CameraSwitch", CamReleaseAnim2speed, 0.1f);
        }
        // Cleared even when a reload suppressed the clip, so the cycle can finish; ArmRelease then
        // arms no shot.
        fireOnReleaseState = false;
    }

    /// <summary>A release arms the shot once the release clip has had its time.</summary>
    void ArmRelease(float clock)
    {
        if (fireOnReleaseState || !(clock > releaseTimer + releaseTime)) return;
        if (releaseAnimState)
        {
            if (!(doReload && Reloading))
            {
                doReleaseFire = true;
                otherfx?.Stop();
            }
            releaseAnimState = false;
        }
        // Tells the switcher that the off-hand grenade is released; a throw with the grenade
        // normally in hand leaves this unset.
        if (PlayerWeaponsComponent is { offhandThrowActive: true } weapons && weaponNumber == weapons.grenadeWeapon) weapons.grenadeThrownState = true;
    }

    void OffhandMelee()
    {
        if (!offhandMeleeAttack || FPSWalkerComponent!.holdingObject) return;
        // Looking down to -70 or beyond blocks the melee unless allowDownwardMelee is set; without
        // a mouse look component there is no such limit.
        if (!(MouseLookComponent is not { inputY: <= -70f } || allowDownwardMelee)) return;
        float clock = Time.Time;
        var input = InputComponent!;
        // The fire button also swings when meleeIfNoAmmo is set and both ammo and bulletsLeft are
        // 0.
        bool requested = input.meleePress || (input.firePress && meleeIfNoAmmo && !IsMeleeWeapon && ammo == 0 && bulletsLeft == 0);
        if (requested && CanStartMelee(clock)) StartMelee(clock);
        // A swing begun at 10.0 with meleeAttackTime 0.5 ends on the first frame after 10.5.
        if (!(clock > lastMeleeTime + meleeAttackTime)) return;
        meleeActive = false;
        if (!meleeBlendState || !IsRoundByRound) return;
        if (WeaponAnimationComponent is { } model)
        {
            model.CrossFade("Ready", 0.35f);
            model["Ready"].NormalizedTime = 1f;
        }
        meleeBlendState = false;
    }

    /// <summary>
    /// A fireHoldMult above 0 means a draw has built up strength, and that rules out a swing.
    /// </summary>
    bool CanStartMelee(float clock) =>
        !meleeActive && clock - shootStartTime > fireRate && clock > lastMeleeTime + meleeAttackTime
        && PlayerWeaponsComponent is not { offhandThrowActive: true } && fireHoldMult == 0f && clock > startTime + readyTimeAmt
        && !(FPSWalkerComponent!.prone && FPSWalkerComponent.moving) && !burstState;

    void StartMelee(float clock)
    {
        meleeActive = true;
        nextFireTime = 0;
        lastFireTime = 0;
        lastMeleeTime = clock;
        meleeBlendState = true;
        // The reload is stopped and its flag, sound clip and animations are reset before Fire, so
        // nothing of it carries on under the swing.
        StopTask(ReloadTask);
        if (IronsightsComponent is { } aim) aim.reloading = false;
        if (otherfx is not null) otherfx.Clip = null;
        if (CameraAnimationComponent is { } camera)
        {
            camera.Rewind("Reload");
            camera.Rewind("CameraReloadAK47");
            camera.Rewind("CameraReloadPistol");
            camera.Rewind("CameraReloadMP5");
        }
        if (WeaponAnimationComponent is { } model)
        {
            model["Reload"].NormalizedTime = 1f;
            model["Fire"].NormalizedTime = 1f;
        }
        Fire();
    }

    /// <summary>Drops the draw of a bow or grenade.</summary>
    public void CancelWeaponPull()
    {
        // With releaseAnimState cleared, ArmRelease arms no shot for the dropped draw, and the
        // zeroed hold lets the next one build from nothing.
        fireOnReleaseState = false;
        releaseAnimState = false;
        pullAnimState = false;
        fireHoldTimer = 0f;
        fireHoldMult = 0f;
    }
}
