/*
 * Checks the sound generators of Synth and the operations on Signal by looking at their sample
 * arrays directly, without an engine or a mixer. Frequencies are measured by counting rising zero
 * crossings, one for each cycle. Filters, envelopes and joins are compared with levels worked out
 * by hand.
 */
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Platform.Tests.Audio;

public class SynthTests
{
    static int RisingCrossings(float[] samples, int from, int to)
    {
        int count = 0;
        // Starts at 1 at the earliest, because each step also looks at the sample before it.
        for (int i = Math.Max(1, from); i < to; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Triangle)]
    public void A_tone_has_its_frequency_and_stays_within_full_scale(Wave wave)
    {
        var tone = Synth.Tone(wave, 1f, 441f).Samples;
        Assert.Equal(Synth.SampleRate, tone.Length);
        // The first cycle may begin at zero with no negative sample before it, so 440 crossings
        // are as right as 441.
        Assert.InRange(RisingCrossings(tone, 0, tone.Length), 440, 441);
        Assert.All(tone, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_sweep_glides_from_its_start_to_its_end_frequency()
    {
        var sweep = Synth.Tone(Wave.Sine, 1f, 1000f, 100f).Samples;
        int tenth = Synth.SampleRate / 10;
        Assert.InRange(RisingCrossings(sweep, 0, tenth), 85, 100);
        // The range tells the shape of the glide. With a constant ratio the last tenth runs from
        // about 126 to 100 Hz and gives about 11 crossings, while a linear glide would run from
        // 190 to 100 Hz and give about 14.
        Assert.InRange(RisingCrossings(sweep, sweep.Length - tenth, sweep.Length), 9, 12);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_falls_to_its_sustain_and_releases_at_the_end(float time, float level)
    {
        // Over one second the level climbs to 1 at 0.1, falls to 0.5 at 0.3, holds until 0.8 and
        // reaches 0 at the end. Both slopes are straight: 0.2 is halfway down the decay, hence
        // 0.75.
        var envelope = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, envelope.LevelAt(time, 1f), 4);
    }

    [Fact]
    public void A_sound_shorter_than_its_envelope_releases_from_the_level_it_reached()
    {
        var envelope = new Adsr(0.1f, 0.2f, 0.5f, 0.2f);
        // For a length of 0.25 the release begins at 0.05, when the attack is only half done. It
        // falls from that 0.5 instead of the sustain level, so halfway through, at 0.15, it is at
        // 0.25.
        Assert.Equal(0.5f, envelope.LevelAt(0.05f, 0.25f), 4);
        Assert.Equal(0.25f, envelope.LevelAt(0.15f, 0.25f), 4);
    }

    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(8000f, 0f, 0.1f)]
    public void A_low_pass_keeps_low_tones_and_damps_high_ones(float toneHz, float minPeak, float maxPeak)
    {
        var filtered = Synth.Tone(Wave.Sine, 0.5f, toneHz).LowPass(400f).Samples;
        // The first half is skipped so that the filter's settling does not count towards the peak.
        float peak = filtered.Skip(filtered.Length / 2).Max(Math.Abs);
        Assert.InRange(peak, minPeak, maxPeak);
    }

    [Fact]
    public void A_high_pass_removes_a_steady_offset()
    {
        var filtered = new Signal(Enumerable.Repeat(0.5f, Synth.SampleRate).ToArray()).HighPass(50f).Samples;
        // Only the last sample is checked, because the offset takes time to die away after the
        // start.
        Assert.InRange(Math.Abs(filtered[^1]), 0f, 1e-4f);
    }

    [Fact]
    public void Noise_is_repeatable_by_seed_and_within_full_scale()
    {
        var a = Synth.Noise(0.1f, seed: 7).Samples;
        Assert.Equal(a, Synth.Noise(0.1f, seed: 7).Samples);
        Assert.NotEqual(a, Synth.Noise(0.1f, seed: 8).Samples);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // An average near zero shows that the noise carries no steady offset.
        Assert.InRange(a.Average(), -0.05f, 0.05f);
    }

    [Fact]
    public void Sounds_join_mix_and_wrap_into_a_seamless_loop()
    {
        var one = new Signal([1f, 1f]);
        var two = new Signal([2f, 2f, 2f]);
        Assert.Equal([1f, 1f, 2f, 2f, 2f], Synth.Concat(one, two).Samples);
        Assert.Equal([3f, 3f, 2f], Synth.Mix(one, two).Samples);

        // Adding at sample 3 of 4 with wrap puts the other two samples at 0 and 1, each at half
        // gain. Without wrap, as below, whatever runs past the end is dropped and the length stays
        // 4.
        var loop = Synth.Silence(4f / Synth.SampleRate).Add(two, atSeconds: 3f / Synth.SampleRate, gain: 0.5f, wrap: true);
        Assert.Equal([1f, 1f, 0f, 1f], loop.Samples);
        Assert.Equal([0f, 0f, 0f, 2f], Synth.Silence(4f / Synth.SampleRate).Add(two, 3f / Synth.SampleRate).Samples);
    }

    [Fact]
    public void A_clip_keeps_the_sound_as_it_was_made()
    {
        var signal = Synth.Tone(Wave.Square, 0.01f, 200f).Normalize(0.5f);
        var clip = signal.ToClip("beep");
        // Comes after ToClip on purpose: the clip must keep its peak of 0.5 whatever is done to
        // the signal later.
        signal.Gain(0f);
        Assert.Equal(0.5f, clip.Samples.Max(), 5);
        Assert.Equal((1, Synth.SampleRate, "beep"), (clip.Channels, clip.SampleRate, clip.Name));

        // The right channel is one sample short and is filled up with silence.
        var stereo = Synth.StereoClip("wide", new Signal([1f, 1f]), new Signal([-1f]));
        Assert.Equal([1f, -1f, 1f, 0f], stereo.Samples);
    }
}
