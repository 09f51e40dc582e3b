/*
 * Shows banners, interstitials and rewarded videos on request and picks a network when several
 * could serve. Banner calls go straight to the `orvex` adapter and do nothing while that field is
 * null, as it is before `Start` sets it. The rewarded chains run through `ShowFirstReady` and
 * `TryShow`, which stop at the first network that reports itself ready. Vanta's results come back
 * on the main thread, where a finished rewarded video goes to `PayReward` and a plain one is just
 * logged.
 */
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

// The banner operations, the interstitial and rewarded chains with their fixed orders, and the video network's results.
public sealed partial class AdsManager
{
    const string NoRewardedAd = " Rewarded Ad is not Loaded. ";

    /// <summary>
    /// Shows the banner already there without a new load; the placement calls below destroy it and
    /// load another.
    /// </summary>
    public void ShowBanner() => orvex?.ShowBanner();
    public void ShowBannerAtTopCenter() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerTopCenter);
    public void ShowBannerAtTopRight() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerTopRight);
    public void ShowBannerAtTopLeft() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerTopLeft);
    public void ShowBannerAtBottomCenter() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerBottomCenter);
    public void ShowBannerAtBottomRight() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerBottomRight);
    public void ShowBannerAtBottomLeft() => orvex?.ReplaceBanner(BannerSizeAndPosition.BannerBottomLeft);
    public void ShowSmartBannerAtTopCenter() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerTopCenter);
    public void ShowSmartBannerAtTopRight() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerTopRight);
    public void ShowSmartBannerAtTopLeft() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerTopLeft);
    public void ShowSmartBannerAtBottomCenter() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomCenter);
    public void ShowSmartBannerAtBottomRight() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomRight);
    public void ShowSmartBannerAtBottomLeft() => orvex?.ReplaceBanner(BannerSizeAndPosition.SmartBannerBottomLeft);
    /// <summary>
    /// The adapter remembers the hiding, so a banner it requests later stays hidden until
    /// `ShowBanner` or a placement call.
    /// </summary>
    public void HideBanner() => orvex?.HideBanner();

    public void ShowInterstitialAd() => orvex?.ShowInterstitial();
    public void ShowOrvexRewardedVideoAd() => orvex?.ShowRewardedAd();

    public void ShowVantaAd() => ShowAd();

    /// <summary>
    /// Pays nothing even for a video watched to its end, because `HandleShowResult` does no more
    /// than log.
    /// </summary>
    public void ShowAd() => Networks.Vanta.Show(placementId, Networks.MainThread<ShowResult>(HandleShowResult));

    public void HandleShowResult(ShowResult result) => LogResult(result);

    public void ShowVantaRewardedAd() => ShowRewardedAd();

    /// <summary>The callback is this show's own, so a result reported twice still pays once.</summary>
    public void ShowRewardedAd()
    {
        // Vanta's callback brings a result but no ad object, so this fresh object stands for the
        // one show. The payer compares by reference: an object shared between shows would pay for
        // the first video and no later one.
        var video = new object();
        Networks.Vanta.Show(VantaRewardedVideoPlacementId, Networks.MainThread<ShowResult>(result => HandleShowRewardedResult(result, video)));
    }

    public void ShowVantaOrInterstitialAd()
    {
        // With Vanta not ready the adapter has the last word, and it logs when it has no
        // interstitial loaded.
        if (VantaReady) ShowAd();
        else ShowInterstitialAd();
    }

    public void ShowInterstitialOrVantaAd()
    {
        // A null adapter counts as not loaded. With neither network ready this ends silently,
        // without a log line.
        if (orvex?.IsInterstitialLoaded() == true) ShowInterstitialAd();
        else if (VantaReady) ShowAd();
    }

    public void ShowVantaRewardedOrOrvexRewardedOrQuilloRewarded() => ShowFirstReady(RewardedNetwork.Vanta, RewardedNetwork.Orvex, RewardedNetwork.Quillo);
    public void ShowOrvexRewardedOrVantaRewardedOrQuilloRewarded() => ShowFirstReady(RewardedNetwork.Orvex, RewardedNetwork.Vanta, RewardedNetwork.Quillo);
    public void ShowQuilloRewardedOrOrvexRewardedOrVantaRewarded() => ShowFirstReady(RewardedNetwork.Quillo, RewardedNetwork.Orvex, RewardedNetwork.Vanta);

    enum RewardedNetwork { Vanta, Orvex, Quillo }

    bool VantaReady => Networks.Vanta.IsReady();

    /// <summary>Shows a rewarded video on the first ready network; with none ready, says so in the log and on screen.</summary>
    void ShowFirstReady(RewardedNetwork first, RewardedNetwork second, RewardedNetwork third)
    {
        // The order of the arguments is the order of preference. For Orvex, Vanta, Quillo with
        // just the last two ready, Vanta shows and Quillo is not asked.
        if (TryShow(first) || TryShow(second) || TryShow(third)) return;
        Log.Debug(NoRewardedAd);
        TellPlayer(NoVideoNotice);
    }

    /// <summary>
    /// True means a show was started, not that a video played; a failure after that is reported by
    /// the network's own handler and does not return to the chain.
    /// </summary>
    bool TryShow(RewardedNetwork network)
    {
        switch (network)
        {
            case RewardedNetwork.Vanta when VantaReady: ShowRewardedAd(); return true;
            case RewardedNetwork.Orvex when orvex?.IsOrvexRewardedVideoLoaded() == true: orvex.ShowRewardedAd(); return true;
            // The preloaded object only answers whether Quillo is ready; the show itself creates
            // and loads another ad.
            case RewardedNetwork.Quillo when QuilloAllAds?.IsReady() == true: ShowQuilloRewardedVideo(); return true;
            default: return false;
        }
    }

    void HandleShowRewardedResult(ShowResult result, object video)
    {
        LogResult(result);
        // A skipped video neither pays nor puts up a notice.
        if (result == ShowResult.Finished) PayReward(video);
        else if (result == ShowResult.Failed) TellPlayer(VideoFailedNotice);
    }

    void LogResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Error("Video failed to show"); break;
            case ShowResult.Skipped: Log.Warning("Video was skipped - Do NOT reward the player"); break;
            case ShowResult.Finished: Log.Debug("Video completed - Offer a reward to the player"); break;
        }
    }
}
