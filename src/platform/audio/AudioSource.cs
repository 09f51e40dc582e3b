namespace ZombieHunt.Platform.Audio;

/// <summary>
/// A voice of the mixer on an object: a clip with volume, pitch, loop and placement in the world, plus up to
/// <see cref="MaxOneShots"/> overlapping one-shots that share its volume, pitch, mute and placement.
/// While its object is inactive (or the source is disabled) it is not heard and does not advance: it keeps its
/// state, as if paused, and carries on from there when it is enabled again. A scheduled start that fell due in the
/// meantime begins when the source is heard again. <see cref="PlayOnAwake"/> plays once, at Start.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots beyond this many on one source replace the one furthest along.</summary>
    public const int MaxOneShots = 8;

    readonly Voice[] oneShots = new Voice[MaxOneShots];
    Voice main;
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float lastLeft, lastRight;
    bool hasLastGains;

    /// <summary>Assigning the clip it already has does not cut what is playing; another clip stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            main.Silence();
            main.Clip = null;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback speed (2 = an octave up and twice as fast); 0 stalls the voice where it is, still playing.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Max(0f, value) : pitch;
    }

    /// <summary>Silences the source; it goes on playing unheard.</summary>
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>0 plays flat (2D), 1 fully placed in the world (panned and attenuated by distance).</summary>
    public float SpatialBlend { get; set; }
    /// <summary>-1 left … 1 right, for the flat part of the sound.</summary>
    public float StereoPan { get; set; }
    /// <summary>Full volume within this distance of the listener.</summary>
    public float MinDistance { get; set; } = 1f;
    /// <summary>Silent from this distance on.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The main voice or a one-shot is playing or due to play, and the source is not paused.</summary>
    public bool IsPlaying => !IsPaused && IsBusy;
    public bool IsPaused { get; private set; }

    /// <summary>Position of the main voice in seconds of its clip; setting it seeks (or sets where the next Play starts).</summary>
    public float PlaybackTime
    {
        get => clip is null ? 0f : (float)(main.Position / clip.SampleRate);
        set
        {
            if (clip is null || clip.Frames == 0 || !float.IsFinite(value)) return;
            main.Position = Math.Clamp(value * (double)clip.SampleRate, 0, clip.Frames - 1);
        }
    }

    internal bool IsBusy
    {
        get
        {
            if (main.IsBusy) return true;
            foreach (ref readonly var shot in oneShots.AsSpan())
                if (shot.IsBusy) return true;
            return false;
        }
    }

    protected override void OnEnable() => Engine.Registry<AudioSource>().Add(this);
    protected override void OnDisable() => Engine.Registry<AudioSource>().Remove(this);

    protected override void Start()
    {
        if (PlayOnAwake && !IsBusy) Play();
    }

    /// <summary>Plays the clip from the start (or from a position set while stopped); on a paused source it resumes instead.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (clip is null) return;
        double from = main.Sounding ? 0 : main.Position;
        main.Silence();
        main.Start(clip, 0, from, 1f);
    }

    /// <summary>Starts the clip on the exact sample of <paramref name="audioTime"/> on the audio clock; what plays now goes on until then.</summary>
    public void PlayScheduled(double audioTime)
    {
        IsPaused = false;
        if (clip is null) return;
        long startAt = double.IsFinite(audioTime) ? (long)Math.Round(audioTime * AudioSystem.SampleRate) : 0;
        main.Start(clip, Math.Max(0, startAt), 0, 1f);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        IsPaused = false;
        main.Silence();
        foreach (ref var shot in oneShots.AsSpan()) shot.Silence();
    }

    public void Pause() => IsPaused = IsBusy || IsPaused;
    public void UnPause() => IsPaused = false;

    /// <summary>Plays <paramref name="oneShot"/> once over whatever else plays here, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"PlayOneShot on '{SceneObject.Name}' was given no clip; nothing plays.");
            return;
        }
        oneShots[FreeOneShot()].Start(oneShot, 0, 0, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f);
    }

    int FreeOneShot()
    {
        int oldest = 0;
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (!oneShots[i].IsBusy) return i;
            if (oneShots[i].Position > oneShots[oldest].Position) oldest = i;
        }
        return oldest;
    }

    /// <summary>Adds this source's voices into the block; the mixer calls it for every source that is heard.</summary>
    internal void Mix(Span<float> block, long blockStart, ListenerPose? listener, float master)
    {
        if (IsPaused || !IsBusy)
        {
            hasLastGains = false;
            return;
        }
        var (left, right) = Spatial.Gains(this, listener, master);
        if (!hasLastGains) (lastLeft, lastRight) = (left, right);
        var ramp = GainRamp.Between(lastLeft, lastRight, left, right, block.Length / 2);
        (lastLeft, lastRight, hasLastGains) = (left, right, true);
        double rate = (double)pitch / AudioSystem.SampleRate;
        if (main.Clip is { } mainClip) VoiceRenderer.Render(ref main, block, blockStart, rate * mainClip.SampleRate, Loop, ramp);
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (!oneShots[i].IsBusy) continue;
            VoiceRenderer.Render(ref oneShots[i], block, blockStart, rate * oneShots[i].Clip!.SampleRate, false, ramp);
            if (!oneShots[i].IsBusy) oneShots[i].Clip = null;
        }
    }
}
