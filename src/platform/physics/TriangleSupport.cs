using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>A triangle given by its corners, as a support function for Jitter's narrow phase.</summary>
internal readonly struct TriangleSupport(JVector a, JVector b, JVector c) : ISupportMappable
{
    public JVector A => a;

    /// <summary>The unit normal (b − a) × (c − a): up for the triangles of a height field's cells.</summary>
    public JVector Normal => JVector.Normalize(JVector.Cross(b - a, c - a));

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(a, direction), db = JVector.Dot(b, direction), dc = JVector.Dot(c, direction);
        result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
    }

    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);
}
