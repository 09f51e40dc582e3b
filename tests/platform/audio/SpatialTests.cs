/*
 * Checks the gain that each channel gets from a source's place relative to the listener, its blend
 * and its stereo pan. The clips have a constant level of 0.5, so a rendered sample divided by 0.5
 * is the channel's gain. An unturned listener faces positive z and has positive x on its right.
 */
using System.Numerics;
using static ZombieHunt.Platform.Tests.Audio.AudioRig;

namespace ZombieHunt.Platform.Tests.Audio;

public class SpatialTests
{
    /// <summary>
    /// Between the two distances the expected values fit min / d * (max - d) / (max - min). At 2
    /// that is 0.5 * 0.9 = 0.45, and at 6 it is 0.1667 * 0.5 = 0.0833.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.45f)]
    [InlineData(6f, 0.08333f)]
    [InlineData(11f, 0f)]
    [InlineData(40f, 0f)]
    public void A_placed_source_is_full_inside_its_minimum_distance_and_fades_to_silence_at_its_maximum(float distance, float gain)
    {
        var rig = new AudioRig();
        rig.Listener();
        var source = rig.Source(Constant(0.5f, 1000), new Vector3(0f, 0f, distance));
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;
        source.Play();

        var mix = rig.Render(10);

        Assert.Equal(0.5f * gain, mix[0], 4);
        // The source lies straight ahead, so neither side may be favoured.
        Assert.Equal(mix[0], mix[1]);
    }

    [Fact]
    public void Falloff_keeps_getting_quieter_with_distance()
    {
        // Starting at the largest float lets the first reading pass.
        float previous = float.MaxValue;
        for (float d = 1f; d <= 11f; d += 0.5f)
        {
            // A new rig for each distance keeps the sources of earlier rounds out of the mix.
            var rig = new AudioRig();
            rig.Listener();
            var source = rig.Source(Constant(0.5f, 100), new Vector3(0f, 0f, d));
            (source.SpatialBlend, source.MaxDistance) = (1f, 11f);
            source.Play();
            float heard = rig.Render(1)[0];
            Assert.True(heard < previous || heard == 0f);
            previous = heard;
        }
    }

    /// <summary>
    /// The minimum distance of 10 keeps distance out of these rows. The near channel stays full and
    /// the far one loses the sine of the angle: at 45 degrees the left is 1 - 0.7071 = 0.2929. A
    /// yaw of 90 turns the listener towards positive x, which puts a source on positive z to the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(-5f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(5f, 0f, 0f, 180f, 1f, 0f)]
    [InlineData(0f, 0f, 5f, 90f, 1f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 1f, 1f)]
    [InlineData(3.5355f, 0f, 3.5355f, 0f, 0.2929f, 1f)]
    public void A_placed_source_pans_to_the_side_of_the_listener_it_lies_on(float x, float y, float z, float listenerYaw, float left, float right)
    {
        var rig = new AudioRig();
        rig.Listener(yawDegrees: listenerYaw);
        var source = rig.Source(Constant(0.5f, 1000), new Vector3(x, y, z));
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1f, 10f, 100f);
        source.Play();

        var mix = rig.Render(4);

        Assert.Equal(0.5f * left, mix[0], 3);
        Assert.Equal(0.5f * right, mix[1], 3);
    }

    /// <summary>
    /// Pan leaves the side it leans to full and lowers the other, so -0.5 gives 1 and 0.5. With a
    /// blend of 0.5 just the flat half is left, since the placed half has faded out at a distance
    /// of 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f)]
    public void The_flat_part_ignores_distance_and_follows_the_stereo_pan(float blend, float pan, float left, float right)
    {
        var rig = new AudioRig();
        rig.Listener();
        var source = rig.Source(Constant(0.5f, 1000), new Vector3(0f, 0f, 1000f));
        (source.SpatialBlend, source.StereoPan) = (blend, pan);
        source.Play();

        var mix = rig.Render(4);

        Assert.Equal(0.5f * left, mix[0], 4);
        Assert.Equal(0.5f * right, mix[1], 4);
    }

    [Fact]
    public void Without_a_listener_a_placed_source_plays_flat()
    {
        var rig = new AudioRig();
        // A listener at the origin would hear this far to the right, so equal full channels show
        // that neither panning nor falloff was applied.
        var source = rig.Source(Constant(0.5f, 1000), new Vector3(400f, 0f, 0f));
        source.SpatialBlend = 1f;
        source.Play();
        var mix = rig.Render(4);
        Assert.Equal((0.5f, 0.5f), (mix[0], mix[1]));
    }
}
