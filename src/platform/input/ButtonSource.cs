/*
 * Stores a key, mouse button or pad button as one value, a kind plus the enum's number, so mixed
 * inputs can share a list and be compared. Kind decides which enum the number is cast back to.
 */
namespace ZombieHunt.Platform.Input;

public enum ButtonSourceKind { Key, MouseButton, PadButton }

/// <summary>One key, mouse button or gamepad button; converts from each of those so binding tables read plainly.</summary>
public readonly record struct ButtonSource(ButtonSourceKind Kind, int Code)
{
    /// <summary>
    /// Kind takes part in record equality, so a key and a mouse button with the same number stay
    /// different.
    /// </summary>
    public static implicit operator ButtonSource(Key key) => new(ButtonSourceKind.Key, (int)key);
    public static implicit operator ButtonSource(MouseButton button) => new(ButtonSourceKind.MouseButton, (int)button);
    public static implicit operator ButtonSource(PadButton button) => new(ButtonSourceKind.PadButton, (int)button);

    /// <summary>
    /// The cast picks the matching overload on the devices.
    /// </summary>
    public bool IsDown(InputDevices devices) => Kind switch
    {
        ButtonSourceKind.Key => devices.IsDown((Key)Code),
        ButtonSourceKind.MouseButton => devices.IsDown((MouseButton)Code),
        _ => devices.IsDown((PadButton)Code),
    };

    public override string ToString() => Kind switch
    {
        ButtonSourceKind.Key => InputNames.Of((Key)Code),
        ButtonSourceKind.MouseButton => InputNames.Of((MouseButton)Code),
        _ => $"Pad {InputNames.Of((PadButton)Code)}",
    };
}
