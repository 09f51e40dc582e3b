using ZombieHunt.Game.Common;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.View;

/// <summary>The head-bob amounts of each stance, glided and handed to the two bob components.</summary>
public sealed partial class Ironsights
{
    void StanceAmounts(FPSRigidBodyWalker walker, float sdt)
    {
        if (!walker.grounded)
        {
            SettleAmountsInAir(sdt);
            return;
        }
        if (walker.crouched)
        {
            // In the stance poses GBamt feeds the vertical bob and HBamt the horizontal one.
            MoveAmounts(CrouchVerticalBobAmount, CrouchHorizontalBobAmount, CrouchBobPitchAmount, CrouchBobRollAmount, CrouchBobYawAmount, sdt);
            SetBobSpeed(CrouchBobSpeed);
        }
        else if (!walker.prone && walker.midPos >= walker.standingCamHeight)
        {
            float roll = walker.swimming ? WalkBobRollAmount * 2f : WalkBobRollAmount;
            MoveAmounts(WalkVerticalBobAmount, WalkHorizontalBobAmount, WalkBobPitchAmount, roll, WalkBobYawAmount, sdt);
            SetBobSpeed(walker.swimming ? WalkBobSpeed * 0.5f : WalkBobSpeed);
        }
        else if (walker.prone)
        {
            MoveAmounts(ProneVerticalBobAmount, ProneHorizontalBobAmount, ProneBobPitchAmount, ProneBobRollAmount, ProneBobYawAmount, sdt);
            SetBobSpeed(ProneBobSpeed);
        }
    }

    /// <summary>Moves the working amounts toward a set: GBamt and HBamt at 0.5 a second, the angles at 0.75.</summary>
    void MoveAmounts(float gb, float hb, float pitch, float roll, float yaw, float sdt)
    {
        GBamt = KitMath.MoveTowards(GBamt, gb, 0.5f * sdt);
        HBamt = KitMath.MoveTowards(HBamt, hb, 0.5f * sdt);
        HPamt = KitMath.MoveTowards(HPamt, pitch, 0.75f * sdt);
        HRamt = KitMath.MoveTowards(HRamt, roll, 0.75f * sdt);
        HYamt = KitMath.MoveTowards(HYamt, yaw, 0.75f * sdt);
    }

    void SettleAmountsInAir(float sdt)
    {
        GBamt = KitMath.MoveTowards(GBamt, 0f, sdt);
        HBamt = KitMath.MoveTowards(HBamt, 0f, sdt);
        HPamt = KitMath.MoveTowards(HPamt, 0f, 2f * sdt);
        HRamt = KitMath.MoveTowards(HRamt, 0f, 2f * sdt);
        HYamt = KitMath.MoveTowards(HYamt, 0f, 2f * sdt);
    }

    /// <summary>The horizontal bob always runs at half the vertical one's speed.</summary>
    void SetBobSpeed(float vertical)
    {
        if (VerticalBob is { } v) v.bobbingSpeed = vertical;
        if (HorizontalBob is { } h) h.bobbingSpeed = vertical * 0.5f;
    }

    /// <summary>Sights and sprint poses: HBamt feeds the vertical bob, GBamt the horizontal one.</summary>
    void SetAimedAmplitudes() => SetAmplitudes(HBamt, GBamt);

    /// <summary>Stance poses: GBamt feeds the vertical bob, HBamt the horizontal one.</summary>
    void SetStanceAmplitudes() => SetAmplitudes(GBamt, HBamt);

    /// <summary>Roll, yaw and pitch go to the vertical bob in every pose.</summary>
    void SetAmplitudes(float verticalBob, float horizontalBob)
    {
        if (VerticalBob is { } v)
        {
            v.bobbingAmount = AmplitudeScale * verticalBob;
            v.rollingAmount = AmplitudeScale * HRamt;
            v.yawingAmount = AmplitudeScale * HYamt;
            v.pitchingAmount = AmplitudeScale * HPamt;
        }
        if (HorizontalBob is { } h) h.bobbingAmount = AmplitudeScale * horizontalBob;
    }
}
