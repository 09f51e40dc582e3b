using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// A round on-screen button that holds a named control while a finger (or the mouse) that went down on it stays
/// down, even if it slides off. Hiding its object lets go of it.
/// </summary>
public sealed class TouchButton : UiElement, IPointerHandler, IInputSource
{
    readonly List<int> pointers = new();

    public string Control { get; set; } = "";
    /// <summary>The short text drawn on the button.</summary>
    public string Caption { get; set; } = "";

    public bool IsHeld => pointers.Count > 0;

    /// <summary>The circle inscribed in the rectangle.</summary>
    public override bool HitTest(Vector2 point) => TouchGeometry.InCircle(ScreenRect, point);

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (IsHeld && Control.Length > 0) input.Hold(Control);
    }

    bool IPointerHandler.AcceptsPointer => IsEffective;

    void IPointerHandler.PointerDown(int pointer, Vector2 position)
    {
        if (!pointers.Contains(pointer)) pointers.Add(pointer);
    }

    void IPointerHandler.PointerMove(int pointer, Vector2 position) { }
    void IPointerHandler.PointerUp(int pointer, Vector2 position) => pointers.Remove(pointer);
    void IPointerHandler.PointerLost(int pointer) => pointers.Remove(pointer);

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Input.AddSource(this);
    }

    protected override void OnDisable()
    {
        pointers.Clear();
        Engine.Input.RemoveSource(this);
        base.OnDisable();
    }
}
