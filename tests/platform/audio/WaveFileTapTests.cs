/*
 * Writes blocks to a full disk through WaveFileTap and checks that the failure is kept as text and
 * logged once, not thrown.
 */
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Platform.Tests.Audio;

public sealed class WaveFileTapTests
{
    [Fact]
    public void A_full_disk_stops_the_recording_with_one_error_and_no_exception()
    {
        // The device that refuses every write as a full disk does.
        if (!File.Exists("/dev/full")) return;
        var log = new Log { WriteToConsole = false };
        var tap = WaveFileTap.Create("/dev/full", log);
        var block = new float[2 * 8192];

        // Several blocks go in, so a tap that logged an error per failed write would break the
        // single-line check.
        for (int i = 0; i < 4; i++) tap.Write(block);
        tap.Dispose();

        Assert.Contains("No space left", tap.Failure);
        Assert.Single(log.Recent(), line => line.Level == LogLevel.Error && line.Text.Contains("/dev/full", StringComparison.Ordinal));
    }
}
