using System.Numerics;
using ZombieHunt.Platform.Animation;
using static ZombieHunt.Game.Content.Zombies.ZombieRig;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// The zombie's motions, shared by every zombie body (they hold no state). Arms hang from the torso, so an arm's
/// angle adds to the torso's lean: a torso bent forward 20° with arms at −92° holds them out just below level.
/// </summary>
public static class ZombieMotions
{
    public static readonly PoseSet Idle = new IdleMotion();
    public static readonly PoseSet Walk = new StrideMotion(1.4f, thigh: 22f, knee: 35f, bob: 0.025f, lean: 20f, armRaise: 92f, armSwing: 8f);
    public static readonly PoseSet Run = new StrideMotion(0.72f, thigh: 40f, knee: 80f, bob: 0.045f, lean: 32f, armRaise: 65f, armSwing: 25f);
    public static readonly PoseSet Bite = new BiteMotion();
    public static readonly PoseSet Flinch = new FlinchMotion();
    public static readonly PoseSet Die = new DieMotion();
    public static readonly PoseSet Eat = new EatMotion();

    internal const float Tau = MathF.PI * 2f;

    internal static void Offset(Span<PartPose> poses, int part, Vector3 by) => poses[part].Position += by;

    internal static void Turn(Span<PartPose> poses, int part, float x, float y = 0f, float z = 0f) =>
        poses[part].Rotation = ZombieRig.Turn(x, y, z);

    internal static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}

/// <summary>Standing, swaying a little, head lolling, arms hanging half raised.</summary>
sealed class IdleMotion : PoseSet
{
    public override float Length => 3f;

    public override void Write(float time, Span<PartPose> poses)
    {
        float s = MathF.Sin(ZombieMotions.Tau * time / Length), c = MathF.Cos(ZombieMotions.Tau * time / Length);
        ZombieMotions.Offset(poses, HipsIndex, new Vector3(0f, 0.01f * s, 0f));
        ZombieMotions.Turn(poses, SpineIndex, 14f + 2f * c, 0f, 3f * s);
        ZombieMotions.Turn(poses, HeadIndex, 10f + 6f * MathF.Sin(ZombieMotions.Tau * time / 1.5f), 8f * s, 12f * c);
        ZombieMotions.Turn(poses, ArmLIndex, -14f - 4f * s, 0f, -6f);
        ZombieMotions.Turn(poses, ArmRIndex, -20f + 4f * s, 0f, 6f);
        ZombieMotions.Turn(poses, LegLIndex, 0f, 0f, -3f);
        ZombieMotions.Turn(poses, LegRIndex, 0f, 0f, 3f);
        ZombieMotions.Turn(poses, ShinLIndex, 5f);
        ZombieMotions.Turn(poses, ShinRIndex, 5f);
    }
}

/// <summary>A shambling walk or a lurching run: legs in stride, torso bent forward, arms reaching ahead.</summary>
sealed class StrideMotion(float cycle, float thigh, float knee, float bob, float lean, float armRaise, float armSwing) : PoseSet
{
    public override float Length => cycle;

    public override void Write(float time, Span<PartPose> poses)
    {
        float phase = ZombieMotions.Tau * time / cycle;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        ZombieMotions.Offset(poses, HipsIndex, new Vector3(0f, bob * MathF.Cos(2f * phase) - bob, 0f));
        ZombieMotions.Turn(poses, HipsIndex, 0f, 5f * s, 3f * c);
        ZombieMotions.Turn(poses, SpineIndex, lean, -8f * s, -4f * s);
        ZombieMotions.Turn(poses, HeadIndex, 8f + 4f * MathF.Sin(2f * phase), 0f, 10f * MathF.Sin(phase + 0.5f));
        ZombieMotions.Turn(poses, ArmLIndex, -armRaise + armSwing * s, 8f, 0f);
        ZombieMotions.Turn(poses, ArmRIndex, -armRaise + 6f - armSwing * s, -8f, 0f);
        // A leg swings forward while the cosine is positive for it; the knee bends most in that swing.
        ZombieMotions.Turn(poses, LegLIndex, -thigh * s);
        ZombieMotions.Turn(poses, LegRIndex, thigh * s);
        ZombieMotions.Turn(poses, ShinLIndex, 8f + knee * MathF.Max(0f, c));
        ZombieMotions.Turn(poses, ShinRIndex, 8f + knee * MathF.Max(0f, -c));
    }
}

/// <summary>Lunging and gnawing: the torso and head thrust forward twice a bite, the hands grab inward.</summary>
sealed class BiteMotion : PoseSet
{
    public override float Length => 1.25f;

    public override void Write(float time, Span<PartPose> poses)
    {
        float u = time / Length;
        float lunge = 0.5f - 0.5f * MathF.Cos(ZombieMotions.Tau * u);
        ZombieMotions.Offset(poses, HipsIndex, new Vector3(0f, -0.05f - 0.03f * lunge, 0.06f * lunge));
        ZombieMotions.Turn(poses, SpineIndex, 18f + 28f * lunge);
        ZombieMotions.Turn(poses, HeadIndex, 5f + 25f * lunge, 6f * MathF.Sin(2f * ZombieMotions.Tau * u));
        ZombieMotions.Turn(poses, ArmLIndex, -100f - 20f * lunge, 10f + 18f * lunge);
        ZombieMotions.Turn(poses, ArmRIndex, -100f - 20f * lunge, -10f - 18f * lunge);
        ZombieMotions.Turn(poses, LegLIndex, -12f);
        ZombieMotions.Turn(poses, ShinLIndex, 15f);
        ZombieMotions.Turn(poses, LegRIndex, 10f);
        ZombieMotions.Turn(poses, ShinRIndex, 20f);
    }
}

/// <summary>Half a second of recoil: the body jerks back, the head snaps back, the arms fly up.</summary>
sealed class FlinchMotion : PoseSet
{
    public override bool Loops => false;
    public override float Length => 0.5f;

    public override void Write(float time, Span<PartPose> poses)
    {
        float jolt = MathF.Sin(MathF.PI * Math.Clamp(time / Length, 0f, 1f));
        ZombieMotions.Offset(poses, HipsIndex, new Vector3(0f, -0.02f * jolt, -0.08f * jolt));
        ZombieMotions.Turn(poses, SpineIndex, 14f - 30f * jolt);
        ZombieMotions.Turn(poses, HeadIndex, 10f - 35f * jolt, 0f, 10f * jolt);
        ZombieMotions.Turn(poses, ArmLIndex, -40f - 60f * jolt, -15f * jolt);
        ZombieMotions.Turn(poses, ArmRIndex, -40f - 60f * jolt, 15f * jolt);
        ZombieMotions.Turn(poses, LegLIndex, 10f * jolt);
        ZombieMotions.Turn(poses, ShinLIndex, 15f * jolt);
    }
}

/// <summary>The knees buckle, then the body topples backward and lies on its back, arms flung out; it stays down.</summary>
sealed class DieMotion : PoseSet
{
    const float LyingHipHeight = 0.14f;

    public override bool Loops => false;
    public override float Length => 1.3f;

    public override void Write(float time, Span<PartPose> poses)
    {
        float buckle = ZombieMotions.Smooth(time / 0.35f);
        float x = Math.Clamp((time - 0.25f) / 0.85f, 0f, 1f);
        float fall = x * x;
        var rest = poses[HipsIndex].Position;
        float height = rest.Y - 0.15f * buckle;
        poses[HipsIndex].Position = new Vector3(rest.X, height + (LyingHipHeight - height) * fall, rest.Z - 0.35f * fall);
        ZombieMotions.Turn(poses, HipsIndex, -88f * fall);
        ZombieMotions.Turn(poses, SpineIndex, 14f * (1f - fall) - 10f * fall);
        ZombieMotions.Turn(poses, HeadIndex, -20f * fall, 25f * fall);
        ZombieMotions.Turn(poses, ArmLIndex, -40f * (1f - fall), 0f, -65f * fall);
        ZombieMotions.Turn(poses, ArmRIndex, -40f * (1f - fall), 0f, 65f * fall);
        ZombieMotions.Turn(poses, LegLIndex, -15f * buckle, 0f, -6f * fall);
        ZombieMotions.Turn(poses, LegRIndex, -8f * buckle, 0f, 8f * fall);
        ZombieMotions.Turn(poses, ShinLIndex, 35f * buckle * (1f - 0.6f * fall));
        ZombieMotions.Turn(poses, ShinRIndex, 30f * buckle * (1f - 0.6f * fall));
    }
}

/// <summary>Kneeling, hunched over its meal, tearing at it with alternate hands and gnawing.</summary>
sealed class EatMotion : PoseSet
{
    const float KneelingDrop = 0.45f;

    public override float Length => 1.8f;

    public override void Write(float time, Span<PartPose> poses)
    {
        float phase = ZombieMotions.Tau * time / Length;
        float s = MathF.Sin(phase);
        ZombieMotions.Offset(poses, HipsIndex, new Vector3(0f, -KneelingDrop, 0f));
        ZombieMotions.Turn(poses, SpineIndex, 55f + 6f * s);
        ZombieMotions.Turn(poses, HeadIndex, 25f + 12f * MathF.Max(0f, MathF.Sin(2f * phase)), 8f * s);
        ZombieMotions.Turn(poses, ArmLIndex, -85f + 15f * s, 10f);
        ZombieMotions.Turn(poses, ArmRIndex, -85f - 15f * s, -10f);
        ZombieMotions.Turn(poses, LegLIndex, -10f, 0f, -6f);
        ZombieMotions.Turn(poses, LegRIndex, -10f, 0f, 6f);
        ZombieMotions.Turn(poses, ShinLIndex, 95f);
        ZombieMotions.Turn(poses, ShinRIndex, 95f);
    }
}
