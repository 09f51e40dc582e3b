/*
 * Checks how the camera follows, tilts and recovers, using a ViewRig whose bobs are switched off.
 * Each test starts from Settled, writes the values that walking, leaning or bobbing would supply,
 * steps the rig and reads the camera's transform or the weapon's offset. Inputs must be set before
 * the step that is to use them. Several cases repeat at different frame times, so smoothing that
 * depends on the frame rate fails.
 */
using System.Numerics;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.View;

public class CameraControlTests
{
    /// <summary>A view without the bobs, so a test sets the offsets they would hand the camera.</summary>
    static ViewRig Settled(float frameTime = 1f / 60f, bool withAim = false)
    {
        var rig = new ViewRig(frameTime, withAim, withBobs: false);
        rig.Camera.dampOriginY = 0.9f;
        // Lets the camera come to rest at 0.9, so that later movement comes from the test's own
        // change.
        rig.StepSeconds(1.5f);
        return rig;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_trails_a_moving_player_but_keeps_up_with_a_teleport(bool teleport)
    {
        var rig = Settled();
        Assert.True(Vector3.Distance(new Vector3(0f, 0.9f, 0f), rig.CameraObject.Transform.Position) < 1e-4f);

        rig.Player.Transform.Position = new Vector3(0f, 0f, 1f);
        // Setting movingTime to the present time is what marks the move as a teleport, so it must
        // come before the step.
        if (teleport) rig.Camera.movingTime = rig.Engine.Time.Time;
        rig.Step();
        // Both cases end at 1 after half a second; only the first frame tells trailing from
        // snapping.
        float firstFrame = rig.CameraObject.Transform.Position.Z;
        rig.StepSeconds(0.5f);

        if (teleport) Assert.Equal(1f, firstFrame, 4);
        else Assert.InRange(firstFrame, 0.01f, 0.9f);
        Assert.Equal(1f, rig.CameraObject.Transform.Position.Z, 3);
        Assert.True(Vector3.Distance(rig.CameraObject.Transform.Position, rig.RigObject.Transform.Position) < 1e-4f);
    }

    [Theory]
    // lean offset, sideways bob, camera height
    [InlineData(0f, 0f, 0.9f)]
    [InlineData(0.3f, 0f, 0.9f)]
    [InlineData(-0.3f, 0.02f, 0.45f)]
    public void The_camera_adds_the_lean_and_the_bob_to_the_players_position(float leanPos, float sideBob, float height)
    {
        var rig = Settled();
        // Turned a quarter so that the player's right is no longer the world's X, and an offset
        // added along the wrong axis would show.
        rig.Player.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        rig.Player.Transform.Position = new Vector3(2f, 0f, 3f);
        rig.Walker.leanPos = leanPos;
        rig.Camera.dampOriginX = sideBob;
        rig.Camera.dampOriginY = height;
        rig.StepSeconds(1f);

        var right = rig.Player.Transform.Right;
        // In the third case the offsets partly cancel: -0.3 + 0.02 puts the camera 0.28 to the
        // player's left, at height 0.45.
        var expected = new Vector3(2f, 0f, 3f) + right * (leanPos + sideBob) + new Vector3(0f, height, 0f);
        var actual = rig.CameraObject.Transform.Position;
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"camera at {actual}, expected {expected}");
    }

    /// <summary>
    /// A full lean rolls the camera by -3 degrees, a strafe by -1 and a sprinting strafe by -2; a
    /// bob pitch of 0.03 gives -0.45, a factor of -15.
    /// </summary>
    [Theory]
    // frame time, lean, strafe input, sprinting, bob pitch; the roll and pitch the camera settles at
    [InlineData(1f / 60f, 1f, 0f, false, 0f, -3f, 0f)]
    [InlineData(1f / 30f, 1f, 0f, false, 0f, -3f, 0f)]
    [InlineData(1f / 144f, 1f, 0f, false, 0f, -3f, 0f)]
    [InlineData(1f / 60f, 0f, 1f, false, 0f, -1f, 0f)]
    [InlineData(1f / 60f, 0f, 1f, true, 0f, -2f, 0f)]
    [InlineData(1f / 60f, 0f, 0f, false, 0.03f, 0f, -0.45f)]
    [InlineData(1f / 30f, 0f, 0f, false, 0.03f, 0f, -0.45f)]
    [InlineData(1f / 144f, 0f, 0f, false, 0.03f, 0f, -0.45f)]
    public void Lean_strafe_and_bob_tilt_the_camera_the_same_at_any_frame_rate(
        float frameTime, float lean, float strafe, bool sprinting, float bobPitch, float expectRoll, float expectPitch)
    {
        var rig = Settled(frameTime, withAim: true);
        rig.Walker.leanAmt = lean;
        rig.Walker.inputX = strafe;
        rig.Walker.sprintActive = sprinting;
        rig.Camera.bobAngles = new Vector3(bobPitch, 0f, 0f);
        rig.StepSeconds(3f);

        var angles = rig.CameraObject.Transform.LocalEulerAngles;
        // Signed, because a roll of -3 may be read back as 357.
        Assert.Equal(expectRoll, EulerAngles.Signed(angles.Z), 0.02f);
        Assert.Equal(expectPitch, EulerAngles.Signed(angles.X), 0.02f);
    }

    [Fact]
    public void A_camera_kick_fades_back_to_rest()
    {
        var rig = Settled(withAim: true);
        rig.CameraObject.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(-6f, 0f, 0f));
        rig.Step();
        float afterOne = EulerAngles.Signed(rig.CameraObject.Transform.LocalEulerAngles.X);
        rig.StepSeconds(2f);

        // One frame at a rate of 4 per second takes off 4/60 of the kick, leaving -5.6 degrees.
        Assert.Equal(-6f * (1f - 4f / 60f), afterOne, 0.01f);
        Assert.Equal(0f, EulerAngles.Signed(rig.CameraObject.Transform.LocalEulerAngles.X), 0.01f);
    }

    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 60f, true)]
    public void A_landing_dips_the_weapon_and_brings_it_back(float frameTime, bool teleported)
    {
        var rig = Settled(frameTime, withAim: true);
        var aim = rig.Aim!;
        // The landing is the change of jumping from true to false, so the rig must first spend
        // time in the air.
        rig.Walker.jumping = true;
        rig.StepSeconds(0.5f);
        rig.Walker.jumping = false;
        if (teleported) rig.Camera.movingTime = rig.Engine.Time.Time;
        float deepest = 0f;
        // Sampled through the whole half second, as the dip has already gone by the end.
        rig.StepFor(0.5f, () => deepest = MathF.Min(deepest, aim.jumpAmt));

        // The dip comes to about -0.036; a landing just after a teleport must give none.
        float expected = teleported ? 0f : -20f * 0.175f / 96f;
        Assert.Equal(expected, deepest, 0.003f);
        // Compared without tolerance: the weapon must come fully back to zero, not just near it.
        Assert.Equal(0f, aim.jumpAmt);
    }
}
