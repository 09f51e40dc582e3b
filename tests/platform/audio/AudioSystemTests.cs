/*
 * Checks how AudioSystem keeps its clock and mixes when Engine.Frame drives it. Without a device
 * the clock follows the frame times, and voices still have to advance and end. With a device
 * attached the clock follows the frames of the blocks that the device takes, whatever the frame
 * time is.
 */
using ZombieHunt.Platform.Audio;
using static ZombieHunt.Platform.Tests.Audio.AudioRig;

namespace ZombieHunt.Platform.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// At 144 frames a second one frame is worth 306.25 samples. Dropping the fraction each time
    /// would give 61200 after 200 frames instead of 61250, so the remainder has to be carried over.
    /// </summary>
    [Theory]
    [InlineData(60, 1f / 60f, 44100)]
    [InlineData(50, 1f / 50f, 44100)]
    [InlineData(7, 0.1f, 30870)]
    [InlineData(200, 1f / 144f, 61250)]
    public void Without_a_device_the_clock_keeps_real_time(int frames, float dt, long mixedFrames)
    {
        var rig = new AudioRig();
        for (int i = 0; i < frames; i++) rig.Engine.Frame(dt);
        Assert.Equal(mixedFrames / (double)Rate, rig.Engine.Audio.Clock, 9);
        Assert.Equal(rig.Engine.Audio.Clock, rig.Engine.Time.AudioTime);
    }

    [Fact]
    public void Without_a_device_sources_still_end_and_start_on_time()
    {
        var rig = new AudioRig();
        var plain = rig.Source(Constant(0.5f, Rate / 2));
        plain.Play();
        var shot = rig.Source();
        shot.PlayOneShot(Constant(0.5f, Rate / 4));
        var scheduled = rig.Source(Constant(0.5f, Rate));
        scheduled.PlayScheduled(0.7);

        // Each frame is 882 samples. Twelve make 10584, short of the shot's 11025, and the
        // thirteenth passes it.
        for (int i = 0; i < 12; i++) rig.Engine.Frame(0.02f);
        Assert.True(shot.IsPlaying);
        rig.Engine.Frame(0.02f);
        Assert.False(shot.IsPlaying);

        // This brings the total to 24 frames or 21168 samples; the 25th reaches the plain clip's
        // 22050 exactly, which must already end it.
        for (int i = 0; i < 11; i++) rig.Engine.Frame(0.02f);
        Assert.True(plain.IsPlaying);
        rig.Engine.Frame(0.02f);
        Assert.False(plain.IsPlaying);

        // After 36 frames the clock is at 0.72 seconds, 0.02 past the scheduled start.
        for (int i = 0; i < 11; i++) rig.Engine.Frame(0.02f);
        Assert.Equal(0.02f, scheduled.PlaybackTime, 5);
    }

    [Fact]
    public void With_a_device_the_mixer_fills_the_blocks_it_asks_for_and_the_clock_follows_them()
    {
        var rig = new AudioRig();
        var device = new RecordingDevice(blockFrames: 256, blocksPerFrame: 2);
        rig.Engine.Audio.AttachDevice(device);
        var source = rig.Source(Constant(0.5f, Rate));
        source.PlayScheduled(300.0 / Rate);

        for (int i = 0; i < 3; i++)
        {
            // The half second must not count: three frames of two 256-frame blocks give 1536
            // frames.
            rig.Engine.Frame(0.5f);
            // Without this reset the device would ask for no more blocks after the first frame.
            device.NextFrame();
        }

        Assert.Equal(6 * 256, device.Heard.Count / 2);
        Assert.Equal(6 * 256 / (double)Rate, rig.Engine.Audio.Clock, 9);
        Assert.Equal(300, FirstSounding(device.Heard.ToArray()));
    }

    [Fact]
    public void After_the_device_goes_the_clock_carries_on_in_real_time_from_where_it_was()
    {
        var rig = new AudioRig();
        rig.Engine.Audio.AttachDevice(new RecordingDevice(blockFrames: 441, blocksPerFrame: 1));
        rig.Engine.Frame(1f);
        rig.Engine.Audio.AttachDevice(null);
        // The one-second frame before moved the clock by just the single block of 441, and this
        // one adds 22050.
        rig.Engine.Frame(0.5f);
        Assert.Equal(441 + Rate / 2, rig.Engine.Audio.Clock * Rate, 6);
    }

    [Theory]
    [InlineData(1f, 1, 0.25f)]
    [InlineData(0.5f, 1, 0.125f)]
    [InlineData(1f, 6, 1f)]
    public void Master_volume_scales_the_mix_and_the_sum_is_held_within_full_scale(float master, int shots, float heard)
    {
        var rig = new AudioRig();
        rig.Engine.Audio.MasterVolume = master;
        var source = rig.Source();
        // Six shots sum to 1.5, which the mix holds at 1.
        for (int i = 0; i < shots; i++) source.PlayOneShot(Constant(0.25f, 100));
        Assert.Equal(heard, rig.Render(1)[0], 5);
    }
}
