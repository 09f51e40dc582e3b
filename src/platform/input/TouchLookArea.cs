using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// A screen area that turns a dragging finger into two named look axes: the drag speed in
/// reference pixels a second over <see cref="FullSpeed"/>, each part kept to −1..1, Y positive when dragging up.
/// A finger held still gives 0.
/// </summary>
public sealed class TouchLookArea : UiElement, IPointerHandler, IInputSource
{
    int? pointer;
    Vector2 last;
    Vector2 dragged;

    public string AxisX { get; set; } = "";
    public string AxisY { get; set; } = "";

    /// <summary>Reference pixels a second of drag that give a full axis.</summary>
    public float FullSpeed { get; set; } = 1500f;

    public bool IsHeld => pointer is not null;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        var moved = dragged;
        dragged = Vector2.Zero;
        float scale = UiLayout.Scale(Engine);
        if (deltaTime <= 0f || scale <= 0f || FullSpeed <= 0f || moved == Vector2.Zero) return;
        var speed = moved / scale / deltaTime / FullSpeed;
        input.Axis(AxisX, Math.Clamp(speed.X, -1f, 1f));
        input.Axis(AxisY, Math.Clamp(-speed.Y, -1f, 1f));
    }

    bool IPointerHandler.AcceptsPointer => IsEffective;

    void IPointerHandler.PointerDown(int id, Vector2 position)
    {
        if (pointer is not null) return;
        pointer = id;
        last = position;
    }

    void IPointerHandler.PointerMove(int id, Vector2 position)
    {
        if (pointer != id) return;
        dragged += position - last;
        last = position;
    }

    void IPointerHandler.PointerUp(int id, Vector2 position)
    {
        if (pointer != id) return;
        dragged += position - last;
        pointer = null;
    }

    void IPointerHandler.PointerLost(int id)
    {
        if (pointer == id) pointer = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Input.AddSource(this);
    }

    protected override void OnDisable()
    {
        pointer = null;
        dragged = Vector2.Zero;
        Engine.Input.RemoveSource(this);
        base.OnDisable();
    }
}
