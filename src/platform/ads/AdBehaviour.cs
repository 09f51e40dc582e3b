namespace ZombieHunt.Platform.Ads;

/// <summary>What every ad a stand-in network loads does: <c>fill</c> serves it, <c>empty</c> has none to give, <c>fail</c> serves one that will not play.</summary>
public enum AdFill { Fill, Empty, Fail }

/// <summary>The three stand-in networks.</summary>
public enum AdNetwork { Orvex, Vanta, Quillo }

/// <summary>
/// How the local stand-in networks behave, so every path of the ad code can be driven by a test or tried by a person.
/// Read afresh at every load and show, from any thread.
/// </summary>
public sealed class AdBehaviour
{
    readonly AdFill?[] fillOf = new AdFill?[3];
    volatile AdFill fill = AdFill.Fill;

    /// <summary>What every network's loads do, unless <see cref="SetFill"/> says otherwise for one.</summary>
    public AdFill Fill { get => fill; set => fill = value; }

    public AdFill FillOf(AdNetwork network)
    {
        lock (fillOf) return fillOf[(int)network] ?? fill;
    }

    /// <summary>Makes one network's loads behave apart from the others; null follows <see cref="Fill"/> again.</summary>
    public void SetFill(AdNetwork network, AdFill? value)
    {
        lock (fillOf) fillOf[(int)network] = value;
    }

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadDelaySeconds { get; set; } = 1f;

    /// <summary>Real seconds an ad plays before it can be closed and counts as watched.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>The stand-in viewer closes every video a second after it starts, as a player skipping it would.</summary>
    public bool PlayerSkips { get; set; }

    /// <summary>How many times a watched video reports its reward or completion; some networks report one twice.</summary>
    public int RewardEvents { get; set; } = 1;

    /// <summary>Names what <paramref name="word"/> asks for (fill, empty, fail); false for any other word.</summary>
    public static bool TryParseFill(string? word, out AdFill value) =>
        Enum.TryParse(word, ignoreCase: true, out value) && Enum.IsDefined(value) && !int.TryParse(word, out _);
}
