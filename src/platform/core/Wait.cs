namespace ZombieHunt.Platform;

/// <summary>
/// What a resumable task yields. <c>yield return null</c> (or <see cref="Frame"/>) waits one frame; a
/// <see cref="GameTask"/> or a nested iterator waits for that task to end.
/// </summary>
public abstract class Wait
{
    public static readonly Wait? Frame = null;
    public static readonly Wait FixedStep = new WaitFixedStep();

    /// <summary>Waits game seconds; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, real: false);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, real: true);
}

public sealed class WaitSeconds : Wait
{
    internal WaitSeconds(float seconds, bool real)
    {
        Duration = seconds;
        Real = real;
    }

    public float Duration { get; }
    public bool Real { get; }
}

public sealed class WaitFixedStep : Wait
{
    internal WaitFixedStep() { }
}
