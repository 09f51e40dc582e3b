/*
 * Loads the real level scene at a late level and checks that the starting hunger and thirst reach
 * both the player and the read-outs within one frame.
 */
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class LevelNeedsTests
{
    [Fact]
    public void The_player_arrives_hungrier_and_thirstier_in_each_later_level_and_the_read_outs_say_so()
    {
        var engine = new Engine(seed: 3, log: new Log { WriteToConsole = false });
        // Chosen before the scene loads, since the new player's needs depend on it.
        Campaign.Of(engine).LevelNo = 9;
        GameScenes.Register(engine);
        engine.LoadScene(LevelScene.Index);
        engine.Frame(1f / 60f);
        var player = engine.Scene.FindComponent<FPSPlayer>()!;

        // Level 1 adds nothing, so level 9 stands for eight steps.
        float expected = 8 * LevelNeeds.PerLevel;
        Assert.Equal(expected, player.hungerPoints);
        Assert.Equal(expected, player.thirstPoints);
        Assert.Equal(expected, player.HungerText!.hungerGui);
        Assert.Equal(expected, player.ThirstText!.thirstGui);
    }
}
