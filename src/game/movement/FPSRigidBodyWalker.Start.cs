/*
 * Prepares the walker before its physics steps run. Start calls FindLinks, which throws if the
 * camera object, player, input, rigid body or capsule is missing, and then SizeBody, which derives
 * cast lengths and jump speed from the standing height. SizeBody must come second, since it writes
 * to the colliders FindLinks stored.
 */
using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>A player this much taller or shorter than this changes its jump and use reach in proportion.</summary>
    const float ReferencePlayerHeight = 2.24f;

    /// <summary>The camera component of the main camera: the water volume tells it when the view is under water.</summary>
    CameraControl? cameraControl;

    protected override void Start()
    {
        FindLinks();
        upVec = Vector3.UnitY;
        myUpVec = Transform.Up;
        // A setting of 1.3 becomes 1 and -0.2 becomes 0, so none of these five factors can raise a
        // speed or reverse it.
        backwardSpeedPercentage = Math.Clamp(backwardSpeedPercentage, 0f, 1f);
        crouchSpeedPercentage = Math.Clamp(crouchSpeedPercentage, 0f, 1f);
        proneSpeedPercentage = Math.Clamp(proneSpeedPercentage, 0f, 1f);
        strafeSpeedPercentage = Math.Clamp(strafeSpeedPercentage, 0f, 1f);
        zoomSpeedPercentage = Math.Clamp(zoomSpeedPercentage, 0f, 1f);
        moveSpeedMult = 1f;
        // Stamina starts full: at the field's default of 0, the first step with limitedSprint on
        // would mark it as depleted.
        staminaForSprintAmt = staminaForSprint;
        SizeBody(capsule!);
        lowpos = Transform.Position.Y;
        VisibleBody?.SetActive(displayVisibleBody);
        sprintDelay = sprintMode switch { sprintType.hold => 0f, sprintType.toggle => 999f, _ => 0.4f };
    }

    void FindLinks()
    {
        var camera = CameraObj ?? throw new InvalidOperationException($"The movement controller on '{SceneObject.Name}' has no camera object.");
        SmoothMouseLookComponent = camera.GetComponent<SmoothMouseLook>();
        FPSPlayerComponent = GetComponent<FPSPlayer>() ?? throw Missing(nameof(FPSPlayer));
        InputComponent = GetComponent<InputControl>() ?? throw Missing(nameof(InputControl));
        FootstepsComponent = GetComponent<Footsteps>();
        damageTaker = GetComponent<IPlayerDamage>();
        // The main camera sits under the camera object and carries the camera component; a weapon camera may sit there too.
        cameraControl = camera.GetComponentInChildren<CameraControl>();
        // Falls back from the CameraControl's transform to a child Camera's, then to the camera
        // object's own, so a missing component still leaves a usable view transform.
        mainCamTransform = cameraControl?.Transform ?? camera.GetComponentInChildren<Camera>()?.Transform ?? camera.Transform;
        CameraAnimationComponent = mainCamTransform.SceneObject.GetComponent<ClipPlayer>();
        RigidbodyComponent = GetComponent<RigidBody>() ?? throw Missing(nameof(RigidBody));
        RigidbodyComponent.FreezeRotation = true;
        RigidbodyComponent.UseGravity = true;
        capsule = GetComponent<CapsuleCollider>() ?? throw Missing(nameof(CapsuleCollider));
        sphereCol = GetComponent<SphereCollider>();
        leanCol = leanObj?.GetComponent<CapsuleCollider>();
    }

    void SizeBody(CapsuleCollider body)
    {
        body.Height = standingCapsuleheight;
        playerHeightMod = standingCapsuleheight - ReferencePlayerHeight;
        capsuleCheckRadius = 0.9f * body.Radius;
        if (leanCol is not null) leanCol.Radius = capsuleCheckRadius;
        capsuleCastHeight = 0.45f * body.Height;
        rayCastHeight = 1.3f * body.Height;
        // The divisor equals 2.24 / height, so jump speed grows with height: at height 2 it is
        // 1.12, and a setting of 4 becomes about 3.57. The field is changed in place, so a second
        // call would scale it again.
        jumpSpeed /= 1f - playerHeightMod / body.Height;
        playerPhysicMaterial = body.Material;
    }

    InvalidOperationException Missing(string what) =>
        new($"The movement controller on '{SceneObject.Name}' needs a {what} on the same object.");
}
