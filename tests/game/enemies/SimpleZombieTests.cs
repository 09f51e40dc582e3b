/*
 * Checks the simpler enemies and helpers beside the main zombie controller: an eating zombie, a
 * chaser that bites by chance, a look target, a fallen body's timer and a zombie's voice. Each
 * test sets its actors up in a ZombieScene before the first step, runs time forward and reads the
 * animator, the agent or the logged bites. The chaser tests share the Chaser helper, which sets
 * the distance to the player.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Enemies;

public class SimpleZombieTests
{
    /// <summary>
    /// Eating alone means sitting still at speed 0, and eating with moveTowards means running. With
    /// eating off, moveTowards has no effect: the parameter stays 0 and the agent keeps a speed of
    /// 3.5.
    /// </summary>
    [Theory]
    [InlineData(true, false, ZombieAnimation.Eat, 0f)]
    [InlineData(true, true, ZombieAnimation.Run, ZombieController2.RunSpeed)]
    [InlineData(false, true, 0, 3.5f)]
    public void The_eating_zombie_sits_eating_or_runs_to_its_target(bool eating, bool moveTowards, int parameter, float speed)
    {
        var scene = new ZombieScene();
        var obj = ZombieFactory.Eater(scene.Scene, scene.Kit, ZombieScene.Look);
        var zombie = obj.GetComponent<ZombieController2>()!;
        zombie.ZombieEatingMode = eating;
        zombie.ZombieMoveTowards = moveTowards;
        zombie.Target = scene.Marker("Meal", new Vector3(10f, 0f, 0f));

        scene.Seconds(1f);

        Assert.Equal(eating, zombie.sit);
        Assert.Equal(parameter, obj.GetComponent<Animator>()!.GetInteger(ZombieAnimation.ZombieParameter));
        Assert.Equal(speed, zombie.ZombieAgent!.Speed);
        Assert.Equal(eating && moveTowards, obj.Transform.Position.X > 1f);
    }

    /// <summary>
    /// The distance is laid out along X from the origin, and the player serves both as the object
    /// to bite and as the target to walk to.
    /// </summary>
    static (ZombieScene scene, ZombieMovement chaser) Chaser(float distance)
    {
        var scene = new ZombieScene(new Vector3(distance, 0f, 0f));
        var chaser = ZombieFactory.Chaser(scene.Scene, scene.Kit, ZombieScene.Look).GetComponent<ZombieMovement>()!;
        chaser.FpsPlayerObj = scene.Player;
        chaser.Target = scene.Player;
        return (scene, chaser);
    }

    [Fact]
    public void The_chaser_walks_at_speed_1_from_2_units_and_deals_nothing()
    {
        // Its agent takes its first step in the frame before the chaser looks, so start a little beyond 2.
        var (scene, chaser) = Chaser(2.05f);

        scene.Step();

        Assert.False(chaser.ZombieAgent!.IsStopped);
        Assert.Equal(ZombieMovement.ApproachSpeed, chaser.ZombieAgent.Speed);
        // The body is left to physics while the chaser walks and becomes kinematic once it stands
        // and bites, as the test below checks.
        Assert.False(chaser.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(ZombieAnimation.ChaserApproach, chaser.AnimationIndex);
        Assert.Empty(scene.Bites.Hits);
    }

    /// <summary>
    /// The same chance per second must hold at each frame rate, so the chance per frame has to
    /// shrink as frames get shorter. With about 58 bites expected, the spread is about √58 ≈ 7.6,
    /// and the range of 38 to 80 leaves more than 2.5 times that on either side.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_chaser_in_reach_bites_by_a_chance_per_second_whatever_the_frame_rate(float fps)
    {
        var (scene, chaser) = Chaser(1.9f);
        chaser.DamageToPlayer = 3f;
        chaser.biteChancePerSecond = 0.25f;
        scene.Step();
        new FrameSteps(scene.Engine, 1f / fps).Seconds(200f);

        // A chance of 1/4 a second is a rate of −ln(3/4) ≈ 0.288 bites a second: about 58 in 200 s.
        Assert.InRange(scene.Bites.Hits.Count, 38, 80);
        Assert.All(scene.Bites.Hits, h => Assert.Equal(3f, h.Damage));
        Assert.True(chaser.ZombieAgent!.IsStopped);
        Assert.True(chaser.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void The_chasers_animation_runs_start_approach_bite_return_bite()
    {
        var (scene, chaser) = Chaser(6f);
        // No bite can land, so the run shows that the biting animation follows from reach and not
        // from a hit.
        chaser.biteChancePerSecond = 0f;
        var animator = chaser.GetComponent<Animator>()!;
        // Begins with the value before any frame, and Record adds a value only when it differs
        // from the last. The list is therefore the order of states, however long each one lasted.
        var shown = new List<int> { animator.GetInteger(ZombieAnimation.Zombie1Animations) };
        void Record()
        {
            int value = animator.GetInteger(ZombieAnimation.Zombie1Animations);
            if (value != shown[^1]) shown.Add(value);
        }

        for (int i = 0; i < 60 * 10; i++) { scene.Step(); Record(); }
        // Puts the player on the far side and out of reach, which must bring the return value 7
        // before the chaser arrives and shows 4 again.
        scene.Player.Transform.Position = new Vector3(-6f, 0f, 0f);
        for (int i = 0; i < 60 * 15; i++) { scene.Step(); Record(); }

        Assert.Equal([0, 1, 4, 7, 4], shown);
    }

    [Fact]
    public void The_look_target_keeps_to_what_it_follows()
    {
        var scene = new ZombieScene();
        var follower = scene.Scene.CreateObject("Look Target").AddComponent<TargetPos>();
        follower.Target = scene.Player;
        scene.Step();

        scene.Player.Transform.Position = new Vector3(3f, 1f, -2f);
        scene.Step();

        Assert.Equal(new Vector3(3f, 1f, -2f), follower.Transform.Position);
    }

    [Fact]
    public void A_fallen_body_is_removed_100_s_after_it_starts()
    {
        var scene = new ZombieScene();
        var body = scene.Scene.CreateObject("Ragdoll");
        body.AddComponent<ZombieRagdoll>();

        scene.Seconds(99.9f);
        Assert.False(body.IsDestroyed);
        scene.Seconds(0.2f);

        Assert.True(body.IsDestroyed);
    }

    [Fact]
    public void A_zombie_voices_its_bites_and_its_death_once()
    {
        var scene = new ZombieScene(new Vector3(1.5f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero);
        var voice = zombie.GetComponent<ZombieVoice>()!;
        // Pushes the groans far beyond the test's length, leaving bites and death as the sounds
        // that can start the source.
        voice.minGroanInterval = voice.maxGroanInterval = 1000f;
        var source = voice.aSource!;

        // The first bite falls at 0.5 s, so the source is silent at 0.4 s and playing at 0.6 s.
        scene.Seconds(0.4f);
        Assert.False(source.IsPlaying);
        scene.Seconds(0.2f);
        Assert.True(source.IsPlaying);

        // Stopped by hand before each check, so that a playing source must have been started by
        // what came after.
        source.Stop();
        ZombieScene.Shoot(zombie.GetComponent<CharacterDamage>()!, 500f);
        scene.Step();
        Assert.True(source.IsPlaying);
        source.Stop();
        scene.Seconds(1f);
        Assert.False(source.IsPlaying);
    }
}
