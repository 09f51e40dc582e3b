namespace ZombieHunt.Platform.Audio;

/// <summary>
/// Makes sounds in code: oscillators with an optional pitch sweep, noise and silence as <see cref="Signal"/>s, which
/// are then shaped (<see cref="Signal.Envelope"/>, filters), combined (<see cref="Mix"/>, <see cref="Concat"/>,
/// <see cref="Signal.Add"/>) and turned into clips. Everything is mono at <see cref="SampleRate"/>.
/// </summary>
public static class Synth
{
    public const int SampleRate = AudioSystem.SampleRate;

    public static int FramesFor(float seconds) => (int)Math.Round(Math.Max(0f, seconds) * SampleRate);

    public static Signal Silence(float seconds) => new(new float[FramesFor(seconds)]);

    /// <summary>
    /// A tone of <paramref name="seconds"/> at full scale. With <paramref name="endFrequency"/> the pitch glides
    /// exponentially (evenly in musical terms) from <paramref name="frequency"/> to it.
    /// </summary>
    public static Signal Tone(Wave wave, float seconds, float frequency, float? endFrequency = null)
    {
        var samples = new float[FramesFor(seconds)];
        float end = endFrequency ?? frequency;
        bool glide = frequency > 0f && end > 0f && end != frequency;
        double ratio = glide ? Math.Log(end / frequency) : 0;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Shape(wave, phase);
            double progress = samples.Length > 1 ? (double)i / (samples.Length - 1) : 0;
            double hz = glide ? frequency * Math.Exp(ratio * progress) : frequency + (end - frequency) * progress;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
        }
        return new Signal(samples);
    }

    /// <summary>White noise in -1..1; the same seed gives the same noise.</summary>
    public static Signal Noise(float seconds, int seed = 1)
    {
        var samples = new float[FramesFor(seconds)];
        uint state = (uint)seed * 2654435761u | 1u;
        for (int i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = state / (float)uint.MaxValue * 2f - 1f;
        }
        return new Signal(samples);
    }

    /// <summary>The parts summed from their starts; as long as the longest.</summary>
    public static Signal Mix(params Signal[] parts)
    {
        int length = 0;
        foreach (var part in parts) length = Math.Max(length, part.Samples.Length);
        var mixed = new Signal(new float[length]);
        foreach (var part in parts) mixed.Add(part);
        return mixed;
    }

    /// <summary>The parts one after the other.</summary>
    public static Signal Concat(params Signal[] parts)
    {
        int length = 0;
        foreach (var part in parts) length += part.Samples.Length;
        var joined = new float[length];
        int at = 0;
        foreach (var part in parts)
        {
            part.Samples.CopyTo(joined, at);
            at += part.Samples.Length;
        }
        return new Signal(joined);
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A stereo clip from two channels; the shorter is padded with silence.</summary>
    public static AudioClip StereoClip(string name, Signal left, Signal right)
    {
        int frames = Math.Max(left.Samples.Length, right.Samples.Length);
        var interleaved = new float[frames * 2];
        for (int i = 0; i < left.Samples.Length; i++) interleaved[2 * i] = left.Samples[i];
        for (int i = 0; i < right.Samples.Length; i++) interleaved[2 * i + 1] = right.Samples[i];
        return new AudioClip(name, interleaved, SampleRate, 2);
    }

    static float Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Wave.Square => phase < 0.5 ? 1f : -1f,
        Wave.Saw => (float)(2 * phase - 1),
        _ => (float)(1 - 4 * Math.Abs(phase - 0.5)),
    };
}
