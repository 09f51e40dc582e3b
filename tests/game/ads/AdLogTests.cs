/*
 * Replays ad operations and checks the exact lines they log and their order. Scenes pairs a scene
 * name with its expected lines; Each_event_writes_its_line picks the fill from the name, and Play
 * maps the same name to calls and clicks. The names are therefore keys, and a new row needs a
 * matching case in Play unless loading alone produces its lines. ClickAdvert presses the
 * full-screen advert while it is up, before WatchToEnd closes it.
 */
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Ads;

/// <summary>The fixed log lines of the ad operations, each scene driven the way a player or a network would.</summary>
public class AdLogTests
{
    const string NoFill = StandInMessages.NoFill;

    public static TheoryData<string, string[]> Scenes() => new()
    {
        { "banner loads", ["HandleAdLoaded event received"] },
        { "banner finds nothing", ["HandleFailedToReceiveAd event received with message: " + NoFill] },
        { "banner is clicked", ["HandleAdOpened event received", "HandleAdLeftApplication event received", "HandleAdClosed event received"] },
        { "interstitial is shown, clicked and closed", ["HandleInterstitialLoaded event received", "HandleInterstitialOpened event received",
            "HandleInterstitialLeftApplication event received", "HandleInterstitialClosed event received"] },
        { "interstitial finds nothing", ["HandleInterstitialFailedToLoad event received with message: " + NoFill, "Interstitial is not ready yet"] },
        { "rewarded ad is watched", ["HandleRewardedAdLoaded event received", "HandleRewardedAdOpening event received",
            "HandleRewardedAdRewarded event received: 100 coins paid (the network reported 10 coins)", "HandleRewardedAdClosed event received"] },
        { "rewarded ad finds nothing", ["HandleRewardedAdFailedToLoad event received with message: " + NoFill, "Rewarded ad is not ready yet"] },
        { "third-network interstitial is shown, clicked and watched", ["Vanta::RaiseAdShown", "Vanta::RaiseAdClicked", "Vanta::RaiseAdVideoCompleted", "Vanta::RaiseAdClosed"] },
        { "third-network interstitial finds nothing", ["Vanta::RaiseAdLoadingFailed " + NoFill] },
        { "third-network rewarded video is watched", ["VideoCompleted"] },
        { "video network plays a plain video", ["Video completed - Offer a reward to the player"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_event_writes_its_line(string scene, string[] lines)
    {
        // The words "finds nothing" in a name switch the fill to empty, so a row that expects a
        // failed load has to contain them.
        bool empty = scene.Contains("finds nothing");
        using var ads = new AdsScene(b => b.Fill = empty ? AdFill.Empty : AdFill.Fill).Loaded();

        Play(ads, scene);
        ads.Settle();

        var logged = ads.Menu.Log.Recent().Where(l => l.Level == LogLevel.Debug).Select(l => l.Text).ToList();
        // The search goes on after the last match, so order counts and gaps do not: with A, B, C
        // logged, A then C is found at 0 and 2, while C then A fails. A line listed twice has to
        // be logged twice.
        int at = 0;
        foreach (string line in lines)
        {
            int found = logged.IndexOf(line, at);
            Assert.True(found >= 0, $"'{line}' is not logged after the lines before it in: {string.Join(" | ", logged)}");
            at = found + 1;
        }
    }

    [Fact]
    public void A_plain_video_pays_nothing_even_when_watched()
    {
        using var ads = new AdsScene().Loaded();
        ads.Manager.ShowAd();
        ads.WatchToEnd();
        // 200 is the balance before the video; a rewarded one would have made it 300.
        Assert.Equal(200, ads.Coins);
    }

    /// <summary>
    /// "banner loads" and "banner finds nothing" have no case here: the banner is asked for when
    /// the menu starts, so their lines come without a further call.
    /// </summary>
    static void Play(AdsScene ads, string scene)
    {
        switch (scene)
        {
            case "banner is clicked":
                // The strip is sought only once the banner is visible, because First throws when
                // there is no active Banner object.
                ads.Until(() => ads.Orvex.bannerView!.IsVisible, "the banner");
                var strip = ads.Screen.SceneObject.Transform.Children.First(c => c.SceneObject.Name == "Banner" && c.SceneObject.ActiveSelf);
                ads.Menu.Click(strip.SceneObject.GetComponent<Button>()!);
                break;
            case "interstitial is shown, clicked and closed":
                ads.Manager.ShowInterstitialAd();
                ClickAdvert(ads);
                ads.WatchToEnd();
                break;
            case "interstitial finds nothing":
                // The failed load has logged its own line by now; this call adds the one about not
                // being ready.
                ads.Manager.ShowInterstitialAd();
                break;
            case "rewarded ad is watched":
                ads.Manager.ShowOrvexRewardedVideoAd();
                ads.WatchToEnd();
                break;
            case "rewarded ad finds nothing":
                ads.Manager.ShowOrvexRewardedVideoAd();
                break;
            case "third-network interstitial is shown, clicked and watched":
                ads.Manager.ShowQuilloInterstitial();
                ClickAdvert(ads);
                ads.WatchToEnd();
                break;
            case "third-network interstitial finds nothing":
                ads.Manager.ShowQuilloInterstitial();
                break;
            case "third-network rewarded video is watched":
                ads.Manager.ShowQuilloRewardedVideo();
                ads.WatchToEnd();
                break;
            case "video network plays a plain video":
                ads.Manager.ShowVantaAd();
                ads.WatchToEnd();
                break;
        }
    }

    static void ClickAdvert(AdsScene ads)
    {
        ads.Until(() => ads.Screen.IsShowing, "the ad");
        // The card is found by object names, so renaming FullScreenAd or HouseAdvert makes First
        // throw.
        var card = ads.Screen.SceneObject.Transform.Children.First(c => c.SceneObject.Name == "FullScreenAd")
            .Children.First(c => c.SceneObject.Name == "HouseAdvert");
        ads.Menu.Click(card.SceneObject.GetComponent<Button>()!);
    }
}
