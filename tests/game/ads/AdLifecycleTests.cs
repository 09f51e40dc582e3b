/*
 * Follows the ad manager and its ads over time: across scene changes, through the replacement of
 * banners, interstitials and rewarded ads, and through the retries after a failed load. Tests that
 * replace something hold the old manager or ad before they act, since the properties give the
 * current one. The retry tests run the engine in quarter-second frames to pass the long waits and
 * count log lines to see how many loads failed. Network answers arrive from another thread, so
 * Settle or Until comes before a check that depends on one.
 */
using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using static ZombieHunt.Game.Ads.AdsManager;
using ZombieHunt.Game.Flow;

namespace ZombieHunt.Game.Tests.Ads;

public class AdLifecycleTests
{
    [Fact]
    public void Returning_to_the_menu_keeps_the_first_manager_and_removes_the_new_one()
    {
        using var ads = new AdsScene().Loaded();
        var first = ads.Manager;
        // The value holds the time stamp too, so the equality at the end shows that the second
        // manager did not tell Quillo again.
        var consent = ads.Networks.Quillo.Consent;

        ads.Engine.LoadScene(SceneNumbers.Level);
        ads.Menu.Step();
        ads.Engine.LoadScene(0);
        ads.Menu.Step(2);

        var managers = new List<AdsManager>();
        ads.Engine.Scene.FindComponents(managers);
        Assert.Same(first, AdsManager.Of(ads.Engine));
        Assert.Equal([first], managers);
        Assert.Equal(1, ads.Networks.Orvex.LiveBanners);
        Assert.Equal(consent, ads.Networks.Quillo.Consent);
    }

    [Fact]
    public void The_level_resume_button_hides_the_banner_the_menu_put_up()
    {
        using var ads = new AdsScene().Loaded();
        ads.Until(() => ads.Orvex.bannerView!.IsVisible, "the banner");

        ads.Engine.LoadScene(SceneNumbers.Level);
        ads.Menu.Step();
        var player = ads.Engine.Scene.FindComponent<FPSPlayer>()!;
        // The banner has to outlive the scene change, or the last check would pass without
        // ResumeFunc hiding anything.
        Assert.True(ads.Orvex.bannerView!.IsVisible);
        player.PauseFunc();
        player.ResumeFunc();

        Assert.False(ads.Orvex.bannerView.IsVisible);
    }

    [Theory]
    [InlineData(nameof(AdsManager.ShowBannerAtTopLeft), AdSize.Standard, AdPosition.TopLeft)]
    [InlineData(nameof(AdsManager.ShowBannerAtBottomRight), AdSize.Standard, AdPosition.BottomRight)]
    [InlineData(nameof(AdsManager.ShowSmartBannerAtTopCenter), AdSize.Smart, AdPosition.Top)]
    [InlineData(nameof(AdsManager.ShowSmartBannerAtBottomLeft), AdSize.Smart, AdPosition.BottomLeft)]
    public void A_banner_operation_replaces_the_banner_and_never_doubles_it(string operation, AdSize size, AdPosition position)
    {
        using var ads = new AdsScene().Loaded();
        var old = ads.Orvex.bannerView!;

        typeof(AdsManager).GetMethod(operation)!.Invoke(ads.Manager, null);
        // bannerView is read anew on each pass, so the wait follows the replacement and not the
        // banner held in old.
        ads.Until(() => ads.Orvex.bannerView!.IsVisible, "the new banner");

        var banner = ads.Orvex.bannerView!;
        Assert.True(old.IsDestroyed);
        Assert.False(old.IsVisible);
        Assert.Equal((size, position), (banner.Size, banner.Position));
        Assert.Equal(1, ads.Networks.Orvex.LiveBanners);
        Assert.Single(ads.Screen.SceneObject.Transform.Children, c => c.SceneObject.Name == "Banner" && c.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_banner_at_every_size_and_position_lies_on_the_screen_where_its_name_says()
    {
        foreach (var value in Enum.GetValues<BannerSizeAndPosition>())
        {
            var (size, position) = BannerPlacement.Of(value);
            var (anchorMin, anchorMax, offsetMin, offsetMax) = AdLayout.Banner(size, position);
            // Anchors are fractions of the screen and offsets are pixels, here on 1280 by 720 with
            // y growing downwards: a top banner has Min.Y 0, a bottom one Max.Y 720.
            var rect = (Min: anchorMin * new System.Numerics.Vector2(1280f, 720f) + offsetMin, Max: anchorMax * new System.Numerics.Vector2(1280f, 720f) + offsetMax);
            string name = value.ToString();
            Assert.Equal(AdLayout.BannerHeight, rect.Max.Y - rect.Min.Y);
            Assert.Equal(name.StartsWith("Smart") ? 1280f : AdLayout.StandardWidth, rect.Max.X - rect.Min.X);
            Assert.Equal(name.Contains("Top") ? 0f : 720f, name.Contains("Top") ? rect.Min.Y : rect.Max.Y);
            // A smart banner spans the full width, so its left and right edges say nothing about
            // its side.
            if (!name.StartsWith("Smart") && name.EndsWith("Left")) Assert.Equal(0f, rect.Min.X);
            if (!name.StartsWith("Smart") && name.EndsWith("Right")) Assert.Equal(1280f, rect.Max.X);
            if (name.EndsWith("Center")) Assert.Equal(640f, (rect.Min.X + rect.Max.X) / 2f);
        }
    }

    [Fact]
    public void Showing_an_interstitial_keeps_it_on_screen_and_asks_for_the_next_when_it_closes()
    {
        using var ads = new AdsScene().Loaded();
        var shown = ads.Orvex.interstitial!;

        ads.Manager.ShowInterstitialAd();
        ads.Settle();
        Assert.True(ads.Screen.IsShowing);
        Assert.False(shown.IsDestroyed);
        // The interstitial on screen is used up and the next is asked for only when it closes, so
        // a second call has nothing to show.
        ads.Manager.ShowInterstitialAd();
        Assert.True(ads.Logged(LogLevel.Debug, "Interstitial is not ready yet"));

        ads.WatchToEnd();
        Assert.True(shown.IsDestroyed);
        Assert.NotSame(shown, ads.Orvex.interstitial);
        Assert.True(ads.Orvex.IsInterstitialLoaded());
        // One load at the start and one after the close.
        Assert.Equal(2, ads.Count("HandleInterstitialLoaded event received"));
        Assert.Equal(1, ads.Count("HandleInterstitialClosed event received"));
    }

    [Fact]
    public void Showing_a_rewarded_ad_loads_the_next_at_once_and_the_shown_one_still_pays()
    {
        using var ads = new AdsScene().Loaded();
        var shown = ads.Orvex.rewardedAd!;

        ads.Manager.ShowOrvexRewardedVideoAd();

        // No frame has run since the call, so the next ad is put in place within it. The reward
        // still has to come from the ad held in shown: 200 + 100 = 300.
        Assert.NotSame(shown, ads.Orvex.rewardedAd);
        ads.WatchToEnd();
        Assert.Equal(300, ads.Coins);
        Assert.True(ads.Orvex.IsOrvexRewardedVideoLoaded());
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_5_10_20_seconds_until_one_fills()
    {
        using var ads = new AdsScene(b => b.SetFill(AdNetwork.Orvex, AdFill.Empty)).Loaded();
        const string failed = "HandleRewardedAdFailedToLoad event received with message: " + StandInMessages.NoFill;
        float start = ads.Engine.Time.RealTime;

        // Seconds are measured from start and not from the last call. Settle runs some further
        // frames, so a count is taken a little after its mark.
        int FailuresAt(float seconds)
        {
            while (ads.Engine.Time.RealTime - start < seconds) ads.Engine.Frame(0.25f);
            ads.Settle();
            return ads.Count(failed);
        }

        // Counted from the settled start, which the first failure came a few frames before.
        Assert.Equal(1, FailuresAt(4f));
        // Waits of 5, 10 and 20 seconds put the retries at about 5, 15 and 35, and each is checked
        // a second before and a second after.
        Assert.Equal(2, FailuresAt(6f));
        Assert.Equal(2, FailuresAt(14f));
        Assert.Equal(3, FailuresAt(16f));
        Assert.Equal(3, FailuresAt(34f));
        Assert.Equal(4, FailuresAt(36f));
        ads.Networks.Behaviour.SetFill(AdNetwork.Orvex, AdFill.Fill);
        // The next wait is 40 seconds, so the try that fills comes at about 35 + 40 = 75.
        FailuresAt(76f);
        Assert.True(ads.Orvex.IsOrvexRewardedVideoLoaded());
        Assert.True(ads.Orvex.IsInterstitialLoaded());
        Assert.True(ads.Orvex.bannerView!.IsVisible);
    }

    [Fact]
    public void The_third_networks_preload_is_tried_again_too_once_it_fails()
    {
        using var ads = new AdsScene(b => b.SetFill(AdNetwork.Quillo, AdFill.Empty)).Loaded();
        const string failed = "Vanta::RaiseAdLoadingFailed " + StandInMessages.NoFill;
        // Answered at once, each of the five types may fail before the next is asked for.
        int failures = ads.Count(failed);
        Assert.InRange(failures, 1, 5);

        ads.Networks.Behaviour.SetFill(AdNetwork.Quillo, AdFill.Fill);
        // 24 frames of 0.25 make 6 seconds, just past the first wait of 5.
        for (int i = 0; i < 24; i++) ads.Engine.Frame(0.25f);
        ads.Settle();

        Assert.True(ads.Manager.QuilloAllAds!.IsReady());
        Assert.Equal(failures, ads.Count(failed));
    }

    [Fact]
    public void The_waits_between_tries_double_from_5_seconds_to_at_most_a_minute_and_start_over_after_a_fill()
    {
        var retry = new LoadRetry();
        // Each NextDelay call also moves the wait on: 40 would double to 80 but is held at 60.
        Assert.Equal([5f, 10f, 20f, 40f, 60f, 60f], Enumerable.Range(0, 6).Select(_ => retry.NextDelay()));
        retry.Succeeded();
        Assert.Equal(5f, retry.NextDelay());
    }
}
