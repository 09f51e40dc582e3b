using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;

namespace ZombieHunt.Game.Player;

// How a level ends. It ends once: the first ending to arrive cancels the other's pending call, a player who died is
// never paid for a win that comes after, and once the player has chosen to leave neither ending shows any more.
public sealed partial class FPSPlayer
{
    bool leavingLevel;

    /// <summary>Playing until a panel has shown the end of the level.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>The level ended in a win or a loss, or is lost already: the player is dead and the game-over panel is coming.</summary>
    public LevelOutcome ReportedOutcome => Outcome == LevelOutcome.Playing && !IsAlive ? LevelOutcome.GameOver : Outcome;

    /// <summary>
    /// The last enemy has been dead for a while: the success panel, the next level unlocked when this was the highest
    /// one, the reward paid, and time stopped.
    /// </summary>
    public void MissionCompleteFunc()
    {
        if (!IsAlive || !EndLevel(LevelOutcome.MissionComplete, nameof(GameOverFunc))) return;
        if (MusicSource is { } music) music.Mute = true;
        MissionCompletePanel?.SetActive(true);

        int level = MainMenue.LevelNo;
        int unlocked = saved.ReadInt(PreferenceKeys.LevelCompletes, PreferenceKeys.DefaultLevelCompletes);
        MainMenue.LevelNo = level + 1;
        bool unlocks = level == unlocked;
        if (unlocks) Engine.Prefs.SetInt(PreferenceKeys.LevelCompletes, level + 1);

        PlayerCoins = (int)Math.Min((long)PlayerCoins + Math.Max(0, CoinsOnMissionComplete), PreferenceKeys.MaxCoins);
        Engine.Prefs.SetInt(PreferenceKeys.PlayerCoins, PlayerCoins);
        ShowCoins();
        // An unlock is saved at once, with the reward beside it, so no crash can keep the one without the other.
        if (unlocks) Engine.Prefs.Flush();
        holds.Stop(TimeHold.LevelEnd);
    }

    /// <summary>The player has been dead for a while: the game-over panel, with time stopped. The music keeps playing.</summary>
    public void GameOverFunc()
    {
        if (!EndLevel(LevelOutcome.GameOver, nameof(MissionCompleteFunc))) return;
        GameOverPanelInstace?.SetActive(true);
        holds.Stop(TimeHold.LevelEnd);
    }

    /// <summary>Takes the level's one ending, if it is still open, and cancels the other ending's pending call.</summary>
    bool EndLevel(LevelOutcome outcome, string otherEnding)
    {
        if (leavingLevel || Outcome != LevelOutcome.Playing) return false;
        Outcome = outcome;
        CancelCall(otherEnding);
        return true;
    }

    void ShowCoins()
    {
        if (PlayerCoinsText is { } label) label.Text = BalanceText.Of(PlayerCoins);
    }
}
