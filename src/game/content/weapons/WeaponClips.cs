using System.Numerics;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// Placeholder keyframed clips of a weapon. The model's clips move its "Anim" node and the weapon object's sprint
/// poses move its "Pose" node, so neither fights the code that places the model and the weapon.
/// Lengths follow the weapon's timings, so a clip at its configured speed lasts as long as the action.
/// </summary>
public static class WeaponClips
{
    public const string AnimNode = "Anim";
    public const string PoseNode = "Pose";

    static readonly Vector3 Rest = Vector3.Zero;

    /// <summary>"Fire", "Ready", "Reload", "Neutral" and "Pull" for the model's clip player.</summary>
    public static IEnumerable<AnimationClip> ModelClips(WeaponBehavior w)
    {
        yield return Fire();
        yield return Ready(MathF.Max(0.05f, w.readyTime * w.readyAnimSpeed));
        yield return Reload(MathF.Max(0.1f, w.reloadTime * w.reloadAnimSpeed));
        yield return Neutral();
        yield return Pull(MathF.Max(0.05f, w.pullTime * w.PullAnimSpeed));
    }

    /// <summary>"RifleSprinting" and "PistolSprinting" for the weapon object's clip player; the weapon code also lowers the weapon with them while switching.</summary>
    public static IEnumerable<AnimationClip> SprintClips()
    {
        yield return Sprint("RifleSprinting", new Vector3(-0.04f, -0.05f, -0.02f), new Vector3(20f, -35f, 15f));
        yield return Sprint("PistolSprinting", new Vector3(0.01f, -0.07f, -0.02f), new Vector3(45f, 0f, 0f));
    }

    // A short shove back with the muzzle rising, then back to rest.
    static AnimationClip Fire() => new AnimationClip("Fire")
        .AddPosition(AnimNode, (0f, Rest), (0.04f, new(0f, 0.004f, -0.03f)), (0.2f, Rest))
        .AddEulerRotation(AnimNode, (0f, Rest), (0.04f, new(-6f, 0f, 0f)), (0.2f, Rest));

    // Up from below the view, muzzle lowered.
    static AnimationClip Ready(float length) => new AnimationClip("Ready")
        .AddPosition(AnimNode, (0f, new(0f, -0.25f, -0.05f)), (length, Rest))
        .AddEulerRotation(AnimNode, (0f, new(40f, 0f, 0f)), (length, Rest));

    // Dip and turn the weapon over to the magazine, hold, and bring it back.
    static AnimationClip Reload(float length)
    {
        var down = new Vector3(0f, -0.08f, 0f);
        var turned = new Vector3(20f, 0f, -30f);
        return new AnimationClip("Reload")
            .AddPosition(AnimNode, (0f, Rest), (length * 0.2f, down), (length * 0.75f, down), (length, Rest))
            .AddEulerRotation(AnimNode, (0f, Rest), (length * 0.2f, turned), (length * 0.75f, turned), (length, Rest));
    }

    static AnimationClip Neutral() => new AnimationClip("Neutral", 0.1f)
        .AddPosition(AnimNode, (0f, Rest))
        .AddEulerRotation(AnimNode, (0f, Rest));

    // Drawn back toward the eye; the end pose holds until the release clip plays.
    static AnimationClip Pull(float length) => new AnimationClip("Pull", wrapMode: WrapMode.ClampForever)
        .AddPosition(AnimNode, (0f, Rest), (length, new(0f, 0f, -0.08f)));

    // From rest to the lowered sprint pose; played forward to enter and backward to leave, holding either end.
    static AnimationClip Sprint(string name, Vector3 offset, Vector3 turn) => new AnimationClip(name, wrapMode: WrapMode.ClampForever)
        .AddPosition(PoseNode, (0f, Rest), (1f, offset))
        .AddEulerRotation(PoseNode, (0f, Rest), (1f, turn));
}
