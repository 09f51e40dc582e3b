using System.Numerics;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Input;

/// <summary>
/// Turns the named controls of the touch-controls kit into plain per-frame state. Hold fields are true while a
/// control is held; press fields only in the frame it goes down. This file holds the state; the mapping lives in
/// the other InputControl.*.cs files.
/// </summary>
public sealed partial class InputControl : Component
{
    /// <summary>The player on the same object, taken at start.</summary>
    public FPSPlayer? FPSPlayerComponent;

    /// <summary>The trigger is held; left to the automatic firing assist and the grenade button when they are in charge.</summary>
    public bool fireHold;
    /// <summary>The player's own pull of the trigger this frame, whoever owns <see cref="fireHold"/>.</summary>
    public bool playerFireHold;
    public bool firePress;
    public bool reloadPress;
    public bool fireModePress;
    public bool jumpHold;
    public bool jumpPress;
    public bool crouchHold;
    public bool proneHold;
    public bool sprintHold;
    /// <summary>Aim held.</summary>
    public bool zoomHold;
    public bool zoomPress;
    public bool leanLeftHold;
    public bool leanRightHold;
    public bool useHold;
    public bool usePress;
    /// <summary>Use released in this frame.</summary>
    public bool usePressUp;
    /// <summary>Hold of the grenade throw.</summary>
    public bool grenadeHold;
    public bool deadzonePress;
    public bool meleePress;
    public bool flashlightPress;
    public bool holsterPress;
    public bool dropPress;
    public bool bulletTimePress;
    public bool helpPress;
    public bool menuPress;
    public bool pausePress;
    public bool selectNextPress;
    public bool selectPrevPress;
    public bool selectGrenPress;
    public bool selectWeap1Press;
    public bool selectWeap2Press;
    public bool selectWeap3Press;
    public bool selectWeap4Press;
    public bool selectWeap5Press;
    public bool selectWeap6Press;
    public bool selectWeap7Press;
    public bool selectWeap8Press;
    public bool selectWeap9Press;
    /// <summary>Scroll-wheel axis.</summary>
    public float mouseWheel;
    public bool leftHold;
    public bool rightHold;
    public bool forwardHold;
    public bool backHold;
    /// <summary>−1, 0 or +1 from the direction buttons.</summary>
    public float moveXButton;
    public float moveYButton;
    /// <summary>Radial dead zone of both sticks, in [0, 1).</summary>
    public float deadzone = 0.25f;
    /// <summary>The movement stick after the dead zone.</summary>
    public Vector2 moveInput;
    /// <summary>The look stick after the dead zone.</summary>
    public Vector2 lookInput;
    /// <summary>Movement input: buttons plus stick.</summary>
    public float moveX;
    public float moveY;
    /// <summary>Look input: mouse plus accelerated stick.</summary>
    public float lookX;
    public float lookY;
    public bool xboxDpadLeftHold;
    public bool xboxDpadRightHold;
    public bool xboxDpadUpHold;
    public bool xboxDpadDownHold;
    public bool xboxDpadLeftPress;
    public bool xboxDpadRightPress;
    public bool xboxDpadUpPress;
    public bool xboxDpadDownPress;
    // Edge memory of the four pad directions.
    public bool xbdpLstate;
    public bool xbdpRstate;
    public bool xbdpUstate;
    public bool xbdpDstate;
    /// <summary>Automatic firing is on; set at level start from the saved setting.</summary>
    public bool AutomaticFiring = true;
    /// <summary>Origin and direction of the automatic-firing ray.</summary>
    public SceneObject? AutomaticFiringRaycastStartPoint;
    /// <summary>The on-screen fire button.</summary>
    public SceneObject? FireButton;
    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>The weapon in hand, written every frame by the weapon; its trigger says who may pull it.</summary>
    public WeaponBehavior? CurrentWeapon;
}
