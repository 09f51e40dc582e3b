using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>What a camera sees, for skipping objects that lie wholly outside it.</summary>
public readonly struct ViewFrustum
{
    readonly Matrix4x4 view;
    readonly float near, far;
    readonly float tanX, tanY, normX, normY;

    public ViewFrustum(Matrix4x4 view, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        this.view = view;
        this.near = near;
        this.far = far;
        tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        tanX = tanY * aspect;
        normX = 1f / MathF.Sqrt(1f + tanX * tanX);
        normY = 1f / MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>False only when the sphere lies wholly outside; a sphere near a corner may pass.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, view);
        if (p.Z < near - radius || p.Z > far + radius) return false;
        // Distances to the side planes through the eye, each x = tanX·z (and mirrored) or y = tanY·z.
        if ((MathF.Abs(p.X) - tanX * p.Z) * normX > radius) return false;
        if ((MathF.Abs(p.Y) - tanY * p.Z) * normY > radius) return false;
        return true;
    }

    public bool Intersects(Bounds bounds) => Intersects(bounds.Center, bounds.Extents.Length());
}
