/*
 * Checks that an Animator picks its motion from an integer parameter, blends between motions and
 * holds poses. Build makes a zombie with one arm, Reach supplies motions that only set the arm's
 * X, and the tests read the arm's local position after fixed steps.
 */
using System.Numerics;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Tests.Core;

namespace ZombieHunt.Platform.Tests.Animation;

public class AnimatorTests
{
    const float Dt = 0.05f;

    /// <summary>Puts the arm at a fixed X, or slides it to X over the length when the motion does not loop.</summary>
    sealed class Reach(float x, bool loops = true) : PoseSet
    {
        public override bool Loops => loops;
        public override float Length => 0.5f;

        /// <summary>
        /// Without looping X grows with time: for x = 4 it is 2 at 0.25 s and 4 at the full 0.5 s.
        /// </summary>
        public override void Write(float time, Span<PartPose> poses) =>
            poses[0].Position = new Vector3(loops ? x : x * time / Length, 0f, 0f);
    }

    static (Engine Engine, Animator Animator, Transform Arm) Build(AnimatorController controller)
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var zombie = scene.CreateObject("Zombie");
        var arm = scene.CreateObject("Arm", new Vector3(0f, 1.4f, 0f), zombie.Transform).Transform;
        var animator = zombie.AddComponent<Animator>();
        animator.Controller = controller;
        return (engine, animator, arm);
    }

    [Fact]
    public void A_new_parameter_value_blends_into_its_motion()
    {
        var controller = new AnimatorController("ZombieParameter", "Arm").Map(1, new Reach(1f)).Map(2, new Reach(3f));
        var (engine, animator, arm) = Build(controller);
        animator.SetInteger("ZombieParameter", 1);
        engine.Step(1, Dt);
        Assert.Equal(1f, arm.LocalPosition.X, 4);

        animator.SetInteger("ZombieParameter", 2);
        // Two steps are 0.1 s and bring the arm halfway from 1 to 3, which fits a blend of 0.2 s;
        // three more steps finish it.
        engine.Step(2, Dt);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        engine.Step(3, Dt);
        Assert.Equal(3f, arm.LocalPosition.X, 4);
        Assert.Equal(2, animator.GetInteger("ZombieParameter"));
    }

    [Fact]
    public void Values_without_a_motion_keep_the_pose_and_a_motion_that_ends_holds_its_last_pose()
    {
        var controller = new AnimatorController("Zombie1Animations", "Arm").Map(6, new Reach(4f, loops: false));
        controller.BlendTime = 0f;
        var (engine, animator, arm) = Build(controller);
        // No motion is mapped to the starting value 0, so the arm keeps the height of 1.4 it was
        // built with.
        engine.Step(3, Dt);
        Assert.Equal(0, animator.GetInteger("Zombie1Animations"));
        Assert.Equal(Vector3.Zero with { Y = 1.4f }, arm.LocalPosition);

        animator.SetInteger("Zombie1Animations", 6);
        // Two seconds run far past the 0.5 s motion, so X must rest at 4. Y drops to 0 because the
        // motion writes the whole position.
        engine.Step(40, Dt);
        Assert.Equal(4f, arm.LocalPosition.X, 4);
        Assert.Equal(0f, arm.LocalPosition.Y, 4);
    }
}
