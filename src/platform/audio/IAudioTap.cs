namespace ZombieHunt.Platform.Audio;

/// <summary>Hears every block the mixer makes, device or no device: a recording of the run's sound, or a test's ear.</summary>
public interface IAudioTap
{
    /// <summary>An interleaved stereo block at <see cref="AudioSystem.SampleRate"/>, valid only during the call.</summary>
    void Write(ReadOnlySpan<float> block);
}
