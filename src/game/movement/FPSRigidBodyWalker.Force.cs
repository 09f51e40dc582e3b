using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>After leaving the ground the player still steers for this long (a step off a ledge, the start of a jump).</summary>
    const float AirControlTime = 0.45f;

    /// <summary>The fastest fall the vertical limit allows.</summary>
    const float FastestFall = -500f;

    void Move(InputControl input)
    {
        var player = FPSPlayerComponent!;
        if (!Alive || player.restarting)
        {
            if (SmoothMouseLookComponent is not null) SmoothMouseLookComponent.Enabled = false;
            return;
        }
        if (!(grounded || climbing || swimming || Now - airTime < AirControlTime)) return;
        var wish = new Vector3(inputXSmoothed * limitStrafeSpeed, 0f, inputYSmoothed * limitStrafeSpeed);
        moveDirection = Vector3.Transform(wish, Transform.Rotation) *
            (speed * speedAmtX * speedAmtY * crouchSpeedAmt * proneSpeedAmt * zoomSpeedAmt);
        if (capsuleTooSteep && rayTooSteep && !climbing && !swimming) return;
        float limit = maxVelocityChange;
        var change = moveDirection - velocity;
        velocityChange = new Vector3(Math.Clamp(change.X, -limit, limit), ClimbChange(input), Math.Clamp(change.Z, -limit, limit));
        if (velocityChange == Vector3.Zero) return;
        RigidbodyComponent!.WakeUp();
        RigidbodyComponent.AddForce(velocityChange, ForceMode.VelocityChange);
    }

    /// <summary>Up and down a ladder: forward climbs as the view says, jump climbs up and crouch climbs down.</summary>
    float ClimbChange(InputControl input)
    {
        if (!climbing) return 0f;
        if (input.moveY > 0.1f) return verticalSpeedAmt;
        if (input.jumpHold)
        {
            inputY = 1f;
            return 0.75f * climbSpeed;
        }
        if (!input.crouchHold) return 0f;
        inputY = -1f;
        return -0.75f * climbSpeed;
    }

    /// <summary>Standing or airborne bodies fall twice as hard, which keeps jumps short and steps down snappy.</summary>
    void ApplyGravity()
    {
        var body = RigidbodyComponent!;
        if (climbing)
        {
            body.UseGravity = false;
            return;
        }
        var gravity = Scene.Physics.Gravity;
        if (swimming)
        {
            body.UseGravity = false;
            if (Now - swimStartTime < 0.2f && Now - landStartTime < 0.3f && !GroundBelow()) body.AddForce(new Vector3(0f, -6f, 0f), ForceMode.VelocityChange);
            return;
        }
        body.UseGravity = true;
        if ((!crouched && !prone) || !grounded) body.AddForce(new Vector3(0f, gravity.Y * body.Mass, 0f));
    }

    bool GroundBelow() =>
        Scene.Physics.CapsuleCast(p1, p2, 0.9f * capsuleCheckRadius, -myUpVec, out _, capsuleCastHeight, clipMask, TriggerPolicy.Ignore);

    void LimitRise()
    {
        var body = RigidbodyComponent!;
        var v = body.Velocity;
        if (v.Y > verticalSpeedLimit) body.Velocity = new Vector3(v.X, Math.Clamp(v.Y, FastestFall, verticalSpeedLimit), v.Z);
    }
}
