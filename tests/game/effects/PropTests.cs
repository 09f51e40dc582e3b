/*
 * Checks props that react to harm: a mine that goes off when trodden on or damaged, and an apple
 * that drops when shot. The tests build the prop in an EffectsScene, set it off, run frames and
 * then read its state.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.World;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Effects;

public sealed class PropTests
{
    /// <summary>
    /// The solid box is small and flat, while the trigger sphere reaches 0.45 from the centre and
    /// so past the box's edges. Both are in place before ExplosiveContent.Mine sets the object up,
    /// and one frame runs before the mine is handed over.
    /// </summary>
    static ExplosiveObject Mine(EffectsScene f, Vector3 at)
    {
        var mine = f.Scene.CreateObject("Mine", at);
        mine.AddComponent<BoxCollider>().Size = new Vector3(0.36f, 0.08f, 0.36f);
        var plate = mine.AddComponent<SphereCollider>();
        plate.Radius = 0.45f;
        plate.IsTrigger = true;
        var explosive = ExplosiveContent.Mine(mine);
        f.W.Step();
        return explosive;
    }

    [Fact]
    public void A_zombie_treading_on_a_mine_sets_it_off_and_the_blast_hurts_it()
    {
        var f = new EffectsScene();
        var mine = Mine(f, EffectsScene.Away + new Vector3(0f, 0.04f, 0f));
        var zombie = f.Target(EffectsScene.Away + new Vector3(0f, 1.2f, 0f));
        // With gravity on, the zombie comes down onto the mine straight below it.
        zombie.GetComponent<RigidBody>()!.UseGravity = true;

        f.W.Seconds(1f);

        Assert.True(mine.detonated);
        Assert.Equal(1, f.Effects.explosionsShown);
        Assert.True(zombie.hitPoints < 1000f - 100f, $"hit points {zombie.hitPoints}");
    }

    [Fact]
    public void A_shot_sets_a_mine_off_and_a_shot_apple_drops_from_its_tree()
    {
        var f = new EffectsScene();
        var mine = Mine(f, EffectsScene.Away);
        var apple = f.Scene.CreateObject("Apple", f.W.Camera.Position + f.W.Camera.Forward * 6f);
        apple.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = apple.AddComponent<RigidBody>();
        // Kinematic and without gravity the apple hangs still, so only the shot can account for
        // its fall.
        body.IsKinematic = true;
        body.UseGravity = false;
        var fall = apple.AddComponent<AppleFall>();
        f.W.Step();
        float height = apple.Transform.Position.Y;

        // The mine takes its damage by a direct call; the real shot below is for the apple.
        mine.GetComponent<MineExplosion>()!.ApplyDamage(5f);
        // Keeps the aim steady on a target of radius 0.1 six units away.
        f.W.Weapon.useWeaponKick = false;
        f.W.Click();
        f.W.Seconds(0.5f);

        Assert.True(mine.detonated);
        Assert.True(fall.fallen);
        Assert.True(apple.Transform.Position.Y < height - 0.5f, $"the apple at {apple.Transform.Position.Y}, was {height}");
    }
}
