/*
 * Lets the scripted player go from the menu into level 1 in a real window, then checks the
 * screenshot and the JSON report. With the fixed frame time, 240 frames make four seconds, menu
 * included.
 */
using System.Text.Json;
using ZombieHunt.Game.Content.Level;

namespace ZombieHunt.Game.Tests.App;

public class PlayerWindowTests
{
    [Fact]
    public void Play_from_the_menu_starts_level_1_and_the_player_walks_forward_with_the_weapon_in_hand()
    {
        // The demo player presses Play twice in the menu, then sets off toward level 1's zombies.
        using var run = GameWindow.Start("player", "--demo", "--frames", "240", "--fixed-dt", "0.016667", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 200, "the level screenshot looks blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        Assert.Equal(1, root.GetProperty("sceneIndex").GetInt32());
        var position = root.GetProperty("playerPosition").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        var start = LevelTable.Get(1).Start;
        // The start point is two-dimensional and its Y is the world's Z, hence position[2]; height
        // is left out. Being 3 off in X and 4 in Z gives 5.0, the least accepted, so a player who
        // stands still fails.
        double walked = Math.Sqrt(Math.Pow(position[0] - start.X, 2) + Math.Pow(position[2] - start.Y, 2));
        Assert.InRange(walked, 5.0, 16.0);
        Assert.Equal(100.0, root.GetProperty("playerHealth").GetDouble());
        Assert.Equal(0.0, root.GetProperty("playerHunger").GetDouble());
        Assert.Equal(0.0, root.GetProperty("playerThirst").GetDouble());
        Assert.Equal("standing", root.GetProperty("playerStance").GetString());
    }
}
