using ZombieHunt.ScriptedPlayer;
using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Staged;

/// <summary>
/// A scripted player for the ads: in the menu it answers the consent question, presses the free-coins button once a
/// rewarded video is loaded, watches the ad and closes it once it may.
/// </summary>
public sealed class FreeCoinsDemo(Engine engine) : IInputSource
{
    /// <summary>Frames given to each step to settle, so the clicks land the way a person's would.</summary>
    const int Pause = 20;

    int frames;
    bool asked;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (++frames < Pause || MainMenue.Of(engine) is not { } menu) return;
        if (DemoClicks.AnswerConsent(engine, menu))
        {
            frames = 0;
            return;
        }
        if (!asked)
        {
            AskWhenLoaded(menu);
            return;
        }
        if (engine.Ads().ScreenIfMade is { IsShowing: true, CloseButton.SceneObject.ActiveInHierarchy: true } screen) engine.Ui().Click(screen.CloseButton);
    }

    void AskWhenLoaded(MainMenue menu)
    {
        if (AdsManager.Of(engine)?.orvex?.IsOrvexRewardedVideoLoaded() != true || DemoClicks.Find(menu.MainPanel, "FreeCoins") is not { } button) return;
        engine.Ui().Click(button);
        asked = true;
        frames = 0;
    }
}
