using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

/// <summary>
/// Turns the look input into the rotation of the view, adding the view climb of weapon shots. This file holds the
/// state; the turning lives in the other SmoothMouseLook.*.cs files.
/// </summary>
public sealed partial class SmoothMouseLook : Component
{
    public InputControl? InputComponent;
    /// <summary>The player object (from the main camera's <see cref="CameraControl"/>).</summary>
    public SceneObject? playerObj;
    /// <summary>The look-sensitivity setting, written by the player.</summary>
    public float sensitivity = 4f;
    /// <summary>Sensitivity in force; lowered by the aim component while aiming.</summary>
    public float sensitivityAmt = 4f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    /// <summary>Horizontal angle in degrees, view climb not included.</summary>
    public float rotationX;
    /// <summary>Vertical angle in degrees, view climb not included.</summary>
    public float rotationY;
    /// <summary>Last frame's rotation about the up axis.</summary>
    public Quaternion xQuaternion = Quaternion.Identity;
    /// <summary>Last frame's rotation about the negative right axis.</summary>
    public Quaternion yQuaternion = Quaternion.Identity;
    /// <summary>The vertical view angle including the view climb; read by the weapon.</summary>
    public float inputY;
    /// <summary>Signed change of the horizontal angle in the last frame, the shorter way round.</summary>
    public float horizontalDelta;
    /// <summary>Turn smoothing factor per 1/60 s.</summary>
    public float smoothSpeed = 0.35f;
    /// <summary>Game clock of the last instant move of the player; for 0.1 s after it the view turns unsmoothed.</summary>
    public float playerMovedTime;
    /// <summary>The node's rotation at start, without roll.</summary>
    public Quaternion originalRotation = Quaternion.Identity;
    /// <summary>Accumulated horizontal view climb in degrees.</summary>
    public float recoilX;
    /// <summary>Accumulated vertical view climb in degrees.</summary>
    public float recoilY;
    /// <summary>Dead-zone aiming: the look input turns the weapon pivot, not the view.</summary>
    public bool dzAiming;
    public bool invertVerticalLook;
    /// <summary>The node is not turned by this component.</summary>
    public bool thirdPerson;
}
