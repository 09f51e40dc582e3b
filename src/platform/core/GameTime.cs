namespace ZombieHunt.Platform;

/// <summary>
/// The clocks of a run. The host hands each frame its real elapsed time; everything else is derived here, so tests
/// drive time explicitly and nothing in the game reads the wall clock.
/// </summary>
public sealed class GameTime
{
    float timeScale = 1f;
    float deltaTime;
    float fixedDeltaTime = 0.02f;

    /// <summary>Scales game time; 0 stops game time, fixed steps and game-time waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The longest frame game time counts, so a stall does not turn into a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled and capped frame time; inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The frame time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Game seconds per physics step.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsFinite(value) && value > 0f ? value : fixedDeltaTime;
    }

    /// <summary>Game seconds since the run started (stops while the time scale is 0).</summary>
    public float Time { get; private set; }

    public float FixedTime { get; private set; }

    public float TimeSinceLevelLoad => Time - levelLoadedAt;

    /// <summary>Real seconds since the run started, whatever the time scale.</summary>
    public float RealTime => (float)realTime;

    public double RealTimeDouble => realTime;

    public int FrameCount { get; private set; }

    /// <summary>The audio mixer's clock in seconds: the time of the samples being mixed now.</summary>
    public double AudioTime => AudioClock?.Invoke() ?? realTime;

    public bool InFixedStep { get; internal set; }

    internal Func<double>? AudioClock { get; set; }

    double realTime;
    float levelLoadedAt;
    float fixedAccumulator;

    internal void BeginFrame(float realElapsed)
    {
        if (!float.IsFinite(realElapsed) || realElapsed < 0f) realElapsed = 0f;
        FrameCount++;
        UnscaledDeltaTime = realElapsed;
        realTime += realElapsed;
        deltaTime = Math.Min(realElapsed, MaximumDeltaTime) * timeScale;
        SmoothDeltaTime = FrameCount == 1 ? deltaTime : SmoothDeltaTime + (deltaTime - SmoothDeltaTime) * 0.2f;
        Time += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated game time, if enough has built up.</summary>
    internal bool TryTakeFixedStep()
    {
        if (fixedAccumulator + 1e-6f < fixedDeltaTime) return false;
        fixedAccumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        return true;
    }

    /// <summary>Forgets game time that more fixed steps than a frame allows would need.</summary>
    internal void DropFixedBacklog() => fixedAccumulator = Math.Min(fixedAccumulator, fixedDeltaTime);

    internal void OnLevelLoaded() => levelLoadedAt = Time;
}
