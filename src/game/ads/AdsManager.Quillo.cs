/*
 * Runs the Quillo network: the consent and the preload at start, then a separate ad object for
 * each interstitial or rewarded show. `QuilloAllAds` holds the preloaded ads and serves as the
 * readiness check of the rewarded chains. Each show attaches its handlers, starts a load and shows
 * the ad from the loaded event, so nothing appears at the moment of the call.
 */
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

// The third network: consent and preloading at start, the splash screen, and one new ad object for every show.
public sealed partial class AdsManager
{
    const string ConsentType = "pas";
    const int SplashTheme = 3;
    /// <summary>
    /// Retries are kept by this name, so at most one Quillo preload retry waits at a time.
    /// </summary>
    const string QuilloRetryTask = "RetryQuilloAllAds";
    static readonly QuilloAdType[] PreloadedTypes = [QuilloAdType.Automatic, QuilloAdType.FullScreen, QuilloAdType.OfferWall, QuilloAdType.Rewarded, QuilloAdType.Video];

    /// <summary>
    /// Shared by all preloaded types: a load of any one of them resets the wait to 5 s.
    /// </summary>
    readonly LoadRetry quilloRetry = new();

    /// <summary>
    /// Tells the network the player's saved answer (not personalised until there is one), then preloads every type;
    /// a failed preload is tried again with back-off.
    /// </summary>
    public void ShowQuilloInitialization()
    {
        // Consent goes first, so the network has it before the preload requests below.
        TellQuilloConsent();
        var ads = Networks.Quillo.CreateInterstitial();
        QuilloAllAds = ads;
        ads.OnAdLoaded += Networks.MainThread(quilloRetry.Succeeded);
        ads.OnAdLoadingFailed += Networks.MainThread<string>(message =>
        {
            Log.Debug($"Vanta::RaiseAdLoadingFailed {message}");
            // Five types failing together start one retry, which loads all five again. Failures in
            // a row wait 5, 10, 20, 40, then 60 s. A later call that replaces `QuilloAllAds` ends
            // the retries of this object.
            RetryLater(QuilloRetryTask, quilloRetry, () => ads == QuilloAllAds, () => PreloadAll(ads));
        });
        PreloadAll(ads);
    }

    static void PreloadAll(QuilloInterstitial ads)
    {
        foreach (var type in PreloadedTypes) ads.Load(type);
    }

    public void ShowQuilloSplashScreen() => Networks.Quillo.ShowSplash(SplashTheme);

    public void ShowQuilloInterstitial()
    {
        var ad = Networks.Quillo.CreateInterstitial();
        // Handlers are attached before `Load`, so no event can come before them.
        ad.OnAdLoaded += Networks.MainThread(() =>
        {
            if (ad.IsReady()) ad.Show("myTag");
        });
        ad.OnAdShown += Networks.MainThread(() => Log.Debug("Vanta::RaiseAdShown"));
        ad.OnAdLoadingFailed += Networks.MainThread<string>(message => Log.Debug($"Vanta::RaiseAdLoadingFailed {message}"));
        ad.OnAdClosed += Networks.MainThread(() => Log.Debug("Vanta::RaiseAdClosed"));
        ad.OnAdClicked += Networks.MainThread(() => Log.Debug("Vanta::RaiseAdClicked"));
        ad.OnAdVideoCompleted += Networks.MainThread(() => Log.Debug("Vanta::RaiseAdVideoCompleted"));
        ad.Load(QuilloAdType.Automatic);
    }

    public void ShowQuilloRewardedVideo()
    {
        var ad = Networks.Quillo.CreateInterstitial();
        ad.OnAdLoaded += Networks.MainThread(() =>
        {
            if (ad.IsReady()) ad.Show();
        });
        ad.OnAdVideoCompleted += Networks.MainThread(() =>
        {
            Log.Debug("VideoCompleted");
            // The ad object is the payer's key, so a completion reported twice pays once.
            PayReward(ad);
        });
        // A failed load here is not retried; the player is told instead.
        ad.OnAdLoadingFailed += Networks.MainThread<string>(_ => TellPlayer(VideoFailedNotice));
        ad.Load(QuilloAdType.Rewarded);
    }

    /// <summary>Hands a back-key press to the network; nothing in the game calls it.</summary>
    public void ShowQuilloSplashAndQuite() => Networks.Quillo.OnBackPressed();

    public void ShowQuilloBannerAtTopCenter() => HideBanner();
    public void ShowQuilloBannerAtBottomCenter() => HideBanner();

    void TellQuilloConsent()
    {
        var prefs = Engine.Prefs;
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // With no saved answer this sends false and the current time; with one, the time it was
        // given, not the time of this call.
        Networks.Quillo.SetConsent(ConsentType, AdConsent.Personalised(prefs), AdConsent.StampMilliseconds(prefs, now));
    }
}
