namespace ZombieHunt.Platform.Ads;

/// <summary>The kinds of ad a third-network interstitial can load; one object may load several.</summary>
[Flags]
public enum QuilloAdType { Automatic = 1, FullScreen = 2, OfferWall = 4, Rewarded = 8, Video = 16 }

/// <summary>The player's answer to the consent question, as the third network is told it.</summary>
public readonly record struct QuilloConsent(string Type, bool Granted, long StampMilliseconds);

/// <summary>
/// The third network's stand-in: the player's consent, the splash screen, the back key and interstitial objects.
/// Call it on the main thread; the objects' events are raised on the networks' worker thread.
/// </summary>
public sealed class QuilloAds
{
    readonly AdNetworks networks;

    internal QuilloAds(AdNetworks networks) => this.networks = networks;

    /// <summary>The consent last given, if any.</summary>
    public QuilloConsent? Consent { get; private set; }

    public int SplashThemeShown { get; private set; }
    public int BackPresses { get; private set; }

    public void SetConsent(string type, bool granted, long stampMilliseconds) => Consent = new QuilloConsent(type, granted, stampMilliseconds);

    /// <summary>The stand-in's splash is the game's own start; it only notes the theme asked for.</summary>
    public void ShowSplash(int theme) => SplashThemeShown = theme;

    public void OnBackPressed() => BackPresses++;

    public QuilloInterstitial CreateInterstitial() => new(networks);
}

/// <summary>One third-network ad object: load one or more types, then show it once it is ready.</summary>
public sealed class QuilloInterstitial
{
    readonly AdNetworks networks;
    readonly StandInLoad load;
    QuilloAdType loadedTypes;

    internal QuilloInterstitial(AdNetworks networks)
    {
        this.networks = networks;
        load = new StandInLoad(networks, AdNetwork.Quillo);
    }

    public event Action? OnAdLoaded;
    public event Action? OnAdShown;
    public event Action<string>? OnAdLoadingFailed;
    public event Action? OnAdClosed;
    public event Action? OnAdClicked;
    public event Action? OnAdVideoCompleted;

    /// <summary>The tag of the latest show.</summary>
    public string? ShownTag { get; private set; }

    /// <summary>Adds <paramref name="type"/> to what the object loads; one answer comes for the types asked for while a load is under way.</summary>
    public void Load(QuilloAdType type)
    {
        loadedTypes |= type;
        if (load.IsPending) return;
        load.Start(() => OnAdLoaded?.Invoke(), message => OnAdLoadingFailed?.Invoke(message));
    }

    public bool IsReady() => load.IsLoaded;

    public void Show(string? tag = null)
    {
        ShownTag = tag;
        if (!load.TryUse(out bool plays)) return;
        if (!plays)
        {
            networks.Soon(() => OnAdClosed?.Invoke());
            return;
        }
        networks.Soon(() => OnAdShown?.Invoke());
        bool rewarded = (loadedTypes & QuilloAdType.Rewarded) != 0;
        networks.ShowFullScreen(AdNetwork.Quillo, rewarded, watched =>
        {
            for (int i = 0; watched && i < networks.Behaviour.RewardEvents; i++) networks.Soon(() => OnAdVideoCompleted?.Invoke());
            networks.Soon(() => OnAdClosed?.Invoke());
        }, () => networks.Soon(() => OnAdClicked?.Invoke()));
    }
}
