namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Times a scene load as the player feels it: from the frame the load begins to the end of the new scene's first
/// frame, and to the end of the first one after it that takes less than <see cref="PlayableFrameSeconds"/>, once the
/// hitches of the first frames are over.
/// </summary>
internal sealed class LoadWatch : IReportable
{
    public const float PlayableFrameSeconds = 0.05f;

    double startedAt = -1.0;
    bool switched;

    /// <summary>Seconds of the last load that became playable; −1 before any did.</summary>
    public double LastLoadSeconds { get; private set; } = -1.0;

    /// <summary>Seconds from the start of the last load to the end of the new scene's first frame; −1 before any.</summary>
    public double LastFirstFrameSeconds { get; private set; } = -1.0;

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
            LastFirstFrameSeconds = now - startedAt;
            return;
        }
        if (frameSeconds >= PlayableFrameSeconds) return;
        LastLoadSeconds = now - startedAt;
        startedAt = -1.0;
    }

    public void Report(IDictionary<string, object?> fields)
    {
        if (LastFirstFrameSeconds >= 0.0) fields["loadToFirstFrameSeconds"] = Math.Round(LastFirstFrameSeconds, 3);
        if (LastLoadSeconds >= 0.0) fields["loadToPlayableSeconds"] = Math.Round(LastLoadSeconds, 3);
    }
}
