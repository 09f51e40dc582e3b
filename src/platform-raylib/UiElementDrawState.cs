using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Raylib;

/// <summary>What the UI renderer keeps of one element between frames: its text encoded for drawing, and the touch layout it belongs to.</summary>
internal sealed class UiElementDrawState
{
    /// <summary>Opacity of touch controls that sit in no touch layout.</summary>
    const float LooseOpacity = 0.45f;

    TouchLayout? layout;
    bool layoutSought;

    public TextLayout Text { get; } = new();

    public static UiElementDrawState Of(UiElement element)
    {
        if (element.DeviceHandle is UiElementDrawState state) return state;
        state = new UiElementDrawState();
        element.DeviceHandle = state;
        return state;
    }

    /// <summary>The opacity of the touch layout above the element, which is looked for once.</summary>
    public float Opacity(UiElement element)
    {
        if (!layoutSought || layout is { IsDestroyed: true })
        {
            layout = element.GetComponentInParent<TouchLayout>();
            layoutSought = true;
        }
        return layout?.Opacity ?? LooseOpacity;
    }
}
