using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Prone, the body cannot crawl while the view looks this many degrees up.</summary>
    const float ProneLookUpLimit = 25f;

    /// <summary>Input smoothing rate under water, where every move is slow to start and stop.</summary>
    const float SwimInputLerpSpeed = 3f;

    /// <summary>Input smoothing rate against a wall: forward input stops at once.</summary>
    const float BlockedInputLerpSpeed = 128f;

    float ViewPitch => SmoothMouseLookComponent?.inputY ?? 0f;

    void ReadMovementInput(InputControl input, float dt)
    {
        float m = input.moveY;
        bool proneLookingUp = prone && ViewPitch > ProneLookUpLimit;
        bool ahead = Scene.Physics.CapsuleCast(sweepBase, sweepHeight, 0.45f * capsuleCheckRadius, Transform.Forward, out hit2,
            capsuleCastDist, clipMask, TriggerPolicy.Ignore);
        if (ahead && !climbing) FaceObstacle(m, proneLookingUp);
        else ReadOpenInput(m, proneLookingUp);
        InputXLerpSpeed = swimming ? SwimInputLerpSpeed : InputLerpSpeed;
        if (!sprintActive && proneLookingUp)
        {
            inputX = 0f;
            inputXSmoothed = 0f;
        }
        else inputX = input.moveX;
        if (FPSPlayerComponent!.restarting) inputX = inputY = 0f;
        inputXSmoothed += (inputX - inputXSmoothed) * KitMath.Factor(dt * InputXLerpSpeed);
        inputYSmoothed += (inputY - inputYSmoothed) * KitMath.Factor(dt * InputYLerpSpeed);
    }

    /// <summary>Something is just ahead: a wall stops forward input at once, but backing away still works.</summary>
    void FaceObstacle(float m, bool proneLookingUp)
    {
        bool blocked = !hit2.IsTrigger && ((hit2.RigidBody is null && grounded) || Now - airTime < 0.5f);
        if (!blocked)
        {
            inputY = proneLookingUp ? 0f : m;
            return;
        }
        inputY = m < 0f && !proneLookingUp ? m : 0f;
        InputYLerpSpeed = BlockedInputLerpSpeed;
    }

    void ReadOpenInput(float m, bool proneLookingUp)
    {
        if (sprintActive)
        {
            if (forwardSprintOnly) inputY = inputYSmoothed = 1f;
            else if (m > 0.05f) inputY = inputYSmoothed = 1f;
            else if (m < -0.05f) inputY = inputYSmoothed = -1f;
            else inputY = m;
        }
        else if (proneLookingUp) inputY = inputYSmoothed = 0f;
        else inputY = m;
        InputYLerpSpeed = swimming ? SwimInputLerpSpeed : InputLerpSpeed;
    }
}
