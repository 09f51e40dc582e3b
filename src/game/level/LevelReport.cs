using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Level;

/// <summary>What a run's summary says about the level round: the level, the enemies and time left, the coins and how it ended.</summary>
public sealed class LevelReport : Component, IReportable
{
    public FPSPlayer? Player;
    public TimeScript? Timer;

    protected override void OnEnable() => Engine.Registry<IReportable>().Add(this);

    protected override void OnDisable() => Engine.Registry<IReportable>().Remove(this);

    public void Report(IDictionary<string, object?> fields)
    {
        fields["level"] = Campaign.Of(Engine).LevelNo;
        if (Timer is not null)
        {
            fields["levelTimeLeft"] = Math.Round(Timer.totalTime, 3);
            fields["levelTimer"] = Timer.timer?.Text;
        }
        if (Player is null) return;
        fields["enemiesLeft"] = Player.TotalEnemies;
        fields["coins"] = Player.PlayerCoins;
        fields["levelOutcome"] = Player.ReportedOutcome switch
        {
            LevelOutcome.MissionComplete => "missionComplete",
            LevelOutcome.GameOver => "gameOver",
            _ => "playing",
        };
    }
}
