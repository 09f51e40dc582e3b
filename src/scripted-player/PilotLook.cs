using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Turns the view toward a point the way a mouse does: it pushes the raw look axes, which the view adds times the
/// look sensitivity, and never turns faster than a quick flick of the wrist.
/// </summary>
public static class PilotLook
{
    /// <summary>Degrees a frame; about 540° a second at 60 frames.</summary>
    const float FastestTurn = 9f;

    const float RadToDeg = 180f / MathF.PI;

    /// <summary>Pushes this frame's look axes toward <paramref name="point"/> seen from <paramref name="eye"/>.</summary>
    public static void Toward(ControlFrame input, SmoothMouseLook look, Vector3 eye, Vector3 point, float timeScale)
    {
        float gain = look.sensitivityAmt * timeScale;
        var to = point - eye;
        if (!(gain > 0f) || to.LengthSquared() < 1e-4f) return;
        to = Vector3.Normalize(to);
        float yaw = MathF.Atan2(to.X, to.Z) * RadToDeg;
        float pitch = MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) * RadToDeg;
        float originalYaw = EulerAngles.FromQuaternion(look.originalRotation).Y;
        // The view's angle is its own plus the climb of the shots; aiming takes the climb into account.
        float turnX = EulerAngles.Signed(yaw - originalYaw - look.recoilX - look.rotationX);
        float turnY = pitch - look.recoilY - look.rotationY;
        if (look.invertVerticalLook) turnY = -turnY;
        input.Axis(ControlNames.MouseX, Math.Clamp(turnX, -FastestTurn, FastestTurn) / gain);
        input.Axis(ControlNames.MouseY, Math.Clamp(turnY, -FastestTurn, FastestTurn) / gain);
    }

    /// <summary>Degrees between where the camera looks and the way to <paramref name="point"/>.</summary>
    public static float ErrorTo(Transform camera, Vector3 point)
    {
        var to = point - camera.Position;
        if (to.LengthSquared() < 1e-4f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(camera.Forward), Vector3.Normalize(to));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * RadToDeg;
    }
}
