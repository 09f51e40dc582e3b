using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Ads;

/// <summary>What a run's summary says about the ads: whether a full-screen ad is up and the saved coin balance.</summary>
public sealed class AdsReport : Component, IReportable
{
    protected override void OnEnable() => Engine.Registry<IReportable>().Add(this);

    protected override void OnDisable() => Engine.Registry<IReportable>().Remove(this);

    public void Report(IDictionary<string, object?> fields)
    {
        fields["adShowing"] = Engine.Ads().ScreenIfMade?.IsShowing ?? false;
        fields["savedCoins"] = Engine.Prefs.GetInt(PreferenceKeys.PlayerCoins, PreferenceKeys.DefaultCoins);
    }
}
