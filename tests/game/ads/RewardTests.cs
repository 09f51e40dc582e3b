/*
 * Checks when a rewarded video pays, how much, and what the game does while it is on screen. Most
 * tests build a scene with Only, so that the chain behind the free coins button can end at just
 * one network, then start the video from the menu and finish, skip or fail it. Balances start at
 * 200 and a paid video adds 100, so 300 means paid once and 200 not at all. Other tests change the
 * scene under a running video, or send keys to it, to show that the reward and the menu beneath
 * are kept.
 */
using ZombieHunt.Game.Content.Ads;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Ads;

public class RewardTests
{
    [Theory]
    [InlineData(AdNetwork.Orvex)]
    [InlineData(AdNetwork.Vanta)]
    [InlineData(AdNetwork.Quillo)]
    public void A_finished_video_pays_100_coins_once_however_often_it_is_reported_and_saves_them(AdNetwork network)
    {
        // Three reports of one video would make 200 + 3 * 100 = 500 if each paid; 300 shows that
        // only one did.
        using var ads = Only(network, b => b.RewardEvents = 3).Loaded();

        ads.Menu.Click(ads.Menu.ButtonOn("MainPanel", "FreeCoins"));
        ads.WatchToEnd();

        Assert.Equal(network, ads.Networks.LastShown);
        // The balance lives in three places that have to agree: the menu's own count, the saved
        // preference and the labels.
        Assert.Equal(300, ads.Menu.Menu.Coins);
        Assert.Equal(300, ads.Coins);
        Assert.All(ads.Menu.Menu.CoinsText, label => Assert.Equal("300", label.Text));
        Assert.False(ads.Screen.IsShowing);
    }

    [Fact]
    public void The_first_network_reports_10_but_the_player_gets_100_and_the_log_names_what_was_paid()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();

        ads.Menu.Menu.ShowRewardedVideo();
        ads.WatchToEnd();

        // The network's 10 goes only into the log line; the balance moves by the 100 that the game
        // pays.
        Assert.True(ads.Logged(LogLevel.Debug, "HandleRewardedAdRewarded event received: 100 coins paid (the network reported 10 coins)"));
        Assert.Equal(300, ads.Coins);
    }

    [Theory]
    [InlineData(AdNetwork.Orvex, "skip")]
    [InlineData(AdNetwork.Vanta, "skip")]
    [InlineData(AdNetwork.Quillo, "skip")]
    [InlineData(AdNetwork.Orvex, "viewer skips")]
    [InlineData(AdNetwork.Vanta, "viewer skips")]
    [InlineData(AdNetwork.Quillo, "viewer skips")]
    public void A_skipped_video_pays_nothing_and_play_goes_on(AdNetwork network, string how)
    {
        using var ads = Only(network, b => b.PlayerSkips = how == "viewer skips").Loaded();

        ads.Menu.Menu.ShowRewardedVideo();
        // With "skip" the test presses the Skip button; with "viewer skips" PlayerSkips ends the
        // video and the test only waits. LastShown is part of that wait because the screen is also
        // empty before the video starts.
        if (how == "skip") ads.Skip();
        else ads.Until(() => ads.Networks.LastShown == network && !ads.Screen.IsShowing, "the viewer to skip");
        ads.Settle();

        Assert.Equal(200, ads.Coins);
        // An ad holds the time scale at 0, so 1 shows that play was released.
        Assert.Equal(1f, ads.Engine.Time.TimeScale);
        if (network == AdNetwork.Vanta) Assert.True(ads.Logged(LogLevel.Warning, "Video was skipped - Do NOT reward the player"));
    }

    [Theory]
    [InlineData(AdNetwork.Orvex)]
    [InlineData(AdNetwork.Vanta)]
    [InlineData(AdNetwork.Quillo)]
    public void A_video_that_fails_pays_nothing_and_tells_the_player(AdNetwork network)
    {
        // Only runs this callback after its own loop, so Fail replaces the Fill just set for the
        // network.
        using var ads = Only(network, b => b.SetFill(network, AdFill.Fail)).Loaded();

        ads.Menu.Menu.ShowRewardedVideo();
        // Nothing is expected to stay on screen, so there is no state to wait for and a run of
        // quiet frames is used instead.
        ads.Settle();

        Assert.Equal(200, ads.Coins);
        Assert.False(ads.Screen.IsShowing);
        Assert.Equal(1f, ads.Engine.Time.TimeScale);
        // The log line and the notice are checked for Orvex and Vanta; Quillo has only the shared
        // checks above.
        if (network == AdNetwork.Orvex)
        {
            Assert.True(ads.Logged(LogLevel.Debug, "HandleRewardedAdFailedToShow event received with message: " + StandInMessages.CannotPlay));
            Assert.Equal(AdsContent.VideoFailedNotice, ads.Screen.NoticeText);
        }
        if (network == AdNetwork.Vanta)
        {
            Assert.True(ads.Logged(LogLevel.Error, "Video failed to show"));
            Assert.Equal(AdsContent.VideoFailedNotice, ads.Screen.NoticeText);
        }
    }

    [Fact]
    public void A_video_that_ends_after_the_menu_has_gone_pays_into_the_level_and_its_coin_read_out()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();
        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.IsShowing, "the video");

        ads.Engine.LoadScene(SceneNumbers.Level);
        ads.Menu.Step();
        // Fetched after a frame of the new scene while the video is still up, so the payment comes
        // to a player that is already in place.
        var player = ads.Engine.Scene.FindComponent<FPSPlayer>()!;
        ads.WatchToEnd();

        Assert.Equal(300, ads.Coins);
        Assert.Equal(300, player.PlayerCoins);
        Assert.Equal("300", player.PlayerCoinsText!.Text);
    }

    [Fact]
    public void A_video_that_ends_with_no_coin_read_out_up_still_saves_the_reward()
    {
        using var ads = Only(AdNetwork.Vanta).Loaded();
        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.IsShowing, "the video");

        // With no menu or player left to take the payment, the saved preference is the one place
        // to look for it.
        ads.Engine.StartEmptyScene(5);
        ads.WatchToEnd();

        Assert.Equal(300, ads.Coins);
    }

    [Fact]
    public void While_an_ad_shows_time_stands_still_and_the_sound_is_ducked()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();
        // Taken before the ad, both to measure the ducking and to check that the same level comes
        // back.
        float volume = ads.Engine.Audio.MasterVolume;

        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.IsShowing, "the video");
        float gameTime = ads.Engine.Time.Time;
        // These ten frames have to be over before the one-second video is, or Close would already
        // be offered below.
        ads.Menu.Step(10);

        Assert.Equal(0f, ads.Engine.Time.TimeScale);
        Assert.Equal(gameTime, ads.Engine.Time.Time);
        Assert.True(ads.Engine.Audio.MasterVolume < volume * 0.5f);
        Assert.StartsWith("Ad ends in", ads.Screen.CountdownText);
        Assert.False(ads.Screen.CloseButton.SceneObject.ActiveInHierarchy);

        ads.WatchToEnd();
        Assert.Equal(1f, ads.Engine.Time.TimeScale);
        Assert.Equal(volume, ads.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void The_keyboard_cannot_press_the_menu_under_an_ad_and_Enter_closes_it_once_it_may()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();
        var ui = ads.Engine.Ui();
        // With Play focused, a Submit that got through to the menu would leave the main panel,
        // which the check after it would catch.
        ui.Focus(ads.Menu.ButtonOn("MainPanel", "Play"));

        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.IsShowing, "the video");
        ui.Navigate(NavCommand.Submit);
        ads.Menu.Step();
        Assert.True(ads.Menu.Object("MainPanel").ActiveSelf);
        Assert.True(ads.Screen.IsShowing);

        ads.Until(() => ads.Screen.CloseButton.SceneObject.ActiveInHierarchy, "the close button");
        // The test sets no new focus here, so Submit has to reach Close without its help.
        ui.Navigate(NavCommand.Submit);
        ads.Settle();
        Assert.False(ads.Screen.IsShowing);
        Assert.Equal(300, ads.Coins);
    }

    [Fact]
    public void Escape_under_an_ad_leaves_the_menu_as_it_is()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();

        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.IsShowing, "the video");
        // The video is still running, so Escape may neither open the quit panel nor close the ad.
        ads.Menu.PressEscape();

        Assert.False(ads.Menu.Menu.QuitPanel.ActiveSelf);
        Assert.True(ads.Menu.Object("MainPanel").ActiveSelf);
        Assert.True(ads.Screen.IsShowing);
        ads.WatchToEnd();
        Assert.Equal(300, ads.Coins);
    }

    [Fact]
    public void Escape_closes_the_ad_as_Close_does_once_it_may_with_time_held_until_then()
    {
        using var ads = Only(AdNetwork.Orvex).Loaded();
        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.CloseButton.SceneObject.ActiveInHierarchy, "the close button");
        Assert.Equal(0f, ads.Engine.Time.TimeScale);

        ads.Menu.PressEscape();
        // The reward is waited for because network events come from another thread and may be
        // handled some frames after the ad closes.
        ads.Until(() => ads.Coins == 300, "the reward");

        Assert.False(ads.Screen.IsShowing);
        Assert.Equal(1f, ads.Engine.Time.TimeScale);
        Assert.True(ads.Menu.Object("MainPanel").ActiveSelf);
    }

    /// <summary>Only <paramref name="network"/> has videos to give.</summary>
    static AdsScene Only(AdNetwork network, Action<AdBehaviour>? more = null) => new(b =>
    {
        // The other networks are emptied so that a chain can end only at this one. The extra
        // callback comes last and can override these fills.
        foreach (var other in Enum.GetValues<AdNetwork>()) b.SetFill(other, other == network ? AdFill.Fill : AdFill.Empty);
        more?.Invoke(b);
    });

    [Theory]
    [InlineData(AdNetwork.Orvex)]
    [InlineData(AdNetwork.Vanta)]
    [InlineData(AdNetwork.Quillo)]
    public void A_video_watched_to_its_end_offers_only_close_and_pays_once(AdNetwork network)
    {
        using var ads = Only(network).Loaded();

        ads.Menu.Menu.ShowRewardedVideo();
        ads.Until(() => ads.Screen.CloseButton.SceneObject.ActiveInHierarchy, "the close button");

        // Once Close is offered Skip has gone, so a finished video cannot be ended as a skipped
        // one.
        Assert.False(ads.Screen.SkipButton.SceneObject.ActiveInHierarchy);
        ads.Menu.Click(ads.Screen.CloseButton);
        ads.Settle();
        Assert.Equal(300, ads.Coins);
    }
}
