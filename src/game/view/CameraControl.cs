using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.View;

/// <summary>
/// Puts the main camera at the player's eyes every frame, with head bob, lean, roll, clip turns and the landing
/// dip; the third-person orbit may be switched on. This file holds the state; the placement lives in the other
/// CameraControl.*.cs files.
/// </summary>
public sealed partial class CameraControl : Component
{
    // Links, set at start.
    public SceneObject? playerObj;
    /// <summary>The weapon holder.</summary>
    public SceneObject? weaponObj;
    public Transform? myTransform;
    public Transform? playerObjTransform;
    public Transform? mainCameraTransform;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public Ironsights? IronsightsComponent;
    /// <summary>View rotation, on the camera's parent.</summary>
    public SmoothMouseLook? MouseLookComponent;
    /// <summary>Optional world re-centring component.</summary>
    public WorldRecenter? WorldRecenterComponent;
    public VisibleBody? VisibleBodyComponent;
    public FPSPlayer? FPSPlayerComponent;
    public InputControl? InputComponent;
    public GunSway? GunSwayComponent;
    /// <summary>The camera's own clip player.</summary>
    public ClipPlayer? AnimationComponent;

    // Clip-driven turn rates; reset to 0 whenever no clip plays.
    public float CameraYawAmt;
    public float CameraPitchAmt;
    public float CameraRollAmt;
    /// <summary>Pitch, yaw and roll of the head bob (written by the vertical bob).</summary>
    public Vector3 bobAngles = Vector3.Zero;
    /// <summary>Sideways head-bob offset (written by the horizontal bob).</summary>
    public float dampOriginX;
    /// <summary>Camera height above the player's position (written by the vertical bob).</summary>
    public float dampOriginY;
    /// <summary>The rotation given to the camera this frame.</summary>
    public Quaternion tempCamAngles = Quaternion.Identity;
    /// <summary>Rate at which the camera turns back to rest.</summary>
    public float returnSpeedAmt = 4f;
    /// <summary>Strafe roll factor of this frame.</summary>
    public float rollAmt;
    /// <summary>Look roll factor of this frame.</summary>
    public float lookRollAmt;

    // Landing dip.
    public bool landState;
    public float landStartTime;
    public float landElapsedTime;
    /// <summary>Length of the landing dip in seconds.</summary>
    public float landTime = 0.35f;
    /// <summary>Landing dip speed.</summary>
    public float landAmt = 20f;
    /// <summary>Current dip.</summary>
    public float landValue;
    /// <summary>Weapon offset made from the dip.</summary>
    public float gunDown;

    // Following the player.
    /// <summary>Positional smoothing time of the camera.</summary>
    public float camSmoothSpeed = 0.075f;
    /// <summary>Positional smoothing time in force.</summary>
    public float lerpSpeedAmt;
    public Vector3 dampVel;
    /// <summary>Time the player was last moved from outside (set by other kit components).</summary>
    public float movingTime;
    /// <summary>The point the camera follows.</summary>
    public Vector3 targetPos = Vector3.One;
    /// <summary>The smoothed follow point.</summary>
    public Vector3 tempLerpPos = Vector3.One;
    /// <summary>The camera position of this frame.</summary>
    public Vector3 camPos;

    // Third-person view.
    /// <summary>The toggle control may switch to the third-person view.</summary>
    public bool allowThirdPerson = true;
    public bool thirdPersonActive;
    /// <summary>The view was set up for third person.</summary>
    public bool tpState;
    /// <summary>A switch back to first person runs.</summary>
    public bool tpSwitching;
    /// <summary>Time of the last toggle press.</summary>
    public float tpPressTime;
    /// <summary>The toggle press has been handled.</summary>
    public bool tpPressState = true;
    public bool rotating;
    public bool idleRotating;
    public bool rotated;
    // Orbit angles, handed back to the view rotation when returning to first person.
    public float horizontal;
    public float vertical;
    /// <summary>Third-person distance (read by the player's use ray).</summary>
    public float zoomDistance;
    public float currentDistance;
    /// <summary>The camera is below the water surface (set by the water volume).</summary>
    public bool viewUnderwater;
    public float horizontalRotateSpeed = 5f;
    public float verticalRotateSpeed = 5f;
    public float minZoom = 1.45f;
    public float maxZoom = 10f;
    public float verticalMin = -25f;
    public float verticalMax = 85f;
    public float sphereSizeTpCol = 0.3f;
    public float rayTestPadding = -0.5f;
    public float fpZoomHeadHeight = 1.27f;
    public float tpModeSwitchZoomDist = 0.65f;
    /// <summary>Offset of the third-person orbit point.</summary>
    public Vector3 offset;
    /// <summary>Layers that stop the third-person camera.</summary>
    public int clipMask;
}
