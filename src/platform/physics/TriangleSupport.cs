using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// A triangle given by its corners, as a support function for Jitter's narrow phase, with the ground solid for
/// <see cref="SolidBelow"/> under it: a flat triangle alone stops overlapping a tumbling body whose centre has sunk
/// past it, and the body then falls through.
/// </summary>
internal readonly struct TriangleSupport(JVector a, JVector b, JVector c) : ISupportMappable
{
    public const float SolidBelow = 1f;

    readonly JVector normal = JVector.Normalize(JVector.Cross(b - a, c - a));

    public JVector A => a;

    /// <summary>The unit normal (b − a) × (c − a): up for the triangles of a height field's cells.</summary>
    public JVector Normal => normal;

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(a, direction), db = JVector.Dot(b, direction), dc = JVector.Dot(c, direction);
        var corner = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
        result = JVector.Dot(normal, direction) >= 0f ? corner : corner - normal * SolidBelow;
    }

    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f) - normal * (SolidBelow * 0.5f);
}
