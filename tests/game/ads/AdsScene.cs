using System.Diagnostics;
using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Game.Tests.Ads;

/// <summary>
/// The menu scene with its ad manager over the local networks, which answer at once (no load delay) but on their
/// own thread, so every step waits, frame by frame, until the handed-over events have been handled.
/// </summary>
public sealed class AdsScene : IDisposable
{
    /// <summary>Real time a wait for the networks may take before the test fails.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public AdsScene(Action<AdBehaviour>? behave = null, Action<MenuFixture>? seed = null)
    {
        Menu = new MenuFixture(seed);
        Networks.Behaviour.LoadDelaySeconds = 0f;
        Networks.Behaviour.VideoSeconds = 1f;
        behave?.Invoke(Networks.Behaviour);
        Menu.Start();
    }

    public MenuFixture Menu { get; }
    public Engine Engine => Menu.Engine;
    public AdNetworks Networks => Engine.Ads();
    public AdsManager Manager => AdsManager.Of(Engine) ?? throw new InvalidOperationException("No ad manager is registered.");
    public OrvexScript Orvex => Manager.orvex ?? throw new InvalidOperationException("The manager has not started.");
    public AdScreen Screen => Networks.Screen;
    public int Coins => Engine.Prefs.GetInt(PreferenceKeys.PlayerCoins, -1);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <see cref="Patience"/> of real time.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) throw new TimeoutException($"Waited in vain for {what}.");
            Menu.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps on until the networks' thread has gone quiet and every handed-over event has been handled.</summary>
    public void Settle(int quietFrames = 20)
    {
        for (int i = 0; i < quietFrames; i++)
        {
            Thread.Sleep(2);
            Menu.Step();
        }
    }

    /// <summary>Waits until the three networks have a rewarded video each (those that can fill).</summary>
    public AdsScene Loaded()
    {
        Until(() => AdsManager.Of(Engine)?.orvex is not null, "the manager to start");
        Settle();
        return this;
    }

    /// <summary>Lets the ad on screen play to its end and presses Close.</summary>
    public void WatchToEnd()
    {
        Until(() => Screen.IsShowing, "a full-screen ad");
        Until(() => Screen.CloseButton.SceneObject.ActiveInHierarchy, "the close button");
        Menu.Click(Screen.CloseButton);
        Settle();
    }

    public void Skip()
    {
        Until(() => Screen.IsShowing, "a full-screen ad");
        Menu.Click(Screen.SkipButton);
        Settle();
    }

    public bool Logged(LogLevel level, string text) => Menu.Log.Recent().Any(l => l.Level == level && l.Text == text);

    public int Count(string text) => Menu.Log.Recent().Count(l => l.Text == text);

    public void Dispose() => Menu.Dispose();
}
