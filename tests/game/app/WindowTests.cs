/*
 * Runs the built game from its command line and checks what a player or a script would see. The
 * window tests play a set number of frames, then read the screenshot and the JSON report. The
 * option tests start the process directly, since a refused option or --version ends it before a
 * window opens, and they look at the exit code and the printed text.
 */
using System.Text.Json;
using ZombieHunt.Game.Content.Menu;

namespace ZombieHunt.Game.Tests.App;

public class WindowTests
{
    [Fact]
    public void The_game_opens_its_window_and_draws_the_menu()
    {
        using var run = GameWindow.Start("menu", "--frames", "60");

        Assert.True(run.ExitCode == 0, run.Output);
        // A blank window has one colour or a few; more than 50 means that something was drawn. The
        // level tests ask for over 200.
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 50, "the menu screenshot is blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        Assert.Equal(60, report.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(0, report.RootElement.GetProperty("sceneIndex").GetInt32());
    }

    /// <summary>
    /// The first and the last level number the game accepts.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_level_opens_at_its_start_point_and_draws_the_world(int level)
    {
        using var run = GameWindow.Start($"level{level}", "--level", level.ToString(), "--frames", "45", "--fixed-dt", "0.016667");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 200, $"the level {level} screenshot looks blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        // Both levels report scene 1, while the menu reports 0: the index tells menu from level,
        // not one level from another.
        Assert.Equal(1, report.RootElement.GetProperty("sceneIndex").GetInt32());
    }

    [Fact]
    public void Level_three_starts_with_its_zombies_on_the_clock()
    {
        // A fixed seed: with a random one a zombie now and then wanders into the firing assist's aim and falls.
        using var run = GameWindow.Start("level3", "--level", "3", "--frames", "240", "--fixed-dt", "0.016667", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 200, "the level 3 screenshot looks blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        Assert.Equal(3, root.GetProperty("level").GetInt32());
        Assert.Equal(9, root.GetProperty("enemiesLeft").GetInt32());
        Assert.Equal("playing", root.GetProperty("levelOutcome").GetString());
        // 240 frames of 0.016667 s are 4 s, so a clock that starts at 180 stands near 176. The
        // bound of 177 leaves a second to spare, yet fails if the clock stands still.
        Assert.True(root.GetProperty("levelTimeLeft").GetSingle() < 180f - 3f, "the level timer runs");
    }

    /// <summary>
    /// Each row is a whole command line. In the --data-dir row another option stands where the
    /// value should be, and must not be taken as a folder name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--windowed", "big")]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--data-dir", "--offline")]
    [InlineData("--frames", "60", "--screenshot", "x.jpg")]
    [InlineData("--level", "0")]
    [InlineData("--level", "11")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--ads", "lots")]
    public void Bad_options_are_refused_with_a_message(params string[] arguments)
    {
        var (exitCode, message) = Refusal(arguments);
        Assert.Equal(2, exitCode);
        Assert.False(string.IsNullOrEmpty(message));
    }

    /// <summary>
    /// 99999999999 does not fit in an int, whose largest value is 2147483647, so overflow must give
    /// the same kind of range message as a level of 0 or 11.
    /// </summary>
    [Theory]
    [InlineData("--level", "0", "a level number from 1 to 10")]
    [InlineData("--level", "11", "a level number from 1 to 10")]
    [InlineData("--frames", "99999999999", "a frame count from 1 to 2147483647")]
    public void A_number_out_of_range_is_refused_with_the_range(string option, string value, string expected)
    {
        var (exitCode, message) = Refusal([option, value]);
        Assert.Equal(2, exitCode);
        Assert.Contains(expected, message);
    }

    /// <summary>The exit code of a run with these options, which open no window, and the first line of its errors.</summary>
    static (int ExitCode, string Message) Refusal(string[] arguments)
    {
        using var game = GameProcess.Start(GameProcess.DirectStartInfo(arguments));
        // Errors is read after the exit, when the process has no more to write. Split yields at
        // least one piece, so silence gives an empty message and not an exception.
        int exitCode = game.WaitForExit();
        return (exitCode, game.Errors.Split('\n')[0].Trim());
    }

    [Fact]
    public void An_unknown_option_prints_the_usage_and_exits_with_2()
    {
        using var game = GameProcess.Start(GameProcess.DirectStartInfo(["--bogus"]));

        Assert.Equal(2, game.WaitForExit());
        // Searches the whole error text, because the usage need not be on the first line that
        // Refusal returns.
        Assert.Contains("Usage: ZombieHunt", game.Errors);
    }

    [Fact]
    public void The_version_is_printed_without_a_display()
    {
        var start = GameProcess.DirectStartInfo(["--version"]);
        // With no display named, a run that tried to open an X window before printing would fail.
        start.Environment.Remove("DISPLAY");

        var (exitCode, output) = GameProcess.Run(start);

        Assert.Equal(0, exitCode);
        // Equality after trimming also proves that nothing else was printed, so scripts can read
        // the version as it is.
        Assert.Equal($"ZombieHunt {BuildVersion.Text}", output.Trim());
    }
}
