/*
 * Checks how RunReport turns the fields given by reporters into a JSON file. A test adds a
 * Reporter to the engine's registry, and TryWrite then collects from it through that same engine,
 * so the reporter must be added first. xUnit builds a new instance for each test, so neither the
 * engine nor the folder carries over.
 */
using System.Text.Json;
using ZombieHunt.App;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.App;

public sealed class RunReportTests : IDisposable
{
    readonly TempFolder folder = new("report");
    readonly Engine engine = new(log: new Log { WriteToConsole = false });

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Lets a test state its fields as a lambda in place of a class of its own.
    /// </summary>
    sealed class Reporter(Action<IDictionary<string, object?>> report) : IReportable
    {
        public void Report(IDictionary<string, object?> fields) => report(fields);
    }

    [Fact]
    public void Every_kind_of_value_the_reporters_give_is_written_without_reflection()
    {
        engine.Registry<IReportable>().Add(new Reporter(fields =>
        {
            fields["coins"] = 450;
            fields["playerHealth"] = 87.5;
            fields["adShowing"] = true;
            fields["weaponInHand"] = "MP5";
            // A nullable without a value boxes to a plain null, so the writer sees no type here
            // and must still write a JSON null.
            fields["weaponMagazine"] = (int?)null;
            fields["playerPosition"] = new[] { 1.5, 0.0, -2.25 };
            fields["weaponsBought"] = new[] { "Shotgun" };
            fields["pickupsTaken"] = new SortedDictionary<string, int> { ["HealthKit"] = 2 };
            fields["levels"] = new List<Dictionary<string, object>> { new() { ["level"] = 1, ["outcome"] = "missionComplete", ["seconds"] = 61.25 } };
        }));
        // The test does not make the "out" folder, so the write succeeds only if TryWrite makes
        // it.
        string path = folder.File("out/report.json");

        Assert.True(new RunReport().TryWrite(path, engine));

        var report = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        Assert.Equal(450, report.GetProperty("coins").GetInt32());
        Assert.Equal(JsonValueKind.Null, report.GetProperty("weaponMagazine").ValueKind);
        Assert.Equal(-2.25, report.GetProperty("playerPosition")[2].GetDouble());
        Assert.Equal(2, report.GetProperty("pickupsTaken").GetProperty("HealthKit").GetInt32());
        Assert.Equal("missionComplete", report.GetProperty("levels")[0].GetProperty("outcome").GetString());
        // The reporter above gives no sceneIndex: this field comes from the report itself, on an
        // engine where the test has loaded no scene.
        Assert.Equal(-1, report.GetProperty("sceneIndex").GetInt32());
    }

    [Fact]
    public void A_value_the_writer_does_not_know_fails_the_report_with_a_message()
    {
        engine.Registry<IReportable>().Add(new Reporter(fields => fields["odd"] = new Uri("https://example.org")));

        Assert.False(new RunReport().TryWrite(folder.File("report.json"), engine));
        Assert.True(engine.Log.Contains(LogLevel.Error, "Report not written"));
    }
}
