using System.Collections;

namespace ZombieHunt.Platform;

/// <summary>A running resumable task: an iterator its owner started, resumed by the engine between frames.</summary>
public sealed class GameTask
{
    internal GameTask(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsFinished { get; private set; }

    internal IEnumerator Routine { get; }
    internal TaskWaitKind WaitKind { get; set; }
    internal double WaitUntil { get; set; }
    internal GameTask? WaitingFor { get; set; }
    internal int LastRunFrame { get; set; }

    /// <summary>Ends the task where it waits; it is not resumed again.</summary>
    public void Stop() => IsFinished = true;

    internal void Finish() => IsFinished = true;
}

internal enum TaskWaitKind { Frame, GameSeconds, RealSeconds, FixedStep, Task }
