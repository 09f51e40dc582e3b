/*
 * Checks the zombies as they are built: their parts, poses, looks and sounds, and then the groups
 * that the spawner places in a real level. The first class makes single zombies in small scenes.
 * The second reads a level that PopulatedLevelFixture builds once and shares, so its tests look at
 * the scene without changing it.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Enemies;

public class ZombieContentTests
{
    [Fact]
    public void A_zombie_is_a_flesh_root_on_the_character_layer_with_six_hit_zones_that_name_its_receiver()
    {
        var scene = new ZombieScene();
        var zombie = scene.Zombie(Vector3.Zero).SceneObject;
        var receiver = zombie.GetComponent<CharacterDamage>()!;
        var zones = new List<LocationDamage>();
        zombie.GetComponentsInChildren(zones);

        Assert.Equal(ZombieBody.FleshTag, zombie.Tag);
        Assert.Equal(ZombieBody.CharacterLayer, zombie.Layer);
        Assert.NotNull(zombie.GetComponent<CapsuleCollider>());
        // The names are sorted before comparing, so the order of the rig's children does not
        // matter. The shins are part of the rig but have no zone of their own.
        Assert.Equal(["ArmL", "ArmR", "Head", "LegL", "LegR", "Spine"], zones.Select(z => z.SceneObject.Name).Order());
        Assert.All(zones, zone =>
        {
            // A hit on any limb has to end at the one receiver on the root, or the zones would not
            // share the same hit points.
            Assert.Same(receiver, zone.AIComponent!.CharacterDamageComponent);
            Assert.Equal(ZombieBody.CharacterLayer, zone.SceneObject.Layer);
            Assert.Equal(ZombieBody.FleshTag, zone.SceneObject.Tag);
            // Kinematic bodies follow the animated bones, where free ones would be moved by
            // gravity and contacts.
            Assert.True(zone.GetComponent<RigidBody>()!.IsKinematic);
            Assert.NotNull(zone.GetComponent<Collider>());
        });
        // The head alone carries the clip, and a zone without one gives no head shot.
        Assert.All(zones, zone => Assert.Equal(zone.SceneObject.Name == "Head", zone.headShot is not null));
        Assert.All(ZombieRigParts(), path => Assert.NotNull(zombie.Transform.Find(path)));
    }

    static string[] ZombieRigParts() =>
        [ZombieRig.Hips, ZombieRig.Spine, ZombieRig.Head, ZombieRig.ArmL, ZombieRig.ArmR, ZombieRig.LegL, ZombieRig.ShinL, ZombieRig.LegR, ZombieRig.ShinR];

    /// <summary>What a pose looks like from outside: heights of head and hips and how far the head is ahead of the feet.</summary>
    static (float Head, float Hips, float HeadAhead, Quaternion Thigh) PoseAfter(int value, float seconds)
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 39f));
        var zombie = scene.Zombie(Vector3.Zero);
        // With the controller off, nothing overwrites the parameter set below, and the animator
        // alone decides the pose.
        zombie.Enabled = false;
        var animator = zombie.GetComponent<Animator>()!;
        animator.Speed = 1f;
        animator.SetInteger(ZombieAnimation.ZombieParameter, value);
        scene.Seconds(seconds);
        var root = zombie.Transform;
        // Takes a point 0.2 above the head's pivot in its own space, so that a tilt of the head
        // shows in the result as well as its position.
        var head = root.Find(ZombieRig.Head)!.TransformPoint(new Vector3(0f, 0.2f, 0f));
        return (head.Y, root.Find(ZombieRig.Hips)!.Position.Y, head.Z - root.Position.Z, root.Find(ZombieRig.LegL)!.LocalRotation);
    }

    [Fact]
    public void Each_value_of_the_parameter_shows_a_pose_of_its_own()
    {
        // Each pose is taken from a fresh scene. Dying gets 2 s, so that the body is down when it
        // is measured.
        var idle = PoseAfter(ZombieAnimation.Idle, 1f);
        var eat = PoseAfter(ZombieAnimation.Eat, 1f);
        var die = PoseAfter(ZombieAnimation.Die, 2f);
        var bite = PoseAfter(ZombieAnimation.Bite, 0.6f);

        Assert.InRange(idle.Head, 1.55f, 1.9f);
        Assert.InRange(idle.Hips, 0.85f, 1f);
        Assert.InRange(eat.Hips, 0.4f, 0.6f);
        Assert.True(eat.Head < 1.1f);
        Assert.True(die.Head < 0.5f && die.Hips < 0.3f);
        // Compared with the idle pose and not with a fixed number, since what matters is that the
        // head goes forward in a bite.
        Assert.True(bite.HeadAhead > idle.HeadAhead + 0.1f);
    }

    /// <summary>
    /// The bounds are in degrees. A flinch is included as the case where the legs should hardly
    /// swing.
    /// </summary>
    [Theory]
    [InlineData(ZombieAnimation.Walk, 10f, 40f)]
    [InlineData(ZombieAnimation.Run, 30f, 90f)]
    [InlineData(ZombieAnimation.Flinch, 0f, 15f)]
    public void Walking_and_running_swing_the_legs_by_their_own_stride(int value, float least, float most)
    {
        float widest = 0f;
        // Samples 13 moments from 0.25 s to 1.45 s and keeps the widest swing, because a single
        // moment could catch the thigh as it passes through the middle.
        for (float t = 0.25f; t < 1.5f; t += 0.1f)
        {
            var thigh = PoseAfter(value, t).Thigh;
            // The signed form turns an angle such as 350 into -10, so that a small backward swing
            // counts as 10 and not as 350.
            widest = MathF.Max(widest, MathF.Abs(EulerAngles.Signed(EulerAngles.FromQuaternion(thigh).X)));
        }

        Assert.InRange(widest, least, most);
    }

    [Fact]
    public void Looks_vary_in_size_skin_and_clothes_and_share_meshes_between_equal_looks()
    {
        // A fixed seed gives the same 30 looks on every run, so the counts and ranges below cannot
        // fail by chance.
        var random = new GameRandom(5);
        var looks = Enumerable.Range(0, 30).Select(_ => ZombieLooks.Pick(random)).ToList();
        var kit = new ZombieKit();

        Assert.True(looks.Select(l => l.Skin).Distinct().Count() >= 3);
        Assert.True(looks.Select(l => l.Shirt).Distinct().Count() >= 3);
        // The smallest and the largest pick must each come near their own end, which a constant
        // scale could not do.
        Assert.InRange(looks.Min(l => l.Scale), 0.88f, 0.95f);
        Assert.InRange(looks.Max(l => l.Scale), 1.03f, 1.1f);
        // Scale is no part of what the kit shares meshes by, so looks that differ in size alone
        // get the same set. A change of shirt needs another.
        Assert.Same(kit.MeshesFor(looks[0]), kit.MeshesFor(looks[0] with { Scale = 0.5f }));
        Assert.NotSame(kit.MeshesFor(looks[0]), kit.MeshesFor(looks[0] with { Shirt = Color.Black }));
    }

    [Fact]
    public void The_zombie_sounds_are_made_and_stay_within_full_scale()
    {
        AudioClip[] clips = [.. ZombieSounds.Groans, ZombieSounds.Bite, ZombieSounds.Death, ZombieSounds.HeadShot];

        Assert.All(clips, clip =>
        {
            Assert.InRange(clip.Length, 0.2f, 2.5f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
            // A silent clip would pass the two checks above, so the peak must also exceed half of
            // full scale.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f);
        });
    }
}

/// <summary>The real level scene with the zombies the spawner puts in, built once for the class.</summary>
public sealed class PopulatedLevelFixture
{
    /// <summary>
    /// Picks the group that is switched on and the place where the player stands. The other groups
    /// are filled too.
    /// </summary>
    public const int Level = 3;

    public PopulatedLevelFixture()
    {
        // The Log property is initialised before this body runs, so it can be passed in here. The
        // order then matters: register the scene, load it, run a frame, and only then look for the
        // roster that Build has put there.
        Engine = new Engine(seed: 3, log: Log);
        Engine.RegisterScene(1, Build);
        Engine.LoadScene(1);
        Engine.Frame(ZombieScene.Dt);
        World = Engine.Scene.FindComponent<LevelRoster>()!;
    }

    public Log Log { get; } = new() { WriteToConsole = false };
    public Engine Engine { get; }
    public LevelRoster World { get; }
    public SceneObject Player { get; private set; } = null!;
    public int Made { get; private set; }

    /// <summary>
    /// Runs as an iterator that passes on the town's progress. The code after the loop needs the
    /// finished town, because it reads the roster and the player positions from it.
    /// </summary>
    IEnumerable<float> Build(Scene scene)
    {
        foreach (float progress in TownBuilder.Build(scene, Level, freeFlyCamera: false)) yield return progress;
        var world = scene.FindComponent<LevelRoster>()!;
        Player = scene.CreateObject(PlayerTemplate.PlayerName, world.PlayerPositions[Level].Transform.Position);
        Player.AddComponent<ZombieScene.BiteLog>();
        Made = ZombieSpawner.Populate(scene, world, Player);
        // Switched on last, when its zombies are in place and know their player.
        world.AllLevels[Level].SetActive(true);
    }

    /// <summary>
    /// Looks at direct children only. A spawn marker has no controller and gives null, which OfType
    /// drops.
    /// </summary>
    public static List<ZombieController> ZombiesIn(SceneObject group) =>
        group.Transform.Children.Select(c => c.SceneObject.GetComponent<ZombieController>()).OfType<ZombieController>().ToList();
}

public class PopulatedLevelTests(PopulatedLevelFixture level) : IClassFixture<PopulatedLevelFixture>
{
    [Fact]
    public void Every_level_group_holds_one_killable_zombie_per_spawn_point()
    {
        int total = 0;
        // Starts at 1, so the group at index 0 is left out.
        for (int n = 1; n < level.World.AllLevels.Length; n++)
        {
            var group = level.World.AllLevels[n];
            var zombies = PopulatedLevelFixture.ZombiesIn(group);
            var spawns = group.Transform.Children.Where(c => c.SceneObject.Name == LevelMarkers.ZombieSpawn).ToList();
            Assert.Equal(level.World.ZombiesPerLevel[n], zombies.Count);
            // Heights are set to zero on both sides, so a zombie matches its spawn point by its
            // place on the ground even if the two differ in height.
            Assert.All(zombies, z => Assert.Contains(spawns, s => Vector3.Distance(s.Position with { Y = 0f }, z.Transform.Position with { Y = 0f }) < 0.01f));
            Assert.All(zombies, z => Assert.Same(level.Player, z.FpsPlayerObj));
            total += zombies.Count;
        }
        // Compares with the number the spawner reported, which catches zombies it made outside the
        // groups.
        Assert.Equal(total, level.Made);
    }

    [Fact]
    public void A_level_starts_with_idle_eating_and_patrolling_zombies_of_both_gaits()
    {
        // Gathers all levels, so the mix is required of the game as a whole and not of each single
        // level.
        var zombies = Enumerable.Range(1, LevelTable.LevelCount).SelectMany(n => PopulatedLevelFixture.ZombiesIn(level.World.AllLevels[n])).ToList();

        Assert.Contains(zombies, z => z.Idle);
        Assert.Contains(zombies, z => z.ZombieEatingMode);
        Assert.Contains(zombies, z => z.petrolling && z.Waypoints.Length == 3);
        Assert.Contains(zombies, z => z.NearAnim == ZombieAnimation.Run);
        Assert.Contains(zombies, z => z.NearAnim == ZombieAnimation.Walk);
    }

    [Fact]
    public void The_shown_levels_zombies_stand_on_the_navigation_grid_which_leaves_characters_out_and_never_touch_each_other()
    {
        Assert.True(level.Engine.Scene.Physics.GetIgnoreLayerCollision(ZombieBody.CharacterLayer, ZombieBody.CharacterLayer));
        var surface = level.Engine.Scene.FindComponent<NavSurface>()!;
        // Each layer is one bit of the mask, and a zero result means the grid is built without it.
        // Otherwise the zombies and the player would carve holes where they stand.
        Assert.Equal(0, surface.Settings.LayerMask & (1 << ZombieBody.CharacterLayer));
        Assert.Equal(0, surface.Settings.LayerMask & PhysicsLayers.Bit(PhysicsLayers.Player));

        // Just this group is checked, because it is the one the fixture switches on.
        var zombies = PopulatedLevelFixture.ZombiesIn(level.World.AllLevels[PopulatedLevelFixture.Level]);
        Assert.All(zombies, z => Assert.True(z.ZombieAgent!.IsOnGrid, z.SceneObject.Name));
        Assert.DoesNotContain(level.Log.Recent(), l => l.Level == LogLevel.Error);
    }
}
