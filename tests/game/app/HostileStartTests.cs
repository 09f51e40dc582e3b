/*
 * Starts the shipped game as a child process under one fault at a time and judges it by its exit
 * code, its output and the log and preferences it leaves. The codes checked are 0 when it plays on
 * or stops on a signal, 1 when a save or report cannot be written, and 3 without a display. Most
 * tests run the game to a frame limit with GameProcess.Run; those that need it alive start it
 * without a limit, wait for its first frame and then signal it.
 */
using System.Text.RegularExpressions;
using ZombieHunt.Game.Content.Menu;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The real game started the way a hostile but fair tester would: bad saves, full disks, no display, signals, links, two copies.</summary>
public sealed class HostileStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance per test case, so each starts with no log or save from another.
    /// </summary>
    readonly TempFolder folder = new("hostile");

    string DataDir => folder.File("data");
    string LogPath => Path.Combine(DataDir, "zombiehunt.log");
    string PrefsPath => Path.Combine(DataDir, "preferences.txt");

    /// <summary>
    /// Callers add --frames to make the game end by itself; without it the game runs until it is
    /// signalled.
    /// </summary>
    List<string> Arguments(params string[] more) => ["--offline", "--data-dir", DataDir, .. more];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("menu")]
    [InlineData("level")]
    public void A_save_holding_a_lone_surrogate_starts_with_a_warning(string where)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, "zombiehunt-preferences 1\nint \"PlayerCoins\" 450\ntext \"CurrentWeapon\" \"\\ud800\"\nend 2\n");
        var arguments = Arguments("--frames", "20");
        if (where == "level") arguments.AddRange(["--level", "1"]);

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(arguments));

        Assert.True(exitCode == 0, output);
        Assert.Contains("not valid Unicode", File.ReadAllText(LogPath));
        // One unreadable text must not cost the player the other entries.
        Assert.Contains("int \"PlayerCoins\" 450", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void The_log_names_the_version_first_stamps_every_line_and_keeps_the_run_before()
    {
        // The second run on the same folder is what moves the first run's log to ".1".
        for (int run = 0; run < 2; run++)
        {
            var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "5")));
            Assert.True(exitCode == 0, output);
        }

        foreach (string path in new[] { LogPath, LogPath + ".1" })
        {
            var lines = File.ReadAllLines(path);
            // A first line such as "   0.412 [Info] ZombieHunt ..." fits: padding, then seconds to
            // three decimals. Escape keeps the dots of the version from matching any character.
            Assert.Matches($@"^ +\d+\.\d{{3}} \[Info\] ZombieHunt {Regex.Escape(BuildVersion.Text)} ", lines[0]);
            Assert.All(lines, line => Assert.Matches(@"^ +\d+\.\d{3} \[(Info|Warning|Error)\] ", line));
        }
    }

    [Fact]
    public void A_full_disk_drops_the_log_and_the_game_plays_on()
    {
        // A tiny file system of its own, filled before the game starts; unshare makes the mount without privileges.
        string disk = folder.File("disk");
        Directory.CreateDirectory(disk);
        // "$0" is the first argument after the script of sh -c, here the disk folder, which must
        // exist to be mounted on.
        const string Mount = "mount -t tmpfs -o size=64k tmpfs \"$0\"";
        // Where the system allows no private mounts the fault cannot be staged here; the log's own test covers it.
        if (!GameProcess.Succeeds(["unshare", "-rm", "sh", "-c", Mount, disk])) return;

        // Writing 1 MB into 64 KB makes head fail, so a semicolon, not &&, must stand before exec.
        // "$@" is the game's command, which WindowStartInfo puts after this prefix.
        var start = GameProcess.WindowStartInfo(["--offline", "--frames", "20", "--data-dir", Path.Combine(disk, "data")],
            ["unshare", "-rm", "sh", "-c", Mount + " && { head -c 1M /dev/zero > \"$0/fill\"; exec \"$@\"; }", disk]);
        var (exitCode, output) = GameProcess.Run(start);

        // It plays to the end; the save at the end fails on the full disk as well, which the exit code says.
        Assert.True(exitCode == 1, output);
        // The mount is invisible outside the namespace, so the checks read the output and not the
        // log file.
        Assert.Contains("could not be written", output);
        Assert.Contains("[Info] First frame drawn", output);
    }


    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Without_a_display_the_game_says_what_is_missing_and_exits_with_its_own_code(string? display)
    {
        // Started directly, since WindowStartInfo would supply an Xvfb when no display answers.
        var start = GameProcess.DirectStartInfo(Arguments("--frames", "5"));
        // A null value leaves DISPLAY unset for the child.
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");

        var (exitCode, output) = GameProcess.Run(start);

        Assert.True(exitCode == 3, output);
        Assert.Contains("xvfb-run", output);
        Assert.Contains("xvfb-run", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_said_in_one_line_and_exits_with_1_after_saving()
    {
        // A plain file in the place of a folder makes any path below it impossible to create,
        // whatever the user's permissions.
        string blocked = folder.File("a-file");
        File.WriteAllText(blocked, "");

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "20", "--report", Path.Combine(blocked, "report.json"))));

        Assert.True(exitCode == 1, output);
        Assert.Single(output.Split('\n'), line => line.Contains("Report not written", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", output);
        Assert.True(File.Exists(PrefsPath), "the progress is saved before the report is written");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_saves_and_exits_cleanly(string signal)
    {
        // A test run started in the background ignores SIGINT, and its children inherit that: give the game the default.
        using var game = GameProcess.Start(GameProcess.WindowStartInfo(Arguments(), ["env", "--default-signal=INT"]));
        // Waiting for the first frame makes sure the signal meets a running game and not one still
        // starting up.
        game.WaitForOutput("First frame drawn");

        game.Signal(signal);

        // Under Xvfb this is still the game's own code, which the wrapping shell passes on.
        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.Contains($"SIG{signal} received", File.ReadAllText(LogPath));
        Assert.Contains("\"M1911\"", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_log_planted_as_a_link_does_not_overwrite_its_target()
    {
        Directory.CreateDirectory(DataDir);
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link has to be in place before the start, when the game opens its log.
        File.CreateSymbolicLink(LogPath, victim);

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "10")));

        Assert.True(exitCode == 0, output);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains("symbolic link", output);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_plays_without_saving_and_leaves_the_first_ones_log()
    {
        using var first = GameProcess.Start(GameProcess.WindowStartInfo(Arguments()));
        // The first copy must have the folder before the second starts, or the two could swap
        // roles.
        first.WaitForOutput("First frame drawn");

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "20")));

        Assert.True(exitCode == 0, output);
        Assert.Contains("already running", output);
        // Read while the first copy still runs: its log must not have been moved or emptied by the
        // second.
        Assert.Contains("First frame drawn", File.ReadAllText(LogPath));
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        // Checked again after the first has exited, when its log is complete.
        Assert.DoesNotContain("already running", File.ReadAllText(LogPath));
    }

    [Fact]
    public void An_unusable_data_folder_is_shown_to_the_player_on_screen()
    {
        // With a file under that name the game cannot make its data folder.
        File.WriteAllText(DataDir, "a file where the folder should be");
        string shot = folder.File("shot.png");

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "30", "--screenshot", shot)));

        // Still 0: playing without a save from the start is not counted as a failure, unlike a
        // save that fails at the end.
        Assert.True(exitCode == 0, output);
        Assert.Contains("Progress will not be saved this run", output);
        Assert.True(GameWindow.HasNoticeBand(shot, out string colour), $"no notice band at the top of the window: {colour}");
    }
}
