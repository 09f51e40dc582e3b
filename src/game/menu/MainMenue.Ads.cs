using ZombieHunt.Game.Ads;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Menu;

// The free-coins button, the no-network panel, and the consent question asked once on the first start.
public sealed partial class MainMenue
{
    /// <summary>Asks whether ads may be personalised; shown at start until the player has answered.</summary>
    public SceneObject? AdConsentPanel;

    /// <summary>Asks the ad manager for a rewarded video, or says there is no network.</summary>
    public void ShowRewardedVideo()
    {
        if (!Engine.App.IsNetworkReachable)
        {
            NetworkError?.SetActive(true);
            return;
        }
        if (AdsManager.Of(Engine) is { } ads) ads.ShowOrvexRewardedOrVantaRewardedOrQuilloRewarded();
        else Log.Warning("The free-coins button found no ad manager; no video is shown.");
    }

    public void OkNetworkErroFunc() => NetworkError?.SetActive(false);

    /// <summary>Saves the player's answer and tells the networks; the question is not asked again.</summary>
    public void AdConsentFunc(bool personalised)
    {
        ButtonClick();
        AdConsent.Answer(Prefs, personalised, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        AdConsentPanel?.SetActive(false);
        AdsManager.Of(Engine)?.ConsentChanged();
    }

    void AskAdConsent() => AdConsentPanel?.SetActive(!AdConsent.IsAnswered(Prefs));
}
