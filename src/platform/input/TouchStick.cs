using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// An on-screen stick: the finger's offset from the centre of the circle inscribed in the rectangle, divided by its
/// radius and kept within length 1, with Y positive up, drives two named axes.
/// It follows the first finger that went down on it and returns to the centre when that finger lifts.
/// </summary>
public sealed class TouchStick : UiElement, IPointerHandler, IInputSource
{
    int? pointer;

    public string AxisX { get; set; } = "";
    public string AxisY { get; set; } = "";

    /// <summary>Where the stick is pushed, each part −1..1, Y positive up.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => pointer is not null;

    public override bool HitTest(Vector2 point) => TouchGeometry.InCircle(ScreenRect, point);

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (Value == Vector2.Zero) return;
        input.Axis(AxisX, Value.X);
        input.Axis(AxisY, Value.Y);
    }

    bool IPointerHandler.AcceptsPointer => IsEffective;

    void IPointerHandler.PointerDown(int id, Vector2 position)
    {
        if (pointer is not null) return;
        pointer = id;
        Follow(position);
    }

    void IPointerHandler.PointerMove(int id, Vector2 position)
    {
        if (pointer == id) Follow(position);
    }

    void IPointerHandler.PointerUp(int id, Vector2 position) => Release(id);
    void IPointerHandler.PointerLost(int id) => Release(id);

    void Follow(Vector2 position)
    {
        var rect = ScreenRect;
        float radius = TouchGeometry.Radius(rect);
        if (radius <= 0f) return;
        var offset = (position - rect.Center) / radius;
        offset.Y = -offset.Y;
        Value = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }

    void Release(int id)
    {
        if (pointer != id) return;
        pointer = null;
        Value = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Input.AddSource(this);
    }

    protected override void OnDisable()
    {
        pointer = null;
        Value = Vector2.Zero;
        Engine.Input.RemoveSource(this);
        base.OnDisable();
    }
}
