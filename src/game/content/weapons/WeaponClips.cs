using System.Numerics;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The keyframed clips of a weapon and of the main camera's weapon moves. The model's clips move its "Anim" node and
/// the weapon object's sprint poses move its "Pose" node, so neither fights the code that places the model and the
/// weapon; the camera's clips drive its turn rates, which it turns into a brief move of the view. Lengths follow the
/// weapon's timings, so a clip at its configured speed lasts as long as the action.
/// </summary>
public static class WeaponClips
{
    public const string AnimNode = "Anim";
    public const string PoseNode = "Pose";

    static readonly Vector3 Rest = Vector3.Zero;

    /// <summary>"Fire", "Ready", "Reload", "Neutral", "Pull", "Melee" and the two melee swings for the model's clip player.</summary>
    public static IEnumerable<AnimationClip> ModelClips(WeaponBehavior w)
    {
        yield return Fire(w);
        yield return Ready(MathF.Max(0.05f, w.readyTime * w.readyAnimSpeed));
        yield return w.bulletsToReload < w.bulletsPerClip
            ? ShellIn(MathF.Max(0.1f, w.reloadTime * w.reloadAnimSpeed))
            : Reload(MathF.Max(0.1f, w.reloadTime * w.reloadAnimSpeed));
        yield return Neutral();
        yield return w.doReload ? Draw(MathF.Max(0.05f, w.pullTime * w.PullAnimSpeed)) : WindUp(MathF.Max(0.05f, w.pullTime * w.PullAnimSpeed));
        yield return Melee();
        yield return Swing("MeleeSwingLeft", -1f);
        yield return Swing("MeleeSwingRight", 1f);
    }

    /// <summary>"RifleSprinting" and "PistolSprinting" for the weapon object's clip player; the weapon code also lowers the weapon with them while switching.</summary>
    public static IEnumerable<AnimationClip> SprintClips()
    {
        yield return Sprint("RifleSprinting", new Vector3(-0.04f, -0.05f, -0.02f), new Vector3(20f, -35f, 15f));
        yield return Sprint("PistolSprinting", new Vector3(0.01f, -0.07f, -0.02f), new Vector3(45f, 0f, 0f));
    }

    /// <summary>The main camera's weapon moves: the switch dip, the reloads' nods and the melee swings' turns.</summary>
    public static IEnumerable<AnimationClip> Camera()
    {
        // Looking down at the hands as a weapon comes up.
        yield return Turns("CameraSwitch", pitch: [(0f, 0f), (0.12f, 0.5f), (0.3f, -0.2f), (0.45f, 0f)]);
        // A magazine change: a glance down and to the side at the well, the slap home, and back.
        yield return Turns("CameraReloadMP5", pitch: [(0f, 0f), (0.3f, 0.35f), (0.7f, 0f), (1.0f, 0.3f), (1.15f, -0.4f), (1.6f, 0f)],
            roll: [(0f, 0f), (0.4f, 0.25f), (1.0f, -0.1f), (1.6f, 0f)]);
        yield return Turns("CameraReloadAK47", pitch: [(0f, 0f), (0.4f, 0.4f), (0.9f, 0f), (1.4f, 0.35f), (1.6f, -0.45f), (2.1f, 0f)],
            yaw: [(0f, 0f), (0.5f, -0.2f), (1.2f, 0.15f), (2.1f, 0f)]);
        yield return Turns("CameraReloadPistol", pitch: [(0f, 0f), (0.25f, 0.3f), (0.6f, 0f), (0.9f, 0.25f), (1.05f, -0.35f), (1.4f, 0f)]);
        // One shell thumbed in.
        yield return Turns("CameraReloadSingle", pitch: [(0f, 0f), (0.15f, 0.2f), (0.35f, -0.15f), (0.5f, 0f)]);
        yield return Turns("CameraMeleeSwingLeft", yaw: [(0f, 0f), (0.1f, -0.6f), (0.3f, 0.3f), (0.45f, 0f)],
            roll: [(0f, 0f), (0.1f, 0.3f), (0.45f, 0f)]);
        yield return Turns("CameraMeleeSwingRight", yaw: [(0f, 0f), (0.1f, 0.6f), (0.3f, -0.3f), (0.45f, 0f)],
            roll: [(0f, 0f), (0.1f, -0.3f), (0.45f, 0f)]);
    }

    /// <summary>A camera clip over the turn rates it is given; the others stay at rest.</summary>
    static AnimationClip Turns(string name, (float, float)[]? pitch = null, (float, float)[]? yaw = null, (float, float)[]? roll = null)
    {
        var clip = new AnimationClip(name);
        if (pitch is not null) clip.AddFloat<CameraControl>("", nameof(CameraControl.CameraPitchAmt), pitch);
        if (yaw is not null) clip.AddFloat<CameraControl>("", nameof(CameraControl.CameraYawAmt), yaw);
        if (roll is not null) clip.AddFloat<CameraControl>("", nameof(CameraControl.CameraRollAmt), roll);
        return clip;
    }

    /// <summary>A shove back with the muzzle rising, sized by the weapon's kick and over before its next shot.</summary>
    static AnimationClip Fire(WeaponBehavior w)
    {
        float length = Math.Clamp(w.fireRate * 0.9f, 0.07f, 0.35f);
        float peak = MathF.Min(0.035f, length * 0.25f);
        var back = new Vector3(0f, 0.0005f * w.kickUp, -0.012f - 0.0025f * w.kickUp);
        var rise = new Vector3(-0.9f * w.kickUp, 0.15f * w.kickSide, 0f);
        return new AnimationClip("Fire")
            .AddPosition(AnimNode, (0f, Rest), (peak, back), (length * 0.6f, back * 0.2f), (length, Rest))
            .AddEulerRotation(AnimNode, (0f, Rest), (peak, rise), (length * 0.6f, rise * 0.15f), (length, Rest));
    }

    // Up from below the view, muzzle lowered and canted, settling with a little overshoot.
    static AnimationClip Ready(float length) => new AnimationClip("Ready")
        .AddPosition(AnimNode, (0f, new(0.02f, -0.25f, -0.05f)), (length * 0.7f, new(0f, 0.006f, 0f)), (length, Rest))
        .AddEulerRotation(AnimNode, (0f, new(40f, 0f, -20f)), (length * 0.7f, new(-3f, 0f, 1f)), (length, Rest));

    // Dip and turn the magazine well up, hold, the jolt of the new magazine going home, and back.
    static AnimationClip Reload(float length)
    {
        var down = new Vector3(0.01f, -0.08f, 0f);
        var turned = new Vector3(20f, 0f, -30f);
        var seated = new Vector3(0.01f, -0.065f, 0.01f);
        return new AnimationClip("Reload")
            .AddPosition(AnimNode, (0f, Rest), (length * 0.2f, down), (length * 0.5f, down), (length * 0.56f, seated),
                (length * 0.62f, down), (length * 0.8f, down), (length, Rest))
            .AddEulerRotation(AnimNode, (0f, Rest), (length * 0.2f, turned), (length * 0.5f, turned), (length * 0.56f, turned + new Vector3(-6f, 0f, 0f)),
                (length * 0.8f, turned), (length, Rest));
    }

    // Rolled over to the loading port, a shell pushed in, and up again.
    static AnimationClip ShellIn(float length)
    {
        var port = new Vector3(-0.01f, -0.04f, 0f);
        return new AnimationClip("Reload")
            .AddPosition(AnimNode, (0f, Rest), (length * 0.3f, port), (length * 0.5f, port + new Vector3(0f, 0f, 0.012f)), (length * 0.7f, port), (length, Rest))
            .AddEulerRotation(AnimNode, (0f, Rest), (length * 0.3f, new(8f, 0f, 35f)), (length * 0.7f, new(8f, 0f, 35f)), (length, Rest));
    }

    static AnimationClip Neutral() => new AnimationClip("Neutral", 0.1f)
        .AddPosition(AnimNode, (0f, Rest))
        .AddEulerRotation(AnimNode, (0f, Rest));

    // The bow drawn back toward the eye; the end pose holds until the release.
    static AnimationClip Draw(float length) => new AnimationClip("Pull", wrapMode: WrapMode.ClampForever)
        .AddPosition(AnimNode, (0f, Rest), (length, new(0f, 0f, -0.08f)))
        .AddEulerRotation(AnimNode, (0f, Rest), (length, new(0f, 0f, -4f)));

    // The pin drawn and the arm taken back over the shoulder for the throw.
    static AnimationClip WindUp(float length) => new AnimationClip("Pull", wrapMode: WrapMode.ClampForever)
        .AddPosition(AnimNode, (0f, Rest), (length * 0.4f, new(-0.02f, -0.02f, 0f)), (length, new(0.04f, 0.09f, -0.12f)))
        .AddEulerRotation(AnimNode, (0f, Rest), (length * 0.4f, new(10f, 0f, 15f)), (length, new(-35f, 10f, -10f)));

    // A short jab with the weapon's butt or muzzle, tipped down at the end of the thrust.
    static AnimationClip Melee() => new AnimationClip("Melee")
        .AddPosition(AnimNode, (0f, Rest), (0.08f, new(0f, 0.02f, -0.05f)), (0.16f, new(0f, -0.02f, 0.14f)), (0.4f, Rest))
        .AddEulerRotation(AnimNode, (0f, Rest), (0.08f, new(-10f, 0f, 0f)), (0.16f, new(25f, 0f, 10f)), (0.4f, Rest));

    // A sweep across the view; side -1 swings from right to left.
    static AnimationClip Swing(string name, float side) => new AnimationClip(name)
        .AddPosition(AnimNode, (0f, Rest), (0.1f, new(-0.12f * side, 0.04f, -0.03f)), (0.22f, new(0.12f * side, -0.03f, 0.06f)), (0.5f, Rest))
        .AddEulerRotation(AnimNode, (0f, Rest), (0.1f, new(-10f, 30f * side, 20f * side)), (0.22f, new(15f, -40f * side, -25f * side)), (0.5f, Rest));

    // From rest to the lowered sprint pose through a low arc; played forward to enter and backward to leave, holding either end.
    static AnimationClip Sprint(string name, Vector3 offset, Vector3 turn) => new AnimationClip(name, wrapMode: WrapMode.ClampForever)
        .AddPosition(PoseNode, (0f, Rest), (0.5f, offset * 0.6f + new Vector3(0f, -0.015f, 0f)), (1f, offset))
        .AddEulerRotation(PoseNode, (0f, Rest), (0.5f, turn * 0.7f), (1f, turn));
}
