/*
 * Tests explosions from the trigger to the clean-up, using the barrels, targets and pool of
 * EffectsScene. Damage or a fuse sets off an ExplosiveObject, its blast follows 0.2 seconds later,
 * and the object is destroyed or returned to the pool once the sound has ended. Most waits are
 * therefore chosen to fall just before or after one of those moments, with explosionsShown
 * counting the blasts. RemnantTests covers what was attached to an object that is blown up or
 * broken.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Game.World;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class ExplosionTests
{
    /// <summary>
    /// The rows fit damage that falls in a straight line from 200 at the centre to 0 at 7 m. At 3.5
    /// m that gives 100. At 6.97 m it gives about 0.86, which is under one point and deals nothing,
    /// though the push still arrives. At 7.5 m the target is out of reach.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 100f, true)]
    [InlineData(6.97f, 0f, true)]
    [InlineData(7.5f, 0f, false)]
    public void A_blast_hurts_by_the_distance_and_pushes_what_it_reaches(float distance, float damage, bool pushed)
    {
        var f = new EffectsScene();
        var barrel = f.Barrel(EffectsScene.Away);
        var target = f.Target(barrel.Transform.Position + new Vector3(distance, 0f, 0f));

        barrel.ApplyDamage(100f);
        f.W.Seconds(0.3f);

        Assert.Equal(damage, 1000f - target.hitPoints, 2);
        var body = target.GetComponent<RigidBody>()!;
        Assert.Equal(pushed, body.Velocity.Length() > 0.01f);
    }

    [Fact]
    public void A_zombie_in_a_blast_takes_the_share_of_its_body_and_of_each_of_its_hit_zones_once()
    {
        var f = new EffectsScene();
        var barrel = f.Barrel(EffectsScene.Away);
        var zombie = f.W.ZombieAhead(20f);
        // The barrel's transform sits 0.45 m above the floor, so the same amount is taken off to
        // stand the zombie on the floor.
        zombie.Transform.Position = barrel.Transform.Position + new Vector3(2.5f, -0.45f, 0f);
        // Enough hit points to survive, so the loss measures the full sum of the shares.
        zombie.hitPoints = 1e5f;
        f.W.Step();
        var centre = barrel.Transform.Position;
        float expected = 0f;
        var colliders = new List<Collider>();
        zombie.SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (collider.SceneObject.Layer != PhysicsLayers.Characters) continue;
            // The expected total is worked out before the blast, while the barrel and the zombie's
            // colliders are still in place. Each collider on the characters' layer adds its own
            // share by distance, and shares below one point are left out.
            float share = ExplosiveObject.Falloff(barrel.explosionDamage, Vector3.Distance(centre, collider.Transform.Position), barrel.radius);
            if (share >= 1f) expected += share;
        }

        barrel.ApplyDamage(100f);
        f.W.Seconds(0.3f);

        float rootShare = ExplosiveObject.Falloff(barrel.explosionDamage, Vector3.Distance(centre, zombie.Transform.Position), barrel.radius);
        // Guards the test itself: if only the root collider counted, the sum could not exceed
        // twice its share, and the comparison below would say nothing about the zones.
        Assert.True(expected > rootShare * 2f, "the zones stand in the blast too");
        Assert.InRange(1e5f - zombie.hitPoints, expected * 0.99f, expected * 1.01f);
    }

    [Fact]
    public void A_grenade_thrown_through_the_weapon_lights_its_fuse_less_the_draw_and_a_fifth_of_a_second_more()
    {
        var f = new EffectsScene(2);
        var weapon = f.W.Weapons.weaponBehaviors[6];
        float draw = 0f;
        f.W.Engine.Input.SetButton(ZombieHunt.Game.Input.ControlNames.ThrowGrenade, true);
        // Holds the throw button until this weapon is in hand and its pull time has passed by 0.05
        // seconds, then releases it. The highest draw seen is kept, so a fall in fireHoldMult
        // before the projectile appears does not spoil the expected fuse.
        for (int i = 0; i < 240 && weapon.projectile is null; i++)
        {
            f.W.Step();
            draw = MathF.Max(draw, weapon.fireHoldMult);
            if (f.W.Weapon == weapon && f.Now > weapon.pullTimer + weapon.pullTime + 0.05f)
                f.W.Engine.Input.SetButton(ZombieHunt.Game.Input.ControlNames.ThrowGrenade, false);
        }
        var grenade = weapon.projectile!.GetComponent<GrenadeObject>()!;
        // With a fuse time of 2, no draw gives 2.2 seconds and a full draw gives 0.2.
        float fuse = weapon.fuseTime * (1f - draw) + 0.2f;

        Assert.Equal(fuse, grenade.fuseTimeAmt, 3);
        // The blast follows the fuse by the explosive's own delay of 0.2 s.
        f.W.Seconds(fuse + 0.1f);
        Assert.Equal(0, f.Effects.explosionsShown);
        f.W.Seconds(0.2f);
        Assert.Equal(1, f.Effects.explosionsShown);
    }

    [Fact]
    public void A_wall_on_the_shielding_layers_keeps_the_blast_off_what_stands_behind_it()
    {
        var f = new EffectsScene();
        var barrel = f.Barrel(EffectsScene.Away);
        var behind = f.Target(barrel.Transform.Position + new Vector3(3f, 0f, 0f));
        var open = f.Target(barrel.Transform.Position + new Vector3(0f, 0f, 3f));
        // The wall stands halfway to the first target. The second target is equally far away but
        // at a right angle, clear of the wall, and shows that the blast itself does hurt at 3 m.
        f.Wall(barrel.Transform.Position + new Vector3(1.5f, 0f, 0f), new Vector3(0.2f, 3f, 3f));

        barrel.ApplyDamage(100f);
        f.W.Seconds(0.3f);

        Assert.Equal(1000f, behind.hitPoints);
        Assert.Equal(Vector3.Zero, behind.GetComponent<RigidBody>()!.Velocity);
        Assert.True(open.hitPoints < 1000f);
    }

    [Fact]
    public void Two_shots_of_60_set_a_barrel_off_once_and_a_third_during_the_delay_changes_nothing()
    {
        var f = new EffectsScene();
        var barrel = f.Barrel(EffectsScene.Away);

        // One hit of 60 leaves the barrel whole and the second, 120 in all, sets it off. The third
        // lands inside the 0.2 second delay and must not start another blast.
        barrel.ApplyDamage(60f);
        Assert.False(barrel.detonated);
        barrel.ApplyDamage(60f);
        barrel.ApplyDamage(60f);
        f.W.Seconds(0.1f);
        Assert.Equal(0, f.Effects.explosionsShown);
        f.W.Seconds(0.15f);

        Assert.Equal(1, f.Effects.explosionsShown);
        // After the blast the barrel is only hidden; its object remains until the sound has
        // played.
        Assert.False(barrel.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_barrel_in_reach_of_another_goes_off_a_delay_after_it_and_both_are_gone_once_their_sound_ends()
    {
        var f = new EffectsScene();
        var first = f.Barrel(EffectsScene.Away);
        var second = f.Barrel(EffectsScene.Away + new Vector3(3f, 0f, 0f));
        var near = f.Target(EffectsScene.Away + new Vector3(1.5f, 1f, 2f));

        first.ApplyDamage(100f);
        // The first blast comes at 0.2 seconds and sets off the second barrel, whose own delay
        // ends at about 0.4. The checks at 0.25 and 0.45 seconds fall just after each.
        f.W.Seconds(0.25f);
        Assert.True(second.detonated, $"the first blast dealt the second its 114 of falloff damage: {second.hitPoints}");
        Assert.Equal(1, f.Effects.explosionsShown);
        f.W.Seconds(0.2f);
        Assert.Equal(2, f.Effects.explosionsShown);
        // The target starts about 2.56 m from both barrels, where one blast deals roughly 127, so
        // a loss above 200 takes both.
        Assert.True(near.hitPoints < 1000f - 2 * 100f, "both blasts reached the target between them");

        f.W.Seconds(EffectSoundsLength + 0.5f);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    /// <summary>The longest the blast's sound lasts: its pitch may fall to three quarters.</summary>
    public static float EffectSoundsLength => Content.Effects.EffectSounds.ExplosionNear.Length / 0.75f;

    [Fact]
    public void A_pause_holds_a_pending_blast_until_play_resumes()
    {
        var f = new EffectsScene();
        var barrel = f.Barrel(EffectsScene.Away);
        barrel.ApplyDamage(100f);
        // One step puts the blast in its delay before time is stopped, so the pause meets a
        // pending blast and not one yet to be set off.
        f.W.Step();

        f.W.Engine.Time.TimeScale = 0f;
        f.W.Seconds(2f);
        Assert.Equal(0, f.Effects.explosionsShown);
        f.W.Engine.Time.TimeScale = 1f;
        f.W.Seconds(0.25f);

        Assert.Equal(1, f.Effects.explosionsShown);
    }

    [Fact]
    public void The_player_in_the_blast_takes_it_through_its_own_damage_even_while_blocking()
    {
        var f = new EffectsScene();
        var player = f.W.Player;
        // Both flags are needed to put the player in the blocking state, zoomIsBlock on the weapon
        // and zoomed on the player.
        f.W.Weapon.zoomIsBlock = true;
        player.zoomed = true;
        var barrel = f.Barrel(player.Transform.Position + new Vector3(0f, -1f, 3.5f));

        barrel.ApplyDamage(100f);
        f.W.Seconds(0.3f);

        Assert.True(player.hitPoints < 100f - 40f, $"health {player.hitPoints}");
        // The tolerance covers the time that ran on after the blast within the 0.3 second wait.
        Assert.Equal(f.Now, player.timeLastDamaged, 0.35f);
    }

    /// <summary>
    /// The fuse is 2 * (1 - draw) + 0.2 seconds and the explosive's delay adds 0.2, giving 2.4 for
    /// no draw and 0.4 for a full one. The test looks 0.05 seconds to either side.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.4f)]
    [InlineData(1f, 0.4f)]
    public void A_thrown_grenade_blows_up_its_fuse_and_the_delay_after_the_throw(float draw, float blastAfter)
    {
        var f = new EffectsScene();
        var grenade = Throw(f, draw);

        f.W.Seconds(blastAfter - 0.05f);
        Assert.Equal(0, f.Effects.explosionsShown);
        f.W.Seconds(0.1f);
        Assert.Equal(1, f.Effects.explosionsShown);
        // The grenade is still active here, because it returns to the pool only after its sound.
        Assert.True(grenade.ActiveSelf);
    }

    [Fact]
    public void A_pooled_grenade_goes_back_ready_after_its_blast_and_blows_up_again_when_thrown_again()
    {
        var f = new EffectsScene();
        var grenade = Throw(f, 1f);
        f.W.Seconds(0.5f + EffectSoundsLength + 0.5f);

        var explosive = grenade.GetComponent<ExplosiveObject>()!;
        Assert.False(grenade.ActiveSelf);
        Assert.Same(f.Pool.Transform, grenade.Transform.Parent);
        // A pooled object is used again, so everything the blast changed has to be restored: the
        // detonated flag, the hit points and the visible mesh.
        Assert.False(explosive.detonated);
        Assert.Equal(explosive.initialHitPoints, explosive.hitPoints);
        Assert.True(grenade.GetComponent<MeshRenderer>()!.Enabled);

        // Takes the other three grenades out in turn, so that the next spawn comes round to the
        // first again. Each is switched off at once, which keeps it from adding a blast to the
        // count of 2 below.
        for (int i = 0; i < WeaponPoolSize - 1; i++) f.Pool.SpawnPooledObj(WeaponPoolEntries.Grenade, EffectsScene.Away, Quaternion.Identity).SetActive(false);
        Assert.Same(grenade, Throw(f, 1f));
        f.W.Seconds(0.5f);
        Assert.Equal(2, f.Effects.explosionsShown);
    }

    /// <summary>
    /// Has to match the number of grenades in the pool, or the reuse test would be handed a
    /// different one.
    /// </summary>
    const int WeaponPoolSize = 4;

    /// <summary>A grenade from the pool with the fuse the weapon gives a throw of this draw (its fuse time 2).</summary>
    static Platform.SceneObject Throw(EffectsScene f, float draw)
    {
        var grenade = f.Pool.SpawnPooledObj(WeaponPoolEntries.Grenade, EffectsScene.Away + new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        // Set right after spawning and before any step, so the fuse runs from this value and not
        // from an earlier throw.
        grenade.GetComponent<GrenadeObject>()!.fuseTimeAmt = 2f * (1f - draw) + 0.2f;
        return grenade;
    }
}

/// <summary>
/// Destroying an object takes its children with it, so pooled marks and arrows must be detached
/// first. These tests attach them to a barrel and a crate, destroy the parent and check where the
/// attached objects end up.
/// </summary>
public sealed class RemnantTests
{
    [Fact]
    public void Marks_and_arrows_stuck_in_a_barrel_that_blows_up_go_back_to_the_pool_or_fall_free()
    {
        var f = new EffectsScene();
        var camera = f.W.Camera;
        var barrel = f.Barrel(camera.Position + camera.Forward * 5f + new Vector3(0f, -camera.Position.Y, 0f));
        Assert.True(f.Scene.Physics.Raycast(camera.Position, Vector3.Normalize(barrel.Transform.Position - camera.Position), out var hit, 20f));
        f.Effects.BulletMarks(hit, false);
        // Read before the arrow is attached, so the first child is the one the bullet mark added.
        var holder = barrel.Transform.GetChild(0);
        var arrow = f.Pool.SpawnPooledObj(WeaponPoolEntries.Arrow, barrel.Transform.Position, Quaternion.Identity).GetComponent<ArrowObject>()!;
        arrow.Transform.SetParent(barrel.Transform, keepWorldPose: true);
        arrow.stuck = true;

        barrel.ApplyDamage(100f);
        f.W.Seconds(0.3f + ExplosionTests.EffectSoundsLength + 0.5f);

        Assert.True(barrel.SceneObject.IsDestroyed);
        Assert.False(holder.SceneObject.IsDestroyed);
        // The two kinds of remnant end differently: the mark's holder goes back under the pool and
        // is switched off, while the arrow stays in the scene without a parent, falling and tagged
        // as usable.
        Assert.Same(f.Pool.Transform, holder.Parent);
        Assert.False(holder.SceneObject.ActiveSelf);
        Assert.False(arrow.SceneObject.IsDestroyed);
        Assert.Null(arrow.Transform.Parent);
        Assert.True(arrow.falling);
        Assert.Equal(ArrowObject.UsableTag, arrow.SceneObject.Tag);
    }

    [Fact]
    public void A_crate_shot_to_pieces_breaks_with_its_marks_handed_back()
    {
        var f = new EffectsScene(2);
        var crate = f.W.Wall(5f, PhysicsLayers.Breakable, SurfaceTags.Wood);
        var breakable = crate.SceneObject.AddComponent<BreakableObject>();
        f.W.Step();

        f.W.Trigger(true);
        // Keeps the trigger held until the crate breaks, giving up after 120 steps so that a crate
        // that never breaks fails the check below.
        for (int i = 0; i < 120 && !breakable.broken; i++) f.W.Step();
        f.W.Trigger(false);
        f.W.Step();

        Assert.True(breakable.broken);
        Assert.True(crate.SceneObject.IsDestroyed);
        var woodMarks = f.Pool.objRegistry[f.Effects.woodMarksID[0]].pooledObjs;
        Assert.All(woodMarks, m => Assert.False(m.IsDestroyed));
        Assert.DoesNotContain(woodMarks, m => m.ActiveSelf);
    }
}
