using System.Numerics;

namespace ZombieHunt.Platform.Animation;

/// <summary>
/// Keys of up to four floats (a float, a vector or a quaternion), sorted by time. Quaternion keys are sign-aligned with
/// their predecessor when the curve is made, so blending between neighbours takes the short way round.
/// </summary>
internal sealed class KeyCurve
{
    readonly float[] times;
    readonly Vector4[] values;
    readonly bool rotation;

    public KeyCurve(float[] times, Vector4[] values, bool rotation)
    {
        this.times = times;
        this.values = values;
        this.rotation = rotation;
        if (!rotation) return;
        for (int i = 1; i < values.Length; i++)
            if (Vector4.Dot(values[i - 1], values[i]) < 0f) values[i] = -values[i];
    }

    public float LastTime => times[^1];

    public Vector4 Evaluate(float time, CurveInterpolation interpolation)
    {
        int last = times.Length - 1;
        if (time <= times[0] || last == 0) return values[0];
        if (time >= times[last]) return values[last];
        int i = Segment(time);
        float span = times[i + 1] - times[i];
        float t = span > 0f ? (time - times[i]) / span : 1f;
        if (interpolation == CurveInterpolation.Linear)
        {
            if (!rotation) return Vector4.Lerp(values[i], values[i + 1], t);
            var q = Quaternion.Slerp(AsQuaternion(values[i]), AsQuaternion(values[i + 1]), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        var smooth = Hermite(i, t, span);
        return rotation ? Vector4.Normalize(smooth) : smooth;
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/> (binary search).</summary>
    int Segment(float time)
    {
        int lo = 0, hi = times.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    Vector4 Hermite(int i, float t, float span)
    {
        var p0 = values[i];
        var p1 = values[i + 1];
        var m0 = Tangent(i) * span;
        var m1 = Tangent(i + 1) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }

    /// <summary>Slope at a key from its neighbours; flat at the ends so motion eases in and out.</summary>
    Vector4 Tangent(int i)
    {
        if (i == 0 || i == times.Length - 1) return Vector4.Zero;
        float span = times[i + 1] - times[i - 1];
        return span > 0f ? (values[i + 1] - values[i - 1]) / span : Vector4.Zero;
    }

    static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
