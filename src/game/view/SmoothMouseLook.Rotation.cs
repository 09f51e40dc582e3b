using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.View;

public sealed partial class SmoothMouseLook
{
    /// <summary>Seconds after an instant move of the player during which the view turns without smoothing.</summary>
    const float SnapAfterMove = 0.1f;

    const float DegToRad = MathF.PI / 180f;

    protected override void Start()
    {
        playerObj = CameraControl.FindPlayer(Scene);
        InputComponent = playerObj?.GetComponent<InputControl>();
        if (GetComponent<RigidBody>() is { } body) body.FreezeRotation = true;
        var angles = Transform.EulerAngles;
        originalRotation = EulerAngles.ToQuaternion(new Vector3(angles.X, angles.Y, 0f));
        sensitivityAmt = sensitivity;
    }

    protected override void Update()
    {
        // The cursor is the player's to capture (while it is in control), not the view's.
        float timeScale = Time.TimeScale;
        if (timeScale <= 0f || Time.SmoothDeltaTime <= 0f) return;

        float previousX = rotationX;
        float turnX = (InputComponent?.lookX ?? 0f) * sensitivityAmt * timeScale;
        float turnY = (InputComponent?.lookY ?? 0f) * sensitivityAmt * timeScale;
        if (!dzAiming)
        {
            rotationX += turnX;
            rotationY += invertVerticalLook ? -turnY : turnY;
        }
        FoldClimb(turnX, turnY);

        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        // The limits hold for the view itself, climb included: the climb takes room from the angle, never beyond.
        rotationY = ClampAngle(rotationY, minimumY - recoilY, maximumY - recoilY);
        inputY = rotationY + recoilY;

        xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (rotationX + recoilX) * DegToRad);
        yQuaternion = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, (rotationY + recoilY) * DegToRad);
        horizontalDelta = KitMath.DeltaAngle(previousX, rotationX);

        if (!thirdPerson) TurnNode(timeScale);
    }

    /// <summary>An angle reduced modulo 360 (keeping its sign) and clamped to the limits.</summary>
    public static float ClampAngle(float angle, float min, float max) => KitMath.Clamp(angle % 360f, min, max);

    /// <summary>A climb that would run past the limit becomes part of the angle, so the turn can take it back.</summary>
    void FoldClimb(float turnX, float turnY)
    {
        if (maximumY - turnY < recoilY)
        {
            rotationY += recoilY;
            recoilY = 0f;
        }
        if (maximumX - turnX < recoilX)
        {
            rotationX += recoilX;
            recoilX = 0f;
        }
    }

    void TurnNode(float timeScale)
    {
        var target = originalRotation * xQuaternion * yQuaternion;
        var node = Transform;
        Quaternion turned;
        if (Time.Time <= playerMovedTime + SnapAfterMove) turned = target;
        else
        {
            // The factor is per 1/60 s of real time; slow motion does not slow the smoothing.
            float realStep = Time.SmoothDeltaTime / timeScale;
            turned = Quaternion.Slerp(node.Rotation, target, KitMath.PerReferenceFrame(smoothSpeed, realStep));
        }
        var angles = EulerAngles.FromQuaternion(turned);
        node.Rotation = EulerAngles.ToQuaternion(new Vector3(angles.X, angles.Y, 0f));
    }
}
