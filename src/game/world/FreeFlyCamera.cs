using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.World;

/// <summary>
/// A debugging camera that flies through a level: the move keys fly along the view, jump and crouch rise and sink,
/// sprint flies faster, and the mouse (or the right stick) looks around while the cursor is locked.
/// </summary>
public sealed class FreeFlyCamera : Component
{
    /// <summary>Metres per second.</summary>
    public float speed = 8f;
    public float sprintFactor = 3f;
    /// <summary>Degrees per unit of the look axes.</summary>
    public float lookSensitivity = 2f;
    /// <summary>Degrees per second at full stick.</summary>
    public float stickLookSpeed = 120f;

    float yaw;
    float pitch;

    protected override void OnEnable()
    {
        var angles = Transform.EulerAngles;
        yaw = angles.Y;
        pitch = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        input.CaptureCursor();
        float dt = Time.UnscaledDeltaTime;
        yaw += input.GetAxisRaw(ControlNames.MouseX) * lookSensitivity + input.GetAxis(ControlNames.JoystickLookX) * stickLookSpeed * dt;
        // Moving the mouse up gives a positive axis, which looks up: a negative pitch.
        pitch -= input.GetAxisRaw(ControlNames.MouseY) * lookSensitivity + input.GetAxis(ControlNames.JoystickLookY) * stickLookSpeed * dt;
        pitch = Math.Clamp(pitch, -89f, 89f);
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));

        var move = new Vector3(Axis(input, ControlNames.Right, ControlNames.Left), Axis(input, ControlNames.Jump, ControlNames.Crouch), Axis(input, ControlNames.Forward, ControlNames.Back));
        move += new Vector3(input.GetAxis(ControlNames.JoystickMoveX), 0f, input.GetAxis(ControlNames.JoystickMoveY));
        if (move.LengthSquared() < 1e-6f) return;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        float rate = speed * (input.GetButton(ControlNames.Sprint) ? sprintFactor : 1f);
        var world = Transform.Right * move.X + Vector3.UnitY * move.Y + Transform.Forward * move.Z;
        Transform.Position += world * rate * dt;
    }

    static float Axis(TouchControls input, string positive, string negative) =>
        (input.GetButton(positive) ? 1f : 0f) - (input.GetButton(negative) ? 1f : 0f);
}
