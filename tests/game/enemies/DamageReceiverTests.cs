/*
 * Checks what follows from a hit on a character: how a hit zone scales the damage, when a head
 * shot sounds or starts bullet time, how a kill is counted and paid, and when the body goes. Hits
 * enter either at a zone, which passes them on to its character, or straight at the character
 * through ZombieScene.Shoot. The head zone tests mostly start from Target, which builds the scene,
 * steps it once and hands back the zone with its character. The results are then read from the
 * character's hit points, the sound pool, the player's counters and the log, in some tests after
 * time has been stepped forward.
 */
using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Enemies;

public class DamageReceiverTests
{
    /// <summary>
    /// The samples are silence, 0.1 s of it as one channel at this rate. The sound itself does not
    /// matter, because HeadShotsPlayed asks whether a pooled source holds this very clip.
    /// </summary>
    static readonly AudioClip HeadShotClip = new("HeadShot", new float[4410], 44100);

    /// <summary>
    /// Builds what the pool hands out for a positional sound. The AudioSource sits on the same
    /// object as the timer, because HeadShotsPlayed looks for it there.
    /// </summary>
    static readonly Template TempAudio = new("TempAudio", scene =>
    {
        var obj = scene.CreateObject("TempAudio");
        var timer = obj.AddComponent<TempAudioTimer>();
        timer.aSource = obj.AddComponent<AudioSource>();
        return obj;
    });

    /// <summary>A scene with the object pool's positional sounds and one zombie standing still, far from the player.</summary>
    static (ZombieScene scene, CharacterDamage character, LocationDamage head) Target()
    {
        // At 25 units the player is beyond the 15 at which an idle zombie would turn on it, so the
        // zombie stays where the hits are aimed.
        var scene = new ZombieScene(new Vector3(0f, 0f, 25f));
        var pool = scene.Scene.CreateObject("Pool").AddComponent<TovObjectPool>();
        // This must stay the first registry entry, since HeadShotsPlayed reads index 0.
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = TempAudio, poolSize = 4 });
        var weapons = scene.Scene.CreateObject("Weapons").AddComponent<PlayerWeapons>();
        // The component is switched off because it is wanted as a link from the zombie's AI to
        // this scene's player, not for its own work each frame.
        weapons.Enabled = false;
        weapons.FPSPlayerComponent = scene.FPSPlayer;
        var zombie = scene.Zombie(Vector3.Zero, z => z.Idle = true);
        scene.Step();
        zombie.GetComponent<AI>()!.PlayerWeaponsComponent = weapons;
        var head = zombie.SceneObject.Transform.Find("Hips/Spine/Head")!.SceneObject.GetComponent<LocationDamage>()!;
        // Replaces the clip the factory gave the head, so that the sounds counted are known to
        // come from this zone.
        head.headShot = HeadShotClip;
        return (scene, zombie.GetComponent<CharacterDamage>()!, head);
    }

    /// <summary>
    /// A pooled object counts while it is active and holds the test's clip. The callers read the
    /// count with no step after their hits, so passing time cannot have ended a sound in between.
    /// </summary>
    static int HeadShotsPlayed(Engine engine) =>
        TovObjectPool.Of(engine)!.objRegistry[0].pooledObjs.Count(o => o.ActiveSelf && o.GetComponent<AudioSource>()!.Clip == HeadShotClip);

    /// <summary>
    /// An explosion wins over the shooter: a hit with both flags set becomes a Blast, which is how
    /// the head shot cases include an explosion set off by the player.
    /// </summary>
    static HitKind KindOf(bool isPlayer, bool explosion) => explosion ? HitKind.Blast : isPlayer ? HitKind.Shot : HitKind.Other;

    /// <summary>
    /// Gives a hit origin measured from the zone itself and not from the zombie's feet, so a
    /// distance of 14.9 really is the range between the two points.
    /// </summary>
    static Vector3 From(LocationDamage zone, float distance) => zone.Transform.Position + new Vector3(0f, 0f, distance);

    /// <summary>
    /// A player's 40 through a multiplier of 2.5 takes 100 and a player's 10 through 0.6 takes 6,
    /// while the same hits of kind Other arrive unscaled as 40 and 10.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, 40f, 100f)]
    [InlineData(false, 2.5f, 40f, 40f)]
    [InlineData(true, 0.6f, 10f, 6f)]
    [InlineData(false, 0.6f, 10f, 10f)]
    public void A_zone_scales_only_the_players_hits(bool isPlayer, float multiplier, float damage, float taken)
    {
        var (_, character, head) = Target();
        // With the usual 100 hit points the first case would kill. At 150 the character survives
        // with 50, so the result is the plain difference.
        character.hitPoints = 150f;
        head.damageMultiplier = multiplier;

        head.ApplyDamage(new Hit(damage, KindOf(isPlayer, false), Vector3.UnitZ, From(head, 30f), null));

        // Rounds to three decimals, because 0.6 has no exact float value and the product may be
        // off in the last digits.
        Assert.Equal(150f - taken, character.hitPoints, 3);
    }

    /// <summary>
    /// The first two cases meet all the conditions. Each of the others breaks just one: 15 is no
    /// longer closer than 15, the blast is the wrong kind, and a hit of 20 leaves 80 of the 100 hit
    /// points.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 100f, 1)]
    [InlineData(14.9f, false, 100f, 1)]
    [InlineData(15f, false, 100f, 0)]
    [InlineData(10f, true, 100f, 0)]
    [InlineData(10f, false, 20f, 0)]
    public void A_head_shot_is_the_players_killing_hit_from_closer_than_15_and_not_an_explosion(float distance, bool explosion, float damage, int sounds)
    {
        var (_, character, head) = Target();
        // A multiplier of 1 makes the damage in the case equal to the hit points lost, so 100 is
        // exactly enough to kill.
        head.damageMultiplier = 1f;

        head.ApplyDamage(new Hit(damage, KindOf(true, explosion), Vector3.UnitZ, From(head, distance), null));

        Assert.Equal(sounds, HeadShotsPlayed(head.Engine));
        Assert.Equal(sounds == 1, head.headShotState);
        Assert.Equal(damage >= 100f, character.hitPoints <= 0f);
    }

    [Fact]
    public void Each_head_zone_plays_its_sound_once_and_a_close_hit_after_a_far_kill_still_plays_it()
    {
        var (_, _, head) = Target();
        // This hit kills but comes from 20 units, too far for a head shot. It must not use up the
        // zone's one sound.
        head.ApplyDamage(new Hit(200f, HitKind.Shot, Vector3.UnitZ, From(head, 20f), null));
        Assert.Equal(0, HeadShotsPlayed(head.Engine));

        // The character is already dead, yet the first of these two close hits plays the sound.
        // The second finds the zone's sound spent, which keeps the count at 1.
        head.ApplyDamage(new Hit(10f, HitKind.Shot, Vector3.UnitZ, From(head, 5f), null));
        head.ApplyDamage(new Hit(10f, HitKind.Shot, Vector3.UnitZ, From(head, 5f), null));

        Assert.Equal(1, HeadShotsPlayed(head.Engine));
    }

    /// <summary>
    /// Zero and negative chances must never start bullet time, and 1 or more must start it on every
    /// one of the 50 tries. The last case shows that a zone without a clip starts none, even at a
    /// chance of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(-0.5f, true, 0)]
    [InlineData(1f, true, 50)]
    [InlineData(1.5f, true, 50)]
    [InlineData(1f, false, 0)]
    public void Bullet_time_starts_strictly_by_the_head_shot_chance(float chance, bool hasClip, int expected)
    {
        var (scene, _, head) = Target();
        head.headShot = hasClip ? HeadShotClip : null;
        head.sloMoKillChance = chance;
        int started = 0;
        for (int i = 0; i < 50; i++)
        {
            // Switching the zone off and on arms its head shot again. Without this the first round
            // would use it up and the other 49 could start nothing. The character dies in round
            // one, but as the test above shows, a close hit on a dead one still counts.
            head.Enabled = false;
            head.Enabled = true;
            // Cleared in each round, so that the count below sees what this hit started and not
            // what an earlier one left behind.
            scene.FPSPlayer.bulletTimeActive = false;
            head.ApplyDamage(new Hit(200f, HitKind.Shot, Vector3.UnitZ, From(head, 5f), null));
            if (scene.FPSPlayer.bulletTimeActive) started++;
        }

        Assert.Equal(expected, started);
    }

    [Fact]
    public void A_zone_without_its_character_logs_and_deals_nothing()
    {
        var (scene, character, head) = Target();
        // The zone reaches its character through this link. With it gone, ApplyDamage has to log
        // and return instead of throwing.
        head.AIComponent = null;

        head.ApplyDamage(new Hit(50f, HitKind.Shot, Vector3.UnitZ, Vector3.Zero, null));

        Assert.Equal(100f, character.hitPoints);
        Assert.True(scene.Log.Contains(LogLevel.Info, LocationDamage.MissingCharacterMessage));
    }

    [Fact]
    public void A_kill_is_counted_once_and_pays_its_coins()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 25f));
        var player = scene.FPSPlayer;
        player.TotalEnemies = 3;
        // States the starting balance that the later sums rest on: one kill pays 10, so 200
        // becomes 210 and then 220.
        Assert.Equal(200, player.PlayerCoins);
        player.PlayerCoinsText = scene.Scene.CreateObject("Coins").AddComponent<Label>();
        var counter = scene.Scene.CreateObject("Enemies Left");
        // The counter is known to the player by its tag, with no field set here, so the tag must
        // be in place before ShowEnemiesLeft is called.
        counter.Tag = FPSPlayer.TotalEnemiesTag;
        var label = counter.AddComponent<Label>();
        var first = scene.Zombie(Vector3.Zero, z => z.Idle = true);
        var second = scene.Zombie(new Vector3(5f, 0f, 0f), z => z.Idle = true).GetComponent<CharacterDamage>()!;
        var character = first.GetComponent<CharacterDamage>()!;
        var head = first.Transform.Find("Hips/Spine/Head")!.SceneObject.GetComponent<LocationDamage>()!;
        // The level's set-up shows the count; this scene has none.
        player.ShowEnemiesLeft();
        scene.Step();
        Assert.Equal("3", label.Text);

        // Kills the first zombie through its head, then hits the body again as a shot, as a blast
        // and as a shot after another frame. None of the later hits may count or pay a second
        // time.
        head.ApplyDamage(new Hit(300f, HitKind.Shot, Vector3.UnitZ, From(head, 30f), null));
        ZombieScene.Shoot(character, 300f);
        character.ApplyDamage(new Hit(300f, HitKind.Blast, Vector3.UnitZ, Vector3.Zero, null));
        scene.Step();
        ZombieScene.Shoot(character, 50f);

        Assert.Equal(2, player.TotalEnemies);
        Assert.Equal(210, player.PlayerCoins);
        Assert.Equal("210", player.PlayerCoinsText.Text);
        // The new balance must also have reached the stored preferences. The fallback of 0 would
        // show if nothing had been saved.
        Assert.Equal(210, scene.Engine.Prefs.GetInt(PreferenceKeys.PlayerCoins, 0));
        Assert.Equal("2", label.Text);

        // A different zombie still counts, so the guard against double counting belongs to the
        // character and not to the player.
        ZombieScene.Shoot(second, 500f);
        Assert.Equal(1, player.TotalEnemies);
        Assert.Equal(220, player.PlayerCoins);
    }

    [Fact]
    public void A_character_that_is_not_a_zombie_takes_hits_but_is_not_counted()
    {
        var scene = new ZombieScene();
        scene.FPSPlayer.TotalEnemies = 3;
        Assert.Equal(200, scene.FPSPlayer.PlayerCoins);
        // Has an AI and a CharacterDamage but no ZombieController, which sets it apart from what
        // scene.Zombie makes.
        var villager = scene.Scene.CreateObject("Villager");
        villager.AddComponent<AI>();
        var character = villager.AddComponent<CharacterDamage>();
        scene.Step();

        // Two hits of 60 take 100 to 40 and then to 0, not to -20: hit points stop at zero.
        ZombieScene.Shoot(character, 60f);
        ZombieScene.Shoot(character, 60f);

        Assert.Equal(0f, character.hitPoints);
        Assert.Equal(3, scene.FPSPlayer.TotalEnemies);
        Assert.Equal(200, scene.FPSPlayer.PlayerCoins);
        Assert.False(scene.Logged(LogLevel.Error));
    }

    [Fact]
    public void Hit_points_only_fall_whatever_the_damage()
    {
        var (_, character, _) = Target();
        // A negative hit would heal and a NaN would spoil every later sum, so both must leave the
        // 100 untouched before the ordinary hit takes 30.
        ZombieScene.Shoot(character, -50f);
        ZombieScene.Shoot(character, float.NaN);
        Assert.Equal(100f, character.hitPoints);
        ZombieScene.Shoot(character, 30f);
        Assert.Equal(70f, character.hitPoints);
    }

    [Fact]
    public void Only_the_kill_that_empties_the_level_asks_for_the_mission_to_complete()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 25f));
        scene.FPSPlayer.TotalEnemies = 2;
        // Makes three zombies for a count of 2, so that the third kill happens when the count
        // already stands at zero.
        var zombies = Enumerable.Range(0, 3).Select(i => scene.Zombie(new Vector3(3f * i, 0f, 0f), z => z.Idle = true).GetComponent<CharacterDamage>()!).ToArray();
        scene.Step();

        // Pending calls are looked up by method name, and nameof lets the test follow a rename.
        const string complete = nameof(FPSPlayer.MissionCompleteFunc);
        ZombieScene.Shoot(zombies[0], 500f);
        Assert.False(scene.FPSPlayer.IsCallPending(complete));
        ZombieScene.Shoot(zombies[1], 500f);
        Assert.True(scene.FPSPlayer.IsCallPending(complete));
        // Clears the call made by the second kill. If one were pending after the third, it would
        // have to be new. The count must also stay at 0 and not drop to -1.
        scene.FPSPlayer.CancelCall(complete);
        ZombieScene.Shoot(zombies[2], 500f);

        Assert.False(scene.FPSPlayer.IsCallPending(complete));
        Assert.Equal(0, scene.FPSPlayer.TotalEnemies);
    }

    [Fact]
    public void The_mission_completes_3_s_after_the_last_kill()
    {
        var scene = new ZombieScene(new Vector3(0f, 0f, 25f));
        scene.FPSPlayer.TotalEnemies = 1;
        var last = scene.Zombie(Vector3.Zero, z => z.Idle = true).GetComponent<CharacterDamage>()!;
        scene.Step();

        ZombieScene.Shoot(last, 500f);
        // Looks at 2.95 s and again at 3.05 s, which leaves room for frame rounding on both sides
        // of the 3 s delay.
        scene.Seconds(2.95f);
        Assert.Equal(LevelOutcome.Playing, scene.FPSPlayer.Outcome);
        scene.Seconds(0.1f);

        Assert.Equal(LevelOutcome.MissionComplete, scene.FPSPlayer.Outcome);
    }

    /// <summary>
    /// The mortal body dies at 5 s and goes at 5 + 15 = 20 s. The one without a CharacterDamage
    /// counts from its start and goes at 15 s.
    /// </summary>
    [Theory]
    [InlineData(true, 20f)]
    [InlineData(false, 15f)]
    public void A_body_is_removed_15_s_after_its_death_or_after_it_starts_when_it_cannot_die(bool mortal, float removedAt)
    {
        var scene = new ZombieScene();
        var body = scene.Scene.CreateObject("Body");
        var gun = scene.Scene.CreateObject("Pickup_Gun", body.Transform);
        body.AddComponent<RemoveBody>().GunPickup = gun;
        var character = mortal ? body.AddComponent<CharacterDamage>() : null;
        scene.Step();
        scene.Seconds(5f);
        if (character is not null) ZombieScene.Shoot(character, 500f);

        // 5 s have already passed, so this ends 0.2 s before the removal is due, at 19.8 s or 14.8
        // s. The next wait ends 0.2 s after it.
        scene.Seconds(removedAt - 5.2f);
        Assert.False(body.IsDestroyed);
        scene.Seconds(0.4f);

        Assert.True(body.IsDestroyed);
        // Destroying an object takes its children along, so the gun can survive only if it was
        // detached from the body first.
        Assert.False(gun.IsDestroyed);
        Assert.Null(gun.Transform.Parent);
    }

    [Fact]
    public void A_character_set_to_keep_its_body_is_never_removed()
    {
        var scene = new ZombieScene();
        var body = scene.Scene.CreateObject("Body");
        var remover = body.AddComponent<RemoveBody>();
        var character = body.AddComponent<CharacterDamage>();
        character.removeBody = true;
        // The flag was set after the component had been added, so the component is enabled afresh
        // to take it in. With removeBody true the remover ends up switched off and the body stays.
        character.Enabled = false;
        character.Enabled = true;
        scene.Step();

        ZombieScene.Shoot(character, 500f);
        // Longer than the 15 s after which a body would otherwise be gone.
        scene.Seconds(20f);

        Assert.False(remover.Enabled);
        Assert.False(body.IsDestroyed);
    }

    [Fact]
    public void Touching_hit_zones_stop_colliding_after_their_first_contact()
    {
        var scene = new ZombieScene();
        var lower = scene.Scene.CreateObject("Lower", new Vector3(0f, 0.5f, 0f));
        var lowerCollider = lower.AddComponent<SphereCollider>();
        lower.AddComponent<LocationDamage>();
        var upper = scene.Scene.CreateObject("Upper", new Vector3(0f, 2f, 0f));
        var upperCollider = upper.AddComponent<SphereCollider>();
        // This sphere has a body and falls onto the lower one, which has none and stays in place.
        upper.AddComponent<RigidBody>();
        upper.AddComponent<LocationDamage>();

        scene.Seconds(2f);

        Assert.True(scene.Scene.Physics.GetIgnoreCollision(lowerCollider, upperCollider));
        // The lower centre is at 0.5, so the upper one has sunk into it or through it. Were the
        // pair still solid to each other, it would have come to rest on top.
        Assert.True(upper.Transform.Position.Y < 0.9f);
    }
}
