/*
 * Steps a small physics world and reads the results from contact journals, body positions and
 * raycasts. Walker makes kinematic boxes and Walk moves them one stride before each step, so the
 * distance covered is steps times stride. Tests set the layer rule before adding walkers, then
 * check contacts, triggers and queries after the motion.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

/// <summary>Kinematic movers, whose contacts and trigger pairs the world finds itself, and the query trees that follow motion.</summary>
public class MoverTests
{
    /// <summary>A kinematic box on the crowd's layer, which ignores itself, walked along +X each step.</summary>
    static RigidBody Walker(PhysicsFixture f, string name, Vector3 at)
    {
        // Layer 13 ignores itself because the tests call IgnoreLayerCollision(13, 13) on the
        // world; this method does not set that up.
        var body = f.Box(name, at, new Vector3(0.5f, 1f, 0.5f), layer: 13).SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        return body;
    }

    static void Walk(PhysicsFixture f, IEnumerable<RigidBody> walkers, int steps, float stride = 0.05f)
    {
        for (int i = 0; i < steps; i++)
        {
            // The target is worked out from the current position, so a step has to follow before
            // the next stride can add to it.
            foreach (var walker in walkers) walker.MovePosition(walker.Transform.Position + new Vector3(stride, 0f, 0f));
            f.Steps(1);
        }
    }

    [Fact]
    public void A_crowd_passing_through_itself_sets_off_a_trigger_pushes_a_crate_and_touches_nothing_else()
    {
        var f = new PhysicsFixture();
        f.World.IgnoreLayerCollision(13, 13);
        f.Ground();
        var plate = f.Box("Plate", new Vector3(2f, 0.5f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        var plateLog = plate.SceneObject.AddComponent<ContactLog>();
        var crate = f.Crate("Crate", new Vector3(5f, 0.5f, 0f));
        f.Steps(10);
        // The walkers are 0.5 wide and start 0.05 apart, so they overlap from the beginning.
        // Centred at 0.6 with a half height of 0.5, they clear the ground by 0.1.
        var crowd = Enumerable.Range(0, 4).Select(i => Walker(f, $"Walker {i}", new Vector3(0f, 0.6f, 0.05f * i))).ToList();
        var walkerLog = crowd[0].SceneObject.AddComponent<ContactLog>();

        // 120 strides of 0.05 lead from x = 0 to 6, through the plate between 1.5 and 2.5 and on
        // into the crate at 5.
        Walk(f, crowd, 120);

        // Compares the whole sequence, so each walker must enter exactly once and in the order of
        // the crowd.
        Assert.Equal(crowd.Select(w => $"TriggerEnter {w.SceneObject.Name}"), plateLog.Calls.Where(c => c.StartsWith("TriggerEnter")));
        Assert.Equal(4, plateLog.Calls.Count(c => c.StartsWith("TriggerExit")));
        Assert.True(crate.Position.X > 5.5f, $"The crowd left the crate at x = {crate.Position.X}.");
        Assert.DoesNotContain(walkerLog.Calls, c => c.Contains("Walker") || c.Contains("Ground"));
        Assert.Contains("Enter Crate", walkerLog.Calls);
    }

    [Fact]
    public void A_disabled_mover_ends_its_contact_and_a_mover_made_dynamic_falls_onto_the_ground()
    {
        var f = new PhysicsFixture();
        f.World.IgnoreLayerCollision(13, 13);
        f.Ground();
        var crate = f.Crate("Crate", new Vector3(0f, 0.5f, 0f));
        var walker = Walker(f, "Walker", new Vector3(-0.6f, 0.6f, 0f));
        var log = crate.SceneObject.AddComponent<ContactLog>();
        // Ten strides of 0.02 bring the walker from x = −0.6 to −0.4, against the crate at 0.
        Walk(f, [walker], 10, stride: 0.02f);
        Assert.Contains("Enter Walker", log.Calls);

        walker.GetComponent<Collider>()!.Enabled = false;
        f.Steps(1);
        // Stay entries are skipped, so the latest change in this contact has to be its end.
        Assert.Equal("Exit Walker", log.Calls.Last(c => c.Contains("Walker") && !c.StartsWith("Stay")));

        walker.GetComponent<Collider>()!.Enabled = true;
        walker.Transform.Position = new Vector3(-4f, 3f, 0f);
        // One step passes while the walker is still kinematic, so the world takes up the jump
        // before the body turns dynamic.
        f.Steps(1);
        walker.IsKinematic = false;
        f.Steps(80);
        // A box 1 high rests with its centre at 0.5, give or take 0.05.
        Assert.InRange(walker.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Queries_find_movers_and_bodies_where_the_last_step_left_them_after_walks_and_jumps()
    {
        var f = new PhysicsFixture();
        f.World.IgnoreLayerCollision(13, 13);
        var walker = Walker(f, "Walker", new Vector3(0f, 0.5f, 0f));
        var crate = f.Crate("Crate", new Vector3(0f, 0.5f, 10f));
        // This world has no ground, so gravity would drop the crate below the rays at y = 0.5.
        crate.UseGravity = false;
        f.Steps(2);

        // 40 strides of 0.05 put the walker at x = 2, where the first ray looks for it.
        Walk(f, [walker], 40);
        crate.Transform.Position = new Vector3(30f, 0.5f, 10f);
        f.Steps(1);

        Assert.True(f.World.Raycast(new Vector3(2f, 0.5f, -5f), Vector3.UnitZ, out var hit));
        Assert.Equal("Walker", hit.Collider.SceneObject.Name);
        // This ray runs from z = 5 to 15 through the crate's old place at z = 10, so a hit would
        // mean the query tree kept a stale position.
        Assert.False(f.World.Raycast(new Vector3(0f, 0.5f, 5f), Vector3.UnitZ, out _, 10f));
        Assert.True(f.World.Raycast(new Vector3(30f, 0.5f, 5f), Vector3.UnitZ, out hit));
        Assert.Equal("Crate", hit.Collider.SceneObject.Name);
    }
}
