/*
 * Runs the real level scene for three frames and checks that the level chosen in the campaign
 * reaches the rules, the enemy count, the timer label, the level's group of objects and the coin
 * plate.
 */
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class LevelSceneFlowTests
{
    [Fact]
    public void The_real_level_scene_starts_the_round_of_the_chosen_level_where_the_player_stands()
    {
        var engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        // Set before loading, because the round starts from this number.
        Campaign.Of(engine).LevelNo = 3;
        GameScenes.Register(engine);
        engine.LoadScene(LevelScene.Index);
        var player = engine.Scene.FindComponent<FPSPlayer>()!;
        // Noted before the first frame, so that a move to some other start point would show. The 5
        // cm allowed below leaves room for the body to settle on the ground.
        var placed = player.Transform.Position;
        for (int i = 0; i < 3; i++) engine.Frame(1f / 60f);

        var rules = engine.Scene.FindComponent<ExtraWork>()!;
        Assert.Equal(3, rules.Level);
        Assert.Equal(LevelTable.Get(3).EnemyCount, player.TotalEnemies);
        Assert.Equal(player.TotalEnemies.ToString(), rules.LevelEnemieText!.Text);
        Assert.Equal(TimeScript.Format(3, 0), rules.TimeScriptInstance!.timer!.Text);
        Assert.True(rules.AllLevels[3].ActiveSelf);
        Assert.True((player.Transform.Position - placed).Length() < 0.05f, $"the player stays where the scene put it: {placed} → {player.Transform.Position}");
        Assert.False(player.PausePanel!.ActiveSelf);
        Assert.Same(player.PlayerCoinsText, engine.Scene.Find("Coins Plate")!.GetComponentInChildren<Platform.UI.Label>());
    }
}
