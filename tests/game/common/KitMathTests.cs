using ZombieHunt.Game.Common;

namespace ZombieHunt.Game.Tests.Common;

public class KitMathTests
{
    [Theory]
    // smoothing time, step, velocity before; where a glide from 0 toward 1 lands
    [InlineData(0f, 1f / 60f, 0f, 1f)]          // no smoothing time: at the target, no NaN
    [InlineData(1e-9f, 1f / 60f, 0f, 1f)]
    [InlineData(-1f, 1f / 60f, 0f, 1f)]
    [InlineData(0.1f, 0f, 0f, 0f)]              // no time passed: nothing moves
    [InlineData(0.1f, 1f / 60f, float.NaN, 1f)] // a broken velocity starts afresh
    [InlineData(0.1f, 10f, 0f, 1f)]             // a huge step lands at the target, never past it
    public void A_glide_never_yields_NaN_or_overshoots(float smoothTime, float step, float velocity, float expect)
    {
        float result = KitMath.SmoothDamp(0f, 1f, ref velocity, smoothTime, step);

        Assert.Equal(expect, result, 0.001f);
        Assert.InRange(result, 0f, 1f);
        Assert.True(float.IsFinite(velocity));
    }

    [Fact]
    public void A_glide_takes_the_same_time_at_any_frame_rate()
    {
        var landed = new[] { 30, 60, 144 }.Select(rate =>
        {
            float value = 0f, velocity = 0f;
            for (int i = 0; i < rate / 5; i++) value = KitMath.SmoothDamp(value, 1f, ref velocity, 0.1f, 1f / rate);
            return value;
        }).ToArray();

        Assert.InRange(landed[1], 0.4f, 0.95f);
        Assert.All(landed, v => Assert.Equal(landed[1], v, 0.02f));
    }

    [Theory]
    [InlineData(0.35f, 1f / 60f, 0.35f)]
    [InlineData(0.35f, 1f / 30f, 1f - 0.65f * 0.65f)]
    [InlineData(1.5f, 1f / 60f, 1f)]
    [InlineData(float.NaN, 1f / 60f, 0f)]
    [InlineData(0.35f, 0f, 0f)]
    public void A_per_frame_factor_becomes_the_factor_for_the_frame_taken(float factor, float step, float expect) =>
        Assert.Equal(expect, KitMath.PerReferenceFrame(factor, step), 0.0001f);
}
