/*
 * Maps a banner choice to the size and anchor that OrvexScript.RequestBanner passes to
 * CreateBanner; it keeps no state, so a changed choice shows only once a banner is requested
 * again.
 */
using ZombieHunt.Platform.Ads;
using static ZombieHunt.Game.Ads.AdsManager;

namespace ZombieHunt.Game.Ads;

/// <summary>The size and anchor of each <see cref="BannerSizeAndPosition"/>.</summary>
internal static class BannerPlacement
{
    /// <summary>
    /// The name's prefix picks the size and the rest the anchor: SmartBannerTopLeft gives Smart and
    /// TopLeft. A value outside the enum, such as a cast 99, falls to the last arm and gets
    /// Standard at Bottom, like BannerBottomCenter, instead of throwing.
    /// </summary>
    public static (AdSize Size, AdPosition Position) Of(BannerSizeAndPosition value) => value switch
    {
        BannerSizeAndPosition.BannerTopCenter => (AdSize.Standard, AdPosition.Top),
        BannerSizeAndPosition.BannerTopRight => (AdSize.Standard, AdPosition.TopRight),
        BannerSizeAndPosition.BannerTopLeft => (AdSize.Standard, AdPosition.TopLeft),
        BannerSizeAndPosition.BannerBottomCenter => (AdSize.Standard, AdPosition.Bottom),
        BannerSizeAndPosition.BannerBottomRight => (AdSize.Standard, AdPosition.BottomRight),
        BannerSizeAndPosition.BannerBottomLeft => (AdSize.Standard, AdPosition.BottomLeft),
        BannerSizeAndPosition.SmartBannerTopCenter => (AdSize.Smart, AdPosition.Top),
        BannerSizeAndPosition.SmartBannerTopRight => (AdSize.Smart, AdPosition.TopRight),
        BannerSizeAndPosition.SmartBannerTopLeft => (AdSize.Smart, AdPosition.TopLeft),
        BannerSizeAndPosition.SmartBannerBottomCenter => (AdSize.Smart, AdPosition.Bottom),
        BannerSizeAndPosition.SmartBannerBottomRight => (AdSize.Smart, AdPosition.BottomRight),
        BannerSizeAndPosition.SmartBannerBottomLeft => (AdSize.Smart, AdPosition.BottomLeft),
        _ => (AdSize.Standard, AdPosition.Bottom),
    };
}
