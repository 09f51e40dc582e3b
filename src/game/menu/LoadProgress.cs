using System.Globalization;

namespace ZombieHunt.Game.Menu;

/// <summary>How the loading panel shows a scene load: the platform reports 0..0.9 while loading, which the bar shows as 0..100 %.</summary>
public static class LoadProgress
{
    /// <summary>The load's share done, 0..1; the platform's 0.9 is all there is to show before the scene takes over.</summary>
    public static float Fraction(float platformProgress) =>
        float.IsFinite(platformProgress) ? Math.Clamp(platformProgress / 0.9f, 0f, 1f) : 0f;

    /// <summary>The fraction as a whole percentage, rounded to the nearest (halves to even).</summary>
    public static int Percent(float fraction) => (int)Math.Round(fraction * 100.0, MidpointRounding.ToEven);

    public static string Text(int percent) => percent.ToString(CultureInfo.InvariantCulture) + " %";
}
