using Raylib_cs;
using RL = Raylib_cs.Raylib;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The sound card, fed by the mixer through a float stereo stream. The stream holds two blocks of
/// <see cref="StreamBlockFrames"/>; the mixer refills whichever the card has played, so what is heard lags the mix
/// by at most two blocks (about 46 ms, under three frames at 60 Hz).
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int StreamBlockFrames = 1024;

    AudioStream stream;
    bool disposed;

    RaylibAudioDevice(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the default output, or returns null (after one info line) when there is none and the game runs silent.</summary>
    public static RaylibAudioDevice? TryOpen(Log log)
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            log.Info("No audio device: running silent.");
            return null;
        }
        RL.SetAudioStreamBufferSizeDefault(StreamBlockFrames);
        var stream = RL.LoadAudioStream(AudioSystem.SampleRate, 32, AudioSystem.Channels);
        if (!RL.IsAudioStreamValid(stream))
        {
            RL.CloseAudioDevice();
            log.Info("The audio device refused a sound stream: running silent.");
            return null;
        }
        RL.PlayAudioStream(stream);
        return new RaylibAudioDevice(stream);
    }

    public int BlockFrames => StreamBlockFrames;

    public bool WantsBlock => !disposed && RL.IsAudioStreamProcessed(stream);

    public void Submit(ReadOnlySpan<float> block)
    {
        if (disposed) return;
        fixed (float* frames = block) RL.UpdateAudioStream(stream, frames, block.Length / AudioSystem.Channels);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        RL.CloseAudioDevice();
    }
}
