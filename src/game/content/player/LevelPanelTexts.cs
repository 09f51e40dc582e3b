/*
 * Keeps the wording in one place, apart from the code that lays out the panels; all of it is
 * constant except the mission-complete message, which is put together from the reward.
 */
using System.Globalization;

namespace ZombieHunt.Game.Content.Player;

/// <summary>The words of the level's panels and heads-up display.</summary>
public static class LevelPanelTexts
{
    public const string TimeCaption = "TIME";
    public const string EnemiesCaption = "LEFT";
    /// <summary>
    /// Serves both the pause dialog and the overlay shown while a key holds time still, so a change
    /// shows in both.
    /// </summary>
    public const string PauseTitle = "Paused";
    public const string Resume = "Resume";
    public const string Restart = "Restart";
    public const string Home = "Home";
    public const string Next = "Next";
    public const string Back = "Back";
    public const string Play = "Play";
    public const string Store = "Store";
    public const string SettingsTitle = "Settings";
    public const string ArmouryTitle = "Armoury";
    public const string ArmouryHint = "Choose a weapon you own, then play on with it.";
    public const string NotOwnedTitle = "Not owned yet";
    /// <summary>
    /// The line break is placed by hand to suit the dialog's message area.
    /// </summary>
    public const string NotOwnedText = "Buy this weapon in the store\nto carry it into a level.";
    public const string MissionCompleteTitle = "Mission complete";
    public const string GameOverTitle = "Game over";
    public const string GameOverText = "The dead got you this time.";
    public const string TimeUpTitle = "Time's up";
    public const string TimeUpText = "The clock ran out before\nthe last zombie fell.";
    public const string LoadingTitle = "Loading";

    /// <summary>
    /// The invariant culture keeps the number's format independent of the device's language. The
    /// plus sign is fixed text: 250 gives "+250 coins" and 0 gives "+0 coins".
    /// </summary>
    public static string MissionCompleteText(int reward) =>
        "Every zombie is down.\n+" + reward.ToString(CultureInfo.InvariantCulture) + " coins";
}
