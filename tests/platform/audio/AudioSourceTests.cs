/*
 * Exercises AudioSource by rendering the mix through AudioRig and reading single samples out of
 * it. Rendering is also what moves time here: each Render call advances the audio clock and the
 * playing voices by the frames it returns, so the order of Render and source calls decides what is
 * heard. The mix is interleaved, so frame i has its left sample at 2 * i and its right one at 2 *
 * i + 1. Constant clips show whether and how loudly a source sounds, and ramp clips show which
 * clip position was read.
 */
using ZombieHunt.Platform.Audio;
using static ZombieHunt.Platform.Tests.Audio.AudioRig;

namespace ZombieHunt.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The expected level is shots * 0.25 * volume * scale: three shots at scale 0.5 give 0.375. In
    /// the last row 2 * 0.25 * 0.8 * 2 gives 0.8, so a scale above 1 is not cut down to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1, 0.25f)]
    [InlineData(0.5f, 0.5f, 1, 0.0625f)]
    [InlineData(1f, 0.5f, 3, 0.375f)]
    [InlineData(0.8f, 2f, 2, 0.8f)]
    public void One_shots_follow_the_source_volume_times_their_scale_overlap_and_end_by_themselves(float volume, float scale, int shots, float heard)
    {
        var rig = new AudioRig();
        var source = rig.Source();
        source.Volume = volume;
        for (int i = 0; i < shots; i++) source.PlayOneShot(Constant(0.25f, 400), scale);

        var mix = rig.Render(500);

        Assert.Equal(heard, mix[0], 5);
        // Index 2 * 399 + 1 is the right sample of the clip's last frame, and 2 * 400 is the left
        // sample of the first frame after it.
        Assert.Equal(heard, mix[2 * 399 + 1], 5);
        Assert.Equal(0f, mix[2 * 400]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_muted_source_plays_on_unheard_and_its_one_shots_still_end()
    {
        var rig = new AudioRig();
        var source = rig.Source(Constant(0.5f, 1000));
        source.Mute = true;
        source.Play();
        // This shot is over within the 400 muted frames. Had muting held it back, the level after
        // unmuting would be 1 instead of 0.5.
        source.PlayOneShot(Constant(0.5f, 300));

        Assert.All(rig.Render(400), s => Assert.Equal(0f, s));
        Assert.Equal(400f / Rate, source.PlaybackTime, 6);

        source.Mute = false;
        // These frames are thrown away, so the test does not demand the full level on the very
        // first sample after unmuting.
        rig.Render(64);
        Assert.Equal(0.5f, rig.Render(1)[0], 5);
    }

    /// <summary>
    /// The rows place the start at the edge of a block and inside one: a delay of 700 with blocks
    /// of 512 falls 188 frames into the second block. The lead moves the clock off zero first, so
    /// the start has to be taken relative to the clock.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 512)]
    [InlineData(1000, 1, 512)]
    [InlineData(1000, 700, 512)]
    [InlineData(300, 4410, 1024)]
    [InlineData(17, 12345, 735)]
    public void A_scheduled_start_lands_on_its_exact_sample(int lead, int delay, int blockFrames)
    {
        var rig = new AudioRig();
        rig.Render(lead);
        var source = rig.Source(Constant(0.5f, 20000));
        source.PlayScheduled(rig.Engine.Audio.Clock + (double)delay / Rate);
        // A source that is still waiting for its scheduled start already counts as playing.
        Assert.True(source.IsPlaying);

        var mix = rig.RenderInBlocks(delay + 3000, blockFrames);

        Assert.Equal(delay, FirstSounding(mix));
    }

    [Fact]
    public void Rescheduling_a_playing_source_lets_it_play_on_until_the_new_start()
    {
        var rig = new AudioRig();
        var source = rig.Source(Ramp(5000));
        source.Play();
        rig.Render(100);
        // The ramp is at sample 100 now, so frame 249 of the next mix reads sample 349, or 0.349.
        // Frame 250 is the new start and reads sample 0, and frame 251 reads sample 1.
        source.PlayScheduled(rig.Engine.Audio.Clock + 250.0 / Rate);

        var mix = rig.RenderInBlocks(400, 128);

        Assert.Equal(0.349f, mix[2 * 249], 4);
        Assert.Equal(0f, mix[2 * 250]);
        Assert.Equal(0.001f, mix[2 * 251], 4);
    }

    [Fact]
    public void A_voice_that_ends_before_its_next_scheduled_start_still_starts_on_time()
    {
        var rig = new AudioRig();
        var source = rig.Source(Constant(0.5f, 100));
        source.Play();
        rig.Render(10);
        // Ten of the clip's 100 frames are used up, so the old voice sounds through frame 89. The
        // pending start must outlive that end and the silent gap up to frame 500.
        source.PlayScheduled(rig.Engine.Audio.Clock + 500.0 / Rate);

        var mix = rig.RenderInBlocks(1024, 256);

        Assert.Equal(0.5f, mix[2 * 89]);
        Assert.Equal(0f, mix[2 * 90]);
        Assert.Equal(0f, mix[2 * 499]);
        Assert.Equal(0.5f, mix[2 * 500]);
    }

    [Fact]
    public void A_start_scheduled_in_the_past_plays_at_once()
    {
        var rig = new AudioRig();
        rig.Render(1000);
        var source = rig.Source(Constant(0.5f, 100));
        // After 1000 frames the clock is at about 0.023 seconds, so 0.001 has already passed.
        source.PlayScheduled(0.001);
        Assert.Equal(0, FirstSounding(rig.Render(10)));
    }

    [Theory]
    [InlineData(1f, Rate)]
    [InlineData(2f, Rate)]
    [InlineData(0.5f, Rate)]
    [InlineData(1f, 22050)]
    [InlineData(0f, Rate)]
    public void Pitch_sets_the_playback_rate_and_zero_stalls_the_voice_in_place(float pitch, int clipRate)
    {
        var rig = new AudioRig();
        var source = rig.Source(Constant(0.5f, clipRate * 2, clipRate));
        source.Play();
        rig.Render(1000);
        // The pitch changes only after 1000 frames, so a pitch of 0 has to hold a position other
        // than the start. The two-second clip is long enough not to end even at pitch 2.
        source.Pitch = pitch;

        var mix = rig.Render(4410);

        Assert.True(source.IsPlaying);
        // PlaybackTime is in seconds of the clip, so the 22050 Hz clip at pitch 1 advances just as
        // far as one at the mixer's rate.
        Assert.Equal((1000 + 4410 * pitch) / Rate, source.PlaybackTime, 5);
        if (pitch == 0f) Assert.All(mix, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Pitch_two_reads_every_other_sample()
    {
        var rig = new AudioRig();
        var source = rig.Source(Ramp(1000));
        source.Pitch = 2f;
        source.Play();
        var mix = rig.Render(4);
        Assert.Equal([0f, 0.002f, 0.004f, 0.006f], Enumerable.Range(0, 4).Select(i => MathF.Round(mix[2 * i], 5)));
    }

    [Fact]
    public void A_looping_source_wraps_to_its_start_and_a_plain_one_stops_at_the_end()
    {
        var rig = new AudioRig();
        var looping = rig.Source(Ramp(100));
        looping.Loop = true;
        var once = rig.Source(Constant(0.25f, 100));
        looping.Play();
        once.Play();

        // At frame 99 both clips give their last sample. At frame 100 the loop is back at sample 0
        // and the plain clip is over, and frame 249 reads loop sample 49. After 250 frames the
        // loop stands at 50, while the ended source reports 0.
        var mix = rig.Render(250);

        Assert.Equal(0.099f + 0.25f, mix[2 * 99], 4);
        Assert.Equal(0f, mix[2 * 100], 4);
        Assert.Equal(0.049f, mix[2 * 249], 4);
        Assert.True(looping.IsPlaying);
        Assert.Equal(50f / Rate, looping.PlaybackTime, 6);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.PlaybackTime);
    }

    [Fact]
    public void Assigning_the_clip_it_has_does_not_cut_it_but_another_clip_stops_it()
    {
        var rig = new AudioRig();
        var clip = Constant(0.5f, 5000);
        var source = rig.Source(clip);
        source.Play();
        rig.Render(300);

        source.Clip = clip;
        Assert.True(source.IsPlaying);
        Assert.Equal(300f / Rate, source.PlaybackTime, 6);

        // The new clip has the same content but is another object, and that is enough to stop the
        // source.
        source.Clip = Constant(0.5f, 5000);
        Assert.False(source.IsPlaying);
        Assert.Equal(-1, FirstSounding(rig.Render(100)));
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_or_play_resumes_from_it()
    {
        var rig = new AudioRig();
        var source = rig.Source(Ramp(5000));
        source.Play();
        // The one-shot is paused and resumed along with the clip, and at 2000 frames it outlasts
        // all the checks below.
        source.PlayOneShot(Constant(0.25f, 2000));
        rig.Render(200);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(rig.Render(500), s => Assert.Equal(0f, s));
        Assert.Equal(200f / Rate, source.PlaybackTime, 6);

        source.UnPause();
        Assert.Equal(0.2f + 0.25f, rig.Render(1)[0], 4);
        source.Pause();
        source.Play();
        Assert.Equal(0.201f + 0.25f, rig.Render(1)[0], 4);
        // Play on a paused source resumes it, but on a playing one it restarts the clip: the ramp
        // is back at 0 and only the one-shot's 0.25 is left, which the restart does not cut.
        source.Play();
        Assert.Equal(0.25f, rig.Render(1)[0], 4);
    }

    [Fact]
    public void A_source_on_an_inactive_object_is_not_heard_and_carries_on_where_it_was_when_active_again()
    {
        var rig = new AudioRig();
        var source = rig.Source(Ramp(5000));
        source.Play();
        rig.Render(100);

        // Unlike Pause, deactivating the object leaves IsPlaying true, yet the position stays at
        // sample 100 for the whole silence.
        source.SceneObject.SetActive(false);
        Assert.All(rig.Render(1000), s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(true);
        Assert.Equal(0.1f, rig.Render(1)[0], 4);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_with_the_first_frame()
    {
        var rig = new AudioRig();
        var source = rig.Source(Constant(0.5f, Rate));
        source.PlayOnAwake = true;
        // Setting the flag starts nothing by itself; the engine's frame does.
        Assert.False(source.IsPlaying);
        rig.Engine.Frame(1f / 60f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_missing_one_shot_clip_is_reported_and_nothing_plays()
    {
        var rig = new AudioRig();
        var source = rig.Source();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.True(rig.Engine.Log.Contains(LogLevel.Warning, "PlayOneShot on 'source'"));
    }
}
