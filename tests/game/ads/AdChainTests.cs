/*
 * Checks the order in which the ad manager's chains try their networks. RewardedCases crosses each
 * rewarded chain with the eight combinations of ready and empty networks and works out the
 * expected one from the order table, while the interstitial chains take their cases from inline
 * rows. Scene turns three flags into fills, and Loaded lets the answers arrive before a chain is
 * run, since a chain run earlier could find nothing ready.
 */
using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Ads;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Tests.Ads;

public class AdChainTests
{
    /// <summary>Each rewarded chain with the order its name gives.</summary>
    static readonly (string Chain, AdNetwork[] Order)[] RewardedChains =
    [
        (nameof(AdsManager.ShowOrvexRewardedOrVantaRewardedOrQuilloRewarded), [AdNetwork.Orvex, AdNetwork.Vanta, AdNetwork.Quillo]),
        (nameof(AdsManager.ShowVantaRewardedOrOrvexRewardedOrQuilloRewarded), [AdNetwork.Vanta, AdNetwork.Orvex, AdNetwork.Quillo]),
        (nameof(AdsManager.ShowQuilloRewardedOrOrvexRewardedOrVantaRewarded), [AdNetwork.Quillo, AdNetwork.Orvex, AdNetwork.Vanta]),
    ];

    public static TheoryData<string, bool, bool, bool, AdNetwork?> RewardedCases()
    {
        var cases = new TheoryData<string, bool, bool, bool, AdNetwork?>();
        foreach (var (chain, order) in RewardedChains)
            for (int ready = 0; ready < 8; ready++)
            {
                // Bits 0, 1 and 2 of ready stand for Orvex, Vanta and Quillo: 5 makes Orvex and
                // Quillo ready, so the chain that starts with Vanta is expected to fall to Orvex.
                bool orvex = (ready & 1) != 0, vanta = (ready & 2) != 0, quillo = (ready & 4) != 0;
                bool IsReady(AdNetwork n) => n switch { AdNetwork.Orvex => orvex, AdNetwork.Vanta => vanta, _ => quillo };
                // The Any test comes first because First throws when no network is ready, as at
                // ready = 0, where null is expected.
                AdNetwork? expected = order.Any(IsReady) ? order.First(IsReady) : null;
                cases.Add(chain, orvex, vanta, quillo, expected);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void A_rewarded_chain_shows_the_first_ready_network_in_its_order(string chain, bool orvex, bool vanta, bool quillo, AdNetwork? expected)
    {
        using var ads = Scene(orvex, vanta, quillo).Loaded();

        // GetMethod by name finds public methods only, and the null argument list fits only one
        // without parameters.
        typeof(AdsManager).GetMethod(chain)!.Invoke(ads.Manager, null);

        if (expected is { } network)
        {
            ads.Until(() => ads.Screen.IsShowing, "the rewarded video");
            Assert.Equal(network, ads.Networks.LastShown);
            Assert.False(ads.Logged(LogLevel.Debug, " Rewarded Ad is not Loaded. "));
            return;
        }
        ads.Settle();
        Assert.False(ads.Screen.IsShowing);
        Assert.True(ads.Logged(LogLevel.Debug, " Rewarded Ad is not Loaded. "));
        Assert.Equal(AdsContent.NoVideoNotice, ads.Screen.NoticeText);
    }

    [Theory]
    [InlineData(true, true, AdNetwork.Vanta, AdNetwork.Orvex)]
    [InlineData(true, false, AdNetwork.Orvex, AdNetwork.Orvex)]
    [InlineData(false, true, AdNetwork.Vanta, AdNetwork.Vanta)]
    [InlineData(false, false, null, null)]
    public void The_interstitial_chains_take_their_first_ready_network(bool orvex, bool vanta, AdNetwork? vantaFirst, AdNetwork? orvexFirst)
    {
        foreach (var (run, expected) in new (Action<AdsManager>, AdNetwork?)[] { (m => m.ShowVantaOrInterstitialAd(), vantaFirst), (m => m.ShowInterstitialOrVantaAd(), orvexFirst) })
        {
            // A new scene for each chain keeps LastShown of the first run out of the second.
            // Quillo is filled in both, so the row with neither of the others ready shows that
            // these chains pass it by.
            using var ads = Scene(orvex, vanta, quillo: true).Loaded();
            run(ads.Manager);
            ads.Settle();
            Assert.Equal(expected is not null, ads.Screen.IsShowing);
            Assert.Equal(expected, ads.Networks.LastShown);
        }
    }

    [Fact]
    public void With_nothing_loaded_the_video_first_interstitial_chain_says_the_interstitial_is_not_ready()
    {
        using var ads = Scene(orvex: false, vanta: false, quillo: false).Loaded();

        ads.Manager.ShowVantaOrInterstitialAd();

        Assert.True(ads.Logged(LogLevel.Debug, "Interstitial is not ready yet"));
    }

    static AdsScene Scene(bool orvex, bool vanta, bool quillo) => new(b =>
    {
        b.SetFill(AdNetwork.Orvex, orvex ? AdFill.Fill : AdFill.Empty);
        b.SetFill(AdNetwork.Vanta, vanta ? AdFill.Fill : AdFill.Empty);
        b.SetFill(AdNetwork.Quillo, quillo ? AdFill.Fill : AdFill.Empty);
    });
}
