namespace ZombieHunt.Platform.UI;

/// <summary>A value in a range, dragged by the mouse or touch, or stepped by the keyboard and gamepad.</summary>
public sealed class Slider : UiElement
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public Action<float>? OnValueChanged { get; set; }

    /// <summary>Clamped to the range (and rounded with whole numbers) on every write.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(float.IsFinite(value) ? value : MinValue, MinValue, MaxValue);
            if (WholeNumbers) clamped = MathF.Round(clamped);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }
}
