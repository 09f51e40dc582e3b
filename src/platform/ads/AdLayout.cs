using System.Numerics;

namespace ZombieHunt.Platform.Ads;

/// <summary>The first network's banner sizes: standard is 320×50, smart spans the window's width.</summary>
public enum AdSize { Standard, Smart }

/// <summary>Where a banner is anchored on the screen.</summary>
public enum AdPosition { Top, TopLeft, TopRight, Bottom, BottomLeft, BottomRight }

/// <summary>Where a banner of a size and position sits, as UI anchors and offsets in reference pixels.</summary>
public static class AdLayout
{
    public const float BannerHeight = 50f;
    public const float StandardWidth = 320f;

    /// <summary>(anchor min, anchor max, offset min, offset max) of the banner's rectangle.</summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax) Banner(AdSize size, AdPosition position)
    {
        bool top = position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        float y = top ? 0f : 1f;
        float height = top ? BannerHeight : -BannerHeight;
        if (size == AdSize.Smart)
            return (new Vector2(0f, y), new Vector2(1f, y), new Vector2(0f, Math.Min(0f, height)), new Vector2(0f, Math.Max(0f, height)));
        float x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => 1f,
            _ => 0.5f,
        };
        float left = -StandardWidth * x;
        var anchor = new Vector2(x, y);
        return (anchor, anchor, new Vector2(left, Math.Min(0f, height)), new Vector2(left + StandardWidth, Math.Max(0f, height)));
    }
}
