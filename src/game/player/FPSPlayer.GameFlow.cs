using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;

namespace ZombieHunt.Game.Player;

// How a level ends. The campaign ends a round once: the first ending to arrive takes it, a player who died is never
// paid for a win that comes after, and once the player has chosen to leave neither ending shows any more.
public sealed partial class FPSPlayer
{
    Campaign campaign => Campaign.Of(Engine);
    bool leavingLevel;

    /// <summary>Playing until a panel has shown the end of the level.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>The level ended in a win or a loss, or is lost already: the player is dead and the game-over panel is coming.</summary>
    public LevelOutcome ReportedOutcome => Outcome == LevelOutcome.Playing && !IsAlive ? LevelOutcome.GameOver : Outcome;

    /// <summary>
    /// The last enemy has been dead for a while: the success panel, and the campaign's win (the next level unlocked
    /// when this was the highest one, the reward paid), with time stopped.
    /// </summary>
    public void MissionCompleteFunc()
    {
        if (!IsAlive || !EndLevel(LevelOutcome.MissionComplete, LevelEnd.Won)) return;
        if (MusicSource is { } music) music.Mute = true;
        MissionCompletePanel?.SetActive(true);
        holds.Stop(TimeHold.LevelEnd);
    }

    /// <summary>The player has been dead for a while: the game-over panel, with time stopped. The music keeps playing.</summary>
    public void GameOverFunc() => ShowGameOver(LevelEnd.BittenToDeath);

    /// <summary>The level's time has run out: the game-over panel at once, the player as they stand.</summary>
    public void TimeUpFunc() => ShowGameOver(LevelEnd.TimeUp);

    void ShowGameOver(LevelEnd end)
    {
        if (!EndLevel(LevelOutcome.GameOver, end)) return;
        GameOverPanelInstace?.SetActive(true);
        holds.Stop(TimeHold.LevelEnd);
    }

    /// <summary>Takes the level's one ending, if it is still open; the other ending's pending call then finds it closed.</summary>
    bool EndLevel(LevelOutcome outcome, LevelEnd end)
    {
        if (leavingLevel || Outcome != LevelOutcome.Playing || !campaign.EndLevel(end)) return false;
        Outcome = outcome;
        return true;
    }

    void ShowCoins(int coins)
    {
        if (PlayerCoinsText is { } label) label.Text = BalanceText.Of(coins);
    }
}
