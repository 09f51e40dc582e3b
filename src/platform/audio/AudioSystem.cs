namespace ZombieHunt.Platform.Audio;

/// <summary>
/// The mixer and its clock. Once a frame the engine calls <see cref="Update"/>: with a device attached the mixer fills
/// the blocks the device asks for; without one it mixes, unheard, exactly the frames the real time of the frame
/// covers, so the clock keeps real time and every source plays on, ends and starts on schedule as if heard.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>A device that keeps asking is served at most this many blocks a frame, so a faulty one cannot hang the frame.</summary>
    const int MaxBlocksPerUpdate = 16;
    const int SilentBlockFrames = 1024;

    readonly Mixer mixer;
    float[] block = new float[SilentBlockFrames * Channels];
    IAudioDevice? device;
    int deviceBlockFrames;
    double silentSeconds;

    internal AudioSystem(Engine engine) => mixer = new Mixer(engine);

    /// <summary>The audio clock in seconds: frames mixed so far over the sample rate.</summary>
    public double Clock => (double)mixer.MixedFrames / SampleRate;

    public IAudioDevice? Device => device;

    /// <summary>Hears every block mixed from now on, heard on a device or not; null for none.</summary>
    public IAudioTap? Tap { get; set; }

    /// <summary>0..1, applied to everything mixed.</summary>
    public float MasterVolume
    {
        get => mixer.MasterVolume;
        set => mixer.MasterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : mixer.MasterVolume;
    }

    /// <summary>Sends the mix to <paramref name="output"/> from now on, or runs silent with null. The caller keeps owning (and disposes) the device.</summary>
    public void AttachDevice(IAudioDevice? output)
    {
        device = output;
        silentSeconds = Clock;
        if (output is null) return;
        deviceBlockFrames = Math.Max(1, output.BlockFrames);
        if (block.Length < deviceBlockFrames * Channels) block = new float[deviceBlockFrames * Channels];
    }

    internal void Update(float unscaledDeltaTime)
    {
        if (device is not null)
        {
            FeedDevice(device);
            return;
        }
        if (float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime > 0f) silentSeconds += unscaledDeltaTime;
        long due = (long)Math.Round(silentSeconds * SampleRate) - mixer.MixedFrames;
        while (due > 0)
        {
            int frames = (int)Math.Min(due, block.Length / Channels);
            var span = block.AsSpan(0, frames * Channels);
            mixer.Render(span);
            Tap?.Write(span);
            due -= frames;
        }
    }

    /// <summary>Mixes the next frames straight into <paramref name="output"/> (interleaved stereo); lets tests hear the mix.</summary>
    internal void Render(Span<float> output) => mixer.Render(output);

    void FeedDevice(IAudioDevice output)
    {
        var span = block.AsSpan(0, deviceBlockFrames * Channels);
        for (int i = 0; i < MaxBlocksPerUpdate && output.WantsBlock; i++)
        {
            mixer.Render(span);
            Tap?.Write(span);
            output.Submit(span);
        }
    }
}
