namespace ZombieHunt.Platform.Audio;

/// <summary>One clip playing (or due to play) on a source: the main voice, or one of its one-shots.</summary>
internal struct Voice
{
    public AudioClip? Clip;
    /// <summary>Read position in clip frames; fractional, because pitch resamples.</summary>
    public double Position;
    /// <summary>The one-shot's volume scale (1 for the main voice).</summary>
    public float Scale;
    public bool Sounding;
    /// <summary>Set while a start waits for mixer frame <see cref="StartAt"/> (0 = as soon as mixed).</summary>
    public bool Pending;
    public long StartAt;
    /// <summary>Where the pending start begins in the clip.</summary>
    public double StartFrom;

    public readonly bool IsBusy => Sounding || Pending;

    public void Start(AudioClip clip, long startAt, double startFrom, float scale)
    {
        Clip = clip;
        Pending = true;
        StartAt = startAt;
        StartFrom = startFrom;
        Scale = scale;
    }

    /// <summary>The clip ran out; a start still pending goes ahead on its frame.</summary>
    public void End()
    {
        Sounding = false;
        Position = 0;
    }

    /// <summary>Stops the voice, pending start included.</summary>
    public void Silence()
    {
        End();
        Pending = false;
    }
}
