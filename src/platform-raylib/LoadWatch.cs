namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Times a scene load as the player feels it: from the frame the load begins to the end of the first frame in the
/// new scene that takes less than <see cref="PlayableFrameSeconds"/>, after the hitches of its first frames.
/// </summary>
internal sealed class LoadWatch : IReportable
{
    public const float PlayableFrameSeconds = 0.05f;

    double startedAt = -1.0;
    bool switched;

    /// <summary>Seconds of the last load that became playable; −1 before any did.</summary>
    public double LastLoadSeconds { get; private set; } = -1.0;

    /// <summary>Before the engine's frame: notes when a load begins.</summary>
    public void BeforeFrame(Engine engine, double now)
    {
        if (startedAt >= 0.0 || engine.PendingLoad is null) return;
        startedAt = now;
        switched = false;
    }

    /// <summary>After the frame was drawn and shown, with the real seconds it took.</summary>
    public void AfterFrame(Engine engine, double now, float frameSeconds)
    {
        if (startedAt < 0.0) return;
        if (engine.PendingLoad is not null) return;
        if (!switched)
        {
            switched = true;
            return;
        }
        if (frameSeconds >= PlayableFrameSeconds) return;
        LastLoadSeconds = now - startedAt;
        startedAt = -1.0;
    }

    public void Report(IDictionary<string, object?> fields)
    {
        if (LastLoadSeconds >= 0.0) fields["loadToPlayableSeconds"] = Math.Round(LastLoadSeconds, 3);
    }
}
