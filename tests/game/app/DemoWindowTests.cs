using System.Text.Json;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The scripted player in the real window: it plays level 1 to a win, records the sound and quits on its own.</summary>
public class DemoWindowTests
{
    [Fact]
    public void The_demo_wins_level_1_records_its_sound_and_quits_after_the_panel()
    {
        const int UpperBound = 60 * 120;
        using var sound = new TempFolder("demo-sound");
        string wave = sound.File("level1.wav");
        using var run = GameWindow.Start("demo", "--demo", "--level", "1", "--frames", UpperBound.ToString(), "--fixed-dt", "0.016667",
            "--seed", "7", "--audio-out", wave);

        Assert.True(run.ExitCode == 0, run.Output);
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        var level = Assert.Single(root.GetProperty("levels").EnumerateArray());
        Assert.Equal("missionComplete", level.GetProperty("outcome").GetString());
        Assert.Equal(3, level.GetProperty("kills").GetInt32());
        int frames = root.GetProperty("frames").GetInt32();
        Assert.True(frames < UpperBound, $"the run quit by itself ({frames} frames)");
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 200, "the last frame, the end panel over the level, looks blank");

        // The header's sizes are filled in, and the file holds about the frames the run mixed at a fixed frame time.
        var bytes = File.ReadAllBytes(wave);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        int data = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, data);
        double seconds = data / (44100.0 * 2 * 2);
        Assert.InRange(seconds, frames / 60.0 - 1.0, frames / 60.0 + 1.0);
        Assert.Contains(bytes.Skip(44).Chunk(2), s => Math.Abs(BitConverter.ToInt16(s)) > 3000);
    }
}
