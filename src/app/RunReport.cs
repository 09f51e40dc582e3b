/*
 * Gathers frame times in seconds and turns them into a sorted-key JSON file. TryWrite wraps Write,
 * which sorts a copy of the times, adds scene and input state, then serializes one shared
 * dictionary. Failures of the expected kinds become a log line and false; others reach the caller.
 */
using System.Text.Json;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.App;

/// <summary>Collects frame times during a run and writes the JSON summary asked for with --report.</summary>
public sealed class RunReport
{
    readonly List<float> frameTimes = new(4096);

    public void AddFrame(float seconds) => frameTimes.Add(seconds);

    public int Frames => frameTimes.Count;

    /// <summary>
    /// Needs ascending input; p is a fraction from 0 to 1.
    /// </summary>
    public static float Percentile(IReadOnlyList<float> sorted, float p)
    {
        if (sorted.Count == 0) return 0f;
        // Nearest rank, no interpolation: 5 samples at 0.5 give ceil(2.5) - 1 = 2, the middle one;
        // p = 0 gives -1, which the clamp lifts to 0.
        int index = (int)MathF.Ceiling(p * sorted.Count) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
    }

    /// <summary>Writes the summary; false, with the reason in the log, when the file cannot be written.</summary>
    public bool TryWrite(string path, Engine engine)
    {
        try
        {
            Write(path, engine);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            engine.Log.Error($"Report not written to '{path}': {e.Message}");
            return false;
        }
    }

    void Write(string path, Engine engine)
    {
        var sorted = frameTimes.Order().ToList();
        var fields = new SortedDictionary<string, object?>(StringComparer.Ordinal)
        {
            ["frames"] = Frames,
            ["frameTimeMedianMs"] = Math.Round(Percentile(sorted, 0.5f) * 1000.0, 3),
            ["frameTimeP99Ms"] = Math.Round(Percentile(sorted, 0.99f) * 1000.0, 3),
            ["sceneIndex"] = engine.HasScene ? engine.Scene.BuildIndex : -1,
            ["cursorCaptured"] = engine.Input.CursorLocked,
            ["topPanel"] = engine.HasScene ? engine.Ui().TopPanel()?.Name : null,
            ["sceneHash"] = engine.HasScene ? SceneHash.Of(engine.Scene) : null,
        };
        // Sources write into the same dictionary after the built-in fields, so a repeated key
        // replaces the earlier value.
        foreach (var source in engine.Registry<IReportable>()) source.Report(fields);
        // The full path gives even a bare file name a folder; a root path yields null.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(fields, RunReportJson.Default.SortedDictionaryStringObject));
    }
}
