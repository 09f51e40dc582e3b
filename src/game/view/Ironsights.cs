using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.View;

/// <summary>How the aim input works: held, toggled, or both (a tap toggles, a hold aims while held).</summary>
public enum zoomType { hold, toggle, both }

/// <summary>
/// Places the weapon in front of the camera, sets the field of view and the head-bob amplitudes for the player's
/// stance. It holds the shared <see cref="reloading"/> flag, which the weapon in hand and the switcher set and clear.
/// This file holds the state; the placement lives in the other Ironsights.*.cs files.
/// </summary>
public sealed partial class Ironsights : Component
{
    // Links, set at start.
    public SmoothMouseLook? SmoothMouseLook;
    public PlayerWeapons? PlayerWeaponsComponent;
    public FPSRigidBodyWalker? FPSWalker;
    public VerticalBob? VerticalBob;
    public HorizontalBob? HorizontalBob;
    public FPSPlayer? FPSPlayerComponent;
    public InputControl? InputComponent;
    public WeaponPivot? WeaponPivotComponent;
    /// <summary>The weapon in hand; set by the weapon switcher.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;
    /// <summary>The clip player of <see cref="gunObj"/>, found again when the weapon in hand changes.</summary>
    public ClipPlayer? GunAnimationComponent;
    public SceneObject? playerObj;
    /// <summary>The weapon holder.</summary>
    public SceneObject? weaponObj;
    /// <summary>The camera rig (carries <see cref="SmoothMouseLook"/>).</summary>
    public SceneObject? CameraObj;
    /// <summary>Optional camera that draws the weapon.</summary>
    public Camera? WeapCameraObj;
    /// <summary>The weapon in hand; set by the weapon switcher.</summary>
    public SceneObject? gunObj;
    /// <summary>The weapon holder node this component moves; set when the player is built.</summary>
    public Transform? gun;
    /// <summary>Point about which the holder's parent is turned.</summary>
    public Transform? pivot;

    // Weapon position.
    public float nextPosX;
    public float nextPosY;
    public float nextPosZ;
    public float newPosX;
    public float newPosY;
    public float newPosZ;
    /// <summary>Target backward recoil offset.</summary>
    public float zPosRecNext;
    /// <summary>Current backward recoil offset.</summary>
    public float zPosRec;
    // Smoothing velocities (dampVel: the weapon position, one per axis).
    public Vector3 dampVel;
    public float recZDamp;
    public float dampFOV;
    public float dampVel2;
    /// <summary>The position written to <see cref="gun"/>.</summary>
    public Vector3 tempGunPos;

    // Field of view.
    /// <summary>Field of view standing or walking.</summary>
    public float defaultFov = 75f;
    public float sprintFov = 85f;
    /// <summary>The weapon camera's field of view is this much narrower than the main camera's.</summary>
    public float weaponCamFovDiff = 20f;
    public float nextFov = 75f;
    public float newFov = 75f;
    /// <summary>Smoothing time of the field of view (set per pose).</summary>
    public float FovSmoothSpeed = 0.15f;

    // Aim and reload state.
    public bool dzAiming;
    public zoomType zoomMode = zoomType.both;
    public AudioClip? sightsUpSnd;
    public AudioClip? sightsDownSnd;
    /// <summary>The next sights sound to play is the sights-up sound.</summary>
    public bool zoomSfxState = true;
    /// <summary>A reload is running; the weapons write it, and every component that cares tests it.</summary>
    public bool reloading;

    // Camera roll settings read by the camera component.
    public float sprintStrafeRoll = 2f;
    public float walkStrafeRoll = 1f;
    public float lookRoll = 1f;
    public float btLookRoll = 1f;
    public float swimLookRoll = 1f;
    public float rollReturnSpeed = 4f;
    public float rollReturnSpeedSwim = 2f;
    /// <summary>Idle breathing strength (read by the vertical bob).</summary>
    public float idleBobAmt = 1f;
    /// <summary>Swimming breathing strength (read by the vertical bob).</summary>
    public float swimBobAmt = 1f;

    // Weapon pivot turn and sideways lead.
    /// <summary>Current sideways lead per unit of strafe input.</summary>
    public float strafeSideAmt;
    public float pivotBobAmt;
    public float pivotAmt;
    public float rotateAmtNeutral;

    // Head-bob settings per stance.
    public float WalkHorizontalBobAmount = 0.05f;
    public float WalkVerticalBobAmount = 0.11f;
    public float WalkBobPitchAmount = 0.0175f;
    public float WalkBobRollAmount = 0.01f;
    public float WalkBobYawAmount = 0.01f;
    public float WalkBobSpeed = 12f;
    public float CrouchHorizontalBobAmount = 0.075f;
    public float CrouchVerticalBobAmount = 0.11f;
    public float CrouchBobPitchAmount = 0.025f;
    public float CrouchBobRollAmount = 0.055f;
    public float CrouchBobYawAmount = 0.055f;
    public float CrouchBobSpeed = 8f;
    public float ProneHorizontalBobAmount = 0.25f;
    public float ProneVerticalBobAmount = 0.075f;
    public float ProneBobPitchAmount = 0.04f;
    public float ProneBobRollAmount = 0.03f;
    public float ProneBobYawAmount = 0.1f;
    public float ProneBobSpeed = 8f;
    public float ZoomHorizontalBobAmount = 0.016f;
    public float ZoomVerticalBobAmount = 0.0075f;
    public float ZoomBobPitchAmount = 0.001f;
    public float ZoomBobRollAmount = 0.008f;
    public float ZoomBobYawAmount = 0.008f;
    public float ZoomBobSpeed = 8f;
    public float SprintHorizontalBobAmount = 0.135f;
    public float SprintVerticalBobAmount = 0.16f;
    public float SprintBobPitchAmount = 0.12f;
    public float SprintBobRollAmount = 0.075f;
    public float SprintBobYawAmount = 0.075f;
    public float SprintBobSpeed = 19f;

    // Pose offsets and working bob amounts.
    /// <summary>Sideways base position of the weapon (unzoomed position plus the sprint shift).</summary>
    public float horizontalGunPosAmt = -0.02f;
    /// <summary>Current sprint sideways shift.</summary>
    public float weaponSprintXPositionAmt;
    public float HBamt = 0.075f;
    public float HRamt = 0.125f;
    public float HYamt = 0.125f;
    public float HPamt = 0.1f;
    public float GBamt = 0.075f;
    /// <summary>Extra height in the sprint pose.</summary>
    public float gunup = 0.015f;
    // Factors on the weapon's bob in the sprint pose.
    public float gunRunSide = 1f;
    public float gunRunUp = 1f;
    // Divisors of the weapon's bob.
    public float sprintBob;
    public float sprintBobAmtX;
    public float sprintBobAmtY;
    // Smoothing times of the weapon position (set per pose).
    public float yDampSpeed;
    public float zDampSpeed;
    /// <summary>+1 while the horizontal bob is running, −1 otherwise.</summary>
    public float bobDir;
    /// <summary>Pose offset down.</summary>
    public float bobMove;
    /// <summary>Pose offset sideways.</summary>
    public float sideMove;
    /// <summary>Offset written by the weapon switcher.</summary>
    public float switchMove;
    /// <summary>Offset written by the weapon while climbing.</summary>
    public float climbMove;
    /// <summary>Landing dip written by the camera component.</summary>
    public float jumpAmt;
    public float jumpmove;
    // Idle sway offset.
    public float idleX;
    public float idleY;
    // Sway offsets written by the weapon sway.
    public float side;
    public float raise;
    /// <summary>Normalized time of the weapon's sprint clip.</summary>
    public float gunAnimTime;
    // Factors on the weapon's bob while crawling.
    public float proneSwayX;
    public float proneSwayY;
    // Fixed extra offsets of the weapon.
    public float gunPosBack;
    public float gunPosUp;
    public float gunPosSide;
    /// <summary>Plays the sights sounds; added at start.</summary>
    public AudioSource? aSource;
}
