using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

// The network's events, each handed to the main thread, logged with its fixed line, and for a failed load retried
// with back-off; an interstitial's close asks for the next one, a rewarded ad's reward pays.
public sealed partial class OrvexScript
{
    const string BannerRetryTask = "RetryOrvexBanner";
    const string InterstitialRetryTask = "RetryOrvexInterstitial";
    const string RewardedRetryTask = "RetryOrvexRewarded";

    void AttachBannerHandlers(BannerView banner)
    {
        banner.OnAdLoaded += Networks.MainThread(() =>
        {
            Log.Info("HandleAdLoaded event received");
            if (banner == bannerView) bannerRetry.Succeeded();
        });
        banner.OnAdFailedToLoad += Networks.MainThread<string>(message =>
        {
            Log.Info("HandleFailedToReceiveAd event received with message: " + message);
            Host.RetryLater(BannerRetryTask, bannerRetry, () => banner == bannerView, () => banner.LoadAd(CreateAdRequest()));
        });
        banner.OnAdOpening += Networks.MainThread(() => Log.Info("HandleAdOpened event received"));
        banner.OnAdClosed += Networks.MainThread(() => Log.Info("HandleAdClosed event received"));
        banner.OnAdLeavingApplication += Networks.MainThread(() => Log.Info("HandleAdLeftApplication event received"));
    }

    void AttachInterstitialHandlers(InterstitialAd ad)
    {
        ad.OnAdLoaded += Networks.MainThread(() =>
        {
            Log.Info("HandleInterstitialLoaded event received");
            if (ad == interstitial) interstitialRetry.Succeeded();
        });
        ad.OnAdFailedToLoad += Networks.MainThread<string>(message =>
        {
            Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
            Host.RetryLater(InterstitialRetryTask, interstitialRetry, () => ad == interstitial, () => ad.LoadAd(CreateAdRequest()));
        });
        ad.OnAdOpening += Networks.MainThread(() => Log.Info("HandleInterstitialOpened event received"));
        ad.OnAdClosed += Networks.MainThread(() =>
        {
            Log.Info("HandleInterstitialClosed event received");
            if (ad == interstitial) RequestInterstitial();
        });
        ad.OnAdLeavingApplication += Networks.MainThread(() => Log.Info("HandleInterstitialLeftApplication event received"));
    }

    void AttachRewardedHandlers(RewardedAd ad)
    {
        ad.OnAdLoaded += Networks.MainThread(() =>
        {
            Log.Info("HandleRewardedAdLoaded event received");
            if (ad == rewardedAd) rewardedRetry.Succeeded();
        });
        ad.OnAdFailedToLoad += Networks.MainThread<string>(message =>
        {
            Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);
            Host.RetryLater(RewardedRetryTask, rewardedRetry, () => ad == rewardedAd, () => ad.LoadAd(CreateAdRequest()));
        });
        ad.OnAdOpening += Networks.MainThread(() => Log.Info("HandleRewardedAdOpening event received"));
        ad.OnAdFailedToShow += Networks.MainThread<string>(message =>
        {
            Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
            Host.TellPlayer(Host.VideoFailedNotice);
        });
        ad.OnAdClosed += Networks.MainThread(() => Log.Info("HandleRewardedAdClosed event received"));
        ad.OnUserEarnedReward += Networks.MainThread<AdReward>(reward => HandleRewardedAdRewarded(ad, reward));
    }

    /// <summary>Logs the reward as reported and pays the game's own reward, once for this ad.</summary>
    void HandleRewardedAdRewarded(RewardedAd ad, AdReward reward)
    {
        Log.Info($"HandleRewardedAdRewarded event received for {reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)} {reward.Type}");
        Host.PayReward(ad);
    }
}
