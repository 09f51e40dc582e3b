/*
 * Follows pooled arrows and grenades from launch to rest. Range sets up a zombie scene with its
 * own weapon pool, Loose launches an arrow from that pool, and the tests let time run and then
 * look at the damage, the parent transform and the physics state of the projectile. Since
 * projectiles come from a pool and go back to it, a launch has to set up its state anew. The last
 * test looks instead at the pool of a complete player scene.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Tests.Enemies;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Weapons;

/// <summary>The level's pooled arrows and grenades, loosed by hand as the weapon looses them, at a zombie made by the game's factory.</summary>
public class ProjectileTests
{
    /// <summary>
    /// A minimal sound object for the pool, with the timer's aSource pointing at the audio source
    /// on the same object.
    /// </summary>
    static readonly Template TempAudio = new("Temp Audio", scene =>
    {
        var obj = scene.CreateObject("Temp Audio");
        obj.AddComponent<TempAudioTimer>().aSource = obj.AddComponent<AudioSource>();
        return obj;
    });

    /// <summary>The zombie 20 m from the player, standing still (its controller off), and the level's weapon pool.</summary>
    static (ZombieScene z, TovObjectPool pool, CharacterDamage zombie) Range()
    {
        var z = new ZombieScene(playerAt: new Vector3(0f, 0f, -20f));
        var pool = z.Scene.CreateObject("Object Pool").AddComponent<TovObjectPool>();
        // The WeaponPoolEntries constants are positions in objRegistry, as the last test uses
        // them, so the order in which entries are added decides what a spawn returns. An entry put
        // in between would shift those after it.
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = TempAudio, poolSize = 2 });
        pool.objRegistry.AddRange(WeaponPool.Entries());
        var zombie = z.Zombie(Vector3.Zero);
        zombie.Enabled = false;
        // Gives the pool and the zombie a step before a test spawns anything.
        z.Step();
        return (z, pool, zombie.GetComponent<CharacterDamage>()!);
    }

    /// <summary>
    /// Launches an arrow from one point towards another. The draw is the share of damageAdd that is
    /// added to the arrow's damage: 0.1 adds a tenth of it.
    /// </summary>
    static ArrowObject Loose(TovObjectPool pool, Vector3 from, Vector3 at, float draw)
    {
        var heading = Vector3.Normalize(at - from);
        var arrow = pool.SpawnPooledObj(WeaponPoolEntries.Arrow, from, Transform.LookRotation(heading, Vector3.UnitY)).GetComponent<ArrowObject>()!;
        // Comes before the draw and the impulse, so that what they set is not undone by the
        // initialising.
        arrow.InitializeProjectile();
        arrow.damageAddAmt = draw * arrow.damageAdd;
        var body = arrow.GetComponent<RigidBody>()!;
        // A reused body may still be moving; from rest, the impulse alone decides the speed and
        // direction.
        body.Velocity = Vector3.Zero;
        body.AddForce(heading * 30f, ForceMode.Impulse);
        return arrow;
    }

    [Fact]
    public void An_arrow_damages_the_zone_it_hits_sticks_in_it_and_falls_out_usable_when_the_zombie_dies()
    {
        var (z, pool, zombie) = Range();
        var zones = new List<LocationDamage>();
        zombie.SceneObject.GetComponentsInChildren(zones);
        // Single fails the test if the zombie has no head zone or more than one.
        var head = zones.Single(d => d.SceneObject.Name == "Head");
        var aim = head.GetComponent<SphereCollider>()!.Bounds.Center;

        float before = zombie.hitPoints;
        // Starts 6 m in front of the head and slightly above its centre, so the flight is short
        // and nearly level.
        var arrow = Loose(pool, aim + new Vector3(0f, 0.02f, -6f), aim, draw: 0.1f);
        z.Seconds(0.5f);

        // The draw's bonus is added first and the zone's multiplier then applies to the sum, so
        // the head multiplies both parts.
        Assert.Equal(before - (arrow.damage + 0.1f * arrow.damageAdd) * head.damageMultiplier, zombie.hitPoints, 3);
        Assert.True(arrow.stuck);
        Assert.Same(head.Transform, arrow.Transform.Parent);
        // Kinematic and a trigger: the stuck arrow is no longer moved by the physics and no longer
        // blocks what touches it.
        Assert.True(arrow.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(arrow.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.InRange(Vector3.Distance(arrow.Transform.Position, aim), 0f, WeaponPool.ArrowLength);
        // The position in the head's own frame is noted before the head is moved 0.3 m. If the
        // arrow rides along, this local position stays the same while its world position changes.
        var inZone = head.Transform.InverseTransformPoint(arrow.Transform.Position);
        head.Transform.Position += new Vector3(0.3f, 0f, 0f);
        z.Seconds(0.2f);
        Assert.True(Vector3.Distance(inZone, head.Transform.InverseTransformPoint(arrow.Transform.Position)) < 1e-4f, "the arrow does not ride with the zone");

        // Far more than the zombie has left, so it dies from this hit; the 2 s give the arrow time
        // to come loose and reach the ground.
        zombie.ApplyDamage(new Hit(1000f, HitKind.Shot, Vector3.UnitZ, Vector3.Zero, null));
        z.Seconds(2f);

        Assert.True(arrow.falling);
        Assert.False(arrow.stuck);
        Assert.Equal(ArrowObject.UsableTag, arrow.SceneObject.Tag);
        // It must be detached, or it would go on following the dead zombie's head.
        Assert.Null(arrow.Transform.Parent);
        Assert.InRange(arrow.Transform.Position.Y, -0.1f, 0.3f);
    }

    [Fact]
    public void An_arrow_that_misses_sticks_in_the_ground_and_hurts_nobody()
    {
        var (z, pool, zombie) = Range();
        float unhurt = zombie.hitPoints;

        // The path runs along x = 3, well to the side of the zombie at the origin, and slopes down
        // from 1.5 m to the ground.
        var arrow = Loose(pool, new Vector3(3f, 1.5f, -5f), new Vector3(3f, 0f, 0f), draw: 0.5f);
        z.Seconds(1f);

        Assert.Equal(unhurt, zombie.hitPoints);
        Assert.True(arrow.stuck);
        Assert.Equal("Ground", arrow.Transform.Parent!.SceneObject.Name);
        Assert.InRange(arrow.Transform.Position.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void A_thrown_grenade_lands_and_rolls_and_goes_back_to_the_pool_after_the_blast_its_fuse_sets_off()
    {
        var (z, pool, _) = Range();
        var obj = pool.SpawnPooledObj(WeaponPoolEntries.Grenade, new Vector3(5f, 1.5f, -10f), Quaternion.Identity);
        var grenade = obj.GetComponent<GrenadeObject>()!;
        obj.GetComponent<RigidBody>()!.AddForce(new Vector3(0f, 2f, 4f), ForceMode.Impulse);
        // Set after the spawn, for this throw only; the waits below are timed round it.
        grenade.fuseTimeAmt = 1.5f;

        // Stops 0.1 s short of the fuse: the grenade must still be active, near the ground, and
        // more than 2 m on from its start at z = -10.
        z.Seconds(1.4f);
        Assert.True(obj.ActiveSelf);
        Assert.InRange(obj.Transform.Position.Y, -0.05f, 0.2f);
        Assert.True(obj.Transform.Position.Z > -8f, $"the grenade did not travel: {obj.Transform.Position}");

        // Now 1.8 s in, 0.3 s past the fuse.
        z.Seconds(0.4f);
        Assert.True(obj.GetComponent<ExplosiveObject>()!.audioPlayed);
        // The object stays out of the pool while the sounds of the blast play, so its return is
        // looked for only after their full length.
        z.Seconds(Effects.ExplosionTests.EffectSoundsLength + 0.3f);
        Assert.False(obj.ActiveSelf);
        // Being inactive is not enough: it must also hang under the pool again.
        Assert.Same(pool.Transform, obj.Transform.Parent);
    }

    [Fact]
    public void The_level_pool_finds_the_player_body_itself_and_its_projectiles_and_shells_pass_it()
    {
        var s = new PlayerScene();
        // The scene's own pool, not one filled by Range, so the entries and the player's capsule
        // are those the level set up.
        var pool = TovObjectPool.Of(s.Engine)!;
        var capsule = s.Player.GetComponent<CapsuleCollider>()!;

        Assert.Same(capsule, pool.FPSWalkerCapsule);
        foreach (int entry in new[] { WeaponPoolEntries.PistolShell, WeaponPoolEntries.RifleShell, WeaponPoolEntries.ShotgunShell, WeaponPoolEntries.Grenade, WeaponPoolEntries.Arrow })
        {
            var made = pool.objRegistry[entry].pooledObjs;
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(made);
            Assert.All(made, o =>
            {
                Assert.Equal(PhysicsLayers.Projectile, o.Layer);
                Assert.NotNull(o.GetComponent<RigidBody>());
                // The pair must be ignored for each pooled object separately; otherwise a shell or
                // grenade appearing at the player would knock against the capsule.
                Assert.True(s.Scene.Physics.GetIgnoreCollision(o.GetComponent<Collider>()!, capsule), $"{o.Name} of entry {entry}");
            });
        }
        Assert.All(pool.objRegistry[WeaponPoolEntries.Arrow].pooledObjs, o => Assert.NotNull(o.GetComponent<ArrowObject>()));
        Assert.All(pool.objRegistry[WeaponPoolEntries.Grenade].pooledObjs, o => Assert.NotNull(o.GetComponent<GrenadeObject>()));
    }
}
