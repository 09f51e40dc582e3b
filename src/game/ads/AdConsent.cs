using System.Globalization;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Ads;

/// <summary>
/// The player's answer to whether ads may be personalised, asked once on the first start and saved. Until it is
/// given, ads are not personalised.
/// </summary>
public static class AdConsent
{
    /// <summary>1 yes, 0 no; missing until the player has answered.</summary>
    public const string PersonalisedKey = "AdsPersonalised";
    /// <summary>When the answer was given, in whole milliseconds since 1970-01-01 UTC, as text.</summary>
    public const string AnsweredAtKey = "AdsConsentTime";

    public static bool IsAnswered(PreferenceStore prefs) => prefs.KindOf(PersonalisedKey) == PreferenceKind.Int;

    public static bool Personalised(PreferenceStore prefs) => prefs.GetInt(PersonalisedKey, 0) == 1;

    /// <summary>The time of the answer, or <paramref name="now"/> while there is none.</summary>
    public static long StampMilliseconds(PreferenceStore prefs, long now) =>
        long.TryParse(prefs.GetString(AnsweredAtKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stamp) ? stamp : now;

    public static void Answer(PreferenceStore prefs, bool personalised, long now)
    {
        prefs.SetInt(PersonalisedKey, personalised ? 1 : 0);
        prefs.SetString(AnsweredAtKey, now.ToString(CultureInfo.InvariantCulture));
        prefs.Flush();
    }
}
