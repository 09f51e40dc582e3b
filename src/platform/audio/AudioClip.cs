/*
 * Holds samples with their rate and channel count, checked once in the constructor so that the
 * frame count and length derived from them divide evenly and never by zero.
 */
namespace ZombieHunt.Platform.Audio;

/// <summary>A sound as PCM samples made in code: mono, or stereo interleaved left then right.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a positive sample rate, not {sampleRate}.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' must be mono or stereo, not {channels} channels.");
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        Name = name;
        // The array is kept, not copied, so later writes to it by the caller change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// 88200 stereo samples are 44100 frames, one second at 44100 Hz; an empty array gives 0.
    /// </summary>
    public int Frames => Samples.Length / Channels;
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
