using System.Globalization;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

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

    // The label text is rebuilt only when the shown minutes or seconds change, so a frame of counting allocates nothing.
    int shownMinutes = -1;
    int shownSeconds = -1;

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
        timer.Text = Format(minutes, seconds);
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
