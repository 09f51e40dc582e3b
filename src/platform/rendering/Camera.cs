using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>A perspective view from its object along +Z. The highest <see cref="Depth"/> enabled camera draws the world.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.35f, 0.4f, 0.5f);

    protected override void OnEnable() => Engine.Registry<Camera>().Add(this);
    protected override void OnDisable() => Engine.Registry<Camera>().Remove(this);

    /// <summary>The camera that draws the world now: enabled, highest depth.</summary>
    public static Camera? Main(Engine engine)
    {
        Camera? best = null;
        foreach (var camera in engine.Registry<Camera>())
            if (best is null || camera.Depth > best.Depth) best = camera;
        return best;
    }

    public Matrix4x4 ViewMatrix => Transform.WorldToLocal;

    /// <summary>Projects a world point to screen pixels with the origin at the top left; Z is the distance along the view (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var local = Transform.InverseTransformPoint(world);
        float depth = local.Z;
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = (float)screenWidth / Math.Max(1, screenHeight);
        float safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X * f / aspect / safeDepth;
        float ndcY = local.Y * f / safeDepth;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (1f - ndcY) * 0.5f * screenHeight, depth);
    }
}
