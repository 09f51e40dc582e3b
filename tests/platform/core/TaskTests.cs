/*
 * Checks when tasks, written as iterators, are resumed within a frame and across frames. Worker
 * writes the task steps and its own Update and LateUpdate into one journal, so the position of an
 * entry shows the order. Setup hands out an engine and a worker whose first frame is over, and
 * each test then starts tasks and steps the engine by 0.02 s a frame.
 */
using System.Collections;
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class TaskTests
{
    sealed class Worker : Component
    {
        public List<string> Journal = new();

        protected override void Update() => Journal.Add("Update");
        protected override void LateUpdate() => Journal.Add("LateUpdate");

        public IEnumerator Steps()
        {
            Journal.Add("step0");
            yield return null;
            Journal.Add("step1");
            yield return Wait.Seconds(0.5f);
            Journal.Add("after game seconds");
        }

        public IEnumerator Real()
        {
            yield return Wait.RealSeconds(0.1f);
            Journal.Add("after real seconds");
        }

        public IEnumerator Fixed()
        {
            yield return Wait.FixedStep;
            Journal.Add("after fixed");
        }

        public IEnumerator Outer()
        {
            // Yielding another iterator makes the outer task wait until the inner one has run to
            // its end.
            yield return Inner();
            Journal.Add("outer resumed");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.1f);
            Journal.Add("inner done");
        }

        public IEnumerator Named()
        {
            while (true)
            {
                Journal.Add("named");
                yield return null;
            }
        }
    }

    static (Engine, Worker) Setup()
    {
        var engine = Frames.Quiet();
        var worker = engine.StartEmptyScene().CreateObject("w").AddComponent<Worker>();
        // The first frame runs before the journal is cleared, so entries from waking up do not mix
        // with those a test looks for.
        engine.Step();
        worker.Journal.Clear();
        return (engine, worker);
    }

    [Fact]
    public void A_task_runs_to_its_first_wait_at_once_and_resumes_between_update_and_late_update()
    {
        var (engine, worker) = Setup();
        worker.StartTask(worker.Steps());
        // No frame has passed yet, so StartTask itself must have run the code before the first
        // yield.
        Assert.Equal(["step0"], worker.Journal);
        engine.Step();
        Assert.Equal(["step0", "Update", "step1", "LateUpdate"], worker.Journal);
    }

    [Fact]
    public void Game_second_waits_stand_still_at_time_scale_zero_and_real_second_waits_do_not()
    {
        var (engine, worker) = Setup();
        worker.StartTask(worker.Steps());
        worker.StartTask(worker.Real());
        // This frame takes Steps past its first yield, so its half-second wait has begun before
        // time is stopped.
        engine.Step();
        engine.Time.TimeScale = 0f;
        // Twenty frames are 0.4 s of real time, well over the 0.1 s wait, but add nothing to game
        // time.
        engine.Step(20);
        Assert.Contains("after real seconds", worker.Journal);
        Assert.DoesNotContain("after game seconds", worker.Journal);
        engine.Time.TimeScale = 1f;
        // 26 frames give 0.52 s; 25 would give exactly 0.5 s, where float rounding could decide
        // the outcome.
        engine.Step(26);
        Assert.Contains("after game seconds", worker.Journal);
    }

    [Fact]
    public void Fixed_and_nested_waits_resume_in_order()
    {
        var (engine, worker) = Setup();
        worker.StartTask(worker.Fixed());
        worker.StartTask(worker.Outer());
        engine.Step();
        // Index 0 puts the fixed step ahead of the Update entry of the same frame.
        Assert.Equal("after fixed", worker.Journal[0]);
        engine.Step(10);
        int inner = worker.Journal.IndexOf("inner done");
        int outer = worker.Journal.IndexOf("outer resumed");
        // IndexOf gives -1 for a missing entry, so this also fails when either task did not
        // finish.
        Assert.True(inner >= 0 && outer > inner);
    }

    [Fact]
    public void Stop_by_name_ends_every_task_of_that_name_on_the_component()
    {
        var (engine, worker) = Setup();
        worker.StartTask("Named");
        worker.StartTask("Named");
        engine.Step();
        worker.StopTask("Named");
        // Cleared after the stop, so that entries from before it cannot fail the test.
        worker.Journal.Clear();
        engine.Step(3);
        Assert.DoesNotContain("named", worker.Journal);
    }
}
