using System.Globalization;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Level;

/// <summary>
/// The level timer: counts the time left down in game seconds and shows it as minutes and seconds. Game time stops
/// while a panel has stopped time and runs slow in bullet time, and so does the count.
/// </summary>
public sealed class TimeScript : Component
{
    /// <summary>Seconds left; set at start by <see cref="ExtraWork"/>.</summary>
    public float totalTime = 120f;
    /// <summary>Where the time left is shown.</summary>
    public Label? timer;

    /// <summary>Longest time, in whole seconds, whose text is kept; a longer one is made when shown.</summary>
    const int MaxKeptSeconds = 60 * 60;

    int shownMinutes = -1;
    int shownSeconds = -1;
    // The text of every whole second up to the longest shown so far, made at once, so counting down allocates nothing.
    string[] texts = [];

    protected override void Update()
    {
        totalTime -= Time.DeltaTime;
        if (!(totalTime > 0f)) totalTime = 0f;
        UpdateLevelTimer(totalTime);
    }

    /// <summary>Shows <paramref name="totalSeconds"/> as "m:ss", the seconds rounded (halves to even) and 60 carried into the minutes.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        var (minutes, seconds) = Split(totalSeconds);
        if (timer is null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        timer.Text = Text(minutes, seconds);
    }

    string Text(int minutes, int seconds)
    {
        int whole = minutes * 60 + seconds;
        if (whole > MaxKeptSeconds) return Format(minutes, seconds);
        if (whole >= texts.Length) texts = MakeTexts(whole);
        return texts[whole];
    }

    static string[] MakeTexts(int longest)
    {
        var made = new string[longest + 1];
        for (int i = 0; i <= longest; i++) made[i] = Format(i / 60, i % 60);
        return made;
    }

    /// <summary>Whole minutes, and the rest in whole seconds; a rest that rounds to 60 makes one more minute.</summary>
    public static (int Minutes, int Seconds) Split(float totalSeconds)
    {
        if (!(totalSeconds > 0f)) return (0, 0);
        int minutes = (int)MathF.Floor(totalSeconds / 60f);
        int seconds = (int)MathF.Round(totalSeconds % 60f, MidpointRounding.ToEven);
        return seconds == 60 ? (minutes + 1, 0) : (minutes, seconds);
    }

    public static string Format(int minutes, int seconds) =>
        minutes.ToString("0", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
