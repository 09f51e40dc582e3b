/*
 * Chooses where the weapon should be and which field of view to aim for; Ironsights.Update glides
 * to these targets at the start of its next run. StandingPose or MovingPose goes first and sets
 * the shared ingredients: sideMove, bobMove, sprintBob, the gunRun factors and a default nextFov.
 * SightsPose or NormalPose then combines them into nextPosX, nextPosY and nextPosZ, and SightsPose
 * replaces nextFov. Running them in another order would build the position from the previous
 * frame's ingredients.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.View;

/// <summary>The weapon's pose for the player's state: hip, sprint, sights; its target position and field of view.</summary>
public sealed partial class Ironsights
{
    void StandingPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        var w = W;
        nextFov = defaultFov;
        horizontalGunPosAmt = w.weaponUnzoomXPosition;
        if (weaponSprintXPositionAmt > 0f) weaponSprintXPositionAmt = MathF.Max(0f, weaponSprintXPositionAmt - 0.25f * dt);
        // sprintBob ends up in the divisor of WeaponBob, so a larger value means less weapon bob:
        // 216 gives 96 / 216, or about 0.44, of the bob that 96 gives.
        sprintBob = 96f;
        bool lowered = walker.crouched || walker.midPos < 0.85f * walker.standingCamHeight;
        sideMove = !reloading && !player.zoomed && lowered ? -0.0125f : 0f;
        bobMove = !reloading && !player.zoomed && lowered ? -0.005f : 0f;

        float clock = Time.Time;
        // Zooming is tested first, so an aimed gun keeps its small sway even while swimming.
        float sway = player.zoomed && w.meleeSwingDelay == 0f ? 0.0005f * w.zoomIdleSwayAmt
            : walker.swimming ? 0.003f * w.swimIdleSwayAmt
            : 0.0012f * w.idleSwayAmt;
        // The two speeds differ, so the weapon drifts along a slow loop rather than a line: about
        // 5.0 s per sideways cycle and 4.2 s per vertical one.
        idleX = MathF.Sin(clock * 1.25f) * sway;
        idleY = MathF.Sin(clock * 1.5f) * sway;
    }

    void MovingPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        idleX = 0f;
        idleY = 0f;
        bool upright = walker.sprintActive && !walker.crouched && !walker.cancelSprint
            && walker.midPos >= walker.standingCamHeight && walker.proneRisen;
        // Crawling counts as a sprint pose even without sprinting, but not while reloading.
        bool low = !reloading && !walker.proneRisen && !walker.crouched && (walker.prone || walker.sprintActive);
        bool sprintPose = (upright || low) && walker.fallingDistance < 0.75f && !player.zoomed && !walker.jumping;
        if (!sprintPose)
        {
            OtherMovement(walker, player, dt);
            return;
        }
        sprintBob = 128f;
        // A reload can only get here through upright, so the reload half of Sprint runs just for
        // players whose sprintReload is set. cancelSprint can only get here through low.
        if (walker.cancelSprint || (reloading && !walker.sprintReload)) CancelledSprint(walker);
        else Sprint(walker, dt);
    }

    void Sprint(FPSRigidBodyWalker walker, float dt)
    {
        var w = W;
        // With forwardSprintOnly, pure strafing does not widen the view.
        bool runningForward = walker.forwardSprintOnly ? walker.inputY != 0f : walker.moving;
        nextFov = !walker.prone && runningForward ? sprintFov : defaultFov;
        if (!reloading)
        {
            weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, w.weaponSprintXPosition, 16f * dt);
            gunRunSide = 2f;
            horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
            // Vertical bob builds up during a sprint: from 1 to 1.4 at 0.25 a second takes 1.6 s.
            // The other moving poses put it back to 1.
            if (gunRunUp < 1.4f) gunRunUp += 0.25f * dt;
            sideMove = 0f;
            bobMove = gunup + w.weaponSprintYPosition;
            return;
        }
        gunRunSide = 1f;
        gunRunUp = 1f;
        sprintBob = 216f;
        bobMove = 0f;
        sideMove = 0f;
        weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
    }

    /// <summary>
    /// Leaves sideMove and horizontalGunPosAmt as the previous pose set them, so the weapon does
    /// not shift sideways.
    /// </summary>
    void CancelledSprint(FPSRigidBodyWalker walker)
    {
        gunRunSide = 1f;
        gunRunUp = 1f;
        bobMove = -0.01f;
        nextFov = defaultFov;
        if (!walker.prone) switchMove = 0f;
    }

    void OtherMovement(FPSRigidBodyWalker walker, FPSPlayer player, float dt)
    {
        var w = W;
        gunRunSide = 1f;
        gunRunUp = 1f;
        weaponSprintXPositionAmt = KitMath.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
        nextFov = defaultFov;
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
        // Reloading is tested before zoom and stance, so the weapon stays level while its reload
        // plays.
        if (reloading)
        {
            sprintBob = 216f;
            bobMove = 0f;
            sideMove = 0f;
            return;
        }
        if (player.zoomed && w.meleeSwingDelay == 0f)
        {
            bobMove = 0f;
            sprintBob = 96f;
            return;
        }
        sprintBob = 216f;
        bool upright = !walker.crouched && walker.midPos >= 0.85f * walker.standingCamHeight;
        sideMove = upright ? 0f : -0.0125f;
        bobMove = upright ? -0.008f : -0.01f;
    }

    bool SightsPoseAllowed(FPSPlayer player)
    {
        var w = W;
        float now = Time.Time;
        var weapons = PlayerWeaponsComponent;
        // A possible backstab raises the weapon without zooming, but only between attacks.
        if (!(player.zoomed || (player.canBackstab && !w.shooting))) return false;
        // Alive means at least one hit point, as everywhere else.
        if (player.hitPoints < 1f || reloading || gunAnimTime >= 0.35f) return false;
        // Empty hands have no sights; weapon 0 is the pistol, which aims like any gun.
        if (w.unarmed || (weapons is not null && now <= weapons.switchTime + w.readyTime)) return false;
        // Holds the pose back until reloadLastTime has passed since reloadLastStartTime, even when
        // the reloading flag is already off.
        if (now <= w.reloadLastStartTime + w.reloadLastTime) return false;
        if (!w.zoomIsBlock || player.canBackstab) return true;
        // A blocking weapon drops its block for the length of an attack: with a fireRate of 0.8, a
        // swing at 10.0 s allows the block again at 10.8 s, unless shootFromBlock is set.
        return w.shootFromBlock || now - w.shootStartTime >= w.fireRate;
    }

    static bool IsGun(WeaponBehavior w) => w.meleeSwingDelay == 0f && !w.unarmed;

    void SightsPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt, float sdt)
    {
        var w = W;
        float target = reloading ? 0f : dzAiming ? w.strafeSideUnzoom : w.strafeSideZoom;
        strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, target, 16f * dt);
        if (!dzAiming)
        {
            bool backstab = player.canBackstab;
            float x = backstab ? w.weaponBackstabXPosition : w.weaponZoomXPosition;
            float y = backstab ? w.weaponBackstabYPosition : w.weaponZoomYPosition;
            float z = backstab ? w.weaponBackstabZPosition : w.weaponZoomZPosition;
            // Trailing sway is cut to two thirds at the sights, and neither sideMove nor the lean
            // offset is added.
            nextPosX = gunPosSide + idleX + x + side / 1.5f + walker.inputX * 0.1f * strafeSideAmt
                + bobDir * gunRunSide * WeaponBob(HorizontalBob?.translateChange ?? 0f, sprintBobAmtX);
            nextPosY = idleY + y + raise / 1.5f + bobMove + switchMove + climbMove + jumpAmt + jumpmove + gunPosUp
                + bobDir * gunRunUp * WeaponBob(VerticalBob?.translateChange ?? 0f, sprintBobAmtY);
            nextPosZ = z + gunPosBack;
            nextFov = w.zoomFOV;
            // zoomSfxState is true while the weapon is down. Clearing it here makes the sound play
            // once per raise and lets NormalPose play the lowering sound once. Dead-zone aiming
            // leaves the flag alone and so makes neither sound.
            if (zoomSfxState && IsGun(w))
            {
                PlaySights(sightsUpSnd);
                zoomSfxState = false;
            }
        }
        else
        {
            NormalPositionXY(walker);
            nextPosZ = gunPosBack + w.weaponUnzoomZPosition;
            nextFov = w.zoomFOVDz;
        }
        // Half the smoothing times of NormalPose for view and height, so the sights come up faster
        // than they go down. They take effect at the next Update.
        FovSmoothSpeed = 0.09f;
        yDampSpeed = 0.09f;
        zDampSpeed = 0.15f;

        // A backstab pose keeps the current walking speed flag, look sensitivity and bob amounts.
        if (!player.canBackstab)
        {
            walker.zoomSpeed = true;
            if (!w.zoomIsBlock && SmoothMouseLook is { } look) look.sensitivityAmt = look.sensitivity * w.zoomSensitivity;
            // The horizontal amount goes into GBamt and the vertical one into HBamt, the reverse
            // of the stance poses. SetAimedAmplitudes below reads them in that same order;
            // changing only one of the two would swap the bobs.
            MoveAmounts(ZoomHorizontalBobAmount, ZoomVerticalBobAmount, ZoomBobPitchAmount, ZoomBobRollAmount, ZoomBobYawAmount, sdt);
            SetBobSpeed(walker.swimming ? ZoomBobSpeed * 0.5f : ZoomBobSpeed);
        }
        SetAimedAmplitudes();
    }

    void NormalPose(FPSRigidBodyWalker walker, FPSPlayer player, float dt, float sdt)
    {
        var w = W;
        FovSmoothSpeed = 0.18f;
        yDampSpeed = PlayerWeaponsComponent?.switching == true ? 0.2f : 0.18f;
        zDampSpeed = 0.1f;
        NormalPositionXY(walker);
        float horizontalChange = HorizontalBob?.translateChange ?? 0f;
        nextPosZ = gunPosBack + w.weaponUnzoomZPosition;
        if (!walker.prone) nextPosZ += WeaponBobScale * horizontalChange * bobDir * 0.003f * w.zBobWalk;

        walker.zoomSpeed = false;
        if (!zoomSfxState && IsGun(w))
        {
            PlaySights(sightsDownSnd);
            zoomSfxState = true;
        }
        // Undoes the zoom sensitivity set by SightsPose.
        if (SmoothMouseLook is { } look) look.sensitivityAmt = look.sensitivity;

        if (SprintAmountsApply(walker, player))
        {
            strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, reloading ? 0f : w.strafeSideSprint, 16f * dt);
            if (walker.grounded)
                MoveAmounts(SprintHorizontalBobAmount, SprintVerticalBobAmount, SprintBobPitchAmount, SprintBobRollAmount, SprintBobYawAmount, sdt);
            else SettleAmountsInAir(sdt);
            SetBobSpeed(SprintBobSpeed);
            SetAimedAmplitudes();
            // Replaces the walking depth set above; during a reload that one stays.
            if (!reloading) nextPosZ = gunPosBack + w.weaponSprintZPosition + WeaponBobScale * horizontalChange * bobDir * 0.003f * w.zBobSprint;
            return;
        }

        strafeSideAmt = KitMath.MoveTowards(strafeSideAmt, reloading ? 0f : w.strafeSideUnzoom, 16f * dt);
        StanceAmounts(walker, sdt);
        SetStanceAmplitudes();
    }

    void NormalPositionXY(FPSRigidBodyWalker walker)
    {
        var w = W;
        // For example, a translateChange of 0.3 with a divisor of 216 moves the weapon 7.2 * 0.3 /
        // 216 = 0.01 before the other factors.
        nextPosX = side + idleX + gunPosSide + sideMove + horizontalGunPosAmt + walker.leanAmt / 60f
            + walker.inputX * 0.1f * strafeSideAmt
            + bobDir * gunRunSide * WeaponBob(HorizontalBob?.translateChange ?? 0f, sprintBobAmtX) * proneSwayX;
        nextPosY = raise + idleY + bobMove + climbMove + switchMove + jumpAmt + jumpmove + gunPosUp + w.weaponUnzoomYPosition
            + bobDir * gunRunUp * WeaponBob(VerticalBob?.translateChange ?? 0f, sprintBobAmtY) * proneSwayY;
    }

    bool SprintAmountsApply(FPSRigidBodyWalker walker, FPSPlayer player)
    {
        if (!walker.sprintActive || walker.cancelSprint || walker.crouched || walker.prone) return false;
        // Strafing during a forward-only sprint needs a strong forward or backward input: an
        // inputY of 0.8 passes, 0.7 does not.
        if (walker.forwardSprintOnly && walker.inputX != 0f && MathF.Abs(walker.inputY) < 0.75f) return false;
        if (!(walker.inputY != 0f || (!walker.forwardSprintOnly && walker.moving))) return false;
        return walker.midPos >= walker.standingCamHeight && !player.zoomed && !(InputComponent?.fireHold ?? false);
    }

    void PlaySights(AudioClip? clip)
    {
        if (aSource is not { } source || clip is null) return;
        source.Clip = clip;
        source.Volume = FPSPlayerComponent?.EffectsVolume ?? 1f;
        // Pitch follows the time scale, so the sound deepens in slow motion.
        source.Pitch = Time.TimeScale;
        source.Play();
    }
}
