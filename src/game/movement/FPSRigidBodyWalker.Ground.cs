/*
 * Probes what lies under the player with downward casts. TestGround sweeps a capsule to set
 * grounded and to pick landfx, the clip PlayLandingSound plays later. TestSlope casts rays to set
 * rayTooSteep, which Move and CanJump read, and hands the surface to the footsteps. Both use
 * capsuleCheckRadius, which MeasureHeadRoom sets.
 */
using System.Numerics;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    void TestGround()
    {
        float r = capsuleCheckRadius;
        bool hit = Scene.Physics.CapsuleCast(p1, p1 + myUpVec * (0.8f * capsule!.Radius), r, -myUpVec, out capHit,
            capsuleCastHeight, clipMask, TriggerPolicy.Ignore);
        // Ladders and water count as ground, so Move keeps steering there and AirAndFalls ends a
        // fall on entering them.
        grounded = hit || climbing || swimming;
        var steps = FootstepsComponent;
        if (steps is null) return;
        if (climbing) landfx = steps.dirtLand ?? landfx;
        else if (hit && !inWater && !swimming) landfx = LandingClip(steps, capHit.SceneObject.Tag) ?? landfx;
    }

    static AudioClip? LandingClip(Footsteps steps, string surface) => surface switch
    {
        "Water" => steps.waterLand,
        "Wood" => steps.woodLand,
        "Metal" => steps.metalLand,
        "Stone" => steps.stoneLand,
        _ => steps.dirtLand,
    };

    /// <summary>Notes whether the player walks uphill on ground too steep to climb, and what the ground is.</summary>
    void TestSlope()
    {
        var position = Transform.Position;
        // A miss leaves rayTooSteep and the footsteps' surface as they were.
        if (!Scene.Physics.Raycast(position, -myUpVec, out rayHit, rayCastHeight, clipMask, TriggerPolicy.Ignore)) return;
        if (AngleBetween(rayHit.Normal, upVec) > slopeLimit && !inWater)
        {
            var heading = moveDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(moveDirection) : Vector3.Zero;
            // Lower ground one radius ahead means walking downhill, which is allowed. Standing
            // still, both rays meet the same point, so the slope counts as too steep.
            rayTooSteep = Scene.Physics.Raycast(position + heading * capsuleCheckRadius, -myUpVec, out var ahead, rayCastHeight, clipMask,
                TriggerPolicy.Ignore) && ahead.Point.Y >= rayHit.Point.Y;
        }
        else rayTooSteep = false;
        if (FootstepsComponent is not { } steps) return;
        steps.onTerrain = rayHit.Collider is HeightFieldCollider;
        if (!steps.onTerrain) steps.materialType = rayHit.SceneObject.Tag;
    }

    /// <summary>Degrees between two directions; 0 for a zero direction.</summary>
    static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (!(lengths > 1e-12f)) return 0f;
        // Rounding can push the cosine just past 1, where Acos gives NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
