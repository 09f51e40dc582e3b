/*
 * Checks the built town as a whole: level groups, spawn points, terrain, water, hazards, surface
 * tags, ladder, camera and houses. The fixture builds the scene once for each class and its tests
 * share it, so they only query it; a test that moved or removed an object could upset the others.
 * Plans such as TownPlan and LevelTable supply the expected values, and physics rays and overlaps
 * show what the built scene really holds.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Level;

public class LevelSceneTests(LevelSceneFixture level) : IClassFixture<LevelSceneFixture>
{
    /// <summary>
    /// The upward part of a unit normal on a 40 degree slope, about 0.766; steeper ground gives
    /// less.
    /// </summary>
    static readonly float Walkable = MathF.Cos(40f * MathF.PI / 180f);

    [Fact]
    public void The_world_holds_a_group_a_start_and_the_counts_for_every_level_number()
    {
        var world = level.World;
        // One slot more than there are levels lets the level number index the arrays directly;
        // slot 0 is an empty, hidden group.
        Assert.Equal(LevelTable.LevelCount + 1, world.AllLevels.Length);
        Assert.Equal(LevelTable.LevelCount + 1, world.PlayerPositions.Length);
        Assert.Equal(LevelTable.ZombiesPerLevel(), world.ZombiesPerLevel);
        Assert.Equal(LevelTable.TimePerLevel(), world.TimePerLevel);
        Assert.False(world.AllLevels[0].ActiveSelf);
        Assert.Empty(world.AllLevels[0].Transform.Children);
        for (int n = 1; n <= LevelTable.LevelCount; n++)
        {
            // Groups exist for the other levels too, but only the chosen one is active, so spawn
            // points are counted on hidden groups as well.
            Assert.Equal(n == LevelSceneFixture.Level, world.AllLevels[n].ActiveSelf);
            Assert.Equal(world.ZombiesPerLevel[n], LevelSceneFixture.Spawns(world.AllLevels[n]).Count());
        }
    }

    [Fact]
    public void Every_start_and_spawn_point_stands_on_open_walkable_ground_inside_the_map()
    {
        var physics = level.Scene.Physics;
        for (int n = 1; n <= LevelTable.LevelCount; n++)
        {
            var points = LevelSceneFixture.Spawns(level.World.AllLevels[n]).Append(level.World.PlayerPositions[n].Transform);
            foreach (var point in points)
            {
                var p = point.Position;
                string where = $"level {n}, {point.SceneObject.Name} at {p}";
                Assert.True(MathF.Abs(p.X) < TownGround.Half - 10f && MathF.Abs(p.Z) < TownGround.Half - 10f, where);
                // Starts 40 above the point and reaches 40 below it. The first thing struck must
                // be the terrain, so a roof or a branch overhead fails the point too.
                Assert.True(physics.Raycast(p + new Vector3(0f, 40f, 0f), -Vector3.UnitY, out var hit, 80f), where);
                Assert.Same(level.Ground, hit.SceneObject);
                Assert.InRange(hit.Point.Y, p.Y - 0.2f, p.Y + 0.2f);
                Assert.True(hit.Normal.Y >= Walkable, $"{where} is too steep");
                Assert.True(p.Y > TownPlan.WaterLevel, $"{where} is under water");
                // With its radius the capsule spans 0.25 to 2.05 above the point: room for a
                // standing body, yet clear of level ground.
                Assert.False(physics.CheckCapsule(p + new Vector3(0f, 0.7f, 0f), p + new Vector3(0f, 1.6f, 0f), 0.45f), $"{where} is blocked");
            }
        }
    }

    [Fact]
    public void Every_spawn_point_can_walk_to_its_level_start()
    {
        // Leaves the ignore-raycast and water layers out of the bake, so colliders on them do not
        // shape the walkable grid.
        var grid = NavGrid.Bake(level.Scene, new NavSettings { CellSize = 0.5f, LayerMask = ~((1 << LevelMarkers.IgnoreRaycastLayer) | (1 << LevelMarkers.WaterLayer)) });
        for (int n = 1; n <= LevelTable.LevelCount; n++)
        {
            var start = level.World.PlayerPositions[n].Transform.Position;
            foreach (var spawn in LevelSceneFixture.Spawns(level.World.AllLevels[n]))
                Assert.True(grid.AreConnected(spawn.Position, start), $"level {n}: no way from {spawn.Position} to the start");
        }
    }

    [Fact]
    public void The_ground_is_the_active_terrain_painted_in_five_layers_and_drawn_in_sixteen_chunks()
    {
        var terrain = ZombieHunt.Platform.Terrain.Terrain.Active(level.Scene)!;
        Assert.Same(level.Ground, terrain.SceneObject);
        Assert.Equal(["Grass", "Dirt", "Rock", "Road", "Dry Grass"], terrain.Data!.Layers.Select(l => l.Name));
        Assert.Equal(16, terrain.Chunks.Count);
        Assert.Equal(TownGround.Road, terrain.DominantLayer(new Vector3(30f, 0f, 0f)));
        Assert.Equal(TownGround.Rock, terrain.DominantLayer(new Vector3(-95f, 0f, -2f)));
    }

    [Fact]
    public void Water_volumes_are_triggers_tagged_water_that_hold_the_stream_and_the_pond()
    {
        var colliders = new List<Collider>();
        level.Scene.FindComponents(colliders);
        var water = colliders.Where(c => c.Tag == LevelMarkers.Water).ToList();
        Assert.NotEmpty(water);
        Assert.All(water, c => Assert.True(c.IsTrigger && c.Layer == LevelMarkers.WaterLayer, c.SceneObject.Name));

        var found = new List<Collider>();
        // Plan points are two-dimensional: their Y is the world's Z, and the height comes from the
        // water level, a little below the surface.
        var pond = new Vector3(TownPlan.PondCentre.X, TownPlan.WaterLevel - 0.5f, TownPlan.PondCentre.Y);
        var stream = TownPlan.Stream[3];
        foreach (var inside in new[] { pond, new Vector3(stream.X, TownPlan.WaterLevel - 0.3f, stream.Y) })
        {
            // Water volumes are triggers, so the query must ask for triggers explicitly.
            level.Scene.Physics.OverlapSphere(inside, 0.2f, found, triggers: TriggerPolicy.Collide);
            Assert.Contains(found, c => c.Tag == LevelMarkers.Water && c.GetComponent<WaterVolume>() is not null);
        }
        Assert.All(level.Named("Pond Surface").Concat(level.Named("Stream Surface")), s => Assert.True(s.GetComponent<MeshRenderer>()!.Material!.IsBlended));
    }

    [Fact]
    public void Explosive_barrels_are_named_for_the_weapons_on_layer_zero_with_their_own_collider_and_renderer()
    {
        var barrels = level.Named(LevelMarkers.ExplosiveBarrel);
        Assert.True(barrels.Count >= 10, $"only {barrels.Count} barrels");
        foreach (var barrel in barrels)
        {
            Assert.Equal(PhysicsLayers.Default, barrel.Layer);
            Assert.Equal(LevelMarkers.Metal, barrel.Tag);
            Assert.NotNull(barrel.GetComponent<Collider>());
            Assert.NotNull(barrel.GetComponent<MeshRenderer>());
        }
    }

    [Fact]
    public void Only_lifts_rafts_doors_loose_crates_and_hanging_apples_carry_rigid_bodies()
    {
        var bodies = new List<RigidBody>();
        level.Scene.FindComponents(bodies);
        Assert.NotEmpty(bodies);
        foreach (var body in bodies)
        {
            // Kinematic bodies must belong to a platform, an apple or a door; a body left to
            // physics must be a crate on the breakable layer.
            if (body.IsKinematic) Assert.True(body.GetComponent<MovingPlatform>() is not null || body.GetComponent<AppleFall>() is not null || body.GetComponent<Door>() is not null, body.SceneObject.Name);
            else Assert.Equal(("Crate", LevelMarkers.BreakableLayer), (body.SceneObject.Name, body.SceneObject.Layer));
        }
        Assert.Equal(2, bodies.Count(b => b.GetComponent<MovingPlatform>() is not null));
        // Six apples hang on each tree in the plan.
        Assert.Equal(HazardBuilder.AppleTrees.Length * 6, bodies.Count(b => b.GetComponent<AppleFall>() is not null));
    }

    [Fact]
    public void The_scrapyard_mines_and_the_barrels_are_explosives_the_loose_crates_break()
    {
        var explosives = new List<ExplosiveObject>();
        level.Scene.FindComponents(explosives);
        Assert.Equal(PropPlan.Barrels.Length, explosives.Count(e => e.SceneObject.Name == LevelMarkers.ExplosiveBarrel));
        Assert.Equal(HazardBuilder.Mines.Length, explosives.Count(e => e.GetComponent<MineExplosion>() is not null));
        var bodies = new List<RigidBody>();
        level.Scene.FindComponents(bodies);
        // Takes up the crates by the name the rigid body test demands, so each loose crate must
        // also be breakable.
        Assert.All(bodies.Where(b => b.SceneObject.Name == "Crate"), c => Assert.NotNull(c.GetComponent<BreakableObject>()));
    }

    [Fact]
    public void Surfaces_carry_the_tags_that_hits_and_footsteps_read()
    {
        var colliders = new List<Collider>();
        level.Scene.FindComponents(colliders);
        // Triggers are left out because hits and footsteps concern solid surfaces. Further tags
        // are allowed, but a single untagged solid collider fails the last check.
        var tags = colliders.Where(c => !c.IsTrigger).Select(c => c.Tag).ToHashSet();
        Assert.Superset(new HashSet<string> { "Dirt", "Metal", "Wood", "Glass", "Stone" }, tags);
        Assert.Equal(LevelMarkers.Dirt, level.Ground.Tag);
        Assert.DoesNotContain(SceneObject.Untagged, tags);
    }

    [Fact]
    public void The_warehouse_ladder_is_a_trigger_from_the_yard_up_past_the_roof()
    {
        var ladder = Assert.Single(level.Named(LevelMarkers.Ladder));
        var volume = ladder.GetComponent<BoxCollider>()!;
        Assert.True(volume.IsTrigger);
        Assert.NotNull(ladder.GetComponent<LadderVolume>());
        Assert.NotEqual(0, ladder.Layer);
        // The foot of the volume must lie within half a unit of height zero, so it can be entered
        // from the yard.
        Assert.InRange(volume.Bounds.Min.Y, -0.5f, 0.5f);
        Assert.True(volume.Bounds.Max.Y > TownPlan.WarehouseHeight + 1f);
    }

    [Fact]
    public void The_free_flying_camera_and_the_ears_stand_at_the_level_start()
    {
        var camera = Assert.Single(level.Engine.Registry<Camera>());
        Assert.NotNull(camera.GetComponent<FreeFlyCamera>());
        Assert.NotNull(camera.GetComponent<ZombieHunt.Platform.Audio.AudioListener>());
        var start = level.World.PlayerPositions[LevelSceneFixture.Level].Transform;
        // The eye sits 1.7 above the start point.
        Assert.True(Vector3.Distance(start.Position + new Vector3(0f, 1.7f, 0f), camera.Transform.Position) < 0.01f);
        // A dot product over 0.95 means the two directions differ by less than about 18 degrees.
        Assert.True(Vector3.Dot(start.Forward, camera.Transform.Forward) > 0.95f);
    }
}

/// <summary>
/// Checks that a level number beyond the last is brought down to the last. It builds its own engine
/// instead of using the fixture, because the number must be in the campaign before the scene loads
/// and the builder is registered here without a fixed level.
/// </summary>
public class LevelChoiceTests
{
    [Fact]
    public void The_menu_level_number_is_brought_into_the_levels_the_scene_holds()
    {
        var engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        Campaign.Of(engine).LevelNo = 42;
        engine.RegisterScene(1, TownBuilder.Build);
        engine.LoadScene(1);
        engine.Frame(1f / 60f);
        var world = engine.Scene.FindComponent<LevelRoster>()!;
        Assert.Equal(LevelTable.LevelCount, world.LevelNo);
        Assert.True(world.AllLevels[LevelTable.LevelCount].ActiveSelf);
    }
}

/// <summary>
/// Tests houses by casting rays at them from outside, against the colliders of the built scene:
/// window panes must be the first thing struck, and front doors must lead into free space.
/// </summary>
public class HouseTests(LevelSceneFixture level) : IClassFixture<LevelSceneFixture>
{
    [Fact]
    public void Every_window_pane_of_a_two_storey_house_is_what_a_shot_from_outside_strikes()
    {
        var house = level.Scene.Objects.First(o => o.Name == "House 0");
        var panes = house.Transform.Find("Windows")!.SceneObject.Components.OfType<BoxCollider>().ToList();
        Assert.True(panes.Count >= 8, $"only {panes.Count} panes");
        // A pane centred above 3.5 shows that the upper storey has windows too.
        Assert.Contains(panes, p => p.Bounds.Center.Y > 3.5f);
        foreach (var pane in panes)
        {
            var middle = pane.Bounds.Center;
            var size = pane.Bounds.Size;
            // A pane is a thin box, so its thinner horizontal side gives the direction through the
            // glass: a size of (0.1, 1, 1.2) gives X. Bounds follow the world axes, so this needs
            // a house that is square to them.
            var across = size.X < size.Z ? Vector3.UnitX : Vector3.UnitZ;
            // Flipped where needed so that it points away from the middle of the house.
            var outward = Vector3.Dot(middle - house.Transform.Position, across) > 0f ? across : -across;
            // Starts 2 outside the pane and casts 3 back, so a shutter, frame or wall in front of
            // the glass would be struck first.
            Assert.True(level.Scene.Physics.Raycast(middle + outward * 2f, -outward, out var hit, 3f), $"nothing at {middle}");
            Assert.Same(pane, hit.Collider);
        }
    }

    [Fact]
    public void The_front_door_of_every_house_opens_into_its_room()
    {
        foreach (var plan in TownPlan.Houses)
        {
            var front = TownBuildContext.Yaw(plan.Facing);
            var outward = Vector3.Transform(Vector3.UnitZ, front);
            // Houses at least 12 wide have the door in the middle; narrower ones have it 0.18 of
            // the width to one side, which is 1.8 for a width of 10.
            var doorSide = Vector3.Transform(Vector3.UnitX, front) * (plan.Width >= 12f ? 0f : plan.Width * 0.18f);
            var ground = new Vector3(plan.Position.X, 0f, plan.Position.Y);
            // The height was left at zero above because the terrain is sampled by position; it
            // must be filled in before the doorway is worked out.
            ground.Y = ZombieHunt.Platform.Terrain.Terrain.Active(level.Scene)!.SampleHeight(ground);
            var doorway = ground + doorSide + outward * (plan.Depth * 0.5f + 1.5f) + new Vector3(0f, 1.2f, 0f);
            // Past the door itself, which swings aside.
            if (level.Scene.Physics.Raycast(doorway, -outward, out var hit, 6f, ~PhysicsLayers.Bit(PhysicsLayers.Doors)))
                Assert.True(hit.Distance > 2f, $"the door of the house at {plan.Position} is blocked by {hit.SceneObject.Name}");
        }
    }
}
