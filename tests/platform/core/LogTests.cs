/*
 * Checks how a Log copes with broken Unicode, a full disk, a symbolic link, an older log and a
 * huge value. xUnit builds a new instance for each test case, so the folder and the log are not
 * shared between cases. The file tests open, write and close before they read the file back, while
 * Recent and Contains look at what the log itself keeps.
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
        // The log is closed first, so that it holds no open file in the folder when the folder is
        // disposed.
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
        // UTF-8 cannot encode half a surrogate pair, so the replacement character U+FFFD must
        // stand in its place.
        Assert.Contains("\uFFFD", written);
        Assert.Contains("[Info] after", written);
    }

    [Fact]
    public void A_file_that_stops_taking_lines_is_dropped_and_the_log_goes_on()
    {
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as on a full disk.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        // AutoFlush passes each write straight on, so the first line already fails instead of
        // waiting in a buffer.
        log.Attach(full, "/dev/full");

        log.Info("first line on a full disk");
        log.Info("second line");

        Assert.Equal(2, log.Recent().Count);
        // A disposed StreamWriter throws on writing, which shows that the log disposed the writer
        // it gave up.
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
    public void An_old_log_is_replaced_by_a_fresh_one()
    {
        File.WriteAllText(LogPath, "the last run");

        log.OpenFile(LogPath);
        log.Info("this run");
        log.Close();

        // Exact equality also rules out a header, a time stamp and leftovers of the old text.
        Assert.Equal("[Info] this run" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_huge_value_is_cut_to_a_readable_line()
    {
        log.Warning("Saved value 'CurrentWeapon' holds " + new string('x', 10_000_000));

        string line = Assert.Single(log.Recent()).Text;
        Assert.True(line.Length < Log.MaxLineLength + 100);
        Assert.EndsWith("more characters)", line);
    }
}
