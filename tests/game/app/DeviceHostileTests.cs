namespace ZombieHunt.Game.Tests.App;

/// <summary>The real game with devices that fail it: a sound recording onto a full disk.</summary>
public sealed class DeviceHostileTests : IDisposable
{
    readonly TempFolder folder = new("device");

    string DataDir => folder.File("data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_recording_onto_a_full_disk_stops_saves_the_progress_and_exits_with_1()
    {
        if (!File.Exists("/dev/full")) return;
        string wave = folder.File("full.wav");
        File.CreateSymbolicLink(wave, "/dev/full");

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(["--offline", "--data-dir", DataDir, "--frames", "60", "--audio-out", wave]));

        Assert.True(exitCode == 1, output);
        Assert.Contains("Sound recording to", output);
        Assert.DoesNotContain("Unhandled", output);
        Assert.Contains("\"M1911\" 1", File.ReadAllText(Path.Combine(DataDir, "preferences.txt")));
    }
}
