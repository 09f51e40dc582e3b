using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// The player's controls by name: buttons (held, went down this frame, went up this frame) and axes (smoothed and
/// raw). At the start of every frame the kit first lets the UI carry out its queued pointer and focus events, then
/// reads the devices through <see cref="Bindings"/>, then asks its sources (the on-screen touch layout, a scripted
/// player) and the values set by <see cref="SetButton"/> / <see cref="SetAxis"/>. A button is held if any of them
/// holds it; an axis takes the largest value in size. Mouse motion drives its axes (the view, as a game binds them)
/// only while the cursor is locked, and a mouse button that went down on the UI works the UI, not its bound control. Reading a name
/// nothing has ever bound gives false or 0.
/// The cursor is free unless something holds it captured, frame by frame (<see cref="CaptureCursor"/>): whatever stops
/// asking (a scene that unloads, a panel that opens, a player who died) frees it at the end of that frame.
/// </summary>
public sealed class TouchControls
{
    readonly ButtonStates buttons = new();
    readonly AxisStates axes = new();
    readonly List<IInputSource> sources = new();
    readonly Dictionary<string, bool> buttonOverrides = new();
    readonly Dictionary<string, float> axisOverrides = new();
    readonly ControlFrame frame;
    (int Id, ButtonSource Source)[] boundButtons = [];
    (int Id, AxisBinding Binding)[] boundAxes = [];
    BindingTable bindings = new();
    int bindingsVersion = -1;
    bool escapeWasDown;
    bool captureAsked;

    public TouchControls() => frame = new ControlFrame(this);

    /// <summary>The devices' raw state, written by the device side between frames.</summary>
    public InputDevices Devices { get; } = new();

    /// <summary>Which inputs drive which controls: the game hands in its layout; until then nothing is bound.</summary>
    public BindingTable Bindings
    {
        get => bindings;
        set
        {
            bindings = value;
            bindingsVersion = -1;
        }
    }

    public bool GetButton(string name) => buttons.Held(name);
    public bool GetButtonDown(string name) => buttons.WentDown(name);
    public bool GetButtonUp(string name) => buttons.WentUp(name);
    public float GetAxis(string name) => axes.Value(name);
    public float GetAxisRaw(string name) => axes.Raw(name);

    /// <summary>
    /// Locked: the cursor is hidden and held in the window, mouse motion turns the view. Otherwise it is free and shown.
    /// Settled at the end of each frame from the asks of that frame.
    /// </summary>
    public bool CursorLocked { get; private set; }

    /// <summary>
    /// The last pointer to go down was a touch, and no key or gamepad button has been pressed since: the player plays
    /// with the on-screen controls.
    /// </summary>
    public bool TouchInUse { get; private set; }

    /// <summary>Multiplies the axes bound to mouse motion, the mouse's own speed setting; the wheel keeps its scale.</summary>
    public float MouseLookScale { get; set; } = 1f;

    /// <summary>Keeps the cursor captured through the end of this frame; ask every frame the player steers the view with the mouse.</summary>
    public void CaptureCursor() => captureAsked = true;

    /// <summary>The back key (Escape, or a gamepad's Start) went down this frame; "Back" is the walk-backwards button.</summary>
    public bool BackPressed { get; private set; }

    public void AddSource(IInputSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    public void RemoveSource(IInputSource source) => sources.Remove(source);

    /// <summary>Holds (or lets go of) a button from the next frame on, as a test or a scripted run would.</summary>
    public void SetButton(string name, bool held)
    {
        buttons.Id(name);
        if (held) buttonOverrides[name] = true;
        else buttonOverrides.Remove(name);
    }

    /// <summary>Sets an axis from the next frame on (0 clears it); it reads the same smoothed and raw.</summary>
    public void SetAxis(string name, float value)
    {
        axes.Id(name);
        if (value != 0f && float.IsFinite(value)) axisOverrides[name] = value;
        else axisOverrides.Remove(name);
    }

    public void ClearOverrides()
    {
        buttonOverrides.Clear();
        axisOverrides.Clear();
    }

    /// <summary>The engine's UI, which carries out its queued events first in each frame.</summary>
    internal UiSystem? Ui { get; set; }

    internal void TouchWentDown() => TouchInUse = true;

    internal void EndFrame()
    {
        Ui?.SettleFocus();
        CursorLocked = captureAsked;
        captureAsked = false;
    }

    internal void HoldButton(string name) => buttons.Hold(buttons.Id(name));
    internal void PushAxis(string name, float value) => axes.PushAnalog(axes.Id(name), float.IsFinite(value) ? value : 0f);

    internal void BeginFrame(float unscaledDeltaTime)
    {
        Ui?.RunFrame();
        if (bindingsVersion != bindings.Version) ResolveBindings();
        buttons.BeginFrame();
        axes.BeginFrame();
        ReadDevices();
        if (Devices.AnyKeyOrPadButtonDown()) TouchInUse = false;
        for (int i = 0; i < sources.Count; i++) sources[i].Write(frame, unscaledDeltaTime);
        foreach (var name in buttonOverrides.Keys) HoldButton(name);
        foreach (var (name, value) in axisOverrides) PushAxis(name, value);
        axes.EndFrame(unscaledDeltaTime);
        bool escapeDown = Devices.IsDown(Key.Escape) || Devices.IsDown(PadButton.Start);
        BackPressed = escapeDown && !escapeWasDown;
        escapeWasDown = escapeDown;
        Ui?.RunBack(BackPressed);
        Devices.TakeMotion();
    }

    void ReadDevices()
    {
        bool mouseOnUi = Ui?.IsCaptured(UiSystem.MousePointer) ?? false;
        foreach (var (id, source) in boundButtons)
        {
            if (mouseOnUi && source.Kind == ButtonSourceKind.MouseButton) continue;
            if (source.IsDown(Devices)) buttons.Hold(id);
        }
        foreach (var (id, binding) in boundAxes)
        {
            if (binding.IsButtons)
            {
                float target = (binding.Positive?.IsDown(Devices) == true ? 1f : 0f) - (binding.Negative?.IsDown(Devices) == true ? 1f : 0f);
                axes.PushTarget(id, target);
            }
            else if (binding.Mouse is { } mouse)
            {
                if (mouse != MouseAxis.Wheel && !CursorLocked) continue;
                float speed = mouse == MouseAxis.Wheel ? 1f : MouseLookScale;
                axes.PushAnalog(id, Devices.Value(mouse) * binding.Scale * speed);
            }
            else if (binding.Pad is { } pad) axes.PushAnalog(id, Devices.Value(pad) * binding.Scale);
        }
    }

    void ResolveBindings()
    {
        boundButtons = bindings.Buttons.Select(b => (buttons.Id(b.Control), b.Source)).ToArray();
        boundAxes = bindings.Axes.Select(a => (axes.Id(a.Control), a)).ToArray();
        axes.ClearSmoothing();
        foreach (var (id, binding) in boundAxes.Reverse())
            if (binding.IsButtons) axes.SetSmoothing(id, binding);
        bindingsVersion = bindings.Version;
    }
}
