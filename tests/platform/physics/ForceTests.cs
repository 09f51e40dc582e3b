/*
 * Checks how forces, torques and explosions turn into velocity, and that they act at the next step
 * rather than when they are added. The tests start from a crate hanging free of gravity and
 * angular drag, so a change in its motion comes from what the test applies. Expected values are
 * worked out from the mass and the fixed step of 0.02 s.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class ForceTests
{
    static (PhysicsFixture Fixture, RigidBody Body) FloatingCrate(float mass)
    {
        var f = new PhysicsFixture();
        var body = f.Crate("Crate", new Vector3(0f, 10f, 0f), mass: mass);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        f.Steps(1);
        return (f, body);
    }

    /// <summary>
    /// For 10 units on 2 kg: a force gives 10 / 2 · 0.02 = 0.1, an acceleration 0.2, an impulse 5
    /// and a velocity change 10. Only the first two depend on the step's length, and only the force
    /// and the impulse on the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f * 10f / 2f)]
    [InlineData(ForceMode.Acceleration, 0.02f * 10f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_once_at_the_next_step(ForceMode mode, float expected)
    {
        var (f, body) = FloatingCrate(mass: 2f);

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(0f, body.Velocity.X);
        f.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 4);
        // A second step without a new call must leave the velocity alone, so the added force is
        // used up by the first.
        f.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void Forces_added_between_steps_add_up_and_gravity_and_drag_act_per_step()
    {
        var (f, body) = FloatingCrate(mass: 1f);
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        body.AddForce(Vector3.UnitX * 2f, ForceMode.VelocityChange);
        f.Steps(1);
        Assert.Equal(3f, body.Velocity.X, 4);

        body.Velocity = Vector3.Zero;
        body.UseGravity = true;
        f.Steps(5);
        // Five steps of 0.02 s are 0.1 s of gravity.
        Assert.Equal(-9.81f * 0.1f, body.Velocity.Y, 3);

        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 10f);
        body.Drag = 5f;
        f.Steps(1);
        // Drag takes its share of the velocity in a step: 5 · 0.02 = 0.1, so 10 becomes 9.
        Assert.Equal(10f * (1f - 5f * 0.02f), body.Velocity.Z, 3);
    }

    [Fact]
    public void Torques_spin_the_body_and_the_spin_is_capped()
    {
        var (f, body) = FloatingCrate(mass: 1f);
        body.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        body.AddRelativeTorque(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        f.Steps(1);
        // The crate has not turned yet, so its own X axis is still the world's and the two torques
        // simply add.
        Assert.Equal(new Vector3(1f, 2f, 0f), body.AngularVelocity);

        body.MaxAngularVelocity = 1f;
        // Pushing 1 m off centre gives both spin and speed. The spin is far above the limit and is
        // cut to 1, while the linear velocity gets the full 100.
        body.AddForceAtPosition(new Vector3(0f, 0f, 100f), body.Position + Vector3.UnitX, ForceMode.Impulse);
        f.Steps(1);
        Assert.Equal(1f, body.AngularVelocity.Length(), 3);
        Assert.Equal(100f, body.Velocity.Z, 2);

        body.FreezeRotation = true;
        body.AddTorque(Vector3.UnitY * 5f, ForceMode.VelocityChange);
        f.Steps(1);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    /// <summary>
    /// The share is 1 − distance / 4, so 2 m gives 0.5 and 3 m gives 0.25, and beyond the radius it
    /// is zero. The last case shows that the upward shift does not weaken the push.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(3f, 0f, 0.25f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(2f, 2f, 0.5f)]
    public void Explosion_push_falls_off_to_nothing_at_the_radius(float distance, float upwards, float share)
    {
        var (f, body) = FloatingCrate(mass: 2f);
        var center = body.Position - new Vector3(distance, 0f, 0f);
        body.AddExplosionForce(8f, center, 4f, upwards, ForceMode.Impulse);
        f.Steps(1);

        var v = body.Velocity;
        Assert.Equal(8f * share / 2f, v.Length(), 3);
        // Without a push there is no direction to compare, and at the centre itself none is
        // expected.
        if (share == 0f || distance == 0f) return;
        // The step has already moved the body, so its travel is taken off again. The upward
        // setting lowers the point the push comes from, which tilts the direction up without
        // changing its strength.
        var expectedDirection = Vector3.Normalize(body.Position - (center - Vector3.UnitY * upwards) - v * PhysicsFixture.Dt);
        Assert.True(Vector3.Dot(Vector3.Normalize(v), expectedDirection) > 0.999f);
    }

    [Fact]
    public void Setting_the_position_teleports_and_non_finite_input_is_refused()
    {
        var (f, body) = FloatingCrate(mass: 1f);
        body.Velocity = Vector3.UnitX;
        body.Position = new Vector3(50f, 1f, 0f);
        Assert.Equal(new Vector3(50f, 1f, 0f), body.Transform.Position);
        f.Steps(1);
        // The velocity survives the teleport: 1 m/s for one step adds 0.02.
        Assert.Equal(50.02f, body.Transform.Position.X, 3);

        body.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.VelocityChange);
        body.Velocity = new Vector3(float.PositiveInfinity, 0f, 0f);
        f.Steps(1);
        // Both non-finite values are dropped without an exception and the old velocity stays; a
        // mass of zero, in contrast, throws.
        Assert.Equal(1f, body.Velocity.X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }
}
