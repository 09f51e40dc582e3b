using System.Numerics;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// The raw state of the keyboard, mouse and gamepad as the device side reads it between frames, in the engine's own
/// terms (<see cref="Key"/>, <see cref="MouseButton"/>, <see cref="PadButton"/>, <see cref="PadAxis"/>). The kit maps
/// it to named controls through its binding table at the start of each frame. Mouse motion and wheel add up until the
/// kit takes them.
/// </summary>
public sealed class InputDevices
{
    readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] mouseButtons = new bool[Enum.GetValues<MouseButton>().Length];
    readonly bool[] padButtons = new bool[Enum.GetValues<PadButton>().Length];
    readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>Mouse motion since the kit last took it, in window pixels with Y down as on the screen.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches since the kit last took them, positive rolled away from the player.</summary>
    public float MouseWheel { get; set; }

    public void SetKey(Key key, bool down) => keys[(int)key] = down;
    public void SetMouseButton(MouseButton button, bool down) => mouseButtons[(int)button] = down;
    public void SetPadButton(PadButton button, bool down) => padButtons[(int)button] = down;

    /// <summary>Sticks −1..1 with Y positive up; triggers 0..1.</summary>
    public void SetPadAxis(PadAxis axis, float value) => padAxes[(int)axis] = float.IsFinite(value) ? value : 0f;

    public void AddMouseMotion(Vector2 delta, float wheel)
    {
        MouseDelta += delta;
        MouseWheel += wheel;
    }

    public bool IsDown(Key key) => keys[(int)key];
    public bool IsDown(MouseButton button) => mouseButtons[(int)button];
    public bool IsDown(PadButton button) => padButtons[(int)button];
    public float Value(PadAxis axis) => padAxes[(int)axis];

    public bool AnyKeyOrPadButtonDown() => Array.IndexOf(keys, true) >= 0 || Array.IndexOf(padButtons, true) >= 0;

    /// <summary>Mouse axes as the bindings read them: Y flipped so that moving the mouse up the screen is positive.</summary>
    public float Value(MouseAxis axis) => axis switch
    {
        MouseAxis.X => MouseDelta.X,
        MouseAxis.Y => -MouseDelta.Y,
        _ => MouseWheel,
    };

    internal void TakeMotion()
    {
        MouseDelta = default;
        MouseWheel = 0f;
    }
}
