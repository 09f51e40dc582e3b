/*
 * Plays one scripted ad visit twice in the staged game, stopped at frame 160 and at frame 480,
 * because a run leaves a single report and screenshot and the two moments need one each. Read
 * pulls the ad state and saved coins from each report.
 */
using System.Text.Json;

namespace ZombieHunt.Game.Tests.App;

public class AdWindowTests
{
    /// <summary>
    /// GameWindow.Start writes this text to ads.txt in each run's data folder before the game
    /// starts.
    /// </summary>
    const string Settings = "loadDelay = 0\nvideoSeconds = 5\n";

    [Fact]
    public void The_free_coins_button_plays_the_placeholder_ad_over_the_menu_and_the_balance_shows_100_more_after_it()
    {
        // The scripted player answers the consent question, presses the free-coins button and closes the ad once it may.
        using var during = GameWindow.Start("ad-showing", new GameWindow.Setup(Online: true, AdSettings: Settings, Staged: true), "--demo-free-coins", "--ads", "fill", "--frames", "160", "--fixed-dt", "0.016667");
        // At 1/60 s a frame, 480 frames are 8 s, longer than the 5 s video; the other run's 160
        // frames are about 2.7 s, so its ad cannot have finished.
        using var after = GameWindow.Start("ad-watched", new GameWindow.Setup(Online: true, AdSettings: Settings, Staged: true), "--demo-free-coins", "--ads", "fill", "--frames", "480", "--fixed-dt", "0.016667");

        Assert.True(during.ExitCode == 0, during.Output);
        Assert.True(after.ExitCode == 0, after.Output);
        var (showing, coinsDuring) = Read(during);
        var (stillShowing, coinsAfter) = Read(after);
        Assert.True(showing, "the ad is up in the first run");
        Assert.Equal(200, coinsDuring);
        Assert.False(stillShowing, "the ad has closed in the second run");
        Assert.Equal(300, coinsAfter);
        Assert.True(GameWindow.DistinctColours(during.Screenshot) > 10, "the ad screenshot is blank");
        Assert.True(GameWindow.DistinctColours(after.Screenshot) > 50, "the menu screenshot is blank");
    }

    static (bool Showing, int Coins) Read(GameWindow.Run run)
    {
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        // The values are copied out here because the elements become unusable once the document is
        // disposed.
        return (root.GetProperty("adShowing").GetBoolean(), root.GetProperty("savedCoins").GetInt32());
    }
}
