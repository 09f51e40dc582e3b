/*
 * Checks how a camera maps world points to the screen, what its frustum keeps, which camera counts
 * as the main one, and how a renderer's world bounds follow its object and mesh. The camera tests
 * mostly go through MakeCamera, which fixes a 1280 × 720 screen, so the centre is (640, 360) and
 * the aspect is 16:9. Expected values follow from the field of view and the depth of the point.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var engine = new Engine();
        engine.Screen.Width = 1280;
        engine.Screen.Height = 720;
        var obj = engine.StartEmptyScene().CreateObject("camera", position);
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void Projection_puts_the_view_centre_mid_screen_right_to_the_right_and_up_at_the_top()
    {
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), Vector3.Zero);
        var ahead = camera.WorldToScreenPoint(new Vector3(1f, 2f, 13f));
        // Z holds the depth in front of the camera, 13 - 3 = 10, in world units; behind the camera
        // it turns negative.
        Assert.Equal(new Vector3(640f, 360f, 10f), ahead);

        var right = camera.WorldToScreenPoint(new Vector3(3f, 2f, 13f));
        Assert.True(right.X > 640f);
        Assert.Equal(360f, right.Y, 3);

        // Bottom-left origin: higher in the world is a larger Y.
        var up = camera.WorldToScreenPoint(new Vector3(1f, 4f, 13f));
        Assert.True(up.Y > 360f);

        Assert.True(camera.WorldToScreenPoint(new Vector3(1f, 2f, -5f)).Z < 0f);
    }

    [Fact]
    public void A_point_on_the_edge_of_the_field_of_view_lands_on_the_screen_edge()
    {
        // The field of view is vertical. At 90° half the view's height equals the depth, so y = 5
        // at depth 5 is the top edge, and half the width is 5 × 16/9.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 90f);
        var top = camera.WorldToScreenPoint(new Vector3(0f, 5f, 5f));
        Assert.Equal(720f, top.Y, 2);
        var viewport = camera.WorldToViewportPoint(new Vector3(-5f * 16f / 9f, -5f, 5f));
        Assert.Equal(0f, viewport.X, 4);
        Assert.Equal(0f, viewport.Y, 4);
    }

    [Fact]
    public void Projection_follows_the_cameras_turn_and_ignores_its_scale()
    {
        // Turned right by 90°, the camera looks along +X; a point on its left (+Z) lands left of centre.
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 90f, 0f));
        camera.Transform.LocalScale = new Vector3(3f);
        var ahead = camera.WorldToScreenPoint(new Vector3(10f, 0f, 0f));
        Assert.Equal(640f, ahead.X, 3);
        // If the scale of 3 leaked into the view, the depth would not stay 10.
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(10f, 0f, 2f)).X < 640f);
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_view_and_drops_what_is_behind_beside_or_too_far()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FarClip = 100f;
        var frustum = camera.Frustum(16f / 9f);
        Assert.True(frustum.Intersects(new Vector3(0f, 0f, 10f), 0.5f));
        Assert.False(frustum.Intersects(new Vector3(0f, 0f, -10f), 0.5f));
        // The centre is behind the camera, but the sphere reaches forward to z = 0.2 and so still
        // touches the view.
        Assert.True(frustum.Intersects(new Vector3(0f, 0f, -0.3f), 0.5f));
        Assert.False(frustum.Intersects(new Vector3(30f, 0f, 10f), 1f));
        // At depth 10 and 60° the view is about 10.3 wide to each side. Measured square to the
        // slanted side plane, the centre at x = 30 is about 13.8 outside, so radius 1 misses and
        // radius 15 reaches in.
        Assert.True(frustum.Intersects(new Vector3(30f, 0f, 10f), 15f));
        Assert.False(frustum.Intersects(new Vector3(0f, 20f, 10f), 1f));
        Assert.False(frustum.Intersects(new Vector3(0f, 0f, 150f), 1f));
    }

    /// <summary>
    /// Used raw, an angle of 0 has a tangent of 0 and makes the projection divide by zero, while
    /// NaN would spread into every coordinate. The frustum must also keep some room around the view
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(float.NaN)]
    [InlineData(400f)]
    public void A_broken_field_of_view_still_projects_finite_points(float fov)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov);
        var p = camera.WorldToScreenPoint(new Vector3(1f, 1f, 10f));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(camera.Frustum(1.5f).Intersects(new Vector3(0f, 0f, 10f), 0.1f));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_of_highest_depth()
    {
        var engine = new Engine();
        var scene = engine.StartEmptyScene();
        var low = scene.CreateObject("low").AddComponent<Camera>();
        var high = scene.CreateObject("high").AddComponent<Camera>();
        high.Depth = 2f;
        Assert.Same(high, Camera.Main(engine));
        high.Enabled = false;
        Assert.Same(low, Camera.Main(engine));
        // The component itself is still enabled here; an inactive object is enough to rule its
        // camera out, and with none left the answer is null.
        low.SceneObject.SetActive(false);
        Assert.Null(Camera.Main(engine));
    }
}

public class RendererBoundsTests
{
    [Fact]
    public void World_bounds_follow_the_transform_and_the_mesh()
    {
        var engine = new Engine();
        var obj = engine.StartEmptyScene().CreateObject("crate", new Vector3(10f, 0f, 0f));
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        Assert.Equal(new Bounds(new(9f, -0.5f, -0.5f), new(11f, 0.5f, 0.5f)), renderer.WorldBounds);

        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        obj.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var turned = renderer.WorldBounds;
        // The quarter turn about Y lays the box's 2-long X side along Z, and the scale of 3 acts
        // on its height of 1.
        Assert.Equal(2f, turned.Size.Z, 4);
        Assert.Equal(1f, turned.Size.X, 4);
        Assert.Equal(3f, turned.Size.Y, 4);

        var mesh = renderer.Mesh;
        for (int i = 0; i < mesh.Vertices.Length; i++) mesh.Vertices[i] *= 2f;
        // Writing into the vertex array doesn't pass through the mesh, so it has to be told before
        // its bounds are asked for. The height becomes 1 × 2 × 3 = 6.
        mesh.MarkChanged();
        Assert.Equal(6f, renderer.WorldBounds.Size.Y, 4);
    }
}
