/*
 * Runs Log against real files in a temporary folder and reads back both the files and the history
 * kept in memory. The cases cover text that cannot be encoded, a failing disk, symbolic links,
 * rotation of the previous log, timing, verbosity and line length. xUnit builds a new instance for
 * each test case, so the folder and the log start fresh.
 */
using System.Text;
using ZombieHunt.Platform.Tests.Storage;

namespace ZombieHunt.Platform.Tests.Core;

public sealed class LogTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose()
    {
        // The file is closed before its folder is deleted, since an open file can block deletion
        // on Windows. Tests that closed the log themselves make this a second Close, which must do
        // no harm.
        log.Close();
        folder.Dispose();
    }

    string LogPath => folder.File("zombiehunt.log");

    [Theory]
    [InlineData("a lone high surrogate \ud800 in a warning")]
    [InlineData("a lone low surrogate \udc00")]
    [InlineData("a pair cut in half \ud83d")]
    public void Any_text_is_logged_to_the_file_without_throwing(string text)
    {
        log.OpenFile(LogPath);

        log.Warning(text);
        log.Info("after");
        log.Close();

        string written = File.ReadAllText(LogPath, Encoding.UTF8);
        // Half a surrogate pair has no UTF-8 form, so U+FFFD has to take its place; an encoder set
        // to throw would fail instead.
        Assert.Contains("\uFFFD", written);
        Assert.Contains("[Info] after", written);
    }

    [Fact]
    public void A_file_that_stops_taking_lines_is_dropped_and_the_log_goes_on()
    {
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as on a full disk.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        // The writer flushes after every write, so the first line already meets the disk error
        // instead of waiting in a buffer.
        log.Attach(full, "/dev/full");

        log.Info("first line on a full disk");
        log.Info("second line");

        Assert.Equal(2, log.Recent().Count);
        // A disposed StreamWriter throws this on a write, which proves the log closed the writer
        // when it dropped it.
        Assert.Throws<ObjectDisposedException>(() => full.Write('x'));
    }

    [Fact]
    public void A_log_file_that_is_a_link_is_not_followed()
    {
        string victim = folder.File("victim");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(LogPath, victim);

        log.OpenFile(LogPath);
        log.Info("a line");
        log.Close();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.True(log.Contains(LogLevel.Warning, "symbolic link"));
    }

    [Fact]
    public void The_last_run_s_log_is_kept_beside_a_fresh_one_and_the_one_before_goes()
    {
        // Both names are taken before the log opens, so "the last run" has to replace this text
        // under the suffix.
        File.WriteAllText(LogPath + Log.PreviousSuffix, "the run before last");
        File.WriteAllText(LogPath, "the last run");

        log.OpenFile(LogPath);
        log.Info("this run");
        log.Close();

        Assert.EndsWith("[Info] this run" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal("the last run", File.ReadAllText(LogPath + Log.PreviousSuffix));
        Assert.Equal(["zombiehunt.log", "zombiehunt.log.1"], folder.Names());
    }

    [Fact]
    public void A_link_in_place_of_the_previous_log_is_replaced_not_written_through()
    {
        string victim = folder.File("victim");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(LogPath + Log.PreviousSuffix, victim);
        File.WriteAllText(LogPath, "the last run");

        log.OpenFile(LogPath);
        log.Close();

        // Writing through the link would have changed this file; the link itself has to give way
        // to the old log.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("the last run", File.ReadAllText(LogPath + Log.PreviousSuffix));
    }

    [Fact]
    public void Every_line_starts_with_the_seconds_since_the_log_began_and_earlier_lines_reach_the_file()
    {
        var elapsed = TimeSpan.FromSeconds(0.25);
        // The lambda reads the captured variable, so assigning elapsed moves this log's clock
        // without waiting.
        var timed = new Log(() => elapsed) { WriteToConsole = false };
        timed.Info("before the file");
        timed.OpenFile(LogPath);
        elapsed = TimeSpan.FromSeconds(72.5);
        timed.Warning("later");
        timed.Close();

        // Seconds have three decimals and are padded to eight characters: 0.25 becomes three
        // spaces and 0.250.
        Assert.Equal(["   0.250 [Info] before the file", "  72.500 [Warning] later"], File.ReadAllLines(LogPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_written_out_only_when_verbose_and_are_always_kept_in_the_history(bool verbose)
    {
        log.Verbose = verbose;
        log.OpenFile(LogPath);
        log.Debug("chatter");
        log.Info("news");
        log.Close();

        string written = File.ReadAllText(LogPath);
        Assert.Contains("[Info] news", written);
        Assert.Equal(verbose, written.Contains("[Debug] chatter"));
        Assert.True(log.Contains(LogLevel.Debug, "chatter"));
    }

    [Fact]
    public void A_huge_value_is_cut_to_a_readable_line()
    {
        log.Warning("Saved value 'CurrentWeapon' holds " + new string('x', 10_000_000));

        string line = Assert.Single(log.Recent()).Text;
        // The extra 100 characters leave room for the closing note on how much was cut.
        Assert.True(line.Length < Log.MaxLineLength + 100);
        Assert.EndsWith("more characters)", line);
    }
}
