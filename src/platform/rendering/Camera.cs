using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// A perspective view from its object along +Z. The highest <see cref="Depth"/> enabled camera draws the world.
/// Screen positions handed to and from the game are pixels with the origin at the bottom-left corner and Y up
/// (viewport fractions likewise run 0..1 from the bottom-left); screen elements use the same convention. Only the
/// device side turns them into the window's top-left pixels.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees; projections keep it within 1..179.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The field of view the projection uses: a zoom driven to 0 or past 180 degrees would divide by zero or turn the view inside out.</summary>
    public float ProjectionFieldOfView => float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, 1f, 179f) : 60f;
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

    /// <summary>World to the camera's own axes (X right, Y up, Z forward), without any scale of the object.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Projects a world point to screen pixels, origin bottom-left, Y up; Z is the distance along the view, negative
    /// for points behind the camera (whose X and Y are then meaningless).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var viewport = WorldToViewportPoint(world, (float)screenWidth / Math.Max(1, screenHeight));
        return new Vector3(viewport.X * screenWidth, viewport.Y * screenHeight, viewport.Z);
    }

    /// <summary>The same at the engine's current screen size.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>Projects a world point to fractions of the screen, (0, 0) bottom-left and (1, 1) top-right; Z as above.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        float depth = local.Z;
        float f = 1f / MathF.Tan(ProjectionFieldOfView * MathF.PI / 360f);
        float safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X * f / aspect / safeDepth;
        float ndcY = local.Y * f / safeDepth;
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, depth);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => WorldToViewportPoint(world, (float)Engine.Screen.Width / Math.Max(1, Engine.Screen.Height));

    /// <summary>The volume this camera sees on a screen of the given aspect (width / height).</summary>
    public ViewFrustum Frustum(float aspect) => new(ViewMatrix, ProjectionFieldOfView, aspect, NearClip, FarClip);
}
