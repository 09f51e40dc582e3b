/*
 * Checks that the friction of two touching colliders is combined by the chosen rule and decides
 * whether a crate holds on a slope. A 20 degree slope needs a friction of about tan 20° ≈ 0.36,
 * and the cases fall clearly on either side of that. The second test covers who owns a material:
 * each collider by itself, until the same one is assigned to several.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class FrictionTests
{
    /// <summary>
    /// The combined values are 0.8, 0.15, 0.8, 0.1 and 0.25. Averaging would hold the crate in the
    /// last two cases, so they show that the crate's own rule is applied although the slope does
    /// not ask for it.
    /// </summary>
    [Theory]
    [InlineData(0.8f, FrictionCombine.Average, 0.8f, false)]
    [InlineData(0.1f, FrictionCombine.Average, 0.2f, true)]
    [InlineData(0.1f, FrictionCombine.Maximum, 0.8f, false)]
    [InlineData(0.8f, FrictionCombine.Minimum, 0.1f, true)]
    [InlineData(0.5f, FrictionCombine.Multiply, 0.5f, true)]
    public void A_crate_on_a_20_degree_slope_stays_or_slides_by_the_combined_friction(float crateFriction, FrictionCombine combine, float slopeFriction, bool slides)
    {
        var f = new PhysicsFixture();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        var slope = f.Box("Slope", Vector3.Zero, new Vector3(30f, 1f, 4f));
        slope.Transform.Rotation = tilt;
        slope.Material = new PhysicMaterial(slopeFriction, slopeFriction);
        // One metre along the slope's normal is half the slope plus half the crate, so the crate
        // starts flat on the surface without a drop.
        var crate = f.Crate("Crate", Vector3.Transform(new Vector3(0f, 1f, 0f), tilt));
        crate.Transform.Rotation = tilt;
        crate.GetComponent<BoxCollider>()!.Material = new PhysicMaterial(crateFriction, crateFriction, combine);
        var start = crate.Position;

        f.Steps(100);

        Assert.Equal(slides, Vector3.Distance(crate.Position, start) > 0.5f);
    }

    [Fact]
    public void A_collider_material_is_its_own_until_one_is_shared_and_swapping_it_takes_effect()
    {
        var f = new PhysicsFixture();
        var a = f.Box("A", Vector3.Zero, Vector3.One);
        var b = f.Box("B", Vector3.One * 3f, Vector3.One);
        a.Material.StaticFriction = 0f;
        // Changing the first collider's material must not reach the second, which keeps the
        // default of 0.6.
        Assert.Equal(0.6f, b.Material.StaticFriction);

        var ice = new PhysicMaterial(0f, 0f, FrictionCombine.Minimum);
        a.Material = ice;
        b.Material = ice;
        Assert.Same(a.Material, b.Material);
        Assert.Equal(0f, PhysicMaterial.CombineFriction(ice, new PhysicMaterial(), sliding: false));
    }
}
