/*
 * Turns the lean keys into a sideways offset. Each call of Lean resets leanAmt to 0, and
 * LeanIfClear sets it again, positive to the right, if MayLean allows it and the way is free. The
 * head and lean colliders follow leanAmt at once, while leanPos eases toward it.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Seconds the view takes to ease into and out of a lean.</summary>
    const float LeanSmoothTime = 0.1f;

    void Lean(InputControl input, float dt)
    {
        if (!allowLeaning)
        {
            EnableLeanCollider(false);
            leanAmt = 0f;
            return;
        }
        if (!(leanDistance > 0f)) return;
        leanAmt = 0f;
        if (MayLean(input)) LeanIfClear(input.leanRightHold);
        if (sphereCol is { Enabled: true } head && head.Center.X != leanAmt)
            head.Center = new Vector3(leanAmt, head.Center.Y, head.Center.Z);
        leanPos = KitMath.SmoothDamp(leanPos, leanAmt, ref leanVel, LeanSmoothTime, dt);
        EnableLeanCollider(MathF.Abs(leanAmt) > 0.1f);
        float height = crouched ? 0.75f : 1.5f;
        if (leanCol is not null && leanCol.Height != height) leanCol.Height = height;
    }

    /// <summary>
    /// The two keys must differ: holding both cancels out, like holding neither.
    /// </summary>
    bool MayLean(InputControl input) =>
        Time.TimeSinceLevelLoad > SettleTime && Alive && !sprintActive && !prone && grounded &&
        input.leanLeftHold != input.leanRightHold;

    /// <summary>Leans only when the upper body fits beside the player: never into a wall.</summary>
    void LeanIfClear(bool right)
    {
        float r = capsuleCheckRadius;
        var position = Transform.Position;
        leanCheckPos = crouched ? position : position + upVec * r;
        leanFactorAmt = crouched ? crouchLeanAmt : standLeanAmt;
        // Standing, with a capsule height of 2 and r of 0.4, the sweep's end points lie 0.4 and
        // 0.6 above the position; crouched, the lower one is the position itself.
        leanCheckPos2 = position + upVec * (0.5f * capsule!.Height - r);
        float distance = leanDistance * leanFactorAmt;
        var side = right ? Transform.Right : -Transform.Right;
        // A hit anywhere along the full distance refuses the lean outright; leanAmt stays 0 rather
        // than stopping short at the obstacle.
        if (Scene.Physics.CapsuleCast(leanCheckPos, leanCheckPos2, 0.8f * r, side, out _, distance, clipMask, TriggerPolicy.Ignore)) return;
        leanAmt = right ? distance : -distance;
    }

    void EnableLeanCollider(bool enabled)
    {
        if (leanCol is not null && leanCol.Enabled != enabled) leanCol.Enabled = enabled;
    }
}
