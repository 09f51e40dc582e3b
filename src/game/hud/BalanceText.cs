using System.Globalization;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// A coin balance as the coin badges show it: in full up to five digits, then in thousands ("12345k") and millions
/// ("999M"), so even the largest balance the game keeps fits a badge.
/// </summary>
public static class BalanceText
{
    public static string Of(int coins) => coins switch
    {
        < 100_000 => coins.ToString(CultureInfo.InvariantCulture),
        < 10_000_000 => (coins / 1_000).ToString(CultureInfo.InvariantCulture) + "k",
        _ => (coins / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M",
    };
}
