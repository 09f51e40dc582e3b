using System.Numerics;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Platform.Tests.Audio;

/// <summary>A running empty scene whose mix the test pulls frame by frame.</summary>
internal sealed class AudioRig
{
    public const int Rate = AudioSystem.SampleRate;

    public AudioRig()
    {
        Engine = new Engine(log: new Log { WriteToConsole = false });
        Scene = Engine.StartEmptyScene();
    }

    public Engine Engine { get; }
    public Scene Scene { get; }

    public AudioSource Source(AudioClip? clip = null, Vector3 at = default)
    {
        var source = Scene.CreateObject("source", at).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public AudioListener Listener(Vector3 at = default, float yawDegrees = 0f)
    {
        var ears = Scene.CreateObject("ears", at);
        ears.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        return ears.AddComponent<AudioListener>();
    }

    /// <summary>The next <paramref name="frames"/> frames of the mix, interleaved left, right.</summary>
    public float[] Render(int frames)
    {
        var block = new float[frames * 2];
        Engine.Audio.Render(block);
        return block;
    }

    /// <summary>Pulls the mix in blocks of <paramref name="blockFrames"/>, as a device would, and joins them.</summary>
    public float[] RenderInBlocks(int frames, int blockFrames)
    {
        var all = new float[frames * 2];
        for (int at = 0; at < frames; at += blockFrames)
            Engine.Audio.Render(all.AsSpan(2 * at, 2 * Math.Min(blockFrames, frames - at)));
        return all;
    }

    public static AudioClip Constant(float level, int frames, int rate = Rate) =>
        new("constant", Enumerable.Repeat(level, frames).ToArray(), rate);

    /// <summary>Sample i is i / 1000, so a heard value tells the position it was read at.</summary>
    public static AudioClip Ramp(int frames) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => i / 1000f).ToArray(), Rate);

    public static int FirstSounding(float[] mix)
    {
        for (int i = 0; i < mix.Length; i++)
            if (mix[i] != 0f) return i / 2;
        return -1;
    }
}

/// <summary>An output that takes a fixed number of blocks each frame and keeps what it was given.</summary>
internal sealed class RecordingDevice(int blockFrames, int blocksPerFrame) : IAudioDevice
{
    int takenThisFrame;

    public List<float> Heard { get; } = new();
    public int BlockFrames => blockFrames;
    public bool WantsBlock => takenThisFrame < blocksPerFrame;

    public void Submit(ReadOnlySpan<float> block)
    {
        Assert.Equal(blockFrames * 2, block.Length);
        foreach (float sample in block) Heard.Add(sample);
        takenThisFrame++;
    }

    public void NextFrame() => takenThisFrame = 0;
    public void Dispose() { }
}
