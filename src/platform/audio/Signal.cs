namespace ZombieHunt.Platform.Audio;

/// <summary>
/// A mono sound being made, at <see cref="Synth.SampleRate"/>. The shaping calls change it in place and return it,
/// so a sound reads as one chain: <c>Synth.Noise(0.3f).LowPass(1800f, 300f).Envelope(Adsr.Pluck(0.25f)).ToClip("shot")</c>.
/// </summary>
public sealed class Signal(float[] samples)
{
    public float[] Samples { get; } = samples;
    public float Seconds => (float)Samples.Length / Synth.SampleRate;

    public Signal Envelope(Adsr envelope)
    {
        float length = Seconds;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= envelope.LevelAt((float)i / Synth.SampleRate, length);
        return this;
    }

    /// <summary>Fades exponentially: the level halves every <paramref name="halfLife"/> seconds.</summary>
    public Signal Decay(float halfLife)
    {
        if (halfLife <= 0f) return this;
        double perFrame = Math.Pow(0.5, 1.0 / (halfLife * Synth.SampleRate));
        double level = 1;
        for (int i = 0; i < Samples.Length; i++, level *= perFrame) Samples[i] *= (float)level;
        return this;
    }

    /// <summary>One-pole low-pass; with <paramref name="endCutoff"/> the cutoff glides exponentially across the sound (a closing filter darkens it).</summary>
    public Signal LowPass(float cutoff, float? endCutoff = null)
    {
        float end = endCutoff ?? cutoff;
        double from = Math.Max(1f, cutoff), ratio = Math.Log(Math.Max(1f, end) / from);
        double state = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            double progress = Samples.Length > 1 ? (double)i / (Samples.Length - 1) : 0;
            double hz = from * Math.Exp(ratio * progress);
            double a = 1 - Math.Exp(-2 * Math.PI * hz / Synth.SampleRate);
            state += a * (Samples[i] - state);
            Samples[i] = (float)state;
        }
        return this;
    }

    /// <summary>One-pole high-pass: takes away what a low-pass at the same cutoff would keep.</summary>
    public Signal HighPass(float cutoff)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * Math.Max(1f, cutoff) / Synth.SampleRate);
        double low = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            low += a * (Samples[i] - low);
            Samples[i] = (float)(Samples[i] - low);
        }
        return this;
    }

    public Signal Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Soft saturation: louder and rougher as <paramref name="drive"/> grows above 1, never beyond ±1.</summary>
    public Signal Drive(float drive)
    {
        float norm = MathF.Tanh(Math.Max(drive, 1e-3f));
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        float loudest = 0f;
        foreach (float s in Samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest > 0f ? Gain(peak / loudest) : this;
    }

    /// <summary>
    /// Adds <paramref name="other"/> starting <paramref name="atSeconds"/> in. What runs past the end is cut off, or
    /// with <paramref name="wrap"/> goes on at the start, so a looping track has no seam.
    /// </summary>
    public Signal Add(Signal other, float atSeconds = 0f, float gain = 1f, bool wrap = false)
    {
        int length = Samples.Length;
        if (length == 0) return this;
        int at = Synth.FramesFor(atSeconds);
        for (int i = 0; i < other.Samples.Length; i++)
        {
            int to = at + i;
            if (to >= length)
            {
                if (!wrap) break;
                to %= length;
            }
            Samples[to] += other.Samples[i] * gain;
        }
        return this;
    }

    /// <summary>A mono clip of the sound as it is now (later changes to the signal do not reach the clip).</summary>
    public AudioClip ToClip(string name) => new(name, (float[])Samples.Clone(), Synth.SampleRate);
}
