using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.View;

/// <summary>
/// The weapon's pivot: each frame it turns its own node (yaw) and its first child (pitch) about the pivot point. In
/// free mode the weapon glides back to the view's centre; in dead-zone aiming the look input turns the weapon inside a
/// box of angles and the view only where the weapon nears its edge; in sway-leading mode the weapon leads the look.
/// It also suspends and resumes dead-zone aiming (sprinting, crawling, climbing, aiming) and plays the step animation.
/// </summary>
public sealed partial class WeaponPivot : Component
{
    /// <summary>The sway component on the parent node.</summary>
    public GunSway? GunSwayComponent;
    public FPSPlayer? FPSPlayerComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public InputControl? InputComponent;
    /// <summary>The weapon in hand, taken each frame.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;
    public SmoothMouseLook? SmoothMouseLookComponent;
    public PlayerWeapons? PlayerWeaponsComponent;
    public Ironsights? IronsightsComponent;
    public SceneObject? playerObj;
    /// <summary>Scene setting: dead-zone aiming is never used.</summary>
    public bool noDeadzoneAiming;
    /// <summary>Dead-zone aiming is active now.</summary>
    public bool deadzoneLooking;
    /// <summary>Dead-zone aiming applies while aiming down the sights.</summary>
    public bool deadzoneZooming;
    public bool swayLeadingMode;
    /// <summary>Dead-zone aiming while aiming is wanted; restored when dead-zone looking is left with the control.</summary>
    public bool wasDeadzoneZooming;
    /// <summary>In sway-leading mode, the crosshair follows the weapon.</summary>
    public bool swayLeadingFollowCrosshair = true;
    /// <summary>Degrees of weapon pitch per unit of look input in dead-zone aiming.</summary>
    public float verticalSpeed = 1f;
    /// <summary>Degrees of weapon yaw per unit of look input in dead-zone aiming.</summary>
    public float horizontalSpeed = 1f;
    /// <summary>Lead per unit of look input in sway-leading mode.</summary>
    public float swayAmount = 1f;
    /// <summary>Share of the off-centre angle taken back per frame.</summary>
    public float neutralSpeed = 0.2f;
    /// <summary>The point about which both turns are made.</summary>
    public Transform? pivot;
    /// <summary>First child node (pitch); its forward direction is where the weapon points.</summary>
    public Transform? childTransform;
    /// <summary>Own node (yaw).</summary>
    public Transform? myTransform;
    /// <summary>The node's world yaw minus the view's world yaw, −180..180.</summary>
    public float angleDiff;
    /// <summary>The child's local pitch, −180..180 (negative is up).</summary>
    public float cameraParentYaw;
    /// <summary>x: the child's pitch negated; y: the node's local yaw negated.</summary>
    public Vector3 rotateAmtNeutral;
    /// <summary>Read by the aim component; not changed here.</summary>
    public Vector3 mouseOffsetTarg = Vector3.Zero;
    /// <summary>Own clip player with the clip "WeaponPivotVert".</summary>
    public ClipPlayer? PivotAnimComponent;
    /// <summary>This frame's pitch step in degrees.</summary>
    public float y;
    public float sumY;
    /// <summary>This frame's yaw step in degrees.</summary>
    public float x;
    public float sumX;
    /// <summary>A free step has taken the dead-zone flags back from the view rotation and sway.</summary>
    public bool init;
    // Dead-zone looking is suspended by sprinting, crawling, climbing, aiming.
    public bool dzSprintState;
    public bool dzProneState;
    public bool dzClimbState;
    public bool dzAimState;
    /// <summary>Set in each frame in which the dead-zone-while-aiming rule runs.</summary>
    public bool dzZoomState;
    /// <summary>The sway component's <c>swayAmount</c> at start, to restore it.</summary>
    public float swayAmt;
    /// <summary>Dead-zone aiming while aiming is used only with a weapon whose <c>zoomFOV</c> is above this.</summary>
    public float maxFreeAimFOV = 15f;
}
