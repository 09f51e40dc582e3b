using System.Runtime.CompilerServices;

namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The three local stand-in ad networks of a run, with what they share: their behaviour, their worker thread, the
/// settings read from the data folder and the placeholder screen they draw on. One per engine, made on first use.
/// </summary>
public sealed class AdNetworks
{
    static readonly ConditionalWeakTable<Engine, AdNetworks> all = new();

    AdScreen? screen;

    AdNetworks(Engine engine)
    {
        Engine = engine;
        Worker = new AdWorker(engine.Log);
        Orvex = new OrvexAds(this);
        Vanta = new VantaAds(this);
        Quillo = new QuilloAds(this);
    }

    public static AdNetworks Of(Engine engine) => all.GetValue(engine, static e => new AdNetworks(e));

    public Engine Engine { get; }
    public AdBehaviour Behaviour { get; } = new();
    public AdWorker Worker { get; }
    public AdSettings Settings { get; set; } = AdSettings.Empty;

    /// <summary>Banners, interstitials and rewarded ads.</summary>
    public OrvexAds Orvex { get; }

    /// <summary>Videos and rewarded videos by placement.</summary>
    public VantaAds Vanta { get; }

    /// <summary>Consent, typed interstitials and the splash screen.</summary>
    public QuilloAds Quillo { get; }

    /// <summary>The adverts the placeholder shows: the game's own titles, each with a line.</summary>
    public IReadOnlyList<(string Title, string Line)> HouseAdverts { get; set; } = [];

    /// <summary>
    /// What the stand-in reports for a watched rewarded ad, as a real network reports what its ad unit was set up with;
    /// the game decides what a watched ad is worth.
    /// </summary>
    public AdReward RewardedReward { get; set; } = new("reward", 1);

    /// <summary>The placeholder screen, made in the running scene when first needed. Main thread only.</summary>
    public AdScreen Screen => screen is { IsDestroyed: false } ? screen : screen = AdScreen.Create(this);

    /// <summary>The screen if one has been made.</summary>
    public AdScreen? ScreenIfMade => screen is { IsDestroyed: false } ? screen : null;

    /// <summary>The network whose full-screen ad went up last.</summary>
    public AdNetwork? LastShown { get; internal set; }

    /// <summary>Whether a load of <paramref name="network"/> made now fills, fails on show, or finds nothing (also when offline).</summary>
    internal AdFill FillNow(AdNetwork network) => Engine.App.IsNetworkReachable ? Behaviour.FillOf(network) : AdFill.Empty;

    /// <summary>Puts a full-screen ad of <paramref name="network"/> up on the placeholder screen.</summary>
    internal void ShowFullScreen(AdNetwork network, bool rewarded, Action<bool> onEnded, Action? onClicked = null)
    {
        LastShown = network;
        Screen.Show(rewarded, onEnded, onClicked);
    }

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame.</summary>
    internal void OnMainThread(Action work) => Engine.Post(work);

    /// <summary>
    /// A handler for a network event that hands <paramref name="handler"/> to the main thread: the event is raised on
    /// the worker thread, the handler runs at the start of the next frame, events in the order they were raised.
    /// </summary>
    public Action MainThread(Action handler) => () => Engine.Post(handler);

    public Action<T> MainThread<T>(Action<T> handler) => value => Engine.Post(() => handler(value));

    /// <summary>Raises an event on the worker thread after the load delay.</summary>
    internal void AfterLoad(Action raise) => Worker.Raise(Behaviour.LoadDelaySeconds, raise);

    /// <summary>Raises an event on the worker thread at once, behind earlier ones.</summary>
    internal void Soon(Action raise) => Worker.Raise(0f, raise);
}

/// <summary>Finds the run's ad networks.</summary>
public static class AdEngineExtensions
{
    public static AdNetworks Ads(this Engine engine) => AdNetworks.Of(engine);
}
