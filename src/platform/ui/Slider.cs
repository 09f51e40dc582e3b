using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// A value in a range, laid out left (minimum) to right (maximum): a pointer sets it where it goes down and drags it;
/// left and right step it while it has the focus (by 1 with whole numbers, else a tenth of the range).
/// Set the range before the value: every write is clamped to it.
/// </summary>
public sealed class Slider : Selectable
{
    float value;
    float minValue;
    float maxValue = 1f;

    public bool WholeNumbers { get; set; }
    public Action<float>? OnValueChanged { get; set; }

    public float MinValue { get => minValue; set { minValue = value; this.value = Fit(this.value); } }
    public float MaxValue { get => maxValue; set { maxValue = value; this.value = Fit(this.value); } }

    /// <summary>Clamped to the range (and rounded with whole numbers) on every write; a change calls the handler.</summary>
    public float Value
    {
        get => value;
        set
        {
            float fitted = Fit(value);
            if (fitted == this.value) return;
            this.value = fitted;
            if (!IsAttached)
            {
                OnValueChanged?.Invoke(fitted);
                return;
            }
            Engine.Guard(this, "OnValueChanged", static c => ((Slider)c).OnValueChanged?.Invoke(((Slider)c).value));
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    /// <summary>
    /// The knob sits centred on the value's point, so at either end half of it hangs outside the track: the reach
    /// widens by half the slider's height on both sides, so a knob at its end can still be grabbed.
    /// </summary>
    public override bool HitTest(Vector2 point)
    {
        var rect = ScreenRect;
        float reach = rect.Height * 0.5f;
        return point.X >= rect.X - reach && point.X < rect.X + rect.Width + reach && point.Y >= rect.Y && point.Y < rect.Y + rect.Height;
    }

    /// <summary>Sets the value (clamped and rounded) without calling the handler, for code that shows a stored setting.</summary>
    public void SetValueWithoutNotify(float value) => this.value = Fit(value);

    float Fit(float candidate)
    {
        float low = Math.Min(minValue, maxValue);
        float high = Math.Max(minValue, maxValue);
        float clamped = Math.Clamp(float.IsFinite(candidate) ? candidate : low, low, high);
        return WholeNumbers ? MathF.Round(clamped, MidpointRounding.AwayFromZero) : clamped;
    }

    private protected override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        DragTo(position);
    }

    private protected override void OnPointerMove(Vector2 position) => DragTo(position);

    void DragTo(Vector2 position)
    {
        var rect = ScreenRect;
        if (rect.Width <= 0f) return;
        NormalizedValue = (position.X - rect.X) / rect.Width;
    }

    internal override bool Step(int direction)
    {
        float step = WholeNumbers ? 1f : (maxValue - minValue) / 10f;
        Value += step * direction;
        return true;
    }
}
