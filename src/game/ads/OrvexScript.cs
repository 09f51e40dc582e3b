using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using static ZombieHunt.Game.Ads.AdsManager;

namespace ZombieHunt.Game.Ads;

/// <summary>
/// The first network's adapter: one banner view, one interstitial and one rewarded ad, the request they share, their
/// log handlers and the reward. Made once for each engine by <see cref="Of"/>; the ad manager lends it its engine
/// and its tasks (<see cref="Host"/>). Every network event is handed to the main thread before it is handled.
/// </summary>
public sealed partial class OrvexScript
{
    /// <summary>The network's published test units, the defaults of the unit ids.</summary>
    public const string TestBannerId = "orvex-test-banner-0001";
    public const string TestInterstitialId = "orvex-test-interstitial-0001";
    public const string TestRewardedId = "orvex-test-rewarded-0001";

    static readonly string[] TestDevices = ["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"];
    static readonly IReadOnlyDictionary<string, string> RequestExtras = new Dictionary<string, string> { ["color_bg"] = "9B30FF" };

    public string bannerId = TestBannerId;
    public string interstitialId = TestInterstitialId;
    public string orvexRewardedVideoId = TestRewardedId;
    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public BannerSizeAndPosition bannerType;
    public RewardedAd? rewardedAd;

    readonly LoadRetry bannerRetry = new();
    readonly LoadRetry interstitialRetry = new();
    readonly LoadRetry rewardedRetry = new();
    bool bannerHidden;

    /// <summary>The manager whose engine the ads live in and whose object runs the retries.</summary>
    public AdsManager Host { get; set; } = null!;

    AdNetworks Networks => Host.Networks;
    Log Log => Host.Engine.Log;

    /// <summary>This engine's adapter, made at the first ask and kept for the run.</summary>
    public static OrvexScript Of(Engine engine) => engine.Single(static _ => new OrvexScript());

    public void InitializeOrvex(string bannerUnitId, string interstitialUnitId, string rewardedVideoId, BannerSizeAndPosition bannerTy)
    {
        bannerId = bannerUnitId;
        interstitialId = interstitialUnitId;
        orvexRewardedVideoId = rewardedVideoId;
        bannerType = bannerTy;
        RequestBanner();
        RequestInterstitial();
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// A new request for every load. It carries the player's saved consent; test devices go in only in test mode, and
    /// nothing is said about the player's gender or age.
    /// </summary>
    public AdRequest CreateAdRequest() => new()
    {
        TestDevices = Host.IsOrvexTestAds ? TestDevices : [],
        Keywords = ["game"],
        ChildDirected = false,
        NonPersonalised = !AdConsent.Personalised(Host.Engine.Prefs),
        Extras = RequestExtras,
    };

    /// <summary>Destroys the banner there is, then loads one of <see cref="bannerType"/>.</summary>
    public void RequestBanner()
    {
        bannerView?.Destroy();
        var (size, position) = BannerPlacement.Of(bannerType);
        var banner = Networks.Orvex.CreateBanner(bannerId, size, position);
        bannerView = banner;
        AttachBannerHandlers(banner);
        if (bannerHidden) banner.Hide();
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Destroys the interstitial there is (never one on screen: see <see cref="ShowInterstitial"/>) and loads a new one.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = Networks.Orvex.CreateInterstitial(interstitialId);
        interstitial = ad;
        AttachInterstitialHandlers(ad);
        ad.LoadAd(CreateAdRequest());
    }

    /// <summary>Loads a new rewarded ad; the one before is dropped and still reports to its handlers.</summary>
    public void CreateAndLoadRewardedAd()
    {
        var ad = Networks.Orvex.CreateRewarded(orvexRewardedVideoId);
        rewardedAd = ad;
        AttachRewardedHandlers(ad);
        ad.LoadAd(CreateAdRequest());
    }

    public void ShowBanner()
    {
        bannerHidden = false;
        bannerView?.Show();
    }

    public void HideBanner()
    {
        bannerHidden = true;
        bannerView?.Hide();
    }

    public void ShowBannerAtTopCenter() => ReplaceBanner(BannerSizeAndPosition.BannerTopCenter);
    public void ShowBannerAtTopRight() => ReplaceBanner(BannerSizeAndPosition.BannerTopRight);
    public void ShowBannerAtTopLeft() => ReplaceBanner(BannerSizeAndPosition.BannerTopLeft);
    public void ShowBannerAtBottomCenter() => ReplaceBanner(BannerSizeAndPosition.BannerBottomCenter);
    public void ShowBannerAtBottomRight() => ReplaceBanner(BannerSizeAndPosition.BannerBottomRight);
    public void ShowBannerAtBottomLeft() => ReplaceBanner(BannerSizeAndPosition.BannerBottomLeft);
    public void ShowSmartBannerAtTopCenter() => ReplaceBanner(BannerSizeAndPosition.SmartBannerTopCenter);
    public void ShowSmartBannerAtTopRight() => ReplaceBanner(BannerSizeAndPosition.SmartBannerTopRight);
    public void ShowSmartBannerAtTopLeft() => ReplaceBanner(BannerSizeAndPosition.SmartBannerTopLeft);
    public void ShowSmartBannerAtBottomCenter() => ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomCenter);
    public void ShowSmartBannerAtBottomRight() => ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomRight);
    public void ShowSmartBannerAtBottomLeft() => ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomLeft);

    /// <summary>A banner operation: the new banner is meant to be seen.</summary>
    public void ReplaceBanner(BannerSizeAndPosition type)
    {
        bannerType = type;
        bannerHidden = false;
        RequestBanner();
    }

    public bool IsInterstitialLoaded() => interstitial?.IsLoaded() ?? false;

    public bool IsOrvexRewardedVideoLoaded() => rewardedAd?.IsLoaded() ?? false;

    /// <summary>Shows the loaded interstitial; the next one is asked for when this one closes, so it is not destroyed on screen.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not { } ad || !ad.IsLoaded())
        {
            Log.Debug("Interstitial is not ready yet");
            return;
        }
        ad.Show();
    }

    /// <summary>Shows the loaded rewarded ad and at once loads the next.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is not { } ad || !ad.IsLoaded())
        {
            Log.Debug("Rewarded ad is not ready yet");
            return;
        }
        ad.Show();
        CreateAndLoadRewardedAd();
    }
}
