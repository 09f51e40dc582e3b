using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Menu;

namespace ZombieHunt.Game.Tests.Sound;

/// <summary>The menu's music heard from the mixer across the end of its loop.</summary>
public sealed class MenuMusicTests
{
    [Fact]
    public void The_menu_music_loops_without_a_click()
    {
        using var f = new SceneFixture();
        var ear = new HeardMix();
        f.Engine.Audio.Tap = ear;
        f.Load(0);
        int frames = (int)((MenuSounds.MusicSeconds + 2f) * 60f);
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            ear.EndFrame();
        }

        // The menu is silent until its music starts; the loop's seam lies one track length (interleaved stereo) later.
        int start = FirstSound(ear.Samples);
        int seam = start + MenuSounds.Music.Frames * 2;
        Assert.True(start >= 0 && seam + 64 < ear.Samples.Count, "the music is heard past its loop");
        // Played on round the end, the track goes on exactly as it began: no gap, no sample dropped or repeated.
        for (int k = 0; k < 4096; k++) Assert.Equal(ear.Samples[start + k], ear.Samples[seam + k], 1e-5f);
        // And the step from its last sample to its first is no bigger than the steps within it.
        float across = LargestStep(ear.Samples, seam - 2, seam + 2);
        float inside = LargestStep(ear.Samples, start, seam - 2);
        Assert.True(across <= inside, $"a step of {across} across the seam, {inside} at most within the track");
    }

    static int FirstSound(IReadOnlyList<float> samples)
    {
        for (int i = 0; i < samples.Count; i++)
            if (samples[i] != 0f) return i - i % 2;
        return -1;
    }

    /// <summary>The largest change from one sample of a channel to its next, between two interleaved indices.</summary>
    static float LargestStep(IReadOnlyList<float> samples, int from, int until)
    {
        float largest = 0f;
        for (int i = from; i + 2 < until && i + 2 < samples.Count; i++) largest = MathF.Max(largest, MathF.Abs(samples[i + 2] - samples[i]));
        return largest;
    }
}
