/*
 * Checks that a saved 30 second countdown runs down in memory during play and reaches the file
 * only when the preferences are disposed.
 */
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class SavedCountdownTests
{
    [Fact]
    public void Playing_a_while_leaves_the_file_alone_and_a_normal_quit_saves_the_countdown()
    {
        using var f = new FlowScene(saved: p => p.SetFloat(PreferenceKeys.DelayTime, 30f), onDisk: true);
        f.Seconds(3f);
        // Writes out anything pending, so the timestamp and content read next are a settled
        // baseline.
        f.Prefs.Flush();
        var file = new FileInfo(f.Prefs.FilePath);
        var written = file.LastWriteTimeUtc;
        string content = File.ReadAllText(file.FullName);

        f.Seconds(10f);

        file.Refresh();
        Assert.Equal(written, file.LastWriteTimeUtc);
        Assert.Equal(content, File.ReadAllText(file.FullName));
        float countdown = f.Player.delayInVantaRewarded;
        // 30 less the 3 and 10 seconds played is 17, with half a second either way.
        Assert.InRange(countdown, 30f - 13.5f, 30f - 12.5f);

        f.Prefs.Dispose();

        Assert.Equal(countdown, f.OnDisk.GetFloat(PreferenceKeys.DelayTime));
    }
}
