namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The drawn frames of a run after a warm-up (loading, first uploads and the settling of still renderers left out):
/// their times and how much the world sent to the GPU, for the run's summary report.
/// </summary>
internal sealed class FrameStats(int warmUpFrames) : IReportable
{
    public const int DefaultWarmUpFrames = 120;

    readonly List<float> times = new(4096);
    long drawCalls;
    long triangles;
    int seen;

    public void Add(float seconds, int worldDrawCalls, int worldTriangles)
    {
        if (++seen <= warmUpFrames) return;
        times.Add(seconds);
        drawCalls += worldDrawCalls;
        triangles += worldTriangles;
    }

    public void Report(IDictionary<string, object?> fields)
    {
        if (times.Count == 0) return;
        var sorted = times.ToArray();
        Array.Sort(sorted);
        fields["warmUpFrames"] = warmUpFrames;
        fields["drawnFrames"] = sorted.Length;
        fields["drawnFrameMedianMs"] = Ms(sorted[(sorted.Length - 1) / 2]);
        fields["drawnFrameMeanMs"] = Ms(times.Average());
        fields["drawnFrameP99Ms"] = Ms(sorted[Math.Clamp((int)MathF.Ceiling(0.99f * sorted.Length) - 1, 0, sorted.Length - 1)]);
        fields["drawCallsPerFrame"] = Math.Round((double)drawCalls / sorted.Length, 1);
        fields["trianglesPerFrame"] = Math.Round((double)triangles / sorted.Length);
    }

    static double Ms(double seconds) => Math.Round(seconds * 1000.0, 3);
}
