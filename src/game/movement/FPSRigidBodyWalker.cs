using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

/// <summary>How the sprint input works: held, toggled, or both (a tap toggles, a hold sprints while held).</summary>
public enum sprintType { hold, toggle, both }

/// <summary>
/// Moves the player's rigid body: stance, jump and landing every frame; input, sprint, falls, body height, leaning,
/// ground tests and the moving force every physics step. This file holds the state; the behaviour lives in the
/// other FPSRigidBodyWalker.*.cs files.
/// </summary>
public sealed partial class FPSRigidBodyWalker : Component
{
    // Links.
    /// <summary>The camera object whose yaw the body follows.</summary>
    public SceneObject? CameraObj;
    public SmoothMouseLook? SmoothMouseLookComponent;
    public FPSPlayer? FPSPlayerComponent;
    public InputControl? InputComponent;
    public Footsteps? FootstepsComponent;
    /// <summary>The main camera's clip player.</summary>
    public ClipPlayer? CameraAnimationComponent;
    /// <summary>The player's rigid body; rotation frozen, gravity on.</summary>
    public RigidBody? RigidbodyComponent;
    public CapsuleCollider? capsule;
    public SphereCollider? sphereCol;
    public SceneObject? leanObj;
    /// <summary>The capsule of <see cref="leanObj"/>.</summary>
    public CapsuleCollider? leanCol;
    public Transform? mainCamTransform;
    /// <summary>The weapon in hand, copied from the player each step.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;
    /// <summary>World up (0, 1, 0).</summary>
    public Vector3 upVec;
    /// <summary>The player's up direction at start.</summary>
    public Vector3 myUpVec;
    /// <summary>The player's visible body object.</summary>
    public SceneObject? VisibleBody;
    public bool displayVisibleBody = true;
    /// <summary>The player's own parent object, to which the player returns after a moving platform.</summary>
    public SceneObject? mainObj;

    // Input and speeds.
    /// <summary>Movement input of the physics step (the player writes 0 at death and restart).</summary>
    public float inputX;
    public float inputY;
    /// <summary>Speed factor (bullet time).</summary>
    public float moveSpeedMult = 1f;
    // Speed factors of the physics step; clamped to 0..1 at start.
    public float backwardSpeedPercentage = 0.6f;
    public float crouchSpeedPercentage = 0.55f;
    public float proneSpeedPercentage = 0.45f;
    public float strafeSpeedPercentage = 0.8f;
    public float zoomSpeedPercentage = 0.6f;
    public float walkSpeed = 4f;
    public float sprintSpeed = 9f;
    public float swimSpeed = 4f;
    public float climbSpeed = 4f;
    /// <summary>Jump height setting; rescaled at start.</summary>
    public float jumpSpeed = 4f;
    /// <summary>Input smoothing of the physics step.</summary>
    public float InputLerpSpeed = 12f;
    /// <summary>Speed factor of diagonal movement.</summary>
    public float diagonalStrafeAmt = 0.7071f;
    /// <summary>Diagonal factor in force: <see cref="diagonalStrafeAmt"/> or 1.</summary>
    public float limitStrafeSpeed;
    public float inputXSmoothed;
    public float inputYSmoothed;
    /// <summary>Smoothing rate of the sideways input, per second.</summary>
    public float InputXLerpSpeed;
    public float InputYLerpSpeed;
    /// <summary>Current base speed.</summary>
    public float speed;
    /// <summary>The aiming speed factor applies.</summary>
    public bool zoomSpeed;
    // Stance speed factors in force.
    public float zoomSpeedAmt = 1f;
    public float crouchSpeedAmt = 1f;
    public float proneSpeedAmt = 1f;
    public float speedAmtY = 1f;
    public float speedAmtX = 1f;
    /// <summary>The movement input is beyond 0.15 on either axis.</summary>
    public bool moving;

    // Sprint.
    public sprintType sprintMode = sprintType.both;
    /// <summary>Set at start from <see cref="sprintMode"/>: 0 for hold, 999 for toggle, 0.4 for both.</summary>
    public float sprintDelay = 0.4f;
    /// <summary>Sprint stamina in seconds.</summary>
    public float staminaForSprint = 5f;
    /// <summary>Stamina left in seconds; filled at start.</summary>
    public float staminaForSprintAmt;
    public bool allowSprinting = true;
    public bool limitedSprint = true;
    public bool sprintRegenWait = true;
    public bool catchBreathSound = true;
    public bool forwardSprintOnly = true;
    public float sprintRegenTime = 3f;
    /// <summary>Sprinting is wanted.</summary>
    public bool sprintActive;
    /// <summary>The player is actually sprinting this step.</summary>
    public bool canRun = true;
    /// <summary>A sprint was cancelled and must not resume until the aim input is released (also set by the player).</summary>
    public bool cancelSprint;
    /// <summary>Time of the last sprint press.</summary>
    public float sprintStart = -2f;
    /// <summary>Time of the last sprint release.</summary>
    public float sprintEnd;
    public bool sprintStartState;
    public bool sprintEndState;
    /// <summary>Time the last sprint stopped.</summary>
    public float sprintStopTime;
    /// <summary>Armed while sprinting.</summary>
    public bool sprintStopState = true;
    /// <summary>Stamina ran out.</summary>
    public bool staminaDepleted;
    /// <summary>The breath sound has played.</summary>
    public bool breathFxState;
    public bool jumpCancelsSprint;
    /// <summary>A reload may run during a sprint.</summary>
    public bool sprintReload;

    // Stances and moves.
    public bool allowProne = true;
    public bool allowJumping = true;
    public bool allowCrouch = true;
    public bool allowLeaning = true;
    public float leanDistance = 0.75f;
    public float standLeanAmt = 1f;
    public float crouchLeanAmt = 1f;
    public float leanFactorAmt = 1f;
    /// <summary>Wanted sideways lean offset: negative left, positive right.</summary>
    public float leanAmt;
    /// <summary>Smoothed lean offset (read by the camera).</summary>
    public float leanPos;
    public float leanVel;
    // End points of the lean test.
    public Vector3 leanCheckPos;
    public Vector3 leanCheckPos2;
    public bool crouched;
    /// <summary>The crouch input has been handled.</summary>
    public bool crouchState;
    /// <summary>The camera has risen past half the crouching height.</summary>
    public bool crouchRisen;
    public bool prone;
    /// <summary>The prone input has been handled.</summary>
    public bool proneState;
    /// <summary>The camera has risen near standing height.</summary>
    public bool proneRisen;
    /// <summary>Moving while prone.</summary>
    public bool proneMove;
    public bool canWaterJump = true;
    public bool jumpfxstate = true;
    public bool jumpBtn = true;
    /// <summary>Seconds after landing before the next jump.</summary>
    public float antiBunnyHopFactor = 0.35f;
    /// <summary>The player carries an object with the kit's dragging component.</summary>
    public bool holdingObject;

    // Weapon put away.
    public bool lowerGunForClimb = true;
    public bool lowerGunForSwim = true;
    public bool lowerGunForHold = true;
    /// <summary>The weapon must be put away.</summary>
    public bool hideWeapon;

    // Water.
    public float holdBreathDuration = 15f;
    public float drownDamage = 7f;
    public bool inWater;
    public bool belowWater;
    public bool swimming;
    /// <summary>The head is under water.</summary>
    public bool holdingBreath;
    /// <summary>Time the head went under water.</summary>
    public float diveStartTime;
    /// <summary>Time of the next drowning damage.</summary>
    public float drownStartTime;
    /// <summary>Breath has run short.</summary>
    public bool drowning;
    public float swimmingVerticalSpeed;
    public float swimStartTime;

    // Ladders.
    public bool climbing;
    /// <summary>Climbing makes no step sounds (set by the ladder).</summary>
    public bool noClimbingSfx;

    // Ground, slopes and falls.
    /// <summary>Steepest walkable slope in degrees.</summary>
    public int slopeLimit = 40;
    public bool lowerMoveFriction = true;
    public bool frictionState;
    public float verticalSpeedLimit = 9f;
    public float fallDamageThreshold = 5.5f;
    public float fallDamageMultiplier = 2f;
    public float verticalSpeedAmt = 4f;
    public int maxVelocityChange = 5;
    public bool grounded;
    public bool jumping;
    /// <summary>Time of the jump.</summary>
    public float jumpTimer;
    /// <summary>Time of the last landing.</summary>
    public float landStartTime;
    /// <summary>Time ground contact was lost.</summary>
    public float airTime;
    /// <summary>Armed on the ground.</summary>
    public bool airTimeState;
    /// <summary>The landing sound has played.</summary>
    public bool landState;
    public bool falling;
    /// <summary>Height at which the fall started.</summary>
    public float fallStartLevel;
    public float fallingDistance;
    /// <summary>Height of the lowest foot contact since the last contact ended.</summary>
    public float lowpos;
    /// <summary>The player walks uphill on a slope steeper than <see cref="slopeLimit"/>.</summary>
    public bool rayTooSteep;
    /// <summary>A contact at the feet is steeper than <see cref="slopeLimit"/> below the capsule's bottom.</summary>
    public bool capsuleTooSteep;
    /// <summary>Result of the ground test.</summary>
    public RaycastHit capHit;
    /// <summary>Result of the slope ray.</summary>
    public RaycastHit rayHit;
    /// <summary>Result of the forward obstacle cast.</summary>
    public RaycastHit hit2;
    /// <summary>The player's position.</summary>
    public Vector3 p1;
    /// <summary>The player's position raised by part of the capsule height.</summary>
    public Vector3 p2;
    // End points of the forward obstacle cast.
    public Vector3 sweepBase;
    public Vector3 sweepHeight;
    /// <summary>The rigid body's velocity, copied each step.</summary>
    public Vector3 velocity;
    /// <summary>Wanted velocity in world space.</summary>
    public Vector3 moveDirection = Vector3.Zero;
    /// <summary>The velocity change applied in this step.</summary>
    public Vector3 velocityChange = Vector3.Zero;
    /// <summary>The player stands on a moving platform or elevator.</summary>
    public bool parentState;
    /// <summary>The player is parented to a moving platform or elevator.</summary>
    public bool playerParented;
    /// <summary>The capsule's friction material.</summary>
    public PhysicMaterial? playerPhysicMaterial;

    // Body and camera heights.
    /// <summary>Target camera height of the current stance (read by the vertical bob, the aim and the weapon).</summary>
    public float midPos = 0.9f;
    /// <summary>Eye offset below the capsule top.</summary>
    public float eyeHeight = -0.4f;
    public float standingCamHeight = 0.89f;
    public float crouchingCamHeight = 0.45f;
    public float proneCamHeight = -0.2f;
    public float standingCapsuleheight = 2f;
    public float crouchingCapsuleHeight = 1.25f;
    // Ground-test settings, recomputed at start and by the physics step.
    public float capsuleCastHeight = 0.75f;
    public float capsuleCastDist = 0.4f;
    public float rayCastHeight = 2.6f;
    /// <summary>Radius of the head-room checks: 0.9 × the capsule radius, every frame.</summary>
    public float capsuleCheckRadius = 0.5f;
    /// <summary><see cref="standingCapsuleheight"/> − 2.24; the player adds it to its use reach.</summary>
    public float playerHeightMod;
    /// <summary>Smoothing time of the camera height, set on each stance change.</summary>
    public float camDampSpeed;

    // Scene content.
    public AudioClip? landfx;
    /// <summary>Layers that block the head-room checks.</summary>
    public int clipMask;
}
