/*
 * Checks when physics leaves two colliders apart, either by a rule on their layers or by a rule on
 * that one pair. The tests build a scene through PhysicsFixture, set or lift a rule, step fixed
 * frames, then judge by the crate's height or by the calls in its ContactLog. Rules are changed
 * before, during and after contact.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_crate_lands_on_the_ground_unless_its_layer_pair_or_collider_pair_is_ignored(bool ignoreLayers, bool ignorePair, bool lands)
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        ground.SceneObject.Layer = 8;
        var crate = f.Crate("Crate", new Vector3(0f, 1f, 0f));
        crate.SceneObject.Layer = 13;
        if (ignoreLayers) f.World.IgnoreLayerCollision(13, 8);
        if (ignorePair) f.World.IgnoreCollision(crate.GetComponent<BoxCollider>()!, ground);

        f.Steps(50);

        // The ground's top is at 0, so a landed unit crate rests with its centre near 0.5, and 0.4
        // leaves room for slight sinking.
        Assert.Equal(lands, crate.Position.Y > 0.4f);
        // The rule was set as (13, 8) and is read as (8, 13), so order must not matter.
        Assert.Equal(ignoreLayers, f.World.GetIgnoreLayerCollision(8, 13));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Excluding_a_pair_that_already_rests_together_drops_the_crate(bool byLayer)
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var crate = f.Crate("Crate", new Vector3(0f, 0.5f, 0f));
        crate.SceneObject.Layer = 5;
        f.Steps(60);
        Assert.True(crate.IsSleeping || crate.Position.Y > 0.45f);

        if (byLayer) f.World.IgnoreLayerCollision(0, 5);
        else f.World.IgnoreCollision(ground, crate.GetComponent<Collider>()!);
        // Waking the crate makes the next steps test the rule and not whether a sleeping body
        // notices it.
        crate.WakeUp();
        f.Steps(20);

        Assert.True(crate.Position.Y < 0f);
    }

    [Theory]
    [InlineData("layer rule lifted")]
    [InlineData("pair rule lifted")]
    [InlineData("moved to another layer")]
    public void A_crate_sunk_into_the_ground_while_kept_apart_collides_again_once_allowed(string change)
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        if (change != "pair rule lifted") f.World.IgnoreLayerCollision(0, 5);
        var collider = f.Box("Crate", new Vector3(0f, 0.4f, 0f), Vector3.One, layer: 5);
        if (change == "pair rule lifted") f.World.IgnoreCollision(ground, collider);
        var crate = collider.SceneObject.AddComponent<RigidBody>();
        // Without gravity the crate stays 0.1 deep in the ground, so only the rule change can
        // start the contact.
        crate.UseGravity = false;
        var log = crate.SceneObject.AddComponent<ContactLog>();
        f.Steps(5);
        Assert.Empty(log.Calls);

        if (change == "layer rule lifted") f.World.IgnoreLayerCollision(5, 0, ignore: false);
        else if (change == "pair rule lifted") f.World.IgnoreCollision(collider, ground, ignore: false);
        else crate.SceneObject.Layer = 6;
        f.Steps(2);

        Assert.Contains("Enter Ground", log.Calls);
    }

    [Fact]
    public void Layer_rules_can_be_lifted_and_bad_layers_are_refused()
    {
        var f = new PhysicsFixture();
        f.World.IgnoreLayerCollision(11, 12);
        f.World.IgnoreLayerCollision(12, 11, ignore: false);
        Assert.False(f.World.GetIgnoreLayerCollision(11, 12));
        // Layers are bits of a 32-bit mask, so 31 is the last.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.World.IgnoreLayerCollision(32, 0));
    }
}
