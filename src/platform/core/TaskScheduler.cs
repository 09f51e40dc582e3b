/*
 * Keeps one list of iterator tasks and turns each value a task yields into a wait. Start adds a
 * task and runs it through Advance, which steps the iterator and hands the yielded value to
 * SetWait; ResumeFrame and ResumeFixed later scan the list and call Advance again on tasks whose
 * wait is over. Finished tasks stay listed until ResumeFrame sweeps them out at its end, so scans
 * have to skip them.
 */
using System.Collections;

namespace ZombieHunt.Platform;

/// <summary>
/// Runs resumable tasks: a task runs at once to its first wait; frame and time waits resume after all Updates and
/// before LateUpdate; fixed-step waits resume right after the next physics step. A task never runs twice in one frame
/// phase, and an exception ends only the task that threw.
/// </summary>
internal sealed class TaskScheduler
{
    readonly Engine engine;
    readonly List<GameTask> tasks = new();

    public TaskScheduler(Engine engine) => this.engine = engine;

    public int Count => tasks.Count;

    public GameTask Start(Component owner, IEnumerator routine, string? name)
    {
        var task = new GameTask(owner, routine, name);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // The caller still gets a task, already finished, so another task that waits for it is
            // not held up.
            engine.Log.Warning($"Task '{name ?? "unnamed"}' of {owner.GetType().Name} on '{owner.SceneObject.Name}' was not started: the object is inactive.");
            task.Finish();
            return task;
        }
        // Listed before its first step, so Stop and IsRunning can find it while that step runs.
        tasks.Add(task);
        Advance(task);
        return task;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var task in tasks)
            if (task.Owner == owner && task.Name == name) task.Stop();
    }

    public void StopAll(Component owner)
    {
        foreach (var task in tasks)
            if (task.Owner == owner) task.Stop();
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var task in tasks)
            if (task.Owner == owner && task.Name == name && !task.IsFinished) return true;
        return false;
    }

    /// <summary>Resumes every task whose frame, time or task wait is over.</summary>
    public void ResumeFrame()
    {
        // Tasks started during the pass are appended beyond this count and have already run to
        // their first wait. The loop goes by index because such an append would break a foreach.
        int count = tasks.Count;
        for (int i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsFinished || task.WaitKind == TaskWaitKind.FixedStep) continue;
            // A task started in an Update of frame 40 that yields null is due at once, but this
            // holds it until frame 41.
            if (task.LastRunFrame == engine.Time.FrameCount) continue;
            if (!IsDue(task)) continue;
            Advance(task);
        }
        tasks.RemoveAll(static t => t.IsFinished);
    }

    /// <summary>
    /// There is no frame check here: with two physics steps in one frame, a task that yields a
    /// fixed-step wait each time runs twice.
    /// </summary>
    public void ResumeFixed()
    {
        int count = tasks.Count;
        for (int i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsFinished || task.WaitKind != TaskWaitKind.FixedStep) continue;
            Advance(task);
        }
    }

    public void Clear() => tasks.Clear();

    bool IsDue(GameTask task) => task.WaitKind switch
    {
        TaskWaitKind.Frame => true,
        TaskWaitKind.GameSeconds => engine.Time.Time >= task.WaitUntil,
        TaskWaitKind.RealSeconds => engine.Time.RealTimeDouble >= task.WaitUntil,
        TaskWaitKind.Task => task.WaitingFor!.IsFinished,
        _ => false,
    };

    void Advance(GameTask task)
    {
        task.LastRunFrame = engine.Time.FrameCount;
        bool more;
        try
        {
            more = task.Routine.MoveNext();
        }
        catch (Exception e)
        {
            engine.Log.Error($"Task '{task.Name ?? "unnamed"}' of {task.Owner.GetType().Name} on '{task.Owner.SceneObject.Name}' failed: {e}");
            task.Finish();
            return;
        }
        // The task may have been stopped from within its own step; its last yielded value is then
        // dropped and no nested iterator is started.
        if (!more || task.IsFinished)
        {
            task.Finish();
            return;
        }
        SetWait(task, task.Routine.Current);
    }

    void SetWait(GameTask task, object? yielded)
    {
        task.WaitingFor = null;
        switch (yielded)
        {
            case null:
                task.WaitKind = TaskWaitKind.Frame;
                break;
            case WaitSeconds { Real: false } seconds:
                task.WaitKind = TaskWaitKind.GameSeconds;
                // At game time 10 a wait of 0.5 ends in the first frame pass at 10.5 or later.
                task.WaitUntil = engine.Time.Time + seconds.Duration;
                break;
            case WaitSeconds seconds:
                task.WaitKind = TaskWaitKind.RealSeconds;
                task.WaitUntil = engine.Time.RealTimeDouble + seconds.Duration;
                break;
            case WaitFixedStep:
                task.WaitKind = TaskWaitKind.FixedStep;
                break;
            case GameTask other:
                task.WaitKind = TaskWaitKind.Task;
                task.WaitingFor = other;
                break;
            case IEnumerator nested:
                task.WaitKind = TaskWaitKind.Task;
                // The nested task shares owner and name, so Stop by name reaches both. If it
                // throws, only it ends, and the waiting task resumes in a later pass.
                task.WaitingFor = Start(task.Owner, nested, task.Name);
                break;
            default:
                task.WaitKind = TaskWaitKind.Frame;
                break;
        }
    }
}
