using System.Numerics;
using Raylib_cs;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;
using static Raylib_cs.Raylib;
using PadButtonCode = Raylib_cs.GamepadButton;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Reads the keyboard, the mouse, gamepad 0 and touch points into the touch-controls kit and the UI, once before each
/// frame, and applies the kit's cursor lock. While the cursor is locked the mouse turns the view and does not point;
/// while it is free the left button and touches are UI pointers (mouse id 0, touches from 1000 up). A button pressed
/// and released within one frame counts as held for that frame, so the quickest click still clicks.
/// Escape is left to the game: Raylib's own quit key is switched off.
/// </summary>
public sealed class RaylibInputDevice : IHostInput
{
    /// <summary>Stick noise floor, radial; the game's own dead zone comes on top.</summary>
    public const float StickDeadZone = 0.05f;
    const int Pad = 0;
    const int TouchPointerBase = 1000;

    readonly Engine engine;
    readonly Dictionary<int, Vector2> touches = new();
    readonly List<int> lifted = new();
    readonly bool[] triggerAtRest = new bool[2];
    readonly RawButtonEvents? rawButtons = RawButtonEvents.Open();
    bool cursorLocked;
    bool mousePointerDown;
    bool padWasPresent;
    Vector2 mouseAt = new(float.NaN);

    public RaylibInputDevice(Engine engine)
    {
        this.engine = engine;
        SetExitKey(KeyboardKey.Null);
    }

    public void Poll()
    {
        var input = engine.Input;
        var ui = engine.Ui();
        bool lockChanged = ApplyCursor(input);
        rawButtons?.Poll();
        ReadKeyboard(input.Devices);
        ReadMouse(input, ui, lockChanged);
        ReadPad(input.Devices);
        ReadTouches(ui);
        ReadNavigation(ui);
    }

    // A locked cursor is hidden and held in the window; a free one is shown.
    bool ApplyCursor(TouchControls input)
    {
        if (input.CursorLocked == cursorLocked) return false;
        cursorLocked = input.CursorLocked;
        if (cursorLocked) DisableCursor();
        else EnableCursor();
        return true;
    }

    static void ReadKeyboard(InputDevices devices)
    {
        var codes = RaylibInputKeys.Keys;
        for (int i = 0; i < codes.Length; i++)
            if (codes[i] != KeyboardKey.Null) devices.SetKey((Key)i, IsKeyDown(codes[i]));
    }

    void ReadMouse(TouchControls input, UiSystem ui, bool lockChanged)
    {
        var devices = input.Devices;
        foreach (var (button, code) in RaylibInputKeys.MouseButtons) devices.SetMouseButton(button, IsDown(code));
        // Locking recentres the cursor; that jump is not the player's motion.
        var delta = input.CursorLocked && !lockChanged ? GetMouseDelta() : Vector2.Zero;
        devices.AddMouseMotion(delta, GetMouseWheelMove());

        var at = GetMousePosition();
        if (input.CursorLocked)
        {
            if (mousePointerDown) ui.PointerUp(UiSystem.MousePointer, at);
            mousePointerDown = false;
            return;
        }
        bool down = IsDown(Raylib_cs.MouseButton.Left);
        if (at != mouseAt) ui.PointerMove(UiSystem.MousePointer, at);
        mouseAt = at;
        if (down == mousePointerDown) return;
        mousePointerDown = down;
        if (down) ui.PointerDown(UiSystem.MousePointer, at);
        else ui.PointerUp(UiSystem.MousePointer, at);
    }

    /// <summary>Held at the poll, or pressed and released since the last one while the pointer was the window's.</summary>
    bool IsDown(Raylib_cs.MouseButton code) =>
        IsMouseButtonDown(code) || (rawButtons is not null && (cursorLocked || IsCursorOnScreen()) && rawButtons.Clicked(code));

    void ReadPad(InputDevices devices)
    {
        bool present = IsGamepadAvailable(Pad);
        foreach (var (button, code) in RaylibInputKeys.PadButtons) devices.SetPadButton(button, present && IsGamepadButtonDown(Pad, code));
        bool unplugged = padWasPresent && !present;
        padWasPresent = present;
        if (unplugged)
            for (var axis = PadAxis.LeftX; axis <= PadAxis.RightTrigger; axis++) devices.SetPadAxis(axis, 0f);
        if (!present) return;
        // Raylib's stick Y is positive down; ours is positive up.
        var left = DeadZoned(new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
        var right = DeadZoned(new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
        devices.SetPadAxis(PadAxis.LeftX, left.X);
        devices.SetPadAxis(PadAxis.LeftY, left.Y);
        devices.SetPadAxis(PadAxis.RightX, right.X);
        devices.SetPadAxis(PadAxis.RightY, right.Y);
        devices.SetPadAxis(PadAxis.LeftTrigger, Trigger(0, GamepadAxis.LeftTrigger));
        devices.SetPadAxis(PadAxis.RightTrigger, Trigger(1, GamepadAxis.RightTrigger));
    }

    static float Axis(GamepadAxis axis) => GetGamepadAxisMovement(Pad, axis);

    static Vector2 DeadZoned(Vector2 stick)
    {
        float length = stick.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    // Triggers read −1 released to 1 pulled, but some pads report 0 until first touched: wait for the rest reading.
    float Trigger(int index, GamepadAxis axis)
    {
        float raw = Axis(axis);
        if (raw < -0.5f) triggerAtRest[index] = true;
        return triggerAtRest[index] ? Math.Clamp((raw + 1f) * 0.5f, 0f, 1f) : 0f;
    }

    void ReadTouches(UiSystem ui)
    {
        int count = GetTouchPointCount();
        bool mouseDown = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        var mouse = GetMousePosition();
        lifted.Clear();
        foreach (var id in touches.Keys) lifted.Add(id);
        for (int i = 0; i < count; i++)
        {
            int id = GetTouchPointId(i);
            var at = GetTouchPosition(i);
            // Desktop builds mirror the held mouse as touch 0; the mouse is already a pointer.
            if (mouseDown && at == mouse) continue;
            lifted.Remove(id);
            if (!touches.TryGetValue(id, out var before)) ui.PointerDown(TouchPointerBase + id, at);
            else if (before != at) ui.PointerMove(TouchPointerBase + id, at);
            touches[id] = at;
        }
        foreach (int id in lifted)
        {
            ui.PointerUp(TouchPointerBase + id, touches[id]);
            touches.Remove(id);
        }
    }

    static void ReadNavigation(UiSystem ui)
    {
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        if (Pressed(KeyboardKey.Tab)) ui.Navigate(shift ? NavCommand.Previous : NavCommand.Next);
        if (Pressed(KeyboardKey.Up) || PadPressed(PadButtonCode.LeftFaceUp)) ui.Navigate(NavCommand.Up);
        if (Pressed(KeyboardKey.Down) || PadPressed(PadButtonCode.LeftFaceDown)) ui.Navigate(NavCommand.Down);
        if (Pressed(KeyboardKey.Left) || PadPressed(PadButtonCode.LeftFaceLeft)) ui.Navigate(NavCommand.Left);
        if (Pressed(KeyboardKey.Right) || PadPressed(PadButtonCode.LeftFaceRight)) ui.Navigate(NavCommand.Right);
        if (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter) || PadPressed(PadButtonCode.RightFaceDown)) ui.Navigate(NavCommand.Submit);
        if (IsKeyPressed(KeyboardKey.Escape) || PadPressed(PadButtonCode.RightFaceRight)) ui.Navigate(NavCommand.Cancel);
    }

    static bool Pressed(KeyboardKey key) => IsKeyPressed(key) || IsKeyPressedRepeat(key);
    static bool PadPressed(PadButtonCode button) => IsGamepadAvailable(Pad) && IsGamepadButtonPressed(Pad, button);
}
