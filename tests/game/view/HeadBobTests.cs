/*
 * Checks the size, cycle and rest state of the two camera bobs on a ViewRig, which steps an engine
 * at a fixed frame time. Walking builds a rig whose walker is moving, SetWalkBob gives both bobs
 * known amounts, and Swing runs the rig and measures the camera's motion. A rig built with the aim
 * component gets its amounts from that component, so those tests do not call SetWalkBob. The bobs
 * must have their amounts before the frames that are measured.
 */
namespace ZombieHunt.Game.Tests.View;

public class HeadBobTests
{
    static ViewRig Walking(float frameTime, float input = 1f, bool withAim = false)
    {
        // The rig's constructor already steps one frame with the walker still, so walking starts
        // with the first frame the test steps.
        var rig = new ViewRig(frameTime, withAim);
        rig.Walker.moving = true;
        rig.Walker.inputY = input;
        return rig;
    }

    static void SetWalkBob(ViewRig rig, float speed)
    {
        // What the aim component writes for the walk stance: amounts per 1/60 s frame.
        rig.VerticalBob!.bobbingSpeed = speed;
        rig.VerticalBob.bobbingAmount = 100f / 60f * 0.11f;
        rig.VerticalBob.pitchingAmount = 100f / 60f * 0.0175f;
        // The sideways bob runs at half the vertical speed, 5 against 10 in these tests.
        rig.HorizontalBob!.bobbingSpeed = speed / 2f;
        rig.HorizontalBob.bobbingAmount = 100f / 60f * 0.05f;
    }

    /// <summary>The largest swing of the camera height and sideways offset, and of the bob pitch, once walking has settled.</summary>
    static (float Height, float Side, float Pitch) Swing(ViewRig rig)
    {
        // The rise from standing to the full bob is run off unmeasured, or its heights would widen
        // the range between high and low.
        rig.StepSeconds(1.5f);
        // The height limits start at the opposite extremes so the first frame replaces both; side
        // and pitch are magnitudes, so zero is a sound start.
        float high = float.MinValue, low = float.MaxValue, side = 0f, pitch = 0f;
        // At speed 10 a vertical cycle lasts 2π ÷ 10 ≈ 0.63 s, so two seconds cover about three
        // cycles and reach both ends of the swing.
        rig.StepFor(2f, () =>
        {
            high = MathF.Max(high, rig.Camera.dampOriginY);
            low = MathF.Min(low, rig.Camera.dampOriginY);
            side = MathF.Max(side, MathF.Abs(rig.Camera.dampOriginX));
            pitch = MathF.Max(pitch, MathF.Abs(rig.Camera.bobAngles.X));
        });
        // Half of high minus low gives the swing without needing the stance height; side and pitch
        // already are distances from zero.
        return ((high - low) / 2f, side, pitch);
    }

    [Fact]
    public void The_bob_is_the_same_size_at_any_frame_rate()
    {
        var swings = new[] { 1f / 30f, 1f / 60f, 1f / 144f }.Select(frameTime =>
        {
            var rig = Walking(frameTime);
            SetWalkBob(rig, 10f);
            return Swing(rig);
        }).ToArray();

        // The ratios below only compare the rates with each other, so these bounds on the
        // 60-per-second swing make sure there is a bob of sensible size at all.
        Assert.InRange(swings[1].Height, 0.02f, 0.11f);
        Assert.True(swings[1].Side > 0.005f);
        foreach (var swing in swings)
        {
            // Rounded to one decimal, so a ratio from about 0.95 to 1.05 passes.
            Assert.Equal(1f, swing.Height / swings[1].Height, 1);
            Assert.Equal(1f, swing.Side / swings[1].Side, 1);
            Assert.Equal(1f, swing.Pitch / swings[1].Pitch, 1);
        }
    }

    [Fact]
    public void The_bob_the_aim_component_sets_is_the_same_size_at_any_frame_rate()
    {
        var swings = new[] { 1f / 30f, 1f / 60f, 1f / 144f }
            .Select(frameTime => Swing(Walking(frameTime, withAim: true)))
            .ToArray();

        Assert.True(swings[1].Height > 0.02f);
        foreach (var swing in swings)
        {
            Assert.Equal(1f, swing.Height / swings[1].Height, 1);
            Assert.Equal(1f, swing.Side / swings[1].Side, 1);
        }
    }

    [Theory]
    // input, seconds walked, steps expected: one per cycle of 2π ÷ (input × speed 10) seconds
    [InlineData(1f, 2.6f, 4)]
    [InlineData(0.5f, 2.6f, 2)]
    [InlineData(-1f, 1.3f, 2)]
    public void Each_full_bob_cycle_takes_one_step(float input, float seconds, int expectSteps)
    {
        // At input 1 a cycle takes 0.63 s, so 2.6 s hold 4.1 cycles and give 4 steps; half the
        // input halves that to 2. Walking backwards counts by the size of the input: 1.3 s give 2.
        foreach (float frameTime in new[] { 1f / 30f, 1f / 144f })
        {
            var rig = Walking(frameTime, input);
            SetWalkBob(rig, 10f);
            int steps = 0;
            rig.VerticalBob!.StepTaken += () => steps++;
            rig.StepSeconds(seconds);

            Assert.Equal(expectSteps, steps);
        }
    }

    [Fact]
    public void In_the_air_the_cycle_resets_and_no_step_is_taken()
    {
        var rig = Walking(1f / 60f);
        SetWalkBob(rig, 10f);
        // 0.3 s is about half a cycle, so the timers are under way and no step is due yet when the
        // walker leaves the ground.
        rig.StepSeconds(0.3f);
        rig.Walker.grounded = false;
        int steps = 0;
        // Subscribed only once airborne, so the count covers the time in the air alone.
        rig.VerticalBob!.StepTaken += () => steps++;
        rig.StepSeconds(2f);

        Assert.Equal(0, steps);
        Assert.Equal(0f, rig.VerticalBob.timer);
        Assert.Equal(0f, rig.HorizontalBob!.timer);
        Assert.Equal(rig.Walker.midPos, rig.Camera.dampOriginY, 1);
    }

    [Fact]
    public void Standing_still_the_camera_breathes_around_the_stance_height()
    {
        var rig = new ViewRig(withAim: true);
        float high = float.MinValue, low = float.MaxValue;
        // The aim component sets the standing bob; this second lets the camera settle before the
        // extremes are recorded.
        rig.StepSeconds(1f);
        rig.StepFor(6f, () =>
        {
            high = MathF.Max(high, rig.Camera.dampOriginY);
            low = MathF.Min(low, rig.Camera.dampOriginY);
        });

        // The breath is 0.015 either way, from 0.885 to 0.915, and the six seconds must hold a
        // whole breath for both ends to be met.
        Assert.Equal(0.9f + 0.015f, high, 3);
        Assert.Equal(0.9f - 0.015f, low, 3);
    }

    [Fact]
    public void While_paused_the_bob_changes_nothing()
    {
        var rig = Walking(1f / 60f);
        SetWalkBob(rig, 10f);
        // Stops in mid-cycle, so that a timer reset to zero would show as a change too.
        rig.StepSeconds(0.4f);
        var before = (rig.VerticalBob!.timer, rig.HorizontalBob!.timer, rig.Camera.dampOriginY, rig.Camera.dampOriginX);
        rig.Engine.Time.TimeScale = 0f;
        rig.Step(20);

        // The tuples are compared exactly, so even the slightest drift over the 20 paused frames
        // fails.
        Assert.Equal(before, (rig.VerticalBob.timer, rig.HorizontalBob.timer, rig.Camera.dampOriginY, rig.Camera.dampOriginX));
    }
}
