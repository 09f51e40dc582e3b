using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.View;

/// <summary>
/// Puts the main camera at the player's eyes every frame, with head bob, lean, roll, clip turns and the landing
/// dip. This file holds the state; the placement lives in CameraControl.Placement.cs.
/// </summary>
public sealed partial class CameraControl : Component
{
    // Links, set at start.
    public SceneObject? playerObj;
    /// <summary>The weapon holder.</summary>
    public SceneObject? weaponObj;
    public Transform? playerObjTransform;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public Ironsights? IronsightsComponent;
    /// <summary>View rotation, on the camera's parent.</summary>
    public SmoothMouseLook? MouseLookComponent;
    /// <summary>Optional world re-centring component.</summary>
    public WorldRecenter? WorldRecenterComponent;
    public FPSPlayer? FPSPlayerComponent;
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
    /// <summary>Time the player was last moved from outside its body; no component of the game sets it.</summary>
    public float movingTime;
    /// <summary>The point the camera follows.</summary>
    public Vector3 targetPos = Vector3.One;
    /// <summary>The smoothed follow point.</summary>
    public Vector3 tempLerpPos = Vector3.One;
    /// <summary>The camera position of this frame.</summary>
    public Vector3 camPos;

    // Third-person view: nothing switches it on; the weapons and the use ray still ask for it.
    public bool thirdPersonActive;
    public bool rotating;
    /// <summary>Third-person distance (read by the player's use ray).</summary>
    public float zoomDistance;
    public float currentDistance;
    /// <summary>The camera is below the water surface (set by the movement controller in water).</summary>
    public bool viewUnderwater;
}
