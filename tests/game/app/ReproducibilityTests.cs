using System.Text.Json.Nodes;
using ZombieHunt.Game.Content.Level;

namespace ZombieHunt.Game.Tests.App;

/// <summary>
/// Two processes play the same level with the same seed, the same scripted player and a fixed frame time, and end in
/// the same state to the last bit; and in that time the fight has moved things, so equal ends are no empty proof.
/// </summary>
public class ReproducibilityTests
{
    const int Level = 1;

    [Fact]
    public async Task Two_processes_playing_a_level_with_the_same_seed_end_alike_after_a_fight()
    {
        // Ten seconds of play: the scripted player has walked up to the zombies and is mid-fight, the level not over.
        string[] arguments = ["--demo", "--level", $"{Level}", "--seed", "11", "--fixed-dt", "0.016667", "--frames", "600"];
        var runs = await Task.WhenAll(Task.Run(() => GameWindow.Start("repeat-a", arguments)), Task.Run(() => GameWindow.Start("repeat-b", arguments)));
        using var first = runs[0];
        using var second = runs[1];

        Assert.True(first.ExitCode == 0, first.Output);
        Assert.True(second.ExitCode == 0, second.Output);
        var state = State(first);
        Assert.Equal(state.ToJsonString(), State(second).ToJsonString());

        var start = LevelTable.Get(Level).Start;
        var position = state["playerPosition"]!.AsArray().Select(p => p!.GetValue<double>()).ToArray();
        Assert.True(Math.Sqrt(Math.Pow(position[0] - start.X, 2) + Math.Pow(position[2] - start.Y, 2)) > 5.0, $"the player walked: {state}");
        Assert.True(state["shotsFired"]!.GetValue<int>() > 0, $"shots were fired: {state}");
        Assert.True(state["enemiesLeft"]!.GetValue<int>() < LevelTable.Get(Level).EnemyCount, $"a zombie was killed: {state}");
        Assert.Equal("playing", state["levelOutcome"]!.GetValue<string>());
    }

    /// <summary>The run's report without its wall-clock measures (the fields in milliseconds), which no two runs share.</summary>
    static JsonObject State(GameWindow.Run run)
    {
        var report = JsonNode.Parse(File.ReadAllText(run.Report))!.AsObject();
        foreach (string timing in report.Select(field => field.Key).Where(key => key.EndsWith("Ms", StringComparison.Ordinal)).ToList())
            report.Remove(timing);
        Assert.NotNull(report["sceneHash"]);
        return report;
    }
}
