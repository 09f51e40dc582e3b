using System.Collections;
using ZombieHunt.Game.Flow;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

/// <summary>
/// The one way to the three ad networks. The first manager made registers itself and outlives scene loads; any
/// later one (the menu scene holds one, and is loaded again) removes itself. The registered manager starts the
/// networks once, offers the banner, interstitial and rewarded operations with their fallback orders, and pays the
/// reward of a watched video. The scene sets the ids and placements from the ad settings.
/// </summary>
public sealed partial class AdsManager : Component
{
    public enum BannerSizeAndPosition
    {
        BannerTopCenter, BannerTopRight, BannerTopLeft, BannerBottomCenter, BannerBottomRight, BannerBottomLeft,
        SmartBannerTopCenter, SmartBannerTopRight, SmartBannerTopLeft, SmartBannerBottomCenter, SmartBannerBottomRight, SmartBannerBottomLeft,
    }

    /// <summary>Set at start.</summary>
    public OrvexScript? orvex;
    public bool IsOrvexTestAds;
    public bool IsVantaTestAds;
    public BannerSizeAndPosition bannerSizePos = BannerSizeAndPosition.BannerBottomCenter;
    public string bannerId = OrvexScript.TestBannerId;
    public string interstitialId = OrvexScript.TestInterstitialId;
    public string orvexRewardedVideoId = OrvexScript.TestRewardedId;
    public string VantaGameId = "";
    public string VantaRewardedVideoPlacementId = "";
    public string placementId = "rewardedVideo";
    /// <summary>Made at start.</summary>
    public QuilloInterstitial? QuilloAllAds;
    /// <summary>Shown to the player when a rewarded video is asked for and no network has one.</summary>
    public string NoVideoNotice = "";
    /// <summary>Shown to the player when a video could not be played.</summary>
    public string VideoFailedNotice = "";

    RewardPayer payer = null!;
    readonly Dictionary<string, GameTask> retries = new();

    /// <summary>This engine's registered manager, or null when no scene has made one.</summary>
    public static AdsManager? Of(Engine engine)
    {
        foreach (var manager in engine.Registry<AdsManager>())
            if (IsLive(manager)) return manager;
        return null;
    }

    /// <summary>This manager lost to one made before it and takes no part.</summary>
    public bool IsDuplicate { get; private set; }

    public AdNetworks Networks => Engine.Ads();

    protected override void Awake()
    {
        if (Of(Engine) is { } first && first != this)
        {
            IsDuplicate = true;
            Scene.Destroy(SceneObject);
            return;
        }
        Engine.Registry<AdsManager>().Add(this);
        Engine.KeepAcrossLoads(SceneObject);
        payer = new RewardPayer(Engine);
    }

    protected override void OnDestroy()
    {
        if (!Engine.Registry<AdsManager>().Remove(this)) return;
        if (Networks.ScreenIfMade is { } screen) screen.FullScreenChanged -= HoldTimeForAd;
    }

    protected override void Start()
    {
        if (IsDuplicate) return;
        Networks.Screen.FullScreenChanged += HoldTimeForAd;
        ShowQuilloInitialization();
        ShowQuilloSplashScreen();
        if (IsOrvexTestAds)
        {
            bannerId = OrvexScript.TestBannerId;
            interstitialId = OrvexScript.TestInterstitialId;
            orvexRewardedVideoId = OrvexScript.TestRewardedId;
        }
        InitOrvex(bannerId, interstitialId, orvexRewardedVideoId);
        if (Networks.Vanta.IsSupported) Networks.Vanta.Initialize(VantaGameId, IsVantaTestAds);
    }

    /// <summary>Game time stands still while a full-screen ad is up.</summary>
    void HoldTimeForAd(bool showing)
    {
        var holds = TimeHolds.Of(Engine);
        if (showing) holds.Stop(TimeHold.Ad);
        else holds.Release(TimeHold.Ad);
    }

    /// <summary>The first two ids are not used: the adapter gets this manager's fields.</summary>
    public void InitOrvex(string banID, string interID, string rewardedVideo)
    {
        orvex = OrvexScript.Of(Engine);
        orvex.Host = this;
        orvex.InitializeOrvex(bannerId, interstitialId, rewardedVideo, bannerSizePos);
    }

    /// <summary>Tells the networks the player's new answer to the consent question; later requests carry it.</summary>
    public void ConsentChanged() => TellQuilloConsent();

    /// <summary>Pays for one watched video, once however often it is reported.</summary>
    /// <summary>Pays a watched video once; the coins paid, 0 when it was paid already.</summary>
    internal int PayReward(object video) => payer.Pay(video);

    /// <summary>Says something about the ads on screen, over whatever scene is up.</summary>
    internal void TellPlayer(string text)
    {
        if (text.Length > 0) Networks.Screen.Notice(text);
    }

    /// <summary>
    /// Tries a failed load again after the next wait of <paramref name="retry"/>, unless the ad was replaced
    /// meanwhile. Failures reported while a retry is already waiting (one per type of a multi-type load) wait with it.
    /// </summary>
    internal void RetryLater(string name, LoadRetry retry, Func<bool> stillCurrent, Action load)
    {
        if (!stillCurrent() || retries.TryGetValue(name, out var waiting) && !waiting.IsFinished) return;
        retries[name] = StartTask(LoadAfter(retry.NextDelay(), stillCurrent, load), name);
    }

    static IEnumerator LoadAfter(float seconds, Func<bool> stillCurrent, Action load)
    {
        yield return Wait.RealSeconds(seconds);
        if (stillCurrent()) load();
    }

    static bool IsLive(AdsManager? manager) => manager is { IsDestroyed: false, IsDuplicate: false };
}
