/*
 * Checks colliders that change or move while the simulation runs: a capsule resized in place,
 * bodies parented under moving objects, a collider on a child of a body, and crates carried or
 * pushed. Each test builds its scene through the physics fixture, changes transforms or shapes
 * between steps, and compares the resulting poses, contacts and ray hits. Setting a transform and
 * then stepping is the order on which the moving tests rely.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class CapsuleAndRidingTests
{
    [Fact]
    public void Resizing_a_capsule_keeps_its_centre_and_growing_keeps_it_on_the_ground()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var player = f.Scene.CreateObject("Player", new Vector3(0f, 1f, 0f));
        var capsule = player.AddComponent<CapsuleCollider>();
        var body = player.AddComponent<RigidBody>();
        // Keeps the capsule upright, so that its height stays along Y and half of it is the
        // distance from centre to ground.
        body.FreezeRotation = true;
        var log = player.AddComponent<ContactLog>();
        f.Steps(20);
        var centre = capsule.Bounds.Center;

        capsule.Height = 1.3f;
        capsule.Radius = 0.4f;

        // Read before any step, so the bounds and the ray below must show the new shape at once.
        // Half of 1.3 puts the top 0.65 above the centre.
        Assert.Equal(centre, capsule.Bounds.Center);
        Assert.Equal(1.3f, capsule.Bounds.Size.Y, 3);
        Assert.Equal(0.8f, capsule.Bounds.Size.X, 3);
        Assert.True(f.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var top));
        Assert.Equal(centre.Y + 0.65f, top.Point.Y, 3);

        f.Steps(40);
        Assert.Equal(0.65f, capsule.Bounds.Center.Y, 1);
        // Shrinking about the centre lifts the lower end off the ground, so the capsule falls and
        // lands a second time.
        Assert.Equal(2, log.Count("Enter Ground"));

        for (int i = 0; i < 10; i++)
        {
            // Ten times 0.07 brings the height from 1.3 back to 2, so the centre must end at 1.
            // The lower end grows 0.035 into the ground each time, and the body has to be raised
            // without losing contact: the one exit is from the shrinking.
            capsule.Height += 0.07f;
            f.Steps(1);
        }
        f.Steps(20);
        Assert.Equal(1f, capsule.Bounds.Center.Y, 1);
        Assert.Equal(1, log.Count("Exit Ground"));
    }

    [Fact]
    public void A_dynamic_body_parented_under_a_moving_object_keeps_its_place_under_it()
    {
        var f = new PhysicsFixture();
        var hand = f.Scene.CreateObject("Hand", new Vector3(0f, 5f, 0f));
        var shell = f.Crate("Shell", Vector3.Zero, size: 0.1f);
        shell.Transform.SetParent(hand.Transform, keepWorldPose: false);
        shell.Transform.LocalPosition = new Vector3(0.2f, 0f, 0f);
        shell.UseGravity = false;
        f.Steps(1);

        for (int i = 0; i < 25; i++)
        {
            hand.Transform.Position += new Vector3(0f, 0f, 0.1f);
            hand.Transform.Rotate(Vector3.UnitY, 2f);
            f.Steps(1);
        }

        Assert.Equal(0.2f, shell.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, shell.Transform.LocalPosition.Z, 3);
        // The shell follows its parent's movement without taking on a velocity of its own.
        Assert.Equal(Vector3.Zero, shell.Velocity);

        shell.Transform.SetParent(null);
        shell.UseGravity = true;
        f.Steps(10);
        // Once released it falls again: 10 steps of 0.02 s under gravity are about 0.2 m, from 5
        // to below 4.9.
        Assert.True(shell.Position.Y < 4.9f);
    }

    [Fact]
    public void A_collider_on_a_child_is_part_of_the_body_and_moves_with_it()
    {
        var f = new PhysicsFixture();
        var body = f.Crate("Cart", new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        var arm = f.Box("Arm", Vector3.Zero, new Vector3(0.2f, 0.2f, 2f), parent: body.Transform);
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The quarter turn lays the 2 m long arm along X, so it covers x = 1 to 3 beside the body.
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        body.Velocity = new Vector3(0f, 0f, 5f);
        f.Steps(10);

        Assert.Same(body, arm.AttachedRigidBody);
        // At 5 m/s for 0.2 s the body moves to z = 1, where the ray must find the arm. The hit
        // names the arm as collider, but gives the body's transform.
        Assert.True(f.World.Raycast(new Vector3(2.5f, 10f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(arm, hit.Collider);
        Assert.Same(body.Transform, hit.Transform);
        Assert.Equal(5.1f, hit.Point.Y, 2);
        Assert.False(f.World.Raycast(new Vector3(2f, 10f, 2f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_crate_parented_to_a_moving_platform_rides_without_sliding()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var platform = f.Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(4f, 0.5f, 4f));
        var crate = f.Crate("Crate", new Vector3(0f, 1.75f, 0f));
        f.Steps(10);
        // Parented only after settling, so the local position noted next is that of a crate at
        // rest.
        crate.Transform.SetParent(platform.Transform);
        var start = crate.Transform.LocalPosition;

        for (int i = 0; i < 60; i++)
        {
            platform.Transform.Position += new Vector3(0.04f, 0f, 0.01f);
            f.Steps(1);
        }

        Assert.True(Vector3.Distance(start, crate.Transform.LocalPosition) < 0.01f, crate.Transform.LocalPosition.ToString());
        // The platform moves about 2 m/s, yet the crate's own velocity stays near zero, since the
        // ride comes from the parent.
        Assert.True(crate.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_moving_static_collider_carries_a_crate_and_a_kinematic_body_pushes_one()
    {
        var f = new PhysicsFixture();
        var lift = f.Box("Lift", new Vector3(0f, 0f, 0f), new Vector3(4f, 0.5f, 4f));
        var crate = f.Crate("Crate", new Vector3(0f, 0.75f, 0f));
        f.Steps(10);

        for (int i = 0; i < 50; i++)
        {
            // The lift has no body and is moved by its transform. Fifty moves of 0.02 take it 1 m
            // across and 1 m up, and the unparented crate must come along, from height 0.75 to
            // 1.75.
            lift.Transform.Position += new Vector3(0.02f, 0.02f, 0f);
            f.Steps(1);
        }
        Assert.InRange(crate.Position.Y, 1.7f, 1.8f);
        Assert.InRange(crate.Position.X, 0.9f, 1.1f);

        var ram = f.Crate("Ram", new Vector3(-3f, 1.75f, 0f));
        ram.IsKinematic = true;
        for (int i = 0; i < 60; i++)
        {
            // The target is set anew before each step, 0.05 m further on. Being kinematic, the ram
            // does not sink under gravity and keeps its height.
            ram.MovePosition(ram.Transform.Position + new Vector3(0.05f, 0f, 0f));
            f.Steps(1);
        }
        Assert.Equal(0f, ram.Position.Y - 1.75f, 3);
        Assert.True(crate.Position.X > 0.9f);
    }
}
