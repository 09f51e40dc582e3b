using System.Collections;
using System.Globalization;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Hud;

/// <summary>How the loading panel shows a scene load: the platform reports 0..0.9 while loading, which the bar shows as 0..100 %.</summary>
public static class LoadProgress
{
    /// <summary>The load's share done, 0..1; the platform's 0.9 is all there is to show before the scene takes over.</summary>
    public static float Fraction(float platformProgress) =>
        float.IsFinite(platformProgress) ? Math.Clamp(platformProgress / 0.9f, 0f, 1f) : 0f;

    /// <summary>The fraction as a whole percentage, rounded to the nearest (halves to even).</summary>
    public static int Percent(float fraction) => (int)Math.Round(fraction * 100.0, MidpointRounding.ToEven);

    public static string Text(int percent) => percent.ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// A task that loads <paramref name="scene"/> in the background from the next frame on, showing its progress on
    /// the bar and the text while it runs; either may be missing. The text changes only when the percentage does.
    /// </summary>
    public static IEnumerator Show(Engine engine, int scene, Slider? bar, Label? text)
    {
        yield return null;
        var load = engine.LoadSceneAsync(scene);
        int shown = -1;
        while (!load.IsDone)
        {
            float done = Fraction(load.Progress);
            int percent = Percent(done);
            if (percent != shown && text is not null) text.Text = Text(percent);
            shown = percent;
            if (bar is not null) bar.Value = done;
            yield return null;
        }
    }
}
