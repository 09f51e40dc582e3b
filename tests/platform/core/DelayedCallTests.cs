/*
 * Checks CallLater, which runs a component's method by name after a delay in game time, along with
 * its query and its cancellation. The probe's journal shows whether the call has run.
 */
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_counts_game_time_and_can_be_cancelled_and_queried()
    {
        var engine = Frames.Quiet();
        var probe = engine.StartEmptyScene().CreateObject("p").AddComponent<Probe>();
        probe.CallLater(nameof(Probe.Later), 1f);
        Assert.True(probe.IsCallPending(nameof(Probe.Later)));

        engine.Time.TimeScale = 0f;
        // With the time scale at 0 these frames must use up none of the delay.
        engine.Step(200);
        Assert.DoesNotContain("probe.Later", probe.Journal);

        engine.Time.TimeScale = 1f;
        // 49 steps fall short of the second and 51 pass it, so the test does not depend on
        // rounding at the exact moment.
        engine.Step(49);
        Assert.DoesNotContain("probe.Later", probe.Journal);
        engine.Step(2);
        Assert.Single(probe.Journal, "probe.Later");
        Assert.False(probe.IsCallPending(nameof(Probe.Later)));

        probe.CallLater(nameof(Probe.Later), 0.1f);
        probe.CancelCall(nameof(Probe.Later));
        engine.Step(10);
        Assert.Single(probe.Journal, "probe.Later");
    }

    [Fact]
    public void Calling_a_method_that_does_not_exist_is_a_clear_error()
    {
        var engine = Frames.Quiet();
        var probe = engine.StartEmptyScene().CreateObject("p").AddComponent<Probe>();
        // The name is checked when the call is requested, not when it falls due.
        var error = Assert.Throws<MissingMethodException>(() => probe.CallLater("NoSuchMethod", 1f));
        Assert.Contains("NoSuchMethod", error.Message);
    }

    [Fact]
    public void Starting_a_scene_load_cancels_the_pending_calls_of_the_scene()
    {
        var engine = Frames.Quiet();
        engine.RegisterScene(1, _ => { });
        var probe = engine.StartEmptyScene().CreateObject("p").AddComponent<Probe>();
        // The delay is short enough to run out during the steps below if the load did not cancel
        // it.
        probe.CallLater(nameof(Probe.Later), 0.01f);
        engine.LoadSceneAsync(1);
        engine.Step(5);
        Assert.DoesNotContain("probe.Later", probe.Journal);
    }
}
