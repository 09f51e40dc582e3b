using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

/// <summary>
/// The camera's height with its up-and-down bob, a small pitch, yaw and roll, and idle breathing; paces the
/// footsteps and the weapon pivot's step animation. This file holds the state; the bob lives in the other
/// VerticalBob.*.cs files.
/// </summary>
public sealed partial class VerticalBob : Component
{
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public CameraControl? CameraControlComponent;
    public SceneObject? playerObj;
    /// <summary>Supplies the idle and swim bob amounts.</summary>
    public Ironsights? IronsightsComponent;
    public Footsteps? FootstepsComponent;
    public WeaponPivot? WeaponPivotComponent;
    public FPSPlayer? FPSPlayerComponent;
    /// <summary>Phase of the bob wave in radians, 0..2π.</summary>
    public float timer;
    /// <summary>Phase of the roll and yaw wave.</summary>
    public float timerRoll;
    /// <summary>Phase speed per unit of input; written by the aim component.</summary>
    public float bobbingSpeed;
    /// <summary>Amplitude; written by the aim component.</summary>
    public float bobbingAmount;
    // Amplitudes of roll, yaw and pitch; written by the aim component.
    public float rollingAmount;
    public float yawingAmount;
    public float pitchingAmount;
    /// <summary>Current offset before smoothing.</summary>
    public float translateChange;
    // Current angles before smoothing.
    public float translateChangeRoll;
    public float translateChangePitch;
    public float translateChangeYaw;
    /// <summary>Sine of the phase, 0 when not bobbing.</summary>
    public float waveslice;
    /// <summary>Sine of <see cref="timerRoll"/>.</summary>
    public float wavesliceRoll;
    public float dampVelocity;
    /// <summary>Input strength, 0..1.</summary>
    public float totalAxes;
    /// <summary>The smoothed camera height (the result).</summary>
    public float dampOrg;
    /// <summary>Smoothing target.</summary>
    public float dampTo;
    /// <summary>Movement input copied from the movement controller.</summary>
    public float horizontal;
    public float vertical;
    /// <summary>Magnitude of the stronger input axis.</summary>
    public float inputSpeed;
    /// <summary>The camera height of the current stance (the movement controller's <c>midPos</c>).</summary>
    public float midpoint;
    /// <summary>Idle or swim height offset.</summary>
    public float idleYBob;
    /// <summary>Target bob angles: pitch, yaw, roll.</summary>
    public Vector3 tempLocalEulerAngles = Vector3.Zero;
    /// <summary>Smoothing velocity of the angles.</summary>
    public Vector3 dampVelocity2;
}
