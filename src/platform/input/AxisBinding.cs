using System.Globalization;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// One source of a named axis. Either a pair of buttons (negative, positive): the raw value is −1, 0 or +1 and the
/// smoothed value moves toward it at <see cref="Sensitivity"/> units a second, falls back to 0 at
/// <see cref="Gravity"/> once released, and with <see cref="Snap"/> jumps to 0 first when the direction reverses.
/// Or an analog source (mouse motion or a gamepad axis) times <see cref="Scale"/>, the same smoothed and raw.
/// </summary>
public sealed record AxisBinding(string Control)
{
    public ButtonSource? Negative { get; init; }
    public ButtonSource? Positive { get; init; }
    public MouseAxis? Mouse { get; init; }
    public PadAxis? Pad { get; init; }
    public float Scale { get; init; } = 1f;
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    public bool Snap { get; init; } = true;

    public bool IsButtons => Negative is not null || Positive is not null;

    /// <summary>Smoothed like a classic key axis; pass infinity for both rates to follow the buttons at once.</summary>
    public static AxisBinding Buttons(string control, ButtonSource negative, ButtonSource positive, float sensitivity = 3f, float gravity = 3f) =>
        new(control) { Negative = negative, Positive = positive, Sensitivity = sensitivity, Gravity = gravity };

    public static AxisBinding FromMouse(string control, MouseAxis axis, float scale) => new(control) { Mouse = axis, Scale = scale };

    public static AxisBinding FromPad(string control, PadAxis axis, float scale = 1f) => new(control) { Pad = axis, Scale = scale };

    public override string ToString()
    {
        if (IsButtons) return $"{Positive} (+) / {Negative}";
        string source = Mouse is { } mouse ? InputNames.Of(mouse) : $"Pad {InputNames.Of(Pad!.Value)}";
        return Scale == 1f ? source : $"{source}, × {Scale.ToString("0.##", CultureInfo.InvariantCulture)}";
    }
}
