using ZombieHunt.Game.Movement;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.View;

/// <summary>
/// The sideways head bob: a sine offset that the camera component adds to the camera. This file holds the state;
/// the bob lives in the other HorizontalBob.*.cs files.
/// </summary>
public sealed partial class HorizontalBob : Component
{
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public CameraControl? CameraControlComponent;
    public SceneObject? playerObj;
    /// <summary>Phase of the bob wave in radians, 0..2π.</summary>
    public float timer;
    /// <summary>Phase speed per unit of input; written by the aim component.</summary>
    public float bobbingSpeed;
    /// <summary>Amplitude; written by the aim component.</summary>
    public float bobbingAmount;
    /// <summary>Current offset before smoothing.</summary>
    public float translateChange;
    /// <summary>Sine of the phase, 0 when not bobbing.</summary>
    public float waveslice;
    public float dampVelocity;
    /// <summary>Input strength, 0..1.</summary>
    public float totalAxes;
    /// <summary>The smoothed sideways offset (the result).</summary>
    public float dampOrg;
    /// <summary>Smoothing target.</summary>
    public float dampTo;
    /// <summary>Movement input copied from the movement controller.</summary>
    public float horizontal;
    public float vertical;
    /// <summary>Magnitude of the stronger input axis.</summary>
    public float inputSpeed;
}
