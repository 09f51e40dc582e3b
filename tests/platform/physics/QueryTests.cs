/*
 * Checks the questions that can be put to the physics world: rays, lines, swept spheres and
 * capsules, and overlaps. Most tests share the Corridor scene, whose boxes lie along +Z with
 * different layers, and work out the expected distances from the box faces. No frame is stepped
 * before a query, so colliders must be found as soon as they are placed.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>A wall at z = 5 (layer 3), a trigger at z = 2 (layer 4) and a wall at z = 10 (layer 0), all 1 thick.</summary>
    static PhysicsFixture Corridor()
    {
        // Each box reaches 0.5 either side of its centre, so the faces met from z = 0 are at 1.5
        // (Trigger), 4.5 (Near) and 9.5 (Far).
        var f = new PhysicsFixture();
        f.Box("Near", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f), layer: 3);
        f.Box("Trigger", new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 1f), layer: 4, trigger: true);
        f.Box("Far", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        return f;
    }

    /// <summary>
    /// The fourth row's mask admits only the trigger, which the policy then drops, so nothing is
    /// hit. In the fifth, a reach of 4 ends before the face at 4.5. The last starts inside Near,
    /// which is passed over, and Far is 9.5 - 5 = 4.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicsWorld.AllLayers, TriggerPolicy.Ignore, 100f, "Near", 4.5f)]
    [InlineData(0f, PhysicsWorld.AllLayers, TriggerPolicy.Collide, 100f, "Trigger", 1.5f)]
    [InlineData(0f, ~(1 << 3), TriggerPolicy.Ignore, 100f, "Far", 9.5f)]
    [InlineData(0f, 1 << 4, TriggerPolicy.Ignore, 100f, null, 0f)]
    [InlineData(0f, PhysicsWorld.AllLayers, TriggerPolicy.Ignore, 4f, null, 0f)]
    [InlineData(5f, PhysicsWorld.AllLayers, TriggerPolicy.Ignore, 100f, "Far", 4.5f)]
    public void Raycast_respects_masks_triggers_reach_and_a_start_inside(float startZ, int mask, TriggerPolicy triggers, float reach, string? expected, float distance)
    {
        var f = Corridor();
        // The direction has length 3 on purpose: distance and reach must still come out in world
        // units, not in multiples of the direction.
        bool hit = f.World.Raycast(new Vector3(0.3f, 0.2f, startZ), Vector3.UnitZ * 3f, out var record, reach, mask, triggers);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, record.SceneObject.Name);
        Assert.Equal(distance, record.Distance, 3);
        Assert.Equal(new Vector3(0.3f, 0.2f, startZ + distance), record.Point);
        Assert.Equal(-1f, record.Normal.Z, 3);
        Assert.Equal(expected == "Trigger", record.IsTrigger);
    }

    [Fact]
    public void RaycastAll_lists_each_collider_once_by_distance_and_a_linecast_stops_at_its_end()
    {
        var f = Corridor();
        var mesh = f.Scene.CreateObject("Mesh", new Vector3(0f, 0f, 7f)).AddComponent<MeshCollider>();
        // Two overlapping quads facing the ray: the ray crosses four triangles of one collider.
        mesh.SetMesh([new(-2, -2, 0), new(2, -2, 0), new(-2, 2, 0), new(2, 2, 0), new(-2, -2, 0.5f), new(2, -2, 0.5f), new(-2, 2, 0.5f), new(2, 2, 0.5f)],
            [0, 1, 2, 2, 1, 3, 4, 5, 6, 6, 5, 7]);
        var hits = new List<RaycastHit>();

        int count = f.World.RaycastAll(new Vector3(0.1f, 0.1f, -1f), Vector3.UnitZ, hits, triggers: TriggerPolicy.Collide);

        Assert.Equal(4, count);
        Assert.Equal(["Trigger", "Near", "Mesh", "Far"], hits.Select(h => h.SceneObject.Name));
        // The ray meets the mesh at z = 7 and again at 7.5; the nearer crossing is the one
        // reported, 7 - (-1) = 8.
        Assert.Equal(8f, hits[2].Distance, 3);
        // The line starts behind both quads and ends 0.1 short of Far's face at 9.5; the next one
        // ends 0.1 past it. The collider name is only there to explain a failure.
        Assert.True(f.World.Linecast(new Vector3(0f, 0f, 7.8f), new Vector3(0f, 0f, 9.4f), out var blocked) == false, blocked.Collider?.SceneObject.Name);
        Assert.True(f.World.Linecast(new Vector3(0f, 0f, 7.8f), new Vector3(0f, 0f, 9.6f), out var far));
        Assert.Equal("Far", far.SceneObject.Name);
    }

    /// <summary>
    /// Distance is how far the centre travels, so the radius comes off: 4.5 - 0.5 = 4. In the last
    /// row the shape already overlaps Near at the start, so Near is skipped and Far gives 9.5 - 0.5
    /// - 4.8 = 4.2.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicsWorld.AllLayers, "Near", 4.0f)]
    [InlineData(0f, 1 << 0, "Far", 9.0f)]
    [InlineData(4.8f, PhysicsWorld.AllLayers, "Far", 4.2f)]
    public void Sphere_and_capsule_casts_stop_where_the_shape_first_touches(float startZ, int mask, string expected, float distance)
    {
        var f = Corridor();
        var origin = new Vector3(0f, 0f, startZ);

        Assert.True(f.World.SphereCast(origin, 0.5f, Vector3.UnitZ, out var sphere, 50f, mask));
        // The two points are the centres of the end caps. The capsule stands upright, so along Z
        // it reaches 0.5 like the sphere and must give the same results.
        Assert.True(f.World.CapsuleCast(origin - Vector3.UnitY * 0.5f, origin + Vector3.UnitY * 0.5f, 0.5f, Vector3.UnitZ, out var capsule, 50f, mask));

        foreach (var hit in new[] { sphere, capsule })
        {
            Assert.Equal(expected, hit.SceneObject.Name);
            Assert.Equal(distance, hit.Distance, 2);
            Assert.Equal(-1f, hit.Normal.Z, 2);
            Assert.Equal(startZ + distance + 0.5f, hit.Point.Z, 2);
        }
        Assert.False(f.World.SphereCast(origin, 0.5f, Vector3.UnitZ, out _, 3f, mask));
    }

    [Fact]
    public void Overlaps_find_each_collider_once_and_skip_triggers_and_masked_layers()
    {
        var f = Corridor();
        var ground = f.Scene.CreateObject("Terrain").AddComponent<HeightFieldCollider>();
        ground.SetHeights(new float[25], 5, 5, new Vector2(1f, 1f));
        // Five samples 1 apart make a flat 4 × 4 sheet that starts at the object's position, so it
        // covers x from -2 to 2 and z from 0 to 4 at y = -2.
        ground.Transform.Position = new Vector3(-2f, -2f, 0f);
        var found = new List<Collider>();

        int n = f.World.OverlapSphere(new Vector3(0f, -1.5f, 2f), 1f, found, triggers: TriggerPolicy.Collide);
        Assert.True(n == 2, string.Join(",", found.Select(c => c.SceneObject.Name)) + " " + ground.Bounds + " " + f.World.CheckSphere(new Vector3(0f, -1.5f, 2f), 1f));
        // Sorting by name keeps the check free of the order in which colliders are found.
        Assert.Equal(["Trigger", "Terrain"], found.Select(c => c.SceneObject.Name).OrderByDescending(n => n));
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(0f, -1.5f, 2f), 1f, found));
        Assert.True(f.World.CheckCapsule(new Vector3(0f, 0f, 3.9f), new Vector3(0f, 0f, 5f), 0.2f));
        // At z = 3 the capsule spans 2.8 to 3.2, between the trigger's back at 2.5 and Near's face
        // at 4.5.
        Assert.False(f.World.CheckCapsule(new Vector3(0f, 0f, 3f), new Vector3(0f, 1f, 3f), 0.2f));
        Assert.False(f.World.CheckSphere(new Vector3(0f, 0f, 5f), 0.3f, ~(1 << 3)));
        // The sphere lies wholly inside Near without touching a face, and that still counts as an
        // overlap.
        Assert.True(f.World.CheckSphere(new Vector3(0f, 0f, 5f), 0.3f));
    }

    [Fact]
    public void Height_field_and_mesh_are_hit_at_their_surface_from_either_side()
    {
        var f = new PhysicsFixture();
        var heights = new float[9];
        // Index 4 is the middle of the 3 × 3 grid, which puts the peak at world (12, 2, 2).
        heights[4] = 2f;
        var hill = f.Scene.CreateObject("Hill", new Vector3(10f, 0f, 0f)).AddComponent<HeightFieldCollider>();
        hill.SetHeights(heights, 3, 3, new Vector2(2f, 2f));

        Assert.True(f.World.Raycast(new Vector3(12f, 10f, 2f), -Vector3.UnitY, out var top));
        Assert.Equal(2f, top.Point.Y, 3);
        Assert.True(f.World.Raycast(new Vector3(11f, 10f, 2f), -Vector3.UnitY, out var slope));
        // Halfway from the edge at x = 10 to the peak at x = 12, the height is half of 2.
        Assert.Equal(1f, slope.Point.Y, 3);
        Assert.True(slope.Normal.Y > 0.5f && slope.Normal.X < 0f);
        Assert.True(f.World.Raycast(new Vector3(11f, -5f, 2f), Vector3.UnitY, out var below));
        Assert.Equal(1f, below.Point.Y, 3);
        // The normal turns to face the ray, so from below it is the reverse of the one seen from
        // above.
        Assert.True(below.Normal.Y < -0.5f && below.Normal.X > 0f);
        Assert.Equal(new Vector3(10f, 0f, 0f), hill.Bounds.Min);
        Assert.Equal(new Vector3(14f, 2f, 4f), hill.Bounds.Max);
    }
}
