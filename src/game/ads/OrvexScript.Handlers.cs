using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

// The network's events, each handed to the main thread and logged with its fixed line. A failed load is tried
// again with back-off; an interstitial's close asks for the next one; a rewarded ad's reward pays.
public sealed partial class OrvexScript
{
    /// <summary>The log lines of one kind of ad; a failed load's line is followed by the network's message.</summary>
    sealed record LogLines(string Loaded, string FailedToLoad, string Opened, string Closed);

    static readonly LogLines BannerLines = new("HandleAdLoaded event received", "HandleFailedToReceiveAd event received with message: ",
        "HandleAdOpened event received", "HandleAdClosed event received");
    static readonly LogLines InterstitialLines = new("HandleInterstitialLoaded event received", "HandleInterstitialFailedToLoad event received with message: ",
        "HandleInterstitialOpened event received", "HandleInterstitialClosed event received");
    static readonly LogLines RewardedLines = new("HandleRewardedAdLoaded event received", "HandleRewardedAdFailedToLoad event received with message: ",
        "HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received");

    void AttachBannerHandlers(BannerView banner)
    {
        AttachCommonHandlers(banner, BannerLines, bannerRetry, "RetryOrvexBanner", () => banner == bannerView);
        banner.OnAdLeavingApplication += Networks.MainThread(() => Log.Debug("HandleAdLeftApplication event received"));
    }

    void AttachInterstitialHandlers(InterstitialAd ad)
    {
        AttachCommonHandlers(ad, InterstitialLines, interstitialRetry, "RetryOrvexInterstitial", () => ad == interstitial);
        ad.OnAdClosed += Networks.MainThread(() =>
        {
            if (ad == interstitial) RequestInterstitial();
        });
        ad.OnAdLeavingApplication += Networks.MainThread(() => Log.Debug("HandleInterstitialLeftApplication event received"));
    }

    void AttachRewardedHandlers(RewardedAd ad)
    {
        AttachCommonHandlers(ad, RewardedLines, rewardedRetry, "RetryOrvexRewarded", () => ad == rewardedAd);
        ad.OnAdFailedToShow += Networks.MainThread<string>(message =>
        {
            Log.Debug("HandleRewardedAdFailedToShow event received with message: " + message);
            Host.TellPlayer(Host.VideoFailedNotice);
        });
        ad.OnUserEarnedReward += Networks.MainThread<AdReward>(reward => HandleRewardedAdRewarded(ad, reward));
    }

    /// <summary>Pays the game's own reward, once for this ad, and logs what was paid beside what the network reported.</summary>
    void HandleRewardedAdRewarded(RewardedAd ad, AdReward reward)
    {
        int paid = Host.PayReward(ad);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        Log.Debug($"HandleRewardedAdRewarded event received: {paid.ToString(invariant)} coins paid (the network reported {reward.Amount.ToString(invariant)} {reward.Type})");
    }

    /// <summary>The loading, opening and closing lines, and the retry of a failed load while <paramref name="isCurrent"/>.</summary>
    void AttachCommonHandlers(OrvexAd ad, LogLines lines, LoadRetry retry, string retryTask, Func<bool> isCurrent)
    {
        ad.OnAdLoaded += Networks.MainThread(() =>
        {
            Log.Debug(lines.Loaded);
            if (isCurrent()) retry.Succeeded();
        });
        ad.OnAdFailedToLoad += Networks.MainThread<string>(message =>
        {
            Log.Debug(lines.FailedToLoad + message);
            Host.RetryLater(retryTask, retry, isCurrent, () => ad.LoadAd(CreateAdRequest()));
        });
        ad.OnAdOpening += Networks.MainThread(() => Log.Debug(lines.Opened));
        ad.OnAdClosed += Networks.MainThread(() => Log.Debug(lines.Closed));
    }
}
