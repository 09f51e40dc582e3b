using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// A pressable rectangle. A pointer presses it when it goes down and comes up inside it (sliding off before the
/// release cancels); Enter or gamepad A presses it while it has the focus.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The image that draws the button and whose colour the game tints.</summary>
    public Image? Image { get; set; }
    public Action? OnClick { get; set; }

    /// <summary>Runs the handler as a press would; a handler that throws is logged and goes no further.</summary>
    public void Press()
    {
        if (!CanInteract) return;
        Engine.Guard(this, "OnClick", static c => ((Button)c).OnClick?.Invoke());
    }

    private protected override void OnPointerUp(Vector2 position)
    {
        bool inside = HitTest(position);
        base.OnPointerUp(position);
        if (inside) Press();
    }

    internal override void Submit() => Press();
}
