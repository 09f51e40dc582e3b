/*
 * Checks the worker that raises ad events away from the main thread. Worker.Raise queues an action
 * with a delay, and a handler wrapped by MainThread is passed back to run while the engine steps
 * its frames. The tests cover the threads used, the order by due time, and survival of an action
 * that throws.
 */
using System.Diagnostics;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Platform.Tests.Ads;

public class AdWorkerTests
{
    [Fact]
    public void Events_are_raised_off_the_main_thread_and_handled_on_it_in_order_with_none_lost()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var networks = engine.Ads();
        int mainThread = Environment.CurrentManagedThreadId;
        var raisedOn = new List<int>();
        var handled = new List<(int Value, int Thread)>();
        var handler = networks.MainThread<int>(value => handled.Add((value, Environment.CurrentManagedThreadId)));
        const int count = 500;

        for (int i = 0; i < count; i++)
        {
            // A copy for each turn, because the lambda would otherwise share the loop variable and
            // see its later values.
            int value = i;
            networks.Worker.Raise(0f, () =>
            {
                // The list is filled on another thread, hence the lock; handled needs none, since
                // its handlers run on the main thread.
                lock (raisedOn) raisedOn.Add(Environment.CurrentManagedThreadId);
                handler(value);
            });
        }
        StepUntil(engine, () => handled.Count == count);

        Assert.Equal(Enumerable.Range(0, count), handled.Select(h => h.Value));
        Assert.All(handled, h => Assert.Equal(mainThread, h.Thread));
        Assert.DoesNotContain(mainThread, raisedOn);
    }

    [Fact]
    public void A_later_due_event_waits_without_holding_up_those_due_sooner()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var worker = engine.Ads().Worker;
        var order = new List<string>();

        // Queued first but due last, so a worker that slept through each delay in turn would put
        // "slow" at the front.
        worker.Raise(0.3f, () => { lock (order) order.Add("slow"); });
        worker.Raise(0f, () => { lock (order) order.Add("first"); });
        worker.Raise(0f, () => { lock (order) order.Add("second"); });
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5)) { lock (order) if (order.Count == 3) break; Thread.Sleep(5); }

        Assert.Equal(["first", "second", "slow"], order);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_events_after_it_still_come()
    {
        var log = new Log { WriteToConsole = false };
        var worker = new Engine(log: log).Ads().Worker;
        var done = new ManualResetEventSlim();

        worker.Raise(0f, () => throw new InvalidOperationException("boom"));
        worker.Raise(0f, done.Set);

        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    static void StepUntil(Engine engine, Func<bool> condition)
    {
        engine.StartEmptyScene();
        var clock = Stopwatch.StartNew();
        // Gives up after ten seconds, so a lost event fails the caller's assertion and does not
        // hang the run.
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            engine.Frame(1f / 60f);
            Thread.Sleep(1);
        }
    }
}
