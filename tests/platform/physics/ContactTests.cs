/*
 * Follows the contact callbacks that components receive as bodies land, leave, pass through
 * triggers or lose a collider. A ContactLog component writes each call down as a kind and the
 * other object's name, and the tests compare these records on both sides of a contact. The last
 * test puts a throwing handler beside the log to see that one failure does not silence the rest.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_landing_crate_enters_stays_and_exits_with_normals_facing_each_receiver()
    {
        var f = new PhysicsFixture();
        var crate = f.Crate("Crate", new Vector3(0f, 1f, 0f));
        var ground = f.Ground();
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();

        // The crate's underside starts 0.5 m up, a fall of about 16 steps, which leaves more than
        // 10 of the 40 for stay calls.
        f.Steps(40);

        Assert.Equal(1, crateLog.Count("Enter Ground"));
        Assert.Equal(1, groundLog.Count("Enter Crate"));
        Assert.True(crateLog.Count("Stay Ground") > 10);
        Assert.Equal(0, crateLog.Count("Exit Ground"));
        // Normals point towards the object that receives the call: up for the crate, down for the
        // ground.
        Assert.All(crateLog.Normals, n => Assert.True(n.Y > 0.99f));
        Assert.All(groundLog.Normals, n => Assert.True(n.Y < -0.99f));
        Assert.True(crateLog.LastRelativeVelocity.Y < -1f);

        // Moving the crate away by its position, with no movement in between, must still end the
        // contact for both sides.
        crate.Position = new Vector3(0f, 10f, 0f);
        f.Steps(2);
        Assert.Equal(1, crateLog.Count("Exit Ground"));
        Assert.Equal(1, groundLog.Count("Exit Crate"));
    }

    [Fact]
    public void Disabling_a_collider_in_contact_ends_the_contact()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var crate = f.Crate("Crate", new Vector3(0f, 0.5f, 0f));
        var log = crate.SceneObject.AddComponent<ContactLog>();
        f.Steps(5);

        ground.Enabled = false;
        f.Steps(1);

        // Stay calls are left out because their number depends on the steps run; what matters is
        // one enter and one exit.
        Assert.Equal(["Enter Ground", "Exit Ground"], log.Calls.Where(c => !c.StartsWith("Stay")));
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_and_exits_it_once()
    {
        var f = new PhysicsFixture();
        var trigger = f.Box("Water", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 2f), trigger: true);
        var still = f.Box("Rock", new Vector3(0f, 0f, 3f), new Vector3(0.5f, 0.5f, 0.5f));
        var crate = f.Crate("Crate", new Vector3(0f, 0f, 0f), size: 0.5f);
        crate.UseGravity = false;
        crate.Velocity = new Vector3(0f, 0f, 5f);
        var triggerLog = trigger.SceneObject.AddComponent<ContactLog>();
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        // The rock stands in the crate's way inside the trigger. Ignoring the pair lets the crate
        // pass at its full speed of 5, while its contact with the trigger is still reported.
        f.World.IgnoreCollision(crate.GetComponent<Collider>()!, still);

        f.Steps(60);

        // The rock overlaps the trigger throughout but has no body, and it does not appear in the
        // log.
        Assert.Equal(["TriggerEnter Crate", "TriggerExit Crate"], triggerLog.Calls);
        Assert.Equal(["TriggerEnter Water", "TriggerExit Water"], crateLog.Calls);
        Assert.Equal(5f, crate.Velocity.Z, 3);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var crate = f.Crate("Crate", new Vector3(0f, 0.5f, 0f));
        // Added ahead of the log on the same object, so the log's entry shows that handlers are
        // still called after this one has thrown.
        crate.SceneObject.AddComponent<Thrower>();
        var log = crate.SceneObject.AddComponent<ContactLog>();

        f.Steps(3);

        Assert.Equal("Enter Ground", log.Calls[0]);
        Assert.True(f.Engine.Log.Contains(LogLevel.Error, "Thrower.OnCollisionEnter on 'Crate' failed"));
    }

    sealed class Thrower : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
