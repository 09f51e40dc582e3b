using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

/// <summary>
/// On the weapon root: each frame it turns the root to the camera rig's view, with a yaw and roll wobble in step with
/// the sideways head bob, a roll for leaning and one that follows the recoil, and it hands the aim component the
/// offsets that make the weapon trail behind quick turns. The strengths depend on the stance and the weapon.
/// </summary>
public sealed partial class GunSway : Component
{
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public Ironsights? IronsightsComponent;
    /// <summary>The weapon in hand, taken each frame.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;
    public HorizontalBob? HorizontalBob;
    public FPSPlayer? FPSPlayerComponent;
    public InputControl? InputComponent;
    public CameraControl? CameraControlComponent;
    /// <summary>The camera rig whose orientation the weapon root follows.</summary>
    public SceneObject? cameraObj;
    public SceneObject? playerObj;
    /// <summary>Own transform (the weapon root).</summary>
    public Transform? myTransform;
    /// <summary>Smoothing time, in seconds, of the lagging view angles.</summary>
    public float dampSpeed = 0.001f;
    public float dampVelocity1;
    public float dampVelocity2;
    /// <summary>This frame's view angles: pitch, yaw and a filtered roll.</summary>
    public Vector3 targetRotation;
    /// <summary>The lagging view angles (x pitch, y yaw).</summary>
    public Vector3 targetRotation2;
    /// <summary>The angles given to the weapon root.</summary>
    public Vector3 tempEulerAngles;
    // Sway offsets before clamping.
    public float localSide;
    public float localRaise;
    /// <summary>Largest sway offset, either way.</summary>
    public float swingAmt = 0.035f;
    /// <summary>Factor from turning speed (degrees per second) to offset.</summary>
    public float swingSpeed = 9f;
    /// <summary>Roll of the main camera (local angle).</summary>
    public float zAxis1;
    /// <summary>Roll of <see cref="cameraObj"/> (local angle).</summary>
    public float zAxis2;
    public float gunBobRoll = 10f;
    public float gunBobYaw = 16f;
    /// <summary>Overall sway strength; written by the weapon pivot.</summary>
    public float swayAmount = 1f;
    /// <summary><see cref="swayAmount"/> for this frame (halved while aiming).</summary>
    public float swayVal = 1f;
    // Strength of the bob wobble; clamped to 0..1 at start.
    public float walkBobYawAmount = 1f;
    public float walkBobRollAmount = 1f;
    public float sprintBobYawAmount = 1f;
    public float sprintBobRollAmount = 1f;
    /// <summary>Dead-zone aiming: the offsets come from the look input instead of the turning speed.</summary>
    public bool dzAiming;
    public float zDampVel;
    /// <summary>Roll that follows the weapon's recoil roll.</summary>
    public float zDamp;
}
