namespace ZombieHunt.Game.Ads;

/// <summary>The waits before a failed ad load is tried again: 5 s, doubling each time, at most a minute; a success starts over.</summary>
internal sealed class LoadRetry
{
    public const float FirstSeconds = 5f;
    public const float MaxSeconds = 60f;

    int failures;

    /// <summary>The wait before the next try after one more failure.</summary>
    public float NextDelay() => Math.Min(MaxSeconds, FirstSeconds * MathF.Pow(2f, Math.Min(failures++, 8)));

    public void Succeeded() => failures = 0;
}
