using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>A widget the player works: pressed by a pointer, or focused and worked with the keyboard or a gamepad.</summary>
public abstract class Selectable : UiElement, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>A pointer that went down on it is still down and over it (drawn pressed).</summary>
    public bool IsPressed { get; private protected set; }

    /// <summary>Interactable and on an active object.</summary>
    public bool CanInteract => Interactable && IsEffective;

    bool IPointerHandler.AcceptsPointer => CanInteract;
    void IPointerHandler.PointerDown(int pointer, Vector2 position) => OnPointerDown(position);
    void IPointerHandler.PointerMove(int pointer, Vector2 position) => OnPointerMove(position);
    void IPointerHandler.PointerUp(int pointer, Vector2 position) => OnPointerUp(position);
    void IPointerHandler.PointerLost(int pointer) => IsPressed = false;

    private protected virtual void OnPointerDown(Vector2 position) => IsPressed = true;
    private protected virtual void OnPointerMove(Vector2 position) => IsPressed = HitTest(position);
    private protected virtual void OnPointerUp(Vector2 position) => IsPressed = false;

    /// <summary>Enter or gamepad A while focused.</summary>
    internal virtual void Submit() { }

    /// <summary>Left (−1) or right (+1) while focused; true if the widget used it instead of moving the focus.</summary>
    internal virtual bool Step(int direction) => false;

    protected override void OnDisable()
    {
        IsPressed = false;
        base.OnDisable();
    }
}
