using System.Globalization;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// The whole numbers the read-outs show. Their texts are made once and kept, so a read-out that changes every few
/// seconds allocates nothing in the frame loop.
/// </summary>
public static class ReadoutNumber
{
    const int Lowest = -1000;
    const int Highest = 1000;

    static readonly string?[] texts = new string?[Highest - Lowest + 1];

    /// <summary>Rounded to the nearest whole number, an exact half to the even neighbour; a value that is no number shows as 0.</summary>
    public static int Round(float value)
    {
        if (!float.IsFinite(value)) return 0;
        return (int)Math.Clamp(MathF.Round(value, MidpointRounding.ToEven), int.MinValue / 2, int.MaxValue / 2);
    }

    /// <summary>The number in plain decimal with no unit, for example "100".</summary>
    public static string Text(int value)
    {
        if (value < Lowest || value > Highest) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value - Lowest] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the rounded value into the text when it differs from the number shown last.</summary>
    public static void Show(ScreenText? text, float value, ref int shown)
    {
        int number = Round(value);
        if (text is null || number == shown) return;
        shown = number;
        text.Text = Text(number);
    }
}
