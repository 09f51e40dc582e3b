using System.Numerics;

namespace ZombieHunt.Platform.Audio;

/// <summary>Where the listener stands and which way its right ear points, read once per mixed block.</summary>
internal readonly record struct ListenerPose(Vector3 Position, Vector3 Right);

/// <summary>Turns a source's volume, blend, pan and distance into left and right gains.</summary>
internal static class Spatial
{
    /// <summary>
    /// Distance gain: 1 inside <paramref name="min"/>, then inverse distance (min / d) lowered so that it reaches 0 at
    /// <paramref name="max"/>; silent beyond. Close to the source it falls off like real sound, and far sources fade
    /// out completely instead of lingering at a floor.
    /// </summary>
    public static float Rolloff(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max || max <= min) return 0f;
        float near = Math.Max(min, 1e-3f);
        float floor = near / max;
        return (near / distance - floor) / (1f - floor);
    }

    /// <summary>
    /// Gains of a source; the 2D part plays flat with the source's stereo pan, the 3D part is attenuated by distance
    /// and panned by the side the source lies on. Without a listener every source plays flat.
    /// </summary>
    public static (float Left, float Right) Gains(AudioSource source, ListenerPose? listener, float master)
    {
        if (source.Mute) return (0f, 0f);
        float blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        float pan = Math.Clamp(source.StereoPan, -1f, 1f) * (1f - blend);
        float attenuation = 1f;
        if (blend > 0f && listener is { } ears)
        {
            var offset = source.Transform.Position - ears.Position;
            float distance = offset.Length();
            attenuation = Rolloff(distance, source.MinDistance, source.MaxDistance);
            if (distance > 1e-4f) pan += Vector3.Dot(offset / distance, ears.Right) * blend;
        }
        float gain = source.Volume * master * (1f - blend + blend * attenuation);
        float left = gain * (pan > 0f ? 1f - pan : 1f), right = gain * (pan < 0f ? 1f + pan : 1f);
        // A NaN distance or placement must not poison the whole mix.
        return float.IsFinite(left) && float.IsFinite(right) ? (left, right) : (0f, 0f);
    }
}
