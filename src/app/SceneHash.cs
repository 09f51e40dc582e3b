using System.Globalization;
using ZombieHunt.Platform;

namespace ZombieHunt.App;

/// <summary>
/// A fingerprint of where everything in the scene stands: every active object's world position and rotation, to the
/// bit, in scene order. Two runs with the same seed, input and fixed frame time must end with the same one.
/// </summary>
public static class SceneHash
{
    const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    /// <summary>FNV-1a over the raw bits, the same in every process (unlike <see cref="HashCode"/>, seeded per process).</summary>
    public static string Of(Scene scene)
    {
        ulong hash = Offset;
        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            var p = obj.Transform.Position;
            var q = obj.Transform.Rotation;
            Add(ref hash, p.X, p.Y, p.Z);
            Add(ref hash, q.X, q.Y, q.Z);
            Add(ref hash, q.W);
        }
        return hash.ToString("X16", CultureInfo.InvariantCulture);
    }

    static void Add(ref ulong hash, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
        {
            uint bits = BitConverter.SingleToUInt32Bits(value);
            for (int shift = 0; shift < 32; shift += 8)
            {
                hash ^= (bits >> shift) & 0xFF;
                hash *= Prime;
            }
        }
    }
}
