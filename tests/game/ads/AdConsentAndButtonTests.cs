/*
 * Drives the menu scene through the consent question, the free coins button without a network and
 * the ad settings, then reads back what the networks received. State that has to be in place when
 * the ads start (a missing consent key, settings, an offline network) goes in through the seed
 * passed to AdsScene, because its constructor starts the menu. State set after Loaded meets
 * networks that have already been asked for their ads.
 */
using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Content.Ads;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Tests.Ads;

public class AdConsentAndButtonTests
{
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void The_first_start_asks_once_and_the_networks_are_told_the_answer(string button, bool personalised)
    {
        using var ads = new AdsScene(seed: f => f.Prefs.DeleteKey(AdConsent.PersonalisedKey)).Loaded();
        Assert.True(ads.Menu.Object("AdConsentPanel").ActiveSelf);
        // Until the player answers, the networks are told no: consent is not granted and requests
        // ask for non-personalised ads.
        Assert.False(ads.Networks.Quillo.Consent!.Value.Granted);
        Assert.True(ads.Networks.Orvex.LastRequest!.NonPersonalised);

        ads.Menu.Click(ads.Menu.ButtonOn("AdConsentPanel", button));
        // LastRequest holds only the latest request, so a banner is asked for after the answer to
        // get one that carries it.
        ads.Manager.ShowBannerAtTopCenter();

        Assert.False(ads.Menu.Object("AdConsentPanel").ActiveSelf);
        // The default of -1 tells a key that was never saved from a saved 0, the value for No.
        Assert.Equal(personalised ? 1 : 0, ads.Engine.Prefs.GetInt(AdConsent.PersonalisedKey, -1));
        var consent = ads.Networks.Quillo.Consent!.Value;
        Assert.Equal(("pas", personalised), (consent.Type, consent.Granted));
        Assert.InRange(consent.StampMilliseconds, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Assert.Equal(!personalised, ads.Networks.Orvex.LastRequest!.NonPersonalised);

        ads.Engine.LoadScene(0);
        ads.Menu.Step();
        Assert.False(ads.Menu.Object("AdConsentPanel").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Test_devices_go_into_a_request_only_in_test_mode(bool testMode)
    {
        // The bool is written into the text as True or False with a capital, so FromText has to
        // accept that spelling.
        using var ads = new AdsScene(seed: f => f.Engine.Ads().Settings = AdSettings.FromText($"orvex.test = {testMode}", f.Log)).Loaded();

        var request = ads.Networks.Orvex.LastRequest!;

        Assert.Equal(testMode ? ["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"] : [], request.TestDevices);
        Assert.Equal(["game"], request.Keywords);
        Assert.False(request.ChildDirected);
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
    }

    [Fact]
    public void Without_a_network_the_free_coins_button_shows_the_no_network_panel_and_OK_hides_it()
    {
        using var ads = new AdsScene().Loaded();
        // Cut only after the ads had their chance to load, so the panel comes from the missing
        // network and not from missing ads. The absent log line below shows that the chain did not
        // end in its no-ad branch.
        ads.Engine.App.IsNetworkReachable = false;

        ads.Menu.Click(ads.Menu.ButtonOn("MainPanel", "FreeCoins"));
        Assert.True(ads.Menu.Object("NetworkError").ActiveSelf);
        Assert.False(ads.Screen.IsShowing);
        Assert.False(ads.Logged(LogLevel.Debug, " Rewarded Ad is not Loaded. "));

        ads.Menu.Click(ads.Menu.ButtonOn("NetworkError", "Ok"));
        Assert.False(ads.Menu.Object("NetworkError").ActiveSelf);
        Assert.Equal(200, ads.Coins);
    }

    [Fact]
    public void Offline_the_networks_fill_nothing_and_the_game_goes_on()
    {
        using var ads = new AdsScene(seed: f => f.Engine.App.IsNetworkReachable = false).Loaded();

        ads.Manager.ShowOrvexRewardedOrVantaRewardedOrQuilloRewarded();
        ads.Menu.Click(ads.Menu.ButtonOn("MainPanel", "Play"));

        Assert.True(ads.Logged(LogLevel.Debug, " Rewarded Ad is not Loaded. "));
        Assert.True(ads.Menu.Object("LevelManagerPanel").ActiveSelf);
    }

    [Fact]
    public void The_ids_and_placements_come_from_the_ad_settings_with_the_test_values_as_defaults()
    {
        using var defaults = new AdsScene().Loaded();
        Assert.Equal(OrvexScript.TestBannerId, defaults.Orvex.bannerView!.UnitId);
        Assert.Equal(Content.Ads.AdsContent.VantaGameId, defaults.Networks.Vanta.GameId);
        Assert.Equal("rewardedVideo", defaults.Manager.placementId);
        // Ends the first scene before the second starts. The using declaration disposes it again
        // at the end of the method, so Dispose has to bear two calls.
        defaults.Dispose();

        using var set = new AdsScene(seed: f => f.Engine.Ads().Settings = AdSettings.FromText("""
            orvex.bannerId = house-banner
            orvex.rewardedId = house-rewarded
            vanta.gameId = 424242
            banner = SmartBannerTopLeft
            """, f.Log)).Loaded();
        Assert.Equal("house-banner", set.Orvex.bannerView!.UnitId);
        Assert.Equal("house-rewarded", set.Orvex.rewardedAd!.UnitId);
        Assert.Equal("424242", set.Networks.Vanta.GameId);
        Assert.Equal((AdSize.Smart, AdPosition.TopLeft), (set.Orvex.bannerView.Size, set.Orvex.bannerView.Position));
    }
}
