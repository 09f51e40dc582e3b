using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.App;

/// <summary>The --audio-out recording: the mix written to a WAV file for the whole run.</summary>
public sealed class AudioRecording : IDisposable
{
    readonly WaveFileTap tap;
    readonly AudioSystem audio;

    AudioRecording(WaveFileTap tap, AudioSystem audio)
    {
        this.tap = tap;
        this.audio = audio;
        audio.Tap = tap;
    }

    /// <summary>Starts recording to <paramref name="path"/>; null, with the reason in the log, when the file cannot be made.</summary>
    public static AudioRecording? Start(string path, Engine engine)
    {
        try
        {
            return new AudioRecording(WaveFileTap.Create(path, engine.Log), engine.Audio);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            engine.Log.Error($"Sound not recorded to '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>True when the recording stopped before the run's end (the log says why).</summary>
    public bool Failed => tap.Failure is not null;

    public void Dispose()
    {
        audio.Tap = null;
        tap.Dispose();
    }
}
