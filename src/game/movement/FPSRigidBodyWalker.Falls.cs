namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Drops shorter than this land without a sound or a camera dip.</summary>
    const float NoticeableDrop = 2f;

    void AirAndFalls()
    {
        float height = Transform.Position.Y;
        if (!grounded)
        {
            if (airTimeState)
            {
                airTime = Now;
                airTimeState = false;
            }
            // The fall is measured from where the first airborne step finds the body, so it starts at 0.
            if (!falling)
            {
                falling = true;
                fallStartLevel = height;
            }
            fallingDistance = fallStartLevel - height;
            return;
        }
        airTimeState = true;
        if (falling) Land(height);
    }

    void Land(float height)
    {
        fallingDistance = 0f;
        landStartTime = Now;
        float drop = fallStartLevel - height;
        if (drop > NoticeableDrop)
        {
            PlayLandingSound();
            PlayCameraClip(CameraLandClip);
        }
        if (height < fallStartLevel - fallDamageThreshold && !inWater && fallDamageMultiplier > 0f)
            TakeHazardDamage(fallDamageMultiplier * drop);
        falling = false;
    }
}
