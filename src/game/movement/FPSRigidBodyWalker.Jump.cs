/*
 * Takes the player through a jump and back to the ground. JumpAndLanding, run from Update, starts
 * a jump when CanJump agrees, then leaves jumping set until the body is grounded again and
 * LandFromJump ends it. jumpBtn must be rearmed between jumps, and landState, which falls share
 * through PlayLandingSound, keeps one touchdown from sounding twice.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    const string CameraLandClip = "CameraLand";
    const string CameraJumpClip = "CameraJump";

    void JumpAndLanding(InputControl input)
    {
        float now = Now;
        if (!grounded)
        {
            // Losing the ground for 0.2 s or less does not rearm the landing sound, so small bumps
            // stay silent.
            if (now > airTime + 0.2f) landState = false;
            return;
        }
        if (jumping)
        {
            // The body is still on the ground for a moment after the push; that is not a landing.
            if (now > jumpTimer + 0.1f) LandFromJump();
            return;
        }
        if (!allowJumping) return;
        if (input.jumpPress && !AimForbidsJump() && CanJump(now)) Jump(now);
        // Rearming needs the button up and the anti-hop delay since landStartTime over, so holding
        // jump does not hop on.
        if (!input.jumpHold && now > landStartTime + antiBunnyHopFactor) jumpBtn = true;
    }

    void LandFromJump()
    {
        PlayLandingSound();
        PlayCameraClip(CameraLandClip);
        jumpBtn = false;
        jumpfxstate = true;
        jumping = false;
    }

    bool AimForbidsJump() => FPSPlayerComponent!.zoomed && WeaponBehaviorComponent is { canJumpZoom: false };

    bool CanJump(float now) =>
        jumpBtn && !crouched && !prone && !belowWater && canWaterJump && !climbing &&
        now > landStartTime + antiBunnyHopFactor && (!rayTooSteep || inWater);

    void Jump(float now)
    {
        jumpTimer = now;
        if (jumpfxstate)
        {
            PlayAtCamera(FPSPlayerComponent!.jumpfx);
            jumpfxstate = false;
        }
        PlayCameraClip(CameraJumpClip);
        // jumpSpeed acts as a height: with 4 and gravity -9.81 the lift is sqrt(78.48), about
        // 8.86, which rises 4 units under plain gravity. ApplyGravity doubles the pull in the air,
        // so the real rise is nearer 2. Max keeps Sqrt from NaN if gravity points up.
        float lift = MathF.Sqrt(MathF.Max(0f, -2f * jumpSpeed * Scene.Physics.Gravity.Y));
        RigidbodyComponent!.WakeUp();
        RigidbodyComponent.AddForce(new Vector3(0f, lift, 0f), ForceMode.VelocityChange);
        jumping = true;
    }

    /// <summary>The landing sound, once per time in the air, and never on a splash.</summary>
    void PlayLandingSound()
    {
        if (inWater || landState || landfx is null) return;
        PlayAtCamera(landfx);
        landState = true;
    }

    void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null) return;
        PlayAudioAtPos.PlayClipAt(Engine, clip, mainCamTransform!.Position, 1f, 0f, 1f, 1f, 500f);
    }

    void PlayCameraClip(string name)
    {
        if (CameraAnimationComponent is not { } clips) return;
        if (clips.IsPlaying(name)) clips.Rewind(name);
        clips.CrossFade(name, 0.35f, PlayMode.StopAll);
    }
}
