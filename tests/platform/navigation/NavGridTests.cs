/*
 * Bakes navigation grids from small box worlds and asks them for paths, connections and nearby
 * floor. Expected values come from the geometry: wall ends, room sides, step heights and headroom.
 * Most tests build a world, bake it once and query the grid; the second class bakes from a live
 * engine scene instead, to see that a repeated bake follows colliders that have moved.
 */
using System.Numerics;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Navigation;

public class NavGridTests
{
    static float Length(List<Vector3> path)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        return total;
    }

    [Fact]
    public void A_path_goes_around_a_thin_wall_and_is_pulled_tight()
    {
        var world = new BoxWorld().WallAcrossX();
        var grid = world.Bake();
        var path = new List<Vector3>();

        var status = grid.FindPath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), path);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.False(world.Crosses(path));
        // Going around needs at least one corner between start and end, hence 3 points; more than
        // 5 would mean that the path still follows the grid's cells.
        Assert.InRange(path.Count, 3, 5);
        // The lower bound is two straight legs by way of a point 10 m to the side at x = 0: 2 ·
        // √(5² + 10²) ≈ 22.4 m. The rest, up to 26 m, is room for keeping clear of the wall.
        Assert.InRange(Length(path), 2f * MathF.Sqrt(25f + 100f), 26f);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), path[^1]) < 0.01f);
        Assert.All(path, p => Assert.Equal(0f, p.Y, 3));
    }

    [Fact]
    public void A_closed_room_cannot_be_reached_and_the_path_ends_outside_it()
    {
        var world = new BoxWorld().ClosedRoom();
        var grid = world.Bake();
        var path = new List<Vector3>();
        var inside = new Vector3(10f, 0f, 10f);

        var status = grid.FindPath(new Vector3(-10f, 0f, -10f), inside, path);

        Assert.Equal(NavPathStatus.Partial, status);
        Assert.False(grid.AreConnected(Vector3.Zero, inside));
        // There is floor inside the room, so the partial result comes from the walls and not from
        // a goal without ground.
        Assert.True(grid.SamplePosition(inside, 0.5f, out _));
        var end = path[^1];
        Assert.False(end.X is > 6.7f and < 13.3f && end.Z is > 6.7f and < 13.3f);
        // The excluded square reaches 3.3 m from the goal along each axis and about 4.7 m at its
        // corners, so this range asks for an end close to the outside of the walls.
        Assert.InRange(Vector3.Distance(end, inside), 3f, 5f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void A_platform_is_reached_only_when_its_step_is_low_enough(float height, bool reachable)
    {
        var grid = new BoxWorld().Box(2f, 0f, -3f, 8f, height, 3f).Bake();
        var top = new Vector3(5f, height, 0f);

        // The top counts as floor at both heights; only its connection to the ground depends on
        // the step.
        Assert.True(grid.SamplePosition(top, 0.2f, out var onTop));
        Assert.Equal(height, onTop.Y, 3);
        Assert.Equal(reachable, grid.AreConnected(new Vector3(-5f, 0f, 0f), top));
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(1.2f, false)]
    public void Floor_under_a_slab_is_walkable_only_with_headroom_for_the_agent(float slabBottom, bool walkable)
    {
        var grid = new BoxWorld().Box(-3f, slabBottom, -3f, 3f, slabBottom + 0.3f, 3f).Bake();

        // The 0.3 m search radius cannot reach the slab's top, which is 1.5 m up in the lower
        // case, so a hit means the floor beneath it.
        Assert.Equal(walkable, grid.SamplePosition(Vector3.Zero, 0.3f, out _));
        Assert.True(grid.SamplePosition(new Vector3(0f, slabBottom + 0.3f, 0f), 0.3f, out var onSlab));
        Assert.Equal(slabBottom + 0.3f, onSlab.Y, 3);
    }

    [Fact]
    public void No_floor_near_the_start_gives_no_path()
    {
        var grid = new BoxWorld().Bake();
        // The list starts with a point in it to show that a failed search empties it rather than
        // leaving an old path behind.
        var path = new List<Vector3> { Vector3.One };

        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(new Vector3(0f, 30f, 0f), Vector3.Zero, path));
        Assert.Empty(path);
    }
}

public class NavGridReuseTests
{
    [Fact]
    public void A_scene_baked_again_after_its_walls_moved_gets_a_grid_of_the_new_walls()
    {
        var scene = new Engine(log: new Log { WriteToConsole = false }).StartEmptyScene();
        scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var wall = scene.CreateObject("Wall", new Vector3(0.35f, 1.5f, 0f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 3f, 40f);
        var settings = new NavSettings();

        var walled = NavGrid.Bake(scene, settings);
        var again = NavGrid.Bake(scene, settings);
        // The wall is 40 m long, as is the ground, so at first it cuts the ground in two. Moved 30
        // m along Z it covers z = 10 and beyond, leaving the rest open.
        wall.Transform.Position = new Vector3(0.35f, 1.5f, 30f);
        var open = NavGrid.Bake(scene, settings);

        // Checked after the third bake, so this also shows that moving the wall leaves the earlier
        // grids unchanged.
        Assert.False(walled.AreConnected(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)));
        Assert.False(again.AreConnected(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)));
        Assert.Equal(walled.NodeCount, again.NodeCount);
        Assert.True(open.AreConnected(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)));
    }
}
