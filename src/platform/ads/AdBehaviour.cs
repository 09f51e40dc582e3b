namespace ZombieHunt.Platform.Ads;

/// <summary>What every ad a stand-in network loads does: <c>fill</c> serves it, <c>empty</c> has none to give, <c>fail</c> serves one that will not play.</summary>
public enum AdFill { Fill, Empty, Fail }

/// <summary>
/// How the local stand-in networks behave, so every path of the ad code can be driven by a test or tried by a person.
/// Read afresh at every load and show, from any thread.
/// </summary>
public sealed class AdBehaviour
{
    volatile AdFill fill = AdFill.Fill;

    public AdFill Fill { get => fill; set => fill = value; }

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadDelaySeconds { get; set; } = 1f;

    /// <summary>Real seconds an ad plays before it can be closed and counts as watched.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>The stand-in viewer closes every video a second after it starts, as a player skipping it would.</summary>
    public bool PlayerSkips { get; set; }

    /// <summary>How many reward events a watched rewarded ad raises; some networks report one reward twice.</summary>
    public int RewardEvents { get; set; } = 1;

    /// <summary>Names what <paramref name="word"/> asks for (fill, empty, fail); false for any other word.</summary>
    public static bool TryParseFill(string? word, out AdFill value) =>
        Enum.TryParse(word, ignoreCase: true, out value) && Enum.IsDefined(value) && !int.TryParse(word, out _);
}
