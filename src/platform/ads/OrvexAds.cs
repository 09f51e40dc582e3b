namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The first network's stand-in: banner views at a size and position, interstitials and rewarded ads, each loaded
/// with an <see cref="AdRequest"/>. Create, load, show and destroy on the main thread; every event is raised on the
/// networks' worker thread (<see cref="AdWorker"/>).
/// </summary>
public sealed class OrvexAds
{
    readonly AdNetworks networks;
    readonly List<BannerView> banners = new();

    internal OrvexAds(AdNetworks networks) => this.networks = networks;

    /// <summary>The request of the latest load, for checking what the game tells the network.</summary>
    public AdRequest? LastRequest { get; internal set; }

    /// <summary>Banner views made and not destroyed.</summary>
    public int LiveBanners
    {
        get
        {
            banners.RemoveAll(static b => b.IsDestroyed);
            return banners.Count;
        }
    }

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(networks, unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public InterstitialAd CreateInterstitial(string unitId) => new(networks, unitId);

    public RewardedAd CreateRewarded(string unitId) => new(networks, unitId);
}

/// <summary>What a load tells the first network about the player and the game.</summary>
public sealed record AdRequest
{
    public IReadOnlyList<string> TestDevices { get; init; } = [];
    public IReadOnlyList<string> Keywords { get; init; } = [];
    public bool ChildDirected { get; init; }
    /// <summary>Ads are not personalised: the player said no, or has not said yet.</summary>
    public bool NonPersonalised { get; init; } = true;
    public IReadOnlyDictionary<string, string> Extras { get; init; } = new Dictionary<string, string>();
}

/// <summary>The reward the network reports for a rewarded ad watched to the end.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>
/// What every ad of the first network has: its unit, one load at a time, and the events of loading, opening and
/// closing, raised on the networks' worker thread.
/// </summary>
public abstract class OrvexAd
{
    private protected readonly AdNetworks networks;
    private protected readonly StandInLoad load;

    private protected OrvexAd(AdNetworks networks, string unitId)
    {
        this.networks = networks;
        UnitId = unitId;
        load = new StandInLoad(networks, AdNetwork.Orvex);
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public string UnitId { get; }
    public bool IsDestroyed => load.IsDestroyed;

    public bool IsLoaded() => load.IsLoaded;

    public void LoadAd(AdRequest request)
    {
        networks.Orvex.LastRequest = request;
        load.Start(() =>
        {
            Loaded();
            OnAdLoaded?.Invoke();
        }, message => OnAdFailedToLoad?.Invoke(message));
    }

    /// <summary>Runs on the worker thread when a load fills, before the loaded event.</summary>
    private protected virtual void Loaded() { }

    private protected void RaiseOpening() => networks.Soon(() => OnAdOpening?.Invoke());
    private protected void RaiseClosed() => networks.Soon(() => OnAdClosed?.Invoke());
}

/// <summary>A banner strip; shown once loaded unless hidden.</summary>
public sealed class BannerView : OrvexAd
{
    readonly SceneObject strip;
    bool hidden;

    internal BannerView(AdNetworks networks, string unitId, AdSize size, AdPosition position) : base(networks, unitId)
    {
        Size = size;
        Position = position;
        strip = networks.Screen.AddBanner(size, position, RaiseClickEvents);
    }

    public event Action? OnAdLeavingApplication;

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>Loaded, not hidden and not destroyed: on screen.</summary>
    public bool IsVisible => !strip.IsDestroyed && strip.ActiveSelf;

    public void Show()
    {
        hidden = false;
        ShowIfLoaded();
    }

    public void Hide()
    {
        hidden = true;
        if (!strip.IsDestroyed) strip.SetActive(false);
    }

    public void Destroy()
    {
        load.Destroy();
        if (strip.IsDestroyed) return;
        strip.SetActive(false);
        strip.Scene.Destroy(strip);
    }

    private protected override void Loaded() => networks.OnMainThread(ShowIfLoaded);

    // A banner a person clicks opens the advertiser's page; the stand-in opens nothing, but says it would have.
    void RaiseClickEvents()
    {
        RaiseOpening();
        networks.Soon(() => OnAdLeavingApplication?.Invoke());
        RaiseClosed();
    }

    void ShowIfLoaded()
    {
        if (load.IsLoaded && !hidden && !strip.IsDestroyed) strip.SetActive(true);
    }
}

/// <summary>A full-screen ad shown between moments of play.</summary>
public sealed class InterstitialAd : OrvexAd
{
    bool showing;

    internal InterstitialAd(AdNetworks networks, string unitId) : base(networks, unitId) { }

    public event Action? OnAdLeavingApplication;

    public void Show()
    {
        if (!load.TryUse(out bool plays)) return;
        if (!plays)
        {
            RaiseClosed();
            return;
        }
        showing = true;
        RaiseOpening();
        networks.ShowFullScreen(AdNetwork.Orvex, rewarded: false, _ =>
        {
            showing = false;
            if (!IsDestroyed) RaiseClosed();
        }, () => networks.Soon(() => OnAdLeavingApplication?.Invoke()));
    }

    /// <summary>Frees the ad; one that is on screen is taken off it and never reports closing.</summary>
    public void Destroy()
    {
        load.Destroy();
        if (showing) networks.Screen.Abort();
    }
}

/// <summary>A full-screen ad that rewards the player for watching it to the end.</summary>
public sealed class RewardedAd : OrvexAd
{
    internal RewardedAd(AdNetworks networks, string unitId) : base(networks, unitId) { }

    public event Action<string>? OnAdFailedToShow;
    public event Action<AdReward>? OnUserEarnedReward;

    public void Show()
    {
        if (!load.TryUse(out bool plays) || !plays)
        {
            networks.Soon(() => OnAdFailedToShow?.Invoke(StandInMessages.CannotPlay));
            return;
        }
        RaiseOpening();
        networks.ShowFullScreen(AdNetwork.Orvex, rewarded: true, watched =>
        {
            for (int i = 0; watched && i < networks.Behaviour.RewardEvents; i++) networks.Soon(() => OnUserEarnedReward?.Invoke(networks.RewardedReward));
            RaiseClosed();
        });
    }
}
