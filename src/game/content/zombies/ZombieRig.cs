using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// The joints of a zombie body, as paths from its root, and the two animator set-ups that map the controllers'
/// parameter values to motions. Every joint's rest pose is upright with no turn, so a motion writes its angles
/// straight, in degrees (X tips a part forward for the torso and head and swings a hanging limb backward).
/// </summary>
public static class ZombieRig
{
    public const string Hips = "Hips";
    public const string Spine = "Hips/Spine";
    public const string Head = "Hips/Spine/Head";
    public const string ArmL = "Hips/Spine/ArmL";
    public const string ArmR = "Hips/Spine/ArmR";
    public const string LegL = "Hips/LegL";
    public const string ShinL = "Hips/LegL/ShinL";
    public const string LegR = "Hips/LegR";
    public const string ShinR = "Hips/LegR/ShinR";

    // Indices into a motion's poses, in the order of Parts.
    public const int HipsIndex = 0, SpineIndex = 1, HeadIndex = 2, ArmLIndex = 3, ArmRIndex = 4;
    public const int LegLIndex = 5, ShinLIndex = 6, LegRIndex = 7, ShinRIndex = 8;

    static readonly string[] Parts = [Hips, Spine, Head, ArmL, ArmR, LegL, ShinL, LegR, ShinR];

    /// <summary>For <see cref="ZombieController"/> and <see cref="ZombieController2"/>, driven by "ZombieParameter".</summary>
    public static AnimatorController FullZombie() =>
        new AnimatorController(ZombieAnimation.ZombieParameter, Parts) { BlendTime = 0.2f, Fallback = ZombieMotions.Idle }
            .Map(ZombieAnimation.Idle, ZombieMotions.Idle)
            .Map(ZombieAnimation.Walk, ZombieMotions.Walk)
            .Map(ZombieAnimation.Bite, ZombieMotions.Bite)
            .Map(ZombieAnimation.Flinch, ZombieMotions.Flinch)
            .Map(ZombieAnimation.Run, ZombieMotions.Run)
            .Map(ZombieAnimation.Die, ZombieMotions.Die)
            .Map(ZombieAnimation.Eat, ZombieMotions.Eat);

    /// <summary>For <see cref="ZombieMovement"/>, driven by "Zombie1Animations".</summary>
    public static AnimatorController Chaser() =>
        new AnimatorController(ZombieAnimation.Zombie1Animations, Parts) { BlendTime = 0.2f, Fallback = ZombieMotions.Idle }
            .Map(ZombieAnimation.ChaserStart, ZombieMotions.Idle)
            .Map(ZombieAnimation.ChaserApproach, ZombieMotions.Walk)
            .Map(ZombieAnimation.ChaserBite, ZombieMotions.Bite)
            .Map(ZombieAnimation.ChaserReturn, ZombieMotions.Walk);

    /// <summary>A turn by Euler angles in degrees.</summary>
    public static Quaternion Turn(float x, float y = 0f, float z = 0f) => EulerAngles.ToQuaternion(new Vector3(x, y, z));
}
