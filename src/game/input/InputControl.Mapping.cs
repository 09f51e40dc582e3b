/*
 * Fills InputControl's state fields once per frame from the engine's named controls. Update first
 * checks the player: with none, or during a restart, it only settles the trigger and returns, so
 * the other fields keep their last values. Otherwise it reads directions, sticks, trigger, pad and
 * buttons, and the directions must come before the sticks, which add to them. The field fireHold
 * has several owners: the weapon in hand and AutomaticFiring decide whether this code writes it or
 * leaves it alone.
 */
using System.Numerics;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Input;

public sealed partial class InputControl
{
    /// <summary>The largest dead zone; at 1 or more a stick could never leave it.</summary>
    const float LargestDeadzone = 0.99f;

    protected override void Start() => FPSPlayerComponent = GetComponent<FPSPlayer>();

    protected override void Update()
    {
        if (FPSPlayerComponent is null || FPSPlayerComponent.restarting)
        {
            ReleaseTriggerWhileRestarting();
            return;
        }
        var input = Engine.Input;
        ReadDirectionButtons(input);
        ReadSticks(input);
        ReadTrigger(input);
        // Aim is held by either source: the left trigger pulled past a tenth, or the zoom button.
        // The matching zoomPress comes from the button alone.
        zoomHold = input.GetAxisRaw(ControlNames.XboxLTrigger) > 0.1f || input.GetButton(ControlNames.Zoom);
        ReadPad(input);
        mouseWheel = input.GetAxis(ControlNames.MouseScrollWheel);
        ReadButtons(input);
    }

    /// <summary>Stick look input sped up for large deflections, per 1/60 s of smoothed frame time.</summary>
    public float AccelerateInput(float input) => input * MathF.Abs(input) * Time.SmoothDeltaTime * 60f;

    /// <summary>A stick's vector with the radial dead zone cut out and the rest stretched back to full length.</summary>
    Vector2 DeadZoned(Vector2 stick)
    {
        // The length is taken over both axes together, so the dead zone is a circle and a diagonal
        // push is not cut axis by axis.
        float length = stick.Length();
        // A stick at rest has no direction to keep, even with no dead zone.
        if (!(length > 0f) || length < deadzone) return Vector2.Zero;
        // Keeps the direction and rescales the length so that it starts from 0 at the edge of the
        // zone instead of jumping. With a dead zone of 0.25, a length of 0.625 becomes 0.375 /
        // 0.75 = 0.5, and 1 stays 1. The divisor stays above zero because ReadSticks limits the
        // dead zone first.
        return stick / length * ((length - deadzone) / (1f - deadzone));
    }

    /// <summary>
    /// Empty hands count as Assisted, so with automatic firing on the assist also owns the trigger
    /// when there is no weapon.
    /// </summary>
    WeaponTrigger Trigger => CurrentWeapon?.trigger ?? WeaponTrigger.Assisted;

    /// <summary>With automatic firing on, every weapon but the bow takes its trigger from the firing assist.</summary>
    bool AssistHasTrigger => AutomaticFiring && Trigger != WeaponTrigger.Drawn;

    void ReleaseTriggerWhileRestarting()
    {
        // An assisted trigger is left to its owner even now. A thrown weapon's trigger is released
        // here, because ReadTrigger does not write it and a held throw would otherwise last
        // through the restart.
        if (AssistHasTrigger && Trigger != WeaponTrigger.Thrown) return;
        fireHold = false;
    }

    void ReadDirectionButtons(TouchControls input)
    {
        leftHold = input.GetButton(ControlNames.Left);
        rightHold = input.GetButton(ControlNames.Right);
        forwardHold = input.GetButton(ControlNames.Forward);
        backHold = input.GetButton(ControlNames.Back);
        moveXButton = Direction(rightHold, leftHold);
        moveYButton = Direction(forwardHold, backHold);
    }

    /// <summary>
    /// Opposite buttons cancel: both held gives 0, the same as neither.
    /// </summary>
    static float Direction(bool positive, bool negative) => positive == negative ? 0f : positive ? 1f : -1f;

    void ReadSticks(TouchControls input)
    {
        // Corrected in the public field itself on each read, before DeadZoned divides by 1 minus
        // it: 1.5 becomes 0.99, while a negative value or NaN becomes 0.
        deadzone = deadzone > 0f ? MathF.Min(deadzone, LargestDeadzone) : 0f;
        moveInput = DeadZoned(new Vector2(input.GetAxis(ControlNames.JoystickMoveX), input.GetAxis(ControlNames.JoystickMoveY)));
        lookInput = DeadZoned(new Vector2(input.GetAxis(ControlNames.JoystickLookX), input.GetAxis(ControlNames.JoystickLookY)));
        // The sum is not limited here: a full stick alone gives 1.1, and together with the button
        // 2.1, so readers must not assume a range of −1 to 1.
        moveX = moveXButton + 1.1f * moveInput.X;
        moveY = moveYButton + 1.1f * moveInput.Y;
        // The mouse is added as it comes, while the stick is squared with its sign kept. At a
        // smoothed 60 frames per second, half deflection adds 0.25 and full deflection 1.
        lookX = input.GetAxisRaw(ControlNames.MouseX) + AccelerateInput(lookInput.X);
        lookY = input.GetAxisRaw(ControlNames.MouseY) + AccelerateInput(lookInput.Y);
    }

    /// <summary>
    /// The trigger follows the fire control only while neither the assist nor the grenade button owns it; the
    /// player's own pull is kept for the assist, which adds to it.
    /// </summary>
    void ReadTrigger(TouchControls input)
    {
        // Stays false with a thrown weapon in hand, even while the fire control is held.
        playerFireHold = Trigger != WeaponTrigger.Thrown && (input.GetAxisRaw(ControlNames.XboxRTrigger) > 0.1f || input.GetButton(ControlNames.Fire));
        // Returning leaves fireHold as its present owner last wrote it. A drawn weapon gets past
        // this check even with automatic firing on, so the player always pulls it.
        if (AssistHasTrigger || Trigger == WeaponTrigger.Thrown) return;
        fireHold = playerFireHold;
    }

    void ReadPad(TouchControls input)
    {
        // Positive X is right and positive Y below is up; each direction brings its own hold,
        // press and memory fields.
        ReadPadAxis(input.GetAxis(ControlNames.XboxDpadX),
            ref xboxDpadRightHold, ref xboxDpadRightPress, ref xbdpRstate,
            ref xboxDpadLeftHold, ref xboxDpadLeftPress, ref xbdpLstate);
        ReadPadAxis(input.GetAxis(ControlNames.XboxDpadY),
            ref xboxDpadUpHold, ref xboxDpadUpPress, ref xbdpUstate,
            ref xboxDpadDownHold, ref xboxDpadDownPress, ref xbdpDstate);
    }

    /// <summary>One pad axis as two buttons; the edge memories make each push report a single press.</summary>
    static void ReadPadAxis(float axis,
        ref bool positiveHold, ref bool positivePress, ref bool positiveMemory,
        ref bool negativeHold, ref bool negativePress, ref bool negativeMemory)
    {
        // Any deflection counts, with no threshold. Each branch also clears the opposite
        // direction, so a swing straight from left to right reports a new press on the right, and
        // a later swing back reports one on the left.
        if (axis > 0f)
        {
            Push(ref positiveHold, ref positivePress, ref positiveMemory);
            negativeHold = false;
            negativePress = false;
            negativeMemory = false;
        }
        else if (axis < 0f)
        {
            Push(ref negativeHold, ref negativePress, ref negativeMemory);
            positiveHold = false;
            positivePress = false;
            positiveMemory = false;
        }
        else
        {
            positiveHold = positivePress = positiveMemory = false;
            negativeHold = negativePress = negativeMemory = false;
        }
    }

    static void Push(ref bool hold, ref bool press, ref bool memory)
    {
        hold = true;
        // Has to be worked out before the memory is set. For an axis reading 0, 1, 1, 0 over four
        // frames, press is false, true, false, false, while hold is true in both middle frames.
        press = !memory;
        memory = true;
    }

    void ReadButtons(TouchControls input)
    {
        // Follows the fire button whoever owns the trigger, so it can be true while fireHold and
        // playerFireHold are false; the right trigger axis does not set it.
        firePress = input.GetButtonDown(ControlNames.Fire);
        zoomPress = input.GetButtonDown(ControlNames.Zoom);
        reloadPress = input.GetButtonDown(ControlNames.Reload);
        fireModePress = input.GetButtonDown(ControlNames.FireMode);
        jumpHold = input.GetButton(ControlNames.Jump);
        jumpPress = input.GetButtonDown(ControlNames.Jump);
        crouchHold = input.GetButton(ControlNames.Crouch);
        proneHold = input.GetButton(ControlNames.Prone);
        sprintHold = input.GetButton(ControlNames.Sprint);
        leanLeftHold = input.GetButton(ControlNames.LeanLeft);
        leanRightHold = input.GetButton(ControlNames.LeanRight);
        useHold = input.GetButton(ControlNames.Use);
        usePress = input.GetButtonDown(ControlNames.Use);
        usePressUp = input.GetButtonUp(ControlNames.Use);
        // The level's grenade button holds a throw the way the throw key does.
        grenadeHold = input.GetButton(ControlNames.ThrowGrenade) || PlayerWeaponsComponent is { grenadeButtonHold: true };
        meleePress = input.GetButtonDown(ControlNames.MeleeAttack);
        flashlightPress = input.GetButtonDown(ControlNames.ToggleFlashlight);
        holsterPress = input.GetButtonDown(ControlNames.HolsterWeapon);
        dropPress = input.GetButtonDown(ControlNames.DropWeapon);
        bulletTimePress = input.GetButtonDown(ControlNames.BulletTime);
        deadzonePress = input.GetButtonDown(ControlNames.ToggleDeadzoneAiming);
        helpPress = input.GetButtonDown(ControlNames.Help);
        menuPress = input.GetButtonDown(ControlNames.MainMenu);
        pausePress = input.GetButtonDown(ControlNames.Pause);
        selectNextPress = input.GetButtonDown(ControlNames.SelectNextWeapon);
        selectPrevPress = input.GetButtonDown(ControlNames.SelectPreviousWeapon);
        selectGrenPress = input.GetButtonDown(ControlNames.SelectNextGrenade);
        // Indexed by digit, so select[1] is "Select Weapon 1"; the Buttons list has another order
        // and cannot stand in for it.
        var select = ControlNames.SelectWeapon;
        selectWeap1Press = input.GetButtonDown(select[1]);
        selectWeap2Press = input.GetButtonDown(select[2]);
        selectWeap3Press = input.GetButtonDown(select[3]);
        selectWeap4Press = input.GetButtonDown(select[4]);
        selectWeap5Press = input.GetButtonDown(select[5]);
        selectWeap6Press = input.GetButtonDown(select[6]);
        selectWeap7Press = input.GetButtonDown(select[7]);
        selectWeap8Press = input.GetButtonDown(select[8]);
        selectWeap9Press = input.GetButtonDown(select[9]);
    }
}
