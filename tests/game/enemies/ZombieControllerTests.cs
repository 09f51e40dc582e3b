/*
 * Checks how a zombie chooses between idling, eating, patrolling, chasing, biting, flinching and
 * dying, mostly by the distance to its player and by hits. Each test places the player, sets the
 * zombie's fields in the callback of scene.Zombie so that they hold from the first frame, and
 * steps the scene. It then reads the flags, animation, agent and logged bites. Several tests probe
 * the exact distance or time at which one state gives way to the next.
 */
using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Enemies;

public class ZombieControllerTests
{
    public enum Start { Idle, Eating, Patrol }

    /// <summary>
    /// Writes all three flags, so that exactly one is true whatever the zombie came with.
    /// </summary>
    static void Begin(ZombieController zombie, Start state)
    {
        zombie.Idle = state == Start.Idle;
        zombie.ZombieEatingMode = state == Start.Eating;
        zombie.petrolling = state == Start.Patrol;
    }

    /// <summary>
    /// Reads what has reached the animator, while AnimationIndex on the zombie is the controller's
    /// own choice.
    /// </summary>
    static int Parameter(ZombieController zombie) => zombie.GetComponent<Animator>()!.GetInteger(ZombieAnimation.ZombieParameter);

    /// <summary>
    /// The limit is strict: 14.9 turns the zombie on the player and 15 does not, whichever state it
    /// starts in.
    /// </summary>
    [Theory]
    [InlineData(Start.Idle, 14.9f, true)]
    [InlineData(Start.Eating, 14.9f, true)]
    [InlineData(Start.Patrol, 14.9f, true)]
    [InlineData(Start.Idle, 15f, false)]
    [InlineData(Start.Eating, 15f, false)]
    [InlineData(Start.Patrol, 15f, false)]
    public void The_player_nearer_than_NearDist_turns_a_zombie_on_it(Start state, float distance, bool turns)
    {
        var scene = new ZombieScene(new Vector3(distance, 0f, 0f));
        var away = scene.Marker("Waypoint", new Vector3(-30f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z =>
        {
            Begin(z, state);
            // The target and the waypoint lie away from the player, so the player can become the
            // target only by being noticed.
            z.Target = away;
            z.Waypoints = [away];
        });

        scene.Step();

        Assert.Equal(turns, zombie.Target == scene.Player);
        // A zombie that turns drops its starting state, and one that does not must keep it and
        // gain no other.
        Assert.Equal(!turns && state == Start.Idle, zombie.Idle);
        Assert.Equal(!turns && state == Start.Eating, zombie.ZombieEatingMode);
        Assert.Equal(!turns && state == Start.Patrol, zombie.petrolling);
    }

    /// <summary>
    /// 30 itself still counts as a chase. The player can therefore move between 15 and 30 without
    /// the zombie switching back and forth.
    /// </summary>
    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30f, false)]
    [InlineData(30.1f, true)]
    public void A_chase_turns_into_a_patrol_only_beyond_FarDist(float distance, bool patrols)
    {
        var scene = new ZombieScene(new Vector3(distance, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z => z.Waypoints = [scene.Marker("Waypoint", new Vector3(-5f, 0f, 0f))]);

        scene.Step();

        Assert.Equal(patrols, zombie.petrolling);
    }

    [Theory]
    [InlineData(Start.Idle)]
    [InlineData(Start.Eating)]
    public void An_idle_or_eating_zombie_never_starts_patrolling_by_itself(Start state)
    {
        // 38 is beyond FarDist, where a chasing zombie would go on patrol. It shows that this rule
        // leaves resting zombies alone.
        var scene = new ZombieScene(new Vector3(38f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z => Begin(z, state));

        scene.Seconds(3f);

        Assert.False(zombie.petrolling);
        Assert.Equal(state == Start.Idle ? ZombieAnimation.Idle : ZombieAnimation.Eat, zombie.AnimationIndex);
        Assert.Equal(0f, zombie.ZombieAgent!.Speed);
    }

    /// <summary>
    /// Bites fall at 0.5, 3, 5.5 and 8 s, so 8.2 s holds four and the next would come at 10.5. The
    /// tolerance of 0.02 s is a little more than one frame at 60 a second.
    /// </summary>
    [Fact]
    public void A_zombie_in_reach_bites_after_half_a_second_and_then_every_two_and_a_half()
    {
        var scene = new ZombieScene(new Vector3(1.5f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z => z.DamageToPlayer = 7f);

        scene.Seconds(8.2f);

        var times = scene.Bites.Hits.Select(h => h.Time).ToArray();
        Assert.Equal(4, times.Length);
        float[] expected = [0.5f, 3f, 5.5f, 8f];
        for (int i = 0; i < times.Length; i++) Assert.InRange(times[i], expected[i] - 0.02f, expected[i] + 0.02f);
        Assert.All(scene.Bites.Hits, h =>
        {
            Assert.Equal(7f, h.Damage);
            Assert.Same(zombie.Transform, h.Attacker);
            Assert.False(h.Melee);
        });
        Assert.Equal(ZombieAnimation.Bite, Parameter(zombie));
        Assert.True(zombie.ZombieAgent!.IsStopped);
    }

    [Fact]
    public void The_bite_counter_keeps_its_value_while_the_player_is_out_of_reach()
    {
        var scene = new ZombieScene(new Vector3(1.5f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero);
        // Stops before the first bite at 0.5 s, so the counter has moved from its start but no
        // bite has landed.
        scene.Seconds(0.3f);
        float counter = zombie.DelayForPlayerHealthDecrease;

        // Far enough that a second of running does not bring the player back into reach. The
        // counter must hold still for that time and not start over.
        scene.Player.Transform.Position = new Vector3(12f, 0f, 0f);
        scene.Seconds(1f);

        Assert.Equal(counter, zombie.DelayForPlayerHealthDecrease);
        Assert.Empty(scene.Bites.Hits);
        Assert.False(zombie.ZombieAgent!.IsStopped);
    }

    [Fact]
    public void At_exactly_the_attacking_distance_the_zombie_chases_and_does_not_bite()
    {
        // 3 is the attacking distance itself, which still counts as out of reach.
        var scene = new ZombieScene(new Vector3(3f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero);

        scene.Step();

        Assert.Equal(ZombieAnimation.Run, zombie.AnimationIndex);
        Assert.False(zombie.ZombieAgent!.IsStopped);
        Assert.Equal(zombie.ZombieRunSpeed, zombie.ZombieAgent.Speed);
        // The counter still has its starting value, so the wait for a bite has not begun.
        Assert.Equal(1.5f, zombie.DelayForPlayerHealthDecrease);
    }

    [Fact]
    public void A_zombie_at_some_other_target_does_not_bite_a_player_out_of_reach()
    {
        var scene = new ZombieScene(new Vector3(20f, 0f, 0f));
        // The target is 1 unit away and the player 20. The zombie plays its bite at the target,
        // but damage depends on the distance to the player.
        var zombie = scene.Zombie(Vector3.Zero, z => z.Target = scene.Marker("Meal", new Vector3(0f, 0f, 1f)));

        scene.Seconds(5f);

        Assert.Equal(ZombieAnimation.Bite, zombie.AnimationIndex);
        Assert.Empty(scene.Bites.Hits);
    }

    [Fact]
    public void A_shot_makes_a_biting_zombie_flinch_for_half_a_second_without_resetting_its_bite_counter()
    {
        var scene = new ZombieScene(new Vector3(1.5f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero);
        // Leaves the bite counter partly run, so that a reset by the flinch would show.
        scene.Seconds(0.2f);
        float counter = zombie.DelayForPlayerHealthDecrease;

        ZombieScene.Shoot(zombie.GetComponent<CharacterDamage>()!, 10f);
        scene.Step();
        Assert.True(zombie.HitedPlayer);
        Assert.Equal(ZombieAnimation.Flinch, Parameter(zombie));

        // With the step above this is about 0.47 s after the shot, still inside the flinch. The
        // next wait brings it to about 0.57 s, past the end.
        scene.Seconds(0.45f);
        Assert.Equal(ZombieAnimation.Flinch, Parameter(zombie));
        Assert.Equal(counter, zombie.DelayForPlayerHealthDecrease);

        scene.Seconds(0.1f);
        Assert.False(zombie.HitedPlayer);
        Assert.Equal(ZombieAnimation.Bite, Parameter(zombie));
    }

    [Fact]
    public void A_hit_turns_a_far_idle_zombie_on_the_player_and_it_chases_after_the_flinch()
    {
        // 25 lies between the two limits: too far to be noticed and too near to send a chaser on
        // patrol. Only the hit can change the state.
        var scene = new ZombieScene(new Vector3(25f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z =>
        {
            z.Idle = true;
            // NearAnim decides the gait of the chase, so this zombie must follow at its walking
            // speed.
            z.NearAnim = ZombieAnimation.Walk;
            z.Target = null;
        });
        scene.Step();

        ZombieScene.Shoot(zombie.GetComponent<CharacterDamage>()!, 10f);
        scene.Seconds(0.6f);

        Assert.False(zombie.Idle);
        Assert.Same(scene.Player, zombie.Target);
        Assert.Equal(ZombieAnimation.Walk, Parameter(zombie));
        Assert.Equal(zombie.ZombieWalkSpeed, zombie.ZombieAgent!.Speed);
    }

    [Fact]
    public void The_killing_shot_lays_the_zombie_down_without_a_flinch_and_removes_it_15_s_later()
    {
        var scene = new ZombieScene(new Vector3(1.5f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero);
        var obj = zombie.SceneObject;
        var capsule = obj.GetComponent<CapsuleCollider>()!;
        scene.Seconds(0.2f);

        ZombieScene.Shoot(zombie.GetComponent<CharacterDamage>()!, 500f);
        // Collects every value shown during a second of frames. A flinch lasting a single frame
        // would add a second entry and fail the check.
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            scene.Step();
            seen.Add(Parameter(zombie));
        }

        Assert.Equal([ZombieAnimation.Die], seen);
        Assert.True(zombie.Death);
        Assert.True(zombie.ZombieAgent!.IsStopped);
        Assert.Equal(0f, zombie.ZombieAgent.Speed);
        // The collider goes off at once, though the body stays for 15 s. It has also been turned
        // along Z and lowered, to match the lying pose.
        Assert.False(capsule.Enabled);
        Assert.Equal(CapsuleAxis.Z, capsule.Direction);
        Assert.Equal(0f, capsule.Center.Y);

        // One second has passed in the loop, so this ends at about 14.85 s after the death and the
        // next wait at about 15.15 s.
        scene.Seconds(13.85f);
        Assert.False(obj.IsDestroyed);
        scene.Seconds(0.3f);
        Assert.True(obj.IsDestroyed);
        Assert.False(scene.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_patrol_walks_the_ring_and_goes_from_the_last_waypoint_back_to_the_first()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 39f));
        var ring = new[]
        {
            scene.Marker("W0", new Vector3(4f, 0f, 0f)),
            scene.Marker("W1", new Vector3(4f, 0f, -5f)),
            scene.Marker("W2", new Vector3(-3f, 0f, -3f)),
        };
        var zombie = scene.Zombie(Vector3.Zero, z =>
        {
            z.petrolling = true;
            z.Waypoints = ring;
            // Equal speeds make the walk take the same time whichever gait is drawn.
            z.ZombieWalkSpeed = z.ZombieRunSpeed = 3f;
        });

        var visited = new List<int> { 0 };
        // Ends once six waypoints are noted or after 30 s, so a zombie that is stuck fails the
        // comparison and does not hang the test.
        for (int frame = 0; frame < 60 * 30 && visited.Count < 6; frame++)
        {
            scene.Step();
            if (zombie.w != visited[^1]) visited.Add(zombie.w);
        }

        // The second 0 is the wrap from the last waypoint to the first.
        Assert.Equal([0, 1, 2, 0, 1, 2], visited);
    }

    [Fact]
    public void A_patrolling_zombie_chooses_its_gait_on_entering_the_patrol_and_every_15_s()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 39f), seed: 11);
        var zombie = scene.Zombie(Vector3.Zero, z =>
        {
            z.petrolling = true;
            // A single post keeps the patrol going on one spot, so no change of waypoint gets
            // mixed up with the change of gait.
            z.Waypoints = [scene.Marker("Post", new Vector3(1f, 0f, 0f))];
            z.ZombieWalkSpeed = 0.8f;
            z.ZombieRunSpeed = 2.5f;
        });

        var choices = new List<float>();
        // Lower than any delay, so the choice made on entering the patrol is counted in the first
        // frame.
        float last = float.NegativeInfinity;
        for (int frame = 0; frame < 60 * 46; frame++)
        {
            scene.Step();
            // The delay runs down between choices, so a rise marks a new one. In 46 s that happens
            // at about 0, 15, 30 and 45 s, which makes four.
            if (zombie.petrollingdelay > last) choices.Add(scene.Engine.Time.Time);
            last = zombie.petrollingdelay;
            float expectedSpeed = zombie.AnimationIndex == ZombieAnimation.Walk ? 0.8f : 2.5f;
            Assert.Equal(expectedSpeed, zombie.ZombieAgent!.Speed);
        }

        Assert.Equal(4, choices.Count);
        for (int i = 1; i < choices.Count; i++) Assert.InRange(choices[i] - choices[i - 1], 15f, 15.05f);
    }

    [Fact]
    public void A_patrolling_zombie_without_waypoints_stands_idle()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 39f));
        var zombie = scene.Zombie(Vector3.Zero, z =>
        {
            // With neither waypoints nor a target there is nowhere to go, and the zombie must
            // stand still without logging an error.
            z.petrolling = true;
            z.Target = null;
        });

        scene.Seconds(1f);

        Assert.Equal(ZombieAnimation.Idle, Parameter(zombie));
        Assert.Equal(0f, zombie.ZombieAgent!.Speed);
        Assert.Equal(Vector3.Zero, zombie.Transform.Position with { Y = 0f });
        Assert.False(scene.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_chasing_zombie_runs_to_the_player_over_the_ground()
    {
        var scene = new ZombieScene(new Vector3(10f, 0f, 0f));
        var zombie = scene.Zombie(Vector3.Zero, z => z.ZombieRunSpeed = 3f);

        scene.Seconds(5f);

        float gap = Vector3.Distance(zombie.Transform.Position, scene.Player.Transform.Position);
        // At 3 units a second it needs a little over 2 s to come from 10 units to within reach,
        // which leaves time for the half second before the first bite. The lower bound checks that
        // it stops short of the player.
        Assert.InRange(gap, 1f, zombie.AttackingDistance);
        Assert.NotEmpty(scene.Bites.Hits);
    }
}
