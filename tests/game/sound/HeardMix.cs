using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Tests.Sound;

/// <summary>A test's ear on the mixer: every sample mixed, and where each stepped frame's samples begin.</summary>
internal sealed class HeardMix : IAudioTap
{
    readonly List<float> samples = [];
    readonly List<int> frameStarts = [0];

    public IReadOnlyList<float> Samples => samples;

    public int Frames => frameStarts.Count - 1;

    public void Write(ReadOnlySpan<float> block)
    {
        foreach (float sample in block) samples.Add(sample);
    }

    /// <summary>Call after each stepped frame, so the samples of that frame can be told apart.</summary>
    public void EndFrame() => frameStarts.Add(samples.Count);

    /// <summary>The loudest sample mixed during frames <paramref name="from"/> up to, not including, <paramref name="until"/>.</summary>
    public float Peak(int from, int until)
    {
        float peak = 0f;
        for (int i = frameStarts[from]; i < frameStarts[until]; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }
}
