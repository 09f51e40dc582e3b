/*
 * Gives the shipped game a device that fails and checks the exit code and the message: 1 when the
 * recording fails, 3 when there is no usable display. Each test picks the GameProcess start info
 * that puts its fault in the game's way: the usual display, an Xvfb with chosen options, or no
 * display set up at all.
 */
namespace ZombieHunt.Game.Tests.App;

/// <summary>The real game with devices that fail it: a sound recording onto a full disk, displays it cannot draw on.</summary>
public sealed class DeviceHostileTests : IDisposable
{
    readonly TempFolder folder = new("device");

    string DataDir => folder.File("data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_recording_onto_a_full_disk_stops_saves_the_progress_and_exits_with_1()
    {
        // Without this device the test passes with nothing checked.
        if (!File.Exists("/dev/full")) return;
        string wave = folder.File("full.wav");
        // The link gives the game an ordinary .wav path whose every write fails with "no space
        // left".
        File.CreateSymbolicLink(wave, "/dev/full");

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(["--offline", "--data-dir", DataDir, "--frames", "60", "--audio-out", wave]));

        Assert.True(exitCode == 1, output);
        Assert.Contains("Sound recording to", output);
        Assert.DoesNotContain("Unhandled", output);
        Assert.Contains("\"M1911\" 1", File.ReadAllText(Path.Combine(DataDir, "preferences.txt")));
    }

    [Theory]
    [InlineData("-screen 0 1280x720x24 -extension GLX", "GLX")]
    [InlineData("-screen 0 1280x720x8", "could not be opened")]
    public void A_display_the_game_cannot_draw_on_exits_with_3_and_says_why(string xvfbScreen, string said)
    {
        // A private Xvfb is needed because a live display would not take these screen options.
        var (exitCode, output) = GameProcess.Run(GameProcess.OwnXvfbStartInfo(["--offline", "--data-dir", DataDir, "--frames", "5"], xvfbScreen));

        Assert.True(exitCode == 3, output);
        Assert.Contains(said, output);
    }

    [Fact]
    public void A_display_that_takes_the_connection_and_never_answers_exits_with_3()
    {
        // X clients reach display N over TCP at port 6000 + N; the listener takes connections and says nothing.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // No accept call is needed: the system completes connections into the backlog, so the
        // client connects and then waits for a reply.
        silent.Start();
        // Port 40001, for example, gives display 34001; a port below 6000 has no display number,
        // and the test ends unchecked.
        int display = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port - 6000;
        if (display < 0) return;
        var start = GameProcess.DirectStartInfo(["--offline", "--data-dir", DataDir, "--frames", "5"]);
        start.Environment["DISPLAY"] = $"127.0.0.1:{display}";
        // Leaves the silent X display as the one the game is pointed at.
        start.Environment.Remove("WAYLAND_DISPLAY");

        var (exitCode, output) = GameProcess.Run(start);

        Assert.True(exitCode == 3, output);
        Assert.Contains("did not answer", output);
    }
}
