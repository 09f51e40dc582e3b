/*
 * Runs one physics step of the player in a fixed order: water flags and cast points, input and
 * sprint, speed, body height and lean, ground and slope tests, and last the move, gravity and rise
 * limit. The calls pass results through shared fields, so reordering them can leave one reading
 * the previous step's value. Nothing runs while time is stopped.
 */
using System.Numerics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>The player is alive while it has at least one hit point.</summary>
    bool Alive => FPSPlayerComponent!.hitPoints >= 1f;

    protected override void FixedUpdate()
    {
        if (!(Time.TimeScale > 0f)) return;
        float dt = Time.DeltaTime;
        var input = InputComponent!;
        UpdateWater();
        WeaponBehaviorComponent = FPSPlayerComponent!.WeaponBehaviorComponent;
        PlaceSweepPoints(Transform.Position);
        velocity = RigidbodyComponent!.Velocity;
        if (Alive) ReadMovementInput(input, dt);
        hideWeapon = (holdingBreath && lowerGunForSwim) || (climbing && lowerGunForClimb) || (holdingObject && lowerGunForHold);
        AirAndFalls();
        if (allowSprinting) ReadSprintInput(input);
        CancelSprintWhenBlocked(input);
        CatchBreath();
        if (!sprintActive && !input.zoomHold) cancelSprint = false;
        if (limitedSprint && staminaForSprintAmt <= 0f) staminaDepleted = true;
        RunOrRest(dt);
        ChangeSpeed(dt);
        EaseStanceFactors(dt);
        SetBodyHeight(dt);
        Lean(input, dt);
        // Skipped while jumping, because climbing and swimming overwrite the body's vertical speed
        // and would cancel the jump.
        if ((climbing || swimming) && !jumping) ClimbOrSwim(input, dt);
        Drown();
        TestGround();
        TestSlope();
        // Full input on both axes has length 1.41, and the default 0.7071 brings that back to
        // about 1. Exactly 0.5 on either axis still gives 1.
        limitStrafeSpeed = MathF.Abs(inputX) > 0.5f && MathF.Abs(inputY) > 0.5f ? diagonalStrafeAmt : 1f;
        Move(input);
        ApplyGravity();
        LimitRise();
    }

    /// <summary>End points of the ground test and the forward cast, which sit lower and reach less when the body is low.</summary>
    void PlaceSweepPoints(Vector3 position)
    {
        float r = capsuleCheckRadius;
        float height = capsule!.Height;
        p1 = position;
        capsuleCastHeight = 0.45f * height;
        if (prone)
        {
            p2 = position + upVec * (0.4f * height);
            capsuleCastDist = 0.25f * r;
            sweepBase = position;
            sweepHeight = position + upVec * (0.25f * r);
            return;
        }
        p2 = position + myUpVec * (0.45f * height);
        if (crouched)
        {
            capsuleCastDist = 0.25f * r;
            sweepBase = position;
            sweepHeight = position + upVec * (0.25f * r);
            return;
        }
        // With a standing height of 2 the reach is 0.2 × -0.24 + 0.5 = 0.452, and a taller player
        // reaches further.
        capsuleCastDist = 0.2f * playerHeightMod + 0.5f;
        sweepBase = position - upVec * (0.3f * r);
        sweepHeight = position + upVec * (0.75f * r);
    }
}
