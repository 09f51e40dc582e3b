namespace ZombieHunt.Platform.UI;

/// <summary>A pressable rectangle; pressed by the mouse, touch, or Enter / gamepad A while focused.</summary>
public sealed class Button : UiElement
{
    /// <summary>The image that draws the button and whose colour the game tints.</summary>
    public Image? Image { get; set; }
    public Action? OnClick { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Runs the handler as a press would.</summary>
    public void Press()
    {
        if (!Interactable || !IsEffective) return;
        OnClick?.Invoke();
    }
}
