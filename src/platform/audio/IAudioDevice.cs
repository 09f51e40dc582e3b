namespace ZombieHunt.Platform.Audio;

/// <summary>
/// A sound output fed by the mixer from the main thread: while it wants a block, the mixer mixes one and submits it.
/// Blocks are interleaved stereo float frames at <see cref="AudioSystem.SampleRate"/>, always <see cref="BlockFrames"/> long.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Frames in every block the device takes; read once when the device is attached.</summary>
    int BlockFrames { get; }

    /// <summary>True while the device has room for another block.</summary>
    bool WantsBlock { get; }

    void Submit(ReadOnlySpan<float> block);
}
