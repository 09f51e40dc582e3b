using System.Numerics;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Steeper contacts than this at the feet are walls or edges, not a floor to ride on.</summary>
    const float RideableSlope = 70f;

    /// <summary>The movement controller whose body capsule this collider is, if any: what volumes and triggers sense.</summary>
    internal static FPSRigidBodyWalker? OfBody(Collider collider)
    {
        var walker = collider.AttachedRigidBody?.GetComponent<FPSRigidBodyWalker>();
        return walker is not null && walker.capsule == collider ? walker : null;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (parentState || capsule is null) return;
        float feet = FeetLevel;
        var contacts = collision.Contacts;
        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (contact.Point.Y >= feet || AngleBetween(contact.Normal, upVec) >= RideableSlope) continue;
            if (PlatformOf(collision) is not { } platform) continue;
            Ride(platform.Transform);
            return;
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (capsule is null) return;
        float feet = FeetLevel;
        float bottom = capsule.Bounds.Min.Y;
        var contacts = collision.Contacts;
        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (contact.Point.Y >= feet) continue;
            if (contact.Point.Y < lowpos) lowpos = contact.Point.Y;
            // Steep only once the body has been pushed up the slope from its lowest foothold.
            capsuleTooSteep = AngleBetween(contact.Normal, upVec) > slopeLimit && !inWater && lowpos < bottom - 0.2f;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (playerParented && PlatformOf(collision) is not null) StepOff();
        capsuleTooSteep = false;
        parentState = false;
        inWater = false;
        lowpos = Transform.Position.Y;
    }

    /// <summary>Contacts below this height touch the feet.</summary>
    float FeetLevel => capsule!.Bounds.Min.Y + capsuleCheckRadius;

    static MovingPlatform? PlatformOf(Collision collision) =>
        collision.SceneObject.GetComponent<MovingPlatform>() ?? collision.RigidBody?.GetComponent<MovingPlatform>();

    /// <summary>Rides along: the body, the camera rig and the visible body move with the platform.</summary>
    void Ride(Transform platform)
    {
        Transform.SetParent(platform, keepWorldPose: true);
        if (CameraObj is { } camera)
        {
            camera.Transform.SetParent(platform, keepWorldPose: true);
            camera.Transform.LocalScale = Vector3.One;
        }
        VisibleBody?.Transform.SetParent(platform, keepWorldPose: true);
        parentState = true;
        playerParented = true;
    }

    void StepOff()
    {
        var home = FPSPlayerComponent!.removePrefabRoot ? null : mainObj?.Transform;
        Transform.SetParent(home, keepWorldPose: true);
        if (CameraObj is { } camera)
        {
            camera.Transform.SetParent(null, keepWorldPose: true);
            camera.Transform.LocalScale = Vector3.One;
        }
        VisibleBody?.Transform.SetParent(null, keepWorldPose: true);
        playerParented = false;
    }
}
