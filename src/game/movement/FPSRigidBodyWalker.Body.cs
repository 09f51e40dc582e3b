namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>The body keeps its standing height while the level settles in.</summary>
    const float SettleTime = 0.5f;

    /// <summary>Sets the camera height of the stance and grows or shrinks the capsule toward it.</summary>
    void SetBodyHeight(float dt)
    {
        if (Time.TimeSinceLevelLoad <= SettleTime) return;
        var body = capsule!;
        float k = playerHeightMod / ReferencePlayerHeight + 1f;
        float height;
        if (prone || !Alive)
        {
            midPos = proneCamHeight;
            height = crouchingCapsuleHeight / 1.15f;
        }
        else if (crouched)
        {
            midPos = crouchingCamHeight;
            height = MathF.Max(body.Height - 4f * k * dt, crouchingCapsuleHeight);
        }
        else
        {
            midPos = standingCamHeight;
            height = MathF.Min(body.Height + 3.6f * k * dt, standingCapsuleheight);
        }
        // Resizing refits the shape and drops its contacts, so only a real change is passed on.
        if (height != body.Height) body.Height = height;
    }
}
