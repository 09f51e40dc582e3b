/*
 * Reads a finished level's figures from the scene and the player into one record, which is then
 * laid out as named fields for the report. DemoPlayer takes it once per level while the end panel
 * is up, and picks its next button from the win, level and coins in it.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Player;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>How one played level ended, as the run's report gives it.</summary>
public sealed record LevelRecord(int Level, string Outcome, double Seconds, double TimeLimit, int Kills, int Enemies, int Shots, int Hits, double Health, int Coins)
{
    public bool Won => Outcome == "missionComplete";

    /// <summary>The level as it stands once its end panel shows.</summary>
    public static LevelRecord Of(FPSPlayer player)
    {
        var rules = player.Scene.FindComponent<ExtraWork>();
        int level = rules?.Level ?? 0;
        // The level number indexes the array directly; a number past its end gives 0 instead of
        // throwing.
        float limit = rules is not null && level < rules.TimePerLevel.Length ? rules.TimePerLevel[level] : 0f;
        float left = rules?.TimeScriptInstance?.totalTime ?? 0f;
        int enemies = rules is not null && level < rules.ZombiesPerLevel.Length ? rules.ZombiesPerLevel[level] : 0;
        int shots = 0, hits = 0;
        foreach (var weapon in player.PlayerWeaponsComponent?.weaponBehaviors ?? [])
        {
            shots += weapon.shotsFired;
            hits += weapon.shotsLanded;
        }
        // Won compares against this exact text, so the two must change together.
        string outcome = player.ReportedOutcome == LevelOutcome.MissionComplete ? "missionComplete" : "gameOver";
        // Time and kills are differences: a limit of 120 with 45.5 left gives 74.5 seconds, and 20
        // enemies with TotalEnemies at 3 give 17 kills.
        return new LevelRecord(level, outcome, Math.Round(limit - left, 2), limit, enemies - player.TotalEnemies, enemies, shots, hits,
            Math.Round(Math.Max(player.hitPoints, 0f), 1), player.PlayerCoins);
    }

    public Dictionary<string, object> Fields() => new()
    {
        ["level"] = Level,
        ["outcome"] = Outcome,
        ["seconds"] = Seconds,
        ["timeLimit"] = TimeLimit,
        ["kills"] = Kills,
        ["enemies"] = Enemies,
        ["shots"] = Shots,
        ["hits"] = Hits,
        ["health"] = Health,
        ["coins"] = Coins,
    };
}
