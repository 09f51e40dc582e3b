namespace ZombieHunt.Platform.Audio;

/// <summary>Mixes every heard source into interleaved stereo blocks; main thread only, no allocation per block.</summary>
internal sealed class Mixer(Engine engine)
{
    /// <summary>Frames mixed since the run started: the audio clock in samples.</summary>
    public long MixedFrames { get; private set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Mixes the next <c>block.Length / 2</c> frames into <paramref name="block"/> (overwriting it).</summary>
    public void Render(Span<float> block)
    {
        block.Clear();
        var sources = engine.Registry<AudioSource>();
        var listener = Listener();
        for (int i = 0; i < sources.Count; i++) sources[i].Mix(block, MixedFrames, listener, MasterVolume);
        for (int i = 0; i < block.Length; i++) block[i] = Math.Clamp(block[i], -1f, 1f);
        MixedFrames += block.Length / 2;
    }

    ListenerPose? Listener()
    {
        var listeners = engine.Registry<AudioListener>();
        if (listeners.Count == 0) return null;
        var ears = listeners[0].Transform;
        return new ListenerPose(ears.Position, ears.Right);
    }
}
