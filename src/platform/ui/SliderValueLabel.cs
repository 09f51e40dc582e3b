using System.Globalization;

namespace ZombieHunt.Platform.UI;

/// <summary>How a slider's value reads beside it.</summary>
public enum SliderValueFormat { Percent, OneDecimal, Degrees, Times }

/// <summary>
/// Shows a slider's value in a label beside it, rewritten only when the value changes (so a settings panel left open
/// allocates nothing while nobody touches it).
/// </summary>
public sealed class SliderValueLabel : Component
{
    public Slider? slider;
    public Label? label;
    public SliderValueFormat format;

    float shown = float.NaN;

    protected override void LateUpdate()
    {
        if (slider is null || label is null || slider.Value == shown) return;
        shown = slider.Value;
        label.Text = Text(shown, format);
    }

    public static string Text(float value, SliderValueFormat format) => format switch
    {
        SliderValueFormat.Percent => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%",
        SliderValueFormat.Degrees => MathF.Round(value).ToString(CultureInfo.InvariantCulture) + "°",
        SliderValueFormat.Times => value.ToString("0.0", CultureInfo.InvariantCulture) + "x",
        _ => value.ToString("0.0", CultureInfo.InvariantCulture),
    };
}
