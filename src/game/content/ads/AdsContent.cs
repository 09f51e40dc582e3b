using ZombieHunt.Game.Ads;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using static ZombieHunt.Game.Ads.AdsManager;

namespace ZombieHunt.Game.Content.Ads;

/// <summary>
/// The ad manager of a scene and its settings: unit ids, the game's id and the placements come from the data
/// folder's ad settings, with the networks' test values as defaults. Also the words the ads say to the player and
/// the house adverts the placeholder network shows.
/// </summary>
public static class AdsContent
{
    /// <summary>The game's id at the video network (its test game).</summary>
    public const string VantaGameId = "1000001";
    public const string VantaPlacementId = "rewardedVideo";
    public const string VantaRewardedPlacementId = "";

    public const string NoVideoNotice = "No video is ready yet. Please try again in a minute.";
    public const string VideoFailedNotice = "The video could not be played, so no coins this time.";

    public const string ConsentTitle = "Ads and your privacy";
    public const string ConsentText = "Free coins come from short ads.\nMay our ad partners pick ads for you\nfrom how you use this game?";
    public const string ConsentYes = "Yes";
    public const string ConsentNo = "No, thanks";

    /// <summary>The reward the rewarded ad unit is set up with at the network, which it reports back.</summary>
    static readonly AdReward RewardedReward = new("coins", 10);

    /// <summary>The placeholder network's adverts: the studio's other games.</summary>
    static readonly (string Title, string Line)[] HouseAdverts =
    [
        ("Night Convoy", "Drive the last truck out of a burning city."),
        ("Dead Harvest", "Hold the farm until the sun comes up."),
        ("Bunker 13", "Thirteen floors down. One way out."),
    ];

    public static AdsManager Build(Scene scene)
    {
        var networks = scene.Engine.Ads();
        networks.HouseAdverts = HouseAdverts;
        networks.RewardedReward = RewardedReward;
        var owner = scene.CreateObject("AdsManager");
        var manager = owner.AddComponent<AdsManager>();
        owner.AddComponent<AdsReport>();
        Configure(manager, networks.Settings);
        return manager;
    }

    static void Configure(AdsManager manager, AdSettings settings)
    {
        manager.IsOrvexTestAds = settings.Flag("orvex.test", false);
        manager.IsVantaTestAds = settings.Flag("vanta.test", false);
        manager.bannerSizePos = BannerSetting(settings);
        manager.bannerId = settings.Text("orvex.bannerId", OrvexScript.TestBannerId);
        manager.interstitialId = settings.Text("orvex.interstitialId", OrvexScript.TestInterstitialId);
        manager.orvexRewardedVideoId = settings.Text("orvex.rewardedId", OrvexScript.TestRewardedId);
        manager.VantaGameId = settings.Text("vanta.gameId", VantaGameId);
        manager.placementId = settings.Text("vanta.placementId", VantaPlacementId);
        manager.VantaRewardedVideoPlacementId = settings.Text("vanta.rewardedPlacementId", VantaRewardedPlacementId);
        manager.NoVideoNotice = NoVideoNotice;
        manager.VideoFailedNotice = VideoFailedNotice;
    }

    /// <summary>
    /// Bottom left by default: the banner stays up into a level until its first resume, and there the bottom middle
    /// holds the player's read-outs and the bottom right the ammunition.
    /// </summary>
    const BannerSizeAndPosition DefaultBanner = BannerSizeAndPosition.BannerBottomLeft;

    static BannerSizeAndPosition BannerSetting(AdSettings settings)
    {
        string name = settings.Text("banner", DefaultBanner.ToString());
        if (Enum.TryParse(name, out BannerSizeAndPosition value) && Enum.IsDefined(value) && !char.IsDigit(name[0])) return value;
        settings.Warn("banner", name, "one of " + string.Join(", ", Enum.GetNames<BannerSizeAndPosition>()));
        return DefaultBanner;
    }
}
