using System.Numerics;

namespace ZombieHunt.Platform.Animation;

/// <summary>The local pose of one part of a rig.</summary>
public struct PartPose
{
    public Vector3 Position;
    public Quaternion Rotation;

    public PartPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public static PartPose Lerp(in PartPose a, in PartPose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
}

/// <summary>
/// A procedural motion of a rig (idle, walk, attack, …): for a time in seconds it writes the local poses of the rig's
/// parts, in the order of <see cref="AnimatorController.Parts"/>. The poses arrive filled with the rest pose, so a
/// motion writes only the parts it moves. A motion that loops gets its time wrapped into one <see cref="Length"/>;
/// one that does not gets it held at the length (a fall ends lying down).
/// </summary>
public abstract class PoseSet
{
    public virtual bool Loops => true;

    /// <summary>Seconds of one cycle (or of the whole motion when it does not loop).</summary>
    public virtual float Length => 1f;

    public abstract void Write(float time, Span<PartPose> poses);
}
