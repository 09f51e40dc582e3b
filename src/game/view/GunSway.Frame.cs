/*
 * Turns the weapon root to the camera rig's view each frame and works out how far the weapon
 * trails behind a turn. LateUpdate runs StanceFactors, ViewAngles and Offsets in that order,
 * because Offsets needs the limits set by the first and the angles read by the second. The lagging
 * angles in targetRotation2 catch up only after Offsets has measured the gap. The clamped result
 * goes to IronsightsComponent as side and raise, which Ironsights adds to the weapon's target
 * position.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

public sealed partial class GunSway
{
    /// <summary>Degrees per second at which the bob factors glide between their walking and sprinting values.</summary>
    const float BobFactorRate = 60f;

    protected override void Start()
    {
        myTransform = Transform;
        FPSWalkerComponent = playerObj?.GetComponent<FPSRigidBodyWalker>();
        IronsightsComponent = playerObj?.GetComponent<Ironsights>();
        HorizontalBob = cameraObj?.GetComponent<HorizontalBob>();
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        InputComponent = playerObj?.GetComponent<InputControl>();
        CameraControlComponent = Scene.FindComponent<CameraControl>();
        // Limited before they scale the two factors below, so a strength can only shrink the
        // starting wobble: a gunBobYaw of 16 with a strength of 0.5 starts at 8.
        walkBobYawAmount = KitMath.Clamp(walkBobYawAmount, 0f, 1f);
        walkBobRollAmount = KitMath.Clamp(walkBobRollAmount, 0f, 1f);
        sprintBobYawAmount = KitMath.Clamp(sprintBobYawAmount, 0f, 1f);
        sprintBobRollAmount = KitMath.Clamp(sprintBobRollAmount, 0f, 1f);
        gunBobRoll *= walkBobRollAmount;
        gunBobYaw *= walkBobYawAmount;
    }

    /// <summary>
    /// After the camera has placed itself for the frame: the weapon root hangs below the main camera, so its world
    /// turn is set here, once the camera's own turn is final.
    /// </summary>
    protected override void LateUpdate()
    {
        var player = FPSPlayerComponent;
        WeaponBehaviorComponent = player?.WeaponBehaviorComponent;
        swayVal = player is { zoomed: true } ? swayAmount * 0.5f : swayAmount;
        float dt = Time.DeltaTime;
        // Offsets divides by dt, so a frame without elapsed time has to end here.
        if (Time.TimeScale <= 0f || dt <= 0f || cameraObj is null || WeaponBehaviorComponent is not { } weapon) return;

        StanceFactors(weapon, dt);
        ViewAngles(dt);
        Offsets(dt);
        targetRotation2.X = KitMath.SmoothDampAngle(targetRotation2.X, targetRotation.X, ref dampVelocity1, dampSpeed, dt);
        targetRotation2.Y = KitMath.SmoothDampAngle(targetRotation2.Y, targetRotation.Y, ref dampVelocity2, dampSpeed, dt);
        // Eases toward the recoil roll while the weapon fires and back to 0 afterwards.
        zDamp = KitMath.SmoothDampAngle(zDamp, weapon.shooting ? weapon.randZkick : 0f, ref zDampVel, 0.075f, dt);
        float bob = HorizontalBob?.dampOrg ?? 0f;
        tempEulerAngles = new(
            targetRotation.X,
            targetRotation.Y + bob * gunBobYaw,
            zDamp + (targetRotation.Z - bob * gunBobRoll) + (FPSWalkerComponent?.leanPos ?? 0f) * -10f);
        (myTransform ?? Transform).Rotation = EulerAngles.ToQuaternion(tempEulerAngles);
    }

    /// <summary>How far and how quickly the weapon trails, and how much it wobbles with the bob, in this stance.</summary>
    void StanceFactors(Weapons.WeaponBehavior weapon, float dt)
    {
        float unzoomed = weapon.swayAmountUnzoomed;
        if (FPSWalkerComponent is { canRun: true })
        {
            swingAmt = swayVal * 0.02f * unzoomed;
            swingSpeed = swayVal * 0.000025f * unzoomed;
            // Yaw climbs toward a positive value here and falls toward a negative one when
            // walking, so the wobble changes sides between the two. With full strengths, going
            // from 12 to -16 at 60 a second takes about 0.47 s.
            if (gunBobYaw < 12f * sprintBobYawAmount) gunBobYaw += BobFactorRate * dt;
            if (gunBobRoll < 15f * sprintBobRollAmount) gunBobRoll += BobFactorRate * dt;
            return;
        }
        if (gunBobYaw > -16f * walkBobYawAmount) gunBobYaw -= BobFactorRate * dt;
        if (gunBobRoll > 15f * walkBobRollAmount) gunBobRoll -= BobFactorRate * dt;
        // A missing aim component counts as not reloading; weapons with a melee swing delay keep
        // the unzoomed factors even when zoomed.
        bool aimingAGun = FPSPlayerComponent is { zoomed: true } && IronsightsComponent is not { reloading: true } && weapon.meleeSwingDelay == 0f;
        swingAmt = aimingAGun ? swayVal * 0.025f * weapon.swayAmountZoomed : swayVal * 0.035f * unzoomed;
        swingSpeed = aimingAGun ? swayVal * 0.0001f * weapon.swayAmountZoomed : swayVal * 0.00015f * unzoomed;
    }

    void ViewAngles(float dt)
    {
        var rig = cameraObj!.Transform;
        zAxis1 = CameraControlComponent is { } camera ? EulerAngles.Signed(camera.Transform.LocalEulerAngles.Z) : 0f;
        zAxis2 = EulerAngles.Signed(rig.LocalEulerAngles.Z);
        var world = rig.EulerAngles;
        targetRotation.X = world.X;
        targetRotation.Y = world.Y;
        // Starts again from the camera's roll each frame, so the result stays within dt * 0.0625
        // degrees of it.
        targetRotation.Z = KitMath.MoveTowardsAngle(zAxis1, zAxis2, dt * 0.0625f);
    }

    /// <summary>The trail of a turn (or, in dead-zone aiming, of the look input), frozen just after the player was moved at once.</summary>
    void Offsets(float dt)
    {
        var look = CameraControlComponent?.MouseLookComponent;
        // During the freeze localRaise and localSide keep their last values, so the jump in view
        // angle does not fling the weapon aside.
        if (Time.Time > (look?.playerMovedTime ?? float.NegativeInfinity) + 0.2f * Time.TimeScale)
        {
            if (!dzAiming)
            {
                // Dividing by dt makes the gap a turning speed. With a swingSpeed of 0.00015, a
                // lag of 3 degrees in a 1/60 s frame (180 degrees per second) gives 0.027, inside
                // a swingAmt of 0.035.
                localRaise = KitMath.DeltaAngle(targetRotation2.X, targetRotation.X) * (swingSpeed / dt);
                localSide = -KitMath.DeltaAngle(targetRotation2.Y, targetRotation.Y) * (swingSpeed / dt);
            }
            else if (InputComponent is { } input)
            {
                localRaise = input.lookY * -0.002f;
                localSide = -input.lookX * 0.002f;
            }
        }
        if (IronsightsComponent is not { } aim) return;
        aim.side = KitMath.Clamp(localSide, -swingAmt, swingAmt);
        aim.raise = KitMath.Clamp(localRaise, -swingAmt, swingAmt);
    }
}
