/*
 * Checks the engine clock, the meaning of Euler angles and the change of a transform's parent. The
 * clock test runs three stretches on one engine, so its last totals add up across them. The
 * transform tests compare with a tolerance, because rotations pass through floating-point
 * trigonometry.
 */
using System.Numerics;
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class TimeAndTransformTests
{
    [Fact]
    public void Time_scale_caps_and_fixed_steps_follow_game_time()
    {
        var engine = Frames.Quiet();
        engine.StartEmptyScene();
        engine.Time.TimeScale = 0.5f;
        // Ten frames of 0.02 s at half speed make 0.1 s of game time, and fixed time must keep
        // pace with it.
        engine.Step(10, 0.02f);
        Assert.Equal(0.1f, engine.Time.FixedTime, 3);
        Assert.Equal(0.1f, engine.Time.Time, 4);

        engine.Time.TimeScale = 1f;
        engine.Step(dt: 1f);
        // A frame of a whole second is cut to a third of a second in game time, while the unscaled
        // delta keeps the full second.
        Assert.Equal(1f / 3f, engine.Time.DeltaTime, 5);
        Assert.Equal(1f, engine.Time.UnscaledDeltaTime);

        engine.Time.TimeScale = 0f;
        float before = engine.Time.Time;
        engine.Step(10);
        Assert.Equal(before, engine.Time.Time);
        // The three stretches have 10, 1 and 10 frames. Real time ignores both scale and cap: 0.2
        // + 1 + 0.2 = 1.4 s.
        Assert.Equal(21, engine.Time.FrameCount);
        Assert.Equal(1.4f, engine.Time.RealTime, 4);
    }

    /// <summary>
    /// A positive X angle tips the view down and a positive Y angle turns it towards +X.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    public void Euler_angles_follow_the_view_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var engine = Frames.Quiet();
        var t = engine.StartEmptyScene().CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var forward = t.Forward;
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 5f)]
    [InlineData(45f, 270f, 180f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        var again = EulerAngles.ToQuaternion(back);
        var original = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Different angles can describe one rotation, so quaternions are compared. The absolute
        // value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = scene.CreateObject("child").Transform;
        child.Position = new Vector3(10, 0, 5);

        child.SetParent(parent, keepWorldPose: true);
        Assert.Equal(new Vector3(10, 0, 5), child.Position, new VectorEquality());
        // The child is 5 along world Z from the parent. The parent's quarter turn maps its local
        // -X to world +Z, so the same point is (-5, 0, 0) locally.
        Assert.Equal(new Vector3(-5, 0, 0), child.LocalPosition, new VectorEquality());

        // Now the local numbers are kept, and without a parent they are read as world coordinates,
        // so the child jumps.
        child.SetParent(null, keepWorldPose: false);
        Assert.Equal(new Vector3(-5, 0, 0), child.Position, new VectorEquality());
    }

    sealed class VectorEquality : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
