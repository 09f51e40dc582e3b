namespace ZombieHunt.Platform.Audio;

/// <summary>
/// A volume envelope in seconds: rise to full over <see cref="Attack"/>, fall to <see cref="Sustain"/> (0..1) over
/// <see cref="Decay"/>, hold, and fade to silence over the last <see cref="Release"/> seconds of the sound.
/// A sound shorter than the envelope starts its release early, from whatever level it has reached.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive shape: instant attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>The level at <paramref name="time"/> seconds into a sound <paramref name="length"/> seconds long.</summary>
    public float LevelAt(float time, float length)
    {
        float releaseStart = Math.Max(0f, length - Release);
        float held = BeforeRelease(Math.Min(time, releaseStart));
        if (time < releaseStart) return held;
        if (Release <= 0f) return 0f;
        return held * Math.Clamp(1f - (time - releaseStart) / Release, 0f, 1f);
    }

    float BeforeRelease(float time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        float sustain = Math.Clamp(Sustain, 0f, 1f);
        if (time < Decay) return 1f + (sustain - 1f) * time / Decay;
        return sustain;
    }
}
