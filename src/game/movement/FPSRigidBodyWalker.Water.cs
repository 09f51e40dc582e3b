using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Input;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>The player swims once the water reaches this share of the standing height above the feet (chest deep).</summary>
    const float SwimDepthShare = 0.6f;

    /// <summary>A floating player's eyes rest this far above the surface.</summary>
    const float FloatEyeLift = 0.1f;

    /// <summary>How quickly the swimming vertical speed follows what the player asks for, per second.</summary>
    const float SwimResponse = 4f;

    /// <summary>Seconds between drowning hits once the breath is gone.</summary>
    const float DrownInterval = 1.75f;

    /// <summary>The water volumes the body is in; the deepest surface counts.</summary>
    readonly List<WaterVolume> waters = new();

    /// <summary>Height of the surface of the water the body is in.</summary>
    float waterSurface;

    IPlayerDamage? damageTaker;

    internal void EnterWater(WaterVolume water)
    {
        if (!waters.Contains(water)) waters.Add(water);
        UpdateWater();
    }

    internal void LeaveWater(WaterVolume water)
    {
        waters.Remove(water);
        if (waters.Count > 0)
        {
            UpdateWater();
            return;
        }
        inWater = swimming = holdingBreath = belowWater = false;
        if (cameraControl is not null) cameraControl.viewUnderwater = false;
    }

    /// <summary>Water flags from where the body is now; runs every physics step while in water, so contacts ending cannot clear them.</summary>
    void UpdateWater()
    {
        if (waters.Count == 0 || capsule is null) return;
        waterSurface = float.NegativeInfinity;
        foreach (var water in waters) waterSurface = MathF.Max(waterSurface, water.SurfaceHeight);
        var bounds = capsule.Bounds;
        float now = Now;
        inWater = true;
        bool deep = waterSurface - bounds.Min.Y > SwimDepthShare * standingCapsuleheight;
        if (deep && !swimming)
        {
            swimStartTime = now;
            // The water takes the fall: the plunge of the first moments after entry does the rest.
            swimmingVerticalSpeed = 0f;
        }
        swimming = deep;
        bool headUnder = bounds.Max.Y + eyeHeight < waterSurface;
        if (headUnder && !holdingBreath) diveStartTime = now;
        holdingBreath = belowWater = headUnder;
        if (cameraControl is not null) cameraControl.viewUnderwater = mainCamTransform!.Position.Y < waterSurface;
    }

    void ClimbOrSwim(InputControl input, float dt)
    {
        var body = RigidbodyComponent!;
        if (!climbing)
        {
            Swim(input, dt);
            return;
        }
        var v = body.Velocity;
        if (input.moveY > 0.1f)
        {
            verticalSpeedAmt = Math.Clamp(0.25f * climbSpeed * (ViewPitch / 48f) + 0.2f, -climbSpeed, climbSpeed);
            v.Y = verticalSpeedAmt;
        }
        else v.Y = 0f;
        body.Velocity = v;
    }

    /// <summary>
    /// Swimming up and down: jump rises, crouch dives, forward input under water follows the view, and with no input
    /// the body drifts to float with its eyes just above the surface. Rising slows near the surface so a swimmer does
    /// not shoot out of the water; leaving it is a jump.
    /// </summary>
    void Swim(InputControl input, float dt)
    {
        float eye = capsule!.Bounds.Max.Y + eyeHeight;
        float belowFloat = waterSurface + FloatEyeLift - eye;
        float target;
        if (input.jumpHold) target = 0.5f * swimSpeed;
        else if (input.crouchHold) target = -0.5f * swimSpeed;
        else if (input.moveY > 0.1f && (belowWater || ViewPitch < 0f))
            target = swimSpeed * MathF.Sin(ViewPitch * (MathF.PI / 180f)) * inputYSmoothed;
        else target = Math.Clamp(2f * belowFloat, -1f, 1f);
        target = MathF.Min(target, 4f * belowFloat);
        swimmingVerticalSpeed += (target - swimmingVerticalSpeed) * KitMath.Factor(SwimResponse * dt);
        var body = RigidbodyComponent!;
        var v = body.Velocity;
        body.Velocity = new Vector3(v.X, swimmingVerticalSpeed, v.Z);
    }

    void Drown()
    {
        var player = FPSPlayerComponent!;
        if (player.invulnerable) return;
        float now = Now;
        if (holdingBreath)
        {
            float under = now - diveStartTime;
            if (under > holdBreathDuration / 1.5f) drowning = true;
            if (under <= holdBreathDuration || now <= drownStartTime) return;
            TakeHazardDamage(drownDamage);
            drownStartTime = now + DrownInterval;
            return;
        }
        if (!drowning) return;
        PlayAtCamera(player.gasp);
        drowning = false;
    }

    void TakeHazardDamage(float damage) => damageTaker?.ApplyDamage(damage, null, false);
}
