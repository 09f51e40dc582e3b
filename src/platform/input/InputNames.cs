/*
 * Turns input enum values into display text, from fixed phrases or by splitting the member's own
 * name at its capitals.
 */
using System.Text;

namespace ZombieHunt.Platform.Input;

/// <summary>How inputs are named to the player (the controls page, messages).</summary>
public static class InputNames
{
    /// <summary>
    /// The digit arm relies on Digit0 to Digit9 being declared in a row: Digit7 minus Digit0 gives
    /// "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => Words(key.ToString()),
    };

    public static string Of(MouseButton button) => $"{button} Mouse Button";

    /// <summary>
    /// The &gt;= arm takes DpadUp and whatever is declared after it, cutting four letters off the
    /// name ("DpadLeft" gives "D-pad Left"), so a member of another kind must be declared before
    /// DpadUp.
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftStick or PadButton.RightStick => $"{Words(button.ToString())} Press",
        >= PadButton.DpadUp => $"D-pad {button.ToString()["Dpad".Length..]}",
        _ => Words(button.ToString()),
    };

    public static string Of(MouseAxis axis) => axis switch
    {
        MouseAxis.X => "Mouse Right (+) / Left",
        MouseAxis.Y => "Mouse Up (+) / Down",
        _ => "Mouse Wheel Away (+) / Back",
    };

    public static string Of(PadAxis axis) => axis switch
    {
        PadAxis.LeftX => "Left Stick Right (+) / Left",
        PadAxis.LeftY => "Left Stick Up (+) / Down",
        PadAxis.RightX => "Right Stick Right (+) / Left",
        PadAxis.RightY => "Right Stick Up (+) / Down",
        _ => Words(axis.ToString()),
    };

    // "LeftShift" → "Left Shift"; "F11" stays whole.
    static string Words(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // The i > 0 test keeps a space off the front.
            if (i > 0 && char.IsUpper(name[i])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
