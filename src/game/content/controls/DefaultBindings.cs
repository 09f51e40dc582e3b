using ZombieHunt.Platform.Input;
using static ZombieHunt.Game.Input.ControlNames;

namespace ZombieHunt.Game.Content.Controls;

/// <summary>
/// The game's keyboard, mouse and gamepad layout, in one place (docs/controls.md shows it). Mouse motion is
/// 0.1 a pixel, raw, and turns the view only while the cursor is locked; moving the mouse up the screen gives a
/// positive "Mouse Y", which looks up. Stick Y axes are positive pushed away. Escape also works as the back key.
/// </summary>
public static class DefaultBindings
{
    /// <summary>Mouse axes per pixel of motion; a wheel notch gives 0.1.</summary>
    public const float MouseScale = 0.1f;

    public static BindingTable Create()
    {
        var table = new BindingTable()
            .Button(Forward, Key.W, Key.Up)
            .Button(Back, Key.S, Key.Down)
            .Button(Left, Key.A, Key.Left)
            .Button(Right, Key.D, Key.Right)
            .Button(Fire, MouseButton.Left)
            .Button(Zoom, MouseButton.Right)
            .Button(Reload, Key.R, PadButton.X)
            .Button(FireMode, Key.B)
            .Button(Jump, Key.Space, PadButton.A)
            .Button(Crouch, Key.C, PadButton.B)
            .Button(Prone, Key.Z)
            .Button(Sprint, Key.LeftShift, PadButton.LeftStick)
            .Button(LeanLeft, Key.Q)
            .Button(LeanRight, Key.E)
            .Button(Use, Key.F)
            .Button(ToggleCamera, MouseButton.Middle, Key.P, PadButton.RightStick)
            .Button(ThrowGrenade, Key.G, PadButton.LeftBumper)
            .Button(MeleeAttack, Key.V, PadButton.RightBumper)
            .Button(ToggleFlashlight, Key.T)
            .Button(HolsterWeapon, Key.H)
            .Button(DropWeapon, Key.X)
            .Button(BulletTime, Key.LeftAlt)
            .Button(ToggleDeadzoneAiming, Key.Y)
            .Button(Help, Key.F1)
            .Button(MainMenu, Key.Tab, PadButton.Back)
            .Button(Pause, Key.Pause)
            .Button(SelectNextWeapon, Key.RightBracket, PadButton.Y)
            .Button(SelectPreviousWeapon, Key.LeftBracket)
            .Button(SelectNextGrenade, Key.K);
        for (int digit = 0; digit <= 9; digit++) table.Button(SelectWeapon[digit], Key.Digit0 + digit);

        return table
            .Axis(AxisBinding.FromMouse(MouseX, MouseAxis.X, MouseScale))
            .Axis(AxisBinding.FromMouse(MouseY, MouseAxis.Y, MouseScale))
            .Axis(AxisBinding.FromMouse(MouseScrollWheel, MouseAxis.Wheel, MouseScale))
            .Axis(AxisBinding.FromPad(JoystickMoveX, PadAxis.LeftX))
            .Axis(AxisBinding.FromPad(JoystickMoveY, PadAxis.LeftY))
            .Axis(AxisBinding.FromPad(JoystickLookX, PadAxis.RightX))
            .Axis(AxisBinding.FromPad(JoystickLookY, PadAxis.RightY))
            .Axis(AxisBinding.FromPad(XboxRTrigger, PadAxis.RightTrigger))
            .Axis(AxisBinding.FromPad(XboxLTrigger, PadAxis.LeftTrigger))
            // The pad's arrows are buttons; they drive their axes at once, with no smoothing to linger after release.
            .Axis(AxisBinding.Buttons(XboxDpadX, PadButton.DpadLeft, PadButton.DpadRight, float.PositiveInfinity, float.PositiveInfinity))
            .Axis(AxisBinding.Buttons(XboxDpadY, PadButton.DpadDown, PadButton.DpadUp, float.PositiveInfinity, float.PositiveInfinity));
    }
}
