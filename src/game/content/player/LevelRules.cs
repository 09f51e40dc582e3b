using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The level's rules object: the timer and the level set-up on one object, filled from the level world's per-level
/// tables, and the round's report.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// Builds the rules for <paramref name="player"/>, who stands at the start point of the level the world was built
    /// for. The start points the rules move the player to keep that height above the ground points of the world, since
    /// the player's object is its body's centre, not its feet.
    /// </summary>
    public static ExtraWork Build(Scene scene, LevelRoster world, FPSPlayer player, LevelHudLabels hud)
    {
        var obj = scene.CreateObject("Level Rules");
        var timer = obj.AddComponent<TimeScript>();
        timer.timer = hud.Timer;
        var rules = obj.AddComponent<ExtraWork>();
        rules.FPSPlayerInstance = player;
        rules.TimeScriptInstance = timer;
        rules.LevelEnemieText = hud.EnemiesLeft;
        rules.AllLevels = world.AllLevels;
        rules.PlayerPositions = BodyStarts(scene, obj, world, player);
        rules.ZombiesPerLevel = (int[])world.ZombiesPerLevel.Clone();
        rules.TimePerLevel = (float[])world.TimePerLevel.Clone();
        if (player.GameOverPanelInstace?.GetComponent<TimeUpMessage>() is { } reason) reason.timer = timer;
        var report = obj.AddComponent<LevelReport>();
        report.Player = player;
        report.Timer = timer;
        return rules;
    }

    static SceneObject[] BodyStarts(Scene scene, SceneObject rules, LevelRoster world, FPSPlayer player)
    {
        var lift = player.Transform.Position - world.PlayerPositions[world.LevelNo].Transform.Position;
        lift.X = 0f;
        lift.Z = 0f;
        var starts = new SceneObject[world.PlayerPositions.Length];
        for (int level = 0; level < starts.Length; level++)
        {
            var ground = world.PlayerPositions[level].Transform;
            starts[level] = scene.CreateObject($"Player Start {level}", ground.Position + lift, rules.Transform);
        }
        return starts;
    }
}
