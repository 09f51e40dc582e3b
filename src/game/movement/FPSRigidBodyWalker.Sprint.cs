using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Units per second per second toward the sprint speed.</summary>
    const float SprintAcceleration = 12f;

    /// <summary>Units per second per second toward the walking or swimming speed.</summary>
    const float WalkAcceleration = 16f;

    /// <summary>The base speed is left alone this close to its target.</summary>
    const float SpeedTolerance = 0.1f;

    void ReadSprintInput(InputControl input)
    {
        bool movesForSprint = inputY != 0f || (!forwardSprintOnly && inputX != 0f);
        float now = Now;
        float delay = sprintDelay * Time.TimeScale;
        if (!movesForSprint)
        {
            if (!input.sprintHold) sprintActive = false;
            return;
        }
        if (input.sprintHold)
        {
            if (sprintStartState) return;
            sprintStartState = true;
            sprintEndState = false;
            sprintStart = now;
            if (sprintEnd - now < delay) sprintActive = !sprintActive;
            return;
        }
        if (sprintEndState) return;
        sprintEndState = true;
        sprintStartState = false;
        sprintEnd = now;
        // A hold longer than the delay was a sprint-while-held: letting go ends it.
        if (now - sprintStart > delay) sprintActive = false;
    }

    void CancelSprintWhenBlocked(InputControl input)
    {
        if (!SprintCancelled(input)) return;
        sprintActive = false;
        cancelSprint = true;
    }

    /// <summary>
    /// A reload pressed in a sprint that allows none ends the sprint when the weapon could reload, then starts the
    /// reload. Read each frame, where the press is seen, rather than in the physics step that may miss it.
    /// </summary>
    void ReloadEndsSprint(InputControl input)
    {
        if (!sprintActive || sprintReload || !input.reloadPress || WeaponBehaviorComponent is not { } weapon) return;
        if (!weapon.CanReload()) return;
        sprintActive = false;
        cancelSprint = true;
        weapon.CheckForReload();
    }

    bool SprintCancelled(InputControl input)
    {
        var weapon = WeaponBehaviorComponent;
        bool zoomed = FPSPlayerComponent!.zoomed;
        if (sprintActive && (input.fireHold || (input.zoomHold && weapon is { canZoom: true }))) return true;
        if (zoomed && input.fireHold) return true;
        if (forwardSprintOnly && ((inputY <= 0f && inputX != 0f) || input.moveY <= 0f || inputY < 0f)) return true;
        if (jumping && jumpCancelsSprint) return true;
        if (swimming || climbing || weapon is { meleeActive: true }) return true;
        return limitedSprint && staminaForSprintAmt <= 0f;
    }

    void CatchBreath()
    {
        if (!limitedSprint || staminaForSprintAmt > 0f || breathFxState) return;
        if (catchBreathSound) PlayAtCamera(FPSPlayerComponent!.catchBreath);
        breathFxState = true;
    }

    void RunOrRest(float dt)
    {
        bool runs = ((forwardSprintOnly && inputY > 0f) || (!forwardSprintOnly && moving)) &&
            sprintActive && !crouched && !prone && !cancelSprint && grounded;
        if (runs)
        {
            canRun = true;
            FPSPlayerComponent!.zoomed = false;
            sprintStopState = true;
            if (limitedSprint && staminaForSprintAmt > 0f) staminaForSprintAmt -= dt;
            return;
        }
        if (sprintStopState)
        {
            sprintStopTime = Now;
            sprintStopState = false;
        }
        canRun = false;
        if (limitedSprint) RegainStamina(dt);
    }

    void RegainStamina(float dt)
    {
        if (!sprintRegenWait)
        {
            if (staminaForSprintAmt >= staminaForSprint) return;
            staminaForSprintAmt = MathF.Min(staminaForSprint, staminaForSprintAmt + dt);
            breathFxState = false;
            return;
        }
        if (!staminaDepleted)
        {
            staminaForSprintAmt = MathF.Min(staminaForSprint, staminaForSprintAmt + dt);
            return;
        }
        // Run dry, the player gets all of it back at once after a rest.
        if (Now <= sprintStopTime + sprintRegenTime) return;
        staminaForSprintAmt = staminaForSprint;
        staminaDepleted = false;
        breathFxState = false;
    }

    /// <summary>Eases the base speed toward running, walking or swimming; it settles on the target instead of hunting around it.</summary>
    void ChangeSpeed(float dt)
    {
        float target = canRun ? sprintSpeed : swimming ? swimSpeed : walkSpeed * moveSpeedMult;
        float rate = canRun ? SprintAcceleration : WalkAcceleration;
        if (MathF.Abs(speed - target) > SpeedTolerance) speed = KitMath.MoveTowards(speed, target, rate * dt);
    }

    void EaseStanceFactors(float dt)
    {
        bool low = midPos < standingCamHeight;
        zoomSpeedAmt = KitMath.MoveTowards(zoomSpeedAmt, zoomSpeed ? zoomSpeedPercentage : 1f, dt);
        crouchSpeedAmt = KitMath.MoveTowards(crouchSpeedAmt, crouched || low ? crouchSpeedPercentage : 1f, dt);
        proneSpeedAmt = KitMath.MoveTowards(proneSpeedAmt, prone && low ? proneSpeedPercentage : 1f, dt);
        speedAmtY = KitMath.MoveTowards(speedAmtY, inputY < 0f ? backwardSpeedPercentage : 1f, dt);
        speedAmtX = KitMath.MoveTowards(speedAmtX, inputX != 0f && inputY == 0f ? strafeSpeedPercentage : 1f, dt);
    }
}
