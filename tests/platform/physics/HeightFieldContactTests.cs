/*
 * Drops crates, bars and a ball onto a height field and checks that they land, rest, roll or fall
 * through as they should. The helper builds the field around the origin, flat or rising along X,
 * on a chosen layer; each test puts bodies above it, runs the fixture for a few seconds and
 * compares positions with the known surface height.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class HeightFieldContactTests
{
    /// <summary>A 40 × 40 m height field of 2 m cells around the origin, its height <paramref name="rise"/> · x.</summary>
    static HeightFieldCollider Field(PhysicsFixture f, float rise = 0f, int layer = 0)
    {
        // 21 samples enclose 20 cells of 2 m, which gives the 40 m side.
        const int samples = 21;
        var heights = new float[samples * samples];
        // Heights are stored row by row along X. The field's object stands at its corner, so x · 2
        // − 20 turns a sample's index into its world X.
        for (int z = 0; z < samples; z++)
            for (int x = 0; x < samples; x++) heights[z * samples + x] = rise * (x * 2f - 20f);
        var obj = f.Scene.CreateObject("Field", new Vector3(-20f, 0f, -20f));
        obj.Layer = layer;
        var field = obj.AddComponent<HeightFieldCollider>();
        field.SetHeights(heights, samples, samples, new Vector2(2f, 2f));
        return field;
    }

    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(3.3f, 1f)]
    [InlineData(-6.1f, 12f)]
    public void A_crate_dropped_on_flat_ground_lands_and_rests_on_its_surface(float x, float height)
    {
        var f = new PhysicsFixture();
        var field = Field(f);
        var crate = f.Crate("Crate", new Vector3(x, height, 0.7f));
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        var fieldLog = field.SceneObject.AddComponent<ContactLog>();

        // Three seconds: even from 12 m the fall takes about 1.5, and the rest is for coming to a
        // stop.
        f.Steps(150);

        Assert.Equal(0.5f, crate.Position.Y, 0.05f);
        Assert.True(crate.Velocity.Length() < 0.05f, $"still moving at {crate.Velocity}");
        Assert.Equal(1, crateLog.Count("Enter Field"));
        Assert.Equal(1, fieldLog.Count("Enter Crate"));
        // A flat field must give upright normals even where the crate lies across the edges
        // between triangles.
        Assert.All(crateLog.Normals, n => Assert.True(n.Y > 0.99f, $"normal {n}"));

        crate.Position = new Vector3(x, 10f, 0.7f);
        f.Steps(2);
        Assert.Equal(1, crateLog.Count("Exit Field"));
    }

    /// <summary>
    /// Rifle-sized bars thrown down tumbling, in many poses and spins: a few in a hundred once sank past the thin
    /// triangles corner first and fell through the ground.
    /// </summary>
    [Fact]
    public void Thin_bars_landing_tumbling_come_to_rest_on_the_surface()
    {
        // The fixed seed repeats the same poses and spins on each run, so a failing index can be
        // looked into again.
        var random = new GameRandom(1);
        var fell = new List<string>();
        for (int i = 0; i < 150; i++)
        {
            // A world of its own for each bar, so that bars cannot land on one another.
            var f = new PhysicsFixture();
            Field(f);
            var bar = f.Box("Bar", new Vector3(random.Range(-2f, 2f), 1.6f, random.Range(-2f, 2f)), new Vector3(0.77f, 0.27f, 0.16f));
            bar.Transform.Rotation = Quaternion.Normalize(new Quaternion(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)));
            var body = bar.SceneObject.AddComponent<RigidBody>();
            body.Mass = 2f;
            body.Velocity = new Vector3(-3f, -0.2f, 2.6f);
            body.AngularVelocity = 7f * random.InsideUnitSphere();

            f.Steps(150);

            // The surface is at zero; a lowest point more than 5 cm below it counts as sunk.
            // Failures are gathered so that one run names them all.
            if (bar.Bounds.Min.Y < -0.05f) fell.Add($"{i} at {bar.Transform.Position}");
        }

        Assert.Empty(fell);
    }

    [Fact]
    public void A_ball_rolls_down_a_sloping_field_and_a_crate_stays_put_on_it_by_its_friction()
    {
        var f = new PhysicsFixture();
        Field(f, rise: 0.2f);
        var ballObject = f.Scene.CreateObject("Ball", new Vector3(5f, 1.6f, 0f));
        ballObject.AddComponent<SphereCollider>().Radius = 0.5f;
        var ball = ballObject.AddComponent<RigidBody>();
        var crate = f.Crate("Crate", new Vector3(-5f, -0.3f, 0f));
        crate.SceneObject.GetComponent<BoxCollider>()!.Material = new PhysicMaterial(1f, 1f);

        f.Steps(100);

        Assert.True(ball.Position.X < 3.5f, $"the ball stayed at {ball.Position}");
        // Taking off the surface height below the ball leaves its vertical clearance, which is 0.5
        // / cos 11.3° ≈ 0.51 for a ball touching this slope.
        Assert.InRange(ball.Position.Y - 0.2f * ball.Position.X, 0.4f, 0.6f);
        Assert.InRange(crate.Position.X, -5.3f, -4.7f);
    }

    [Fact]
    public void Layers_kept_apart_let_a_crate_fall_through_the_field()
    {
        var f = new PhysicsFixture();
        Field(f, layer: 5);
        f.World.IgnoreLayerCollision(0, 5);
        var crate = f.Crate("Crate", new Vector3(0f, 2f, 0f));

        f.Steps(60);

        // The crate stays on layer 0. Falling freely for 1.2 s takes it about 7 m down from height
        // 2, well past the limit.
        Assert.True(crate.Position.Y < -3f, $"the crate stopped at {crate.Position}");
    }
}
