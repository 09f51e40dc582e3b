namespace ZombieHunt.Platform.Input;

/// <summary>Keyboard keys by their place on a US layout, whatever the device side calls them.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Grave,
    Pause,
}

public enum MouseButton { Left, Right, Middle, Back, Forward }

/// <summary>Gamepad buttons by the usual console letters: A at the bottom of the face buttons, B right, X left, Y top.</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper, Back, Start, Guide, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>Mouse motion: X is positive to the right, Y positive when the mouse moves up the screen (away from the player), the wheel positive rolled away.</summary>
public enum MouseAxis { X, Y, Wheel }

/// <summary>Gamepad axes: sticks −1..1 with X positive right and Y positive up (pushed away); triggers 0 (released) to 1.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
