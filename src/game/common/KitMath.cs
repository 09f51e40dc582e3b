using System.Numerics;

namespace ZombieHunt.Game.Common;

/// <summary>
/// Smoothing and stepping helpers of the first-person kit. Every one of them is safe with a zero or negative step
/// and a zero smoothing time, so no NaN ever reaches a transform.
/// </summary>
public static class KitMath
{
    /// <summary>The frame the kit's per-frame amounts were tuned at (60 frames a second).</summary>
    public const float ReferenceFrameTime = 1f / 60f;

    /// <summary>Below this a smoothing time counts as none: the value jumps to its target.</summary>
    const float ShortestSmoothTime = 1e-4f;

    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> like a critically damped spring that takes
    /// about <paramref name="smoothTime"/> seconds to get there, without overshooting it.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (!(deltaTime > 0f)) return current;
        if (!(smoothTime > ShortestSmoothTime) || !float.IsFinite(velocity))
        {
            velocity = 0f;
            return target;
        }
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float)"/> on each component.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>Moves a value toward a target by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (!(maxDelta > 0f)) return current;
        float gap = target - current;
        return MathF.Abs(gap) <= maxDelta ? target : current + MathF.Sign(gap) * maxDelta;
    }

    /// <summary>The signed shortest turn in degrees from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to) => ZombieHunt.Platform.EulerAngles.Signed(to - from);

    /// <summary>An interpolation factor kept in [0, 1]; NaN counts as 0.</summary>
    public static float Factor(float t) => t > 0f ? (t < 1f ? t : 1f) : 0f;

    /// <summary>
    /// A per-frame blend factor tuned at 60 frames a second, turned into the factor for a frame of
    /// <paramref name="deltaTime"/> seconds, so the blend takes the same time at any frame rate.
    /// </summary>
    public static float PerReferenceFrame(float factor, float deltaTime)
    {
        float f = Factor(factor);
        if (f >= 1f) return 1f;
        if (!(deltaTime > 0f)) return 0f;
        return Factor(1f - MathF.Pow(1f - f, deltaTime / ReferenceFrameTime));
    }

    /// <summary>A value clamped to [min, max] that never throws, even when the limits are the wrong way round.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions: half a turn about any axis at right angles to them.
            var side = MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, side)), MathF.PI);
        }
        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float)"/> for an angle in degrees, the short way round.</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime);

    /// <summary>Moves an angle toward another by at most <paramref name="maxDelta"/> degrees, the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);
}
