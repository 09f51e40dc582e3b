using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace ZombieHunt.Platform.Animation;

/// <summary>
/// A keyframed motion: local position, rotation and scale of transforms named by path from the animated object
/// ("" is the object itself, "Arm/Hand" a grandchild), and float curves on public fields or properties of their
/// components. A clip holds no playback state, so one clip can be played by many players at once.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curves = new();
    readonly float? length;

    /// <param name="length">Seconds; 0 or less means "up to the last key".</param>
    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        this.length = length > 0f ? length : null;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Linear;

    public float Length
    {
        get
        {
            if (length is { } fixedLength) return fixedLength;
            float last = 0f;
            foreach (var curve in curves) last = MathF.Max(last, curve.Keys.LastTime);
            return last;
        }
    }

    internal IReadOnlyList<ClipCurve> Curves => curves;

    public AnimationClip AddPosition(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(path, ClipChannel.Position, null, Times(path, keys), Values(keys, static v => new Vector4(v, 0f)));

    public AnimationClip AddScale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(path, ClipChannel.Scale, null, Times(path, keys), Values(keys, static v => new Vector4(v, 0f)));

    public AnimationClip AddRotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys) =>
        Add(path, ClipChannel.Rotation, null, Times(path, keys), Values(keys, static q =>
        {
            q = Quaternion.Normalize(q);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }));

    /// <summary>Rotation keys as local Euler angles in degrees (the transforms' convention).</summary>
    public AnimationClip AddEulerRotation(string path, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys) =>
        Add(path, ClipChannel.Rotation, null, Times(path, keys), Values(keys, static d =>
        {
            var q = EulerAngles.ToQuaternion(d);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }));

    /// <summary>A curve on the public float field or property <paramref name="member"/> of the <typeparamref name="T"/> at the path.</summary>
    public AnimationClip AddFloat<[DynamicallyAccessedMembers(Component.ReflectedMembers)] T>(string path, string member, params ReadOnlySpan<(float Time, float Value)> keys) where T : Component =>
        Add(path, ClipChannel.Float, FloatMember.For(typeof(T), member), Times(path, keys), Values(keys, static v => new Vector4(v, 0f, 0f, 0f)));

    AnimationClip Add(string path, ClipChannel channel, FloatMember? member, float[] times, Vector4[] values)
    {
        foreach (var existing in curves)
            if (existing.Path == path && existing.Channel == channel && existing.Member == member)
                throw new ArgumentException($"Clip '{Name}' already has a {Describe(channel, member)} curve for '{path}'.", nameof(path));
        curves.Add(new ClipCurve(path, channel, member, new KeyCurve(times, values, channel == ClipChannel.Rotation)));
        return this;
    }

    float[] Times<T>(string path, ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException($"Clip '{Name}': a curve for '{path}' needs at least one key.", nameof(keys));
        var times = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float t = keys[i].Time;
            if (!float.IsFinite(t) || t < 0f || (i > 0 && t < times[i - 1]))
                throw new ArgumentException($"Clip '{Name}': the key times for '{path}' must be finite, not negative and in order (key {i} is at {t}).", nameof(keys));
            times[i] = t;
        }
        return times;
    }

    static Vector4[] Values<T>(ReadOnlySpan<(float Time, T Value)> keys, Func<T, Vector4> pack)
    {
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++) values[i] = pack(keys[i].Value);
        return values;
    }

    static string Describe(ClipChannel channel, FloatMember? member) =>
        member is null ? channel.ToString().ToLowerInvariant() : $"{member.ComponentType.Name}.{member.Name}";
}

internal enum ClipChannel { Position, Rotation, Scale, Float }

/// <summary>One animated value of a clip: which transform (by path), which of its values, and the keys.</summary>
internal sealed record ClipCurve(string Path, ClipChannel Channel, FloatMember? Member, KeyCurve Keys);
