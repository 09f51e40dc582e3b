using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Weapons;

/// <summary>Recoil of a gun shot (camera kick and view climb) and the model's roll after every frame.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>One shot's kick of the camera, a random roll, and the climb it adds to the view.</summary>
    void WeaponKick()
    {
        if (ThirdPerson || mainCamTransform is not { } camera) return;
        var walker = FPSWalkerComponent;
        bool prone = walker is { prone: true };
        if ((FPSPlayerComponent is { zoomed: true } || prone) && meleeSwingDelay == 0f)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
            kickRollAmt = kickRoll;
        }
        else
        {
            kickRollAmt = kickRoll * 0.5f;
            float stance = walker is { crouched: true } && (horizontal != 0f || vertical != 0f) ? 2.75f : 1.75f;
            kickUpAmt = kickUp * stance;
            kickSideAmt = kickSide * stance;
        }
        float side = Random.Range(-2f * kickSideAmt, 2f * kickSideAmt);
        float up = Random.Range(1.5f * kickUpAmt, 2f * kickUpAmt);
        bool dzAiming = MouseLookComponent is { dzAiming: true };
        if (!dzAiming)
        {
            float roll = Random.Value > 0.5f
                ? Random.Range(0.5f * kickRollAmt, kickRollAmt)
                : Random.Range(-kickRollAmt, -0.5f * kickRollAmt);
            randZkick = 1.5f * roll;
        }
        kickRotation = EulerAngles.ToQuaternion(camera.LocalEulerAngles - new Vector3(up, side, 0f));
        camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, kickRotation, 0.1f);
        if (!useViewClimb || dzAiming || MouseLookComponent is not { } look) return;
        float climb = ClimbMultiplier(prone);
        if (viewClimbUp > 0f) look.recoilY += (useRecoilIncrease ? climb / 6f : 1f) * (up * 0.125f * viewClimbUp);
        if (viewClimbSide > 0f || viewClimbRight > 0f)
            look.recoilX += (useRecoilIncrease ? climb * 0.5f : 1f) * (viewClimbRight + side * 0.25f * viewClimbSide);
    }

    float ClimbMultiplier(bool prone)
    {
        if (bulletsJustFired > shotsBeforeRecoil && !prone) return MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / viewKickIncrease);
        return prone ? 0.5f : 1.2f;
    }

    /// <summary>Rolls the model about the muzzle axis with strafing, sway, bob and stance; aiming glides it back to rest.</summary>
    protected override void LateUpdate()
    {
        if (!doWeaponRoll || !(Time.TimeScale > 0f) || !(Time.DeltaTime > 0f) || weaponMesh is null) return;
        if (FPSWalkerComponent is not { } walker || FPSPlayerComponent is not { } player) return;
        float sdt = Time.SmoothDeltaTime;
        float k = sdt * 60f;
        bool zoomed = player.zoomed;
        rollBobAmt = walker.canRun ? sprintRollBob : zoomed && !Reloading && meleeSwingDelay == 0f ? zoomRollBob : walkRollBob;
        rollSmoothSpeedAmt = IsMeleeWeapon && zoomed ? 0.2f : rollSmoothSpeed;
        weapRollAmt = Time.Time > shootStartTime + fireRate
            ? player.canBackstab ? backstabRoll : zoomIsBlock && zoomed ? blockRoll : 0f
            : 0f;
        strafeSmoothed += (walker.inputX - strafeSmoothed) * KitMath.Factor(sdt * 7f);
        var model = weaponMesh.Transform;
        rollNeutralAngle = KitMath.DeltaAngle(initialRollAngle + weapRollAmt, model.LocalEulerAngles.Z);
        float target = k * (rollNeutralAngle * rollSmoothSpeedAmt);
        if (!zoomed || zoomIsBlock)
        {
            float sway = IronsightsComponent?.side ?? 0f;
            float bob = IronsightsComponent?.HorizontalBob?.dampOrg ?? 0f;
            target += k * (sway * rollSwayAmt) - k * strafeSmoothed * strafeRoll + k * (bob * -2.5f * rollBobAmt);
        }
        rollRot = KitMath.SmoothDamp(rollRot, rollRot + KitMath.DeltaAngle(rollRot, target), ref rollVel, sdt, Time.DeltaTime);
        var pivot = muzzleFlash ?? shotOrigin;
        if (pivot is null) return;
        RollAbout(model, pivot);
    }

    /// <summary>
    /// Poses the model at its rest rotation turned by <see cref="rollRot"/> about the pivot's forward axis through
    /// the pivot. Nothing else poses the model node, so the roll is set from rest each frame instead of piling up.
    /// </summary>
    void RollAbout(Transform model, Transform pivot)
    {
        var point = model.InverseTransformPoint(pivot.Position);
        var axis = model.InverseTransformDirection(pivot.Forward);
        if (axis.LengthSquared() == 0f) return;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), rollRot * MathF.PI / 180f);
        var rest = modelRestRotation;
        model.LocalRotation = rest * roll;
        model.LocalPosition = weaponMeshInitalPos + Vector3.Transform(point - Vector3.Transform(point, roll), rest);
    }
}
