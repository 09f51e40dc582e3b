/*
 * Fires weapons at walls and a zombie and checks the impact and the mark that follow: place, size,
 * kind, lifetime and reuse. A mark is a FadeOutDecals object under a holder, and the holder is
 * parented to the struck wall, so MarkOn looks two levels down and the tests reach the holder
 * through the mark's parent. Hit casts the camera's ray again to give the surface point and normal
 * to compare with. When its time is over, the holder goes back under the pool's transform,
 * inactive.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Effects;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class MarkTests
{
    const int Pistol = 0, Mp5 = 2;

    /// <summary>
    /// Casts along the camera's forward axis and insists that the wall is the first thing struck.
    /// Call it before moving the wall, or the point no longer belongs to the shot.
    /// </summary>
    static RaycastHit Hit(EffectsScene f, Collider wall)
    {
        var camera = f.W.Camera;
        Assert.True(f.Scene.Physics.Raycast(camera.Position, camera.Forward, out var hit, 50f));
        Assert.Same(wall, hit.Collider);
        return hit;
    }

    /// <summary>
    /// Takes the first child of each child of the host and returns the first that has
    /// FadeOutDecals. Childless children are skipped before GetChild(0) is tried, and null means
    /// that no mark was found.
    /// </summary>
    static FadeOutDecals? MarkOn(Transform host) =>
        host.Children.Select(h => h.ChildCount > 0 ? h.GetChild(0).SceneObject.GetComponent<FadeOutDecals>() : null).FirstOrDefault(d => d is not null);

    [Fact]
    public void A_shot_into_a_wall_leaves_a_mark_just_off_it_that_follows_the_wall_when_it_moves()
    {
        var f = new EffectsScene(Pistol);
        var wall = f.W.Wall(5f);

        f.W.Click();

        var mark = MarkOn(wall.Transform) ?? throw new Xunit.Sdk.XunitException("no mark on the wall");
        var hit = Hit(f, wall);
        // Takes the offset back off and compares only the distance along the normal, so a shot
        // that strays sideways across the wall still passes.
        var onSurface = mark.Transform.Position - hit.Normal * WeaponEffects.MarkOffset;
        Assert.True(MathF.Abs(Vector3.Dot(onSurface - hit.Point, hit.Normal)) < 1e-3f, $"mark {mark.Transform.Position}, surface {hit.Point}");
        Assert.True(Vector3.Dot(mark.Transform.Up, hit.Normal) > 0.999f, "the mark faces out of the wall");
        var before = mark.Transform.Position;
        wall.Transform.Position += new Vector3(1f, 0.5f, 0f);
        Assert.True(Vector3.Distance(before + new Vector3(1f, 0.5f, 0f), mark.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(2f, 2f, 2f, 0.5f, false)]
    [InlineData(4f, 1f, 1f, 0.25f, false)]
    [InlineData(2f, 2f, 2f, 0.5f, true)]
    public void A_mark_on_a_scaled_wall_keeps_its_own_size(float sx, float sy, float sz, float holderX, bool scaledParent)
    {
        var f = new EffectsScene(Pistol);
        var wall = f.W.Wall(5f);
        // Divides by the scale to keep the wall's world size at 4 × 4 × 0.2: a scale of (4, 1, 1)
        // gives a Size of (1, 4, 0.2). The holder has to undo the same scale, hence 1 / 4 = 0.25
        // in that row.
        wall.Size = new Vector3(4f / sx, 4f / sy, 0.2f / sz);
        var scaled = wall.Transform;
        if (scaledParent)
        {
            // Here the scale sits on the parent and the wall's own stays as it was, so a holder
            // that undid only the wall's local scale would fail.
            var parent = f.Scene.CreateObject("Wall Group", wall.Transform.Position).Transform;
            wall.Transform.SetParent(parent, keepWorldPose: true);
            scaled = parent;
        }
        scaled.LocalScale = new Vector3(sx, sy, sz);
        f.W.Step();

        f.W.Click();

        var mark = MarkOn(wall.Transform)!;
        Assert.Equal(holderX, mark.Transform.Parent!.LocalScale.X, 4);
        var lossy = mark.Transform.LossyScale;
        // Leaves about a quarter of play around 1, yet catches a scale left in: even the smallest
        // size doubled, 0.74 × 2 = 1.48, falls outside.
        Assert.InRange(lossy.X, 0.74f, 1.26f);
        Assert.InRange(lossy.Z, 0.74f, 1.26f);
    }

    [Theory]
    [InlineData(PhysicsLayers.MarkFree, SceneObject.Untagged)]
    [InlineData(PhysicsLayers.Characters, SceneObject.Untagged)]
    [InlineData(PhysicsLayers.Default, SurfaceTags.NoHitMark)]
    [InlineData(PhysicsLayers.Default, SurfaceTags.PickUp)]
    [InlineData(PhysicsLayers.Default, SurfaceTags.Water)]
    [InlineData(PhysicsLayers.Default, SurfaceTags.Flesh)]
    public void Some_layers_and_tags_never_take_a_mark_but_still_show_an_impact(int layer, string tag)
    {
        var f = new EffectsScene(Pistol);
        var wall = f.W.Wall(5f, layer, tag);

        f.W.Click();

        Assert.Null(MarkOn(wall.Transform));
        Assert.Equal(0, f.Effects.marksPlaced);
        // The single impact shows that the shot did strike, so the missing mark is down to the
        // layer or tag and not to a miss.
        Assert.Equal(1, f.Effects.impactsShown);
    }

    /// <summary>
    /// Impact and mark are chosen separately: an untagged wall shows a metal impact but takes a
    /// dirt mark.
    /// </summary>
    [Theory]
    [InlineData(SceneObject.Untagged, "Metal Impact", "Dirt Mark")]
    [InlineData(SurfaceTags.Wood, "Wood Impact", "Wood Mark")]
    [InlineData(SurfaceTags.Glass, "Glass Impact", "Glass Mark")]
    [InlineData(SurfaceTags.Stone, "Stone Impact", "Stone Mark")]
    public void The_surface_tag_chooses_the_impact_and_the_mark(string tag, string impact, string markKind)
    {
        var f = new EffectsScene(Pistol);
        var wall = f.W.Wall(5f, tag: tag);

        f.W.Click();

        var hit = Hit(f, wall);
        Assert.Equal(impact, f.Effects.impactObj!.Name);
        Assert.True(MathF.Abs(Vector3.Dot(f.Effects.impactObj.Transform.Position - hit.Point, hit.Normal)) < 1e-3f, "the impact sits on the wall");
        // The kind is read from the holder's name, not from the decal below it.
        Assert.Equal(markKind, MarkOn(wall.Transform)!.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void A_mark_shows_for_ten_seconds_fades_within_the_next_and_is_back_in_the_pool_at_twenty()
    {
        var f = new EffectsScene(Pistol);
        var wall = f.W.Wall(5f);
        f.W.Click();
        var mark = MarkOn(wall.Transform)!;
        var material = mark.GetComponent<MeshRenderer>()!.Material!;

        // The checks fall at 9.8 s, still opaque; at 11.1 s, faded out but still on the wall; and
        // at 20.1 s, back in the pool.
        f.W.Seconds(9.8f);
        Assert.Equal(1f, material.Color.A);
        f.W.Seconds(1.3f);
        Assert.Equal(0f, material.Color.A);
        Assert.Same(wall.Transform, mark.Transform.Parent!.Parent);
        f.W.Seconds(9f);

        var holder = mark.Transform.Parent!;
        Assert.Same(f.Pool.Transform, holder.Parent);
        Assert.False(holder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Marks_are_handed_out_in_turn_and_an_old_one_is_taken_over_when_the_pool_runs_out()
    {
        var f = new EffectsScene(Mp5);
        var wall = f.W.Wall(5f);
        // The wall is untagged and so takes dirt marks, which makes this the pool entry that has
        // to run out.
        var entry = f.Pool.objRegistry[f.Effects.dirtMarksID[0]];
        int size = entry.pooledObjs.Count;

        f.W.Trigger(true);
        // Fires until one mark more than the pool holds has been placed, within 240 frames.
        for (int i = 0; i < 240 && f.Effects.marksPlaced <= size; i++) f.W.Step();
        f.W.Trigger(false);

        Assert.True(f.Effects.marksPlaced > size);
        // The extra mark added no child, so it reused a holder already on the wall.
        Assert.Equal(size, wall.Transform.ChildCount);
    }

    [Fact]
    public void A_shotgun_blast_into_a_zombie_shows_one_flesh_impact_for_all_its_pellets()
    {
        var f = new EffectsScene(1);
        var zombie = f.W.ZombieAhead(2.5f);
        // Enough hit points to outlast the whole blast.
        zombie.hitPoints = 10000f;

        f.W.Click();

        Assert.True(f.W.Weapon.hitsLanded >= 5);
        Assert.Equal(1, f.Effects.impactsShown);
        Assert.Equal("Flesh Impact", f.Effects.impactObj!.Name);
        Assert.Equal(0.2f, f.Effects.hitVolumeAmt);
    }

    /// <summary>
    /// The false row is the contrast: a shot at the same wall takes the stone mark and the stone
    /// shot sounds. The swing takes its mark from the dirt melee list although the wall is stone,
    /// and only its sounds are those of stone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swing_at_stone_takes_the_melee_gash_and_the_stone_swing_sounds_not_the_shot_marks(bool melee)
    {
        var f = new EffectsScene(Mp5);
        var wall = f.W.Wall(1.2f, tag: SurfaceTags.Stone);

        f.W.Click(melee ? ZombieHunt.Game.Input.ControlNames.MeleeAttack : ZombieHunt.Game.Input.ControlNames.Fire);
        // The swing strikes only after its delay, so the check waits a little longer than that.
        f.W.Seconds(f.W.Weapon.offhandMeleeDelay + 0.1f);

        var effects = f.Effects;
        int markId = melee ? effects.dirtMarksMeleeID[0] : effects.stoneMarksID[0];
        Assert.Equal(f.Pool.objRegistry[markId].pooledObjs[0].Name, MarkOn(wall.Transform)!.Transform.Parent!.SceneObject.Name);
        Assert.Contains(effects.hitSound, melee ? effects.stoneImpactSoundsMelee : effects.stoneImpactSounds);
    }
}
