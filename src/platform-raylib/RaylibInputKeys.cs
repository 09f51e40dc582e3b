/*
 * Translates between the engine's input enums and Raylib's, so that RaylibInputDevice can poll
 * Raylib and report under the engine's names. Map runs once per Key value while the class
 * initialises, and its results become an array read by index; the mouse and pad tables are lists
 * of pairs walked from start to end. Polling therefore does no mapping work per frame.
 */
using Raylib_cs;
using ZombieHunt.Platform.Input;
using PadButtonCode = Raylib_cs.GamepadButton;

namespace ZombieHunt.Platform.Raylib;

/// <summary>The engine's input codes in Raylib's terms, one table each, made once.</summary>
internal static class RaylibInputKeys
{
    /// <summary>
    /// ReadKeyboard casts the array index straight back to a Key, so this works only while the Key
    /// values run from 0 without gaps or duplicates. Enum.GetValues returns them in ascending
    /// order, which puts each code at its key's own number.
    /// </summary>
    public static readonly KeyboardKey[] Keys = Enum.GetValues<Key>().Select(Map).ToArray();

    /// <summary>
    /// Raylib calls the two thumb buttons Side and Extra; here they are Back and Forward.
    /// </summary>
    public static readonly (Input.MouseButton Button, Raylib_cs.MouseButton Code)[] MouseButtons =
    [
        (Input.MouseButton.Left, Raylib_cs.MouseButton.Left),
        (Input.MouseButton.Right, Raylib_cs.MouseButton.Right),
        (Input.MouseButton.Middle, Raylib_cs.MouseButton.Middle),
        (Input.MouseButton.Back, Raylib_cs.MouseButton.Side),
        (Input.MouseButton.Forward, Raylib_cs.MouseButton.Extra),
    ];

    /// <summary>
    /// Raylib names face buttons by position, so A is the lower one of the right cluster.
    /// LeftTrigger1 and RightTrigger1 are the bumpers; the analogue triggers are read as axes
    /// instead.
    /// </summary>
    public static readonly (PadButton Button, PadButtonCode Code)[] PadButtons =
    [
        (PadButton.A, PadButtonCode.RightFaceDown),
        (PadButton.B, PadButtonCode.RightFaceRight),
        (PadButton.X, PadButtonCode.RightFaceLeft),
        (PadButton.Y, PadButtonCode.RightFaceUp),
        (PadButton.LeftBumper, PadButtonCode.LeftTrigger1),
        (PadButton.RightBumper, PadButtonCode.RightTrigger1),
        (PadButton.Back, PadButtonCode.MiddleLeft),
        (PadButton.Start, PadButtonCode.MiddleRight),
        (PadButton.Guide, PadButtonCode.Middle),
        (PadButton.LeftStick, PadButtonCode.LeftThumb),
        (PadButton.RightStick, PadButtonCode.RightThumb),
        (PadButton.DpadUp, PadButtonCode.LeftFaceUp),
        (PadButton.DpadDown, PadButtonCode.LeftFaceDown),
        (PadButton.DpadLeft, PadButtonCode.LeftFaceLeft),
        (PadButton.DpadRight, PadButtonCode.LeftFaceRight),
    ];

    /// <summary>
    /// The three ranges map by offset and need both enums to number those keys consecutively: F3 is
    /// F1 + 2 on either side. Keys without a counterpart become Null, which ReadKeyboard skips.
    /// </summary>
    static KeyboardKey Map(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.Escape => KeyboardKey.Escape,
        Key.Pause => KeyboardKey.Pause,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Grave => KeyboardKey.Grave,
        _ => KeyboardKey.Null,
    };
}
