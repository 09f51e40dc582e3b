namespace ZombieHunt.Platform.Ads;

/// <summary>How a video shown by the video network ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }

/// <summary>
/// The video network's stand-in: started once with the game's id, it keeps one video loaded for its placements and
/// loads the next after each show; a load that finds nothing is tried again after a while, as the network does by
/// itself. Call it on the main thread; a show's result is reported on the networks' worker thread.
/// </summary>
public sealed class VantaAds
{
    /// <summary>The network's own wait before it asks again for a video it could not get.</summary>
    public const float RetrySeconds = 30f;

    readonly AdNetworks networks;
    readonly StandInLoad load;
    Timer? retry;

    internal VantaAds(AdNetworks networks)
    {
        this.networks = networks;
        load = new StandInLoad(networks, AdNetwork.Vanta);
    }

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        Load();
    }

    /// <summary>A video is loaded for the placement (empty or null: the default one); every placement shares it here.</summary>
    public bool IsReady(string? placementId = null) => IsInitialized && load.IsLoaded;

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        if (!IsInitialized || !load.TryUse(out bool plays) || !plays)
        {
            networks.Soon(() => resultCallback(ShowResult.Failed));
            if (IsInitialized && !load.IsLoaded) Load();
            return;
        }
        networks.ShowFullScreen(AdNetwork.Vanta, rewarded: false, watched =>
        {
            int reports = watched ? networks.Behaviour.RewardEvents : 1;
            for (int i = 0; i < reports; i++) networks.Soon(() => resultCallback(watched ? ShowResult.Finished : ShowResult.Skipped));
            Load();
        });
    }

    void Load() => load.Start(static () => { }, _ =>
    {
        retry?.Dispose();
        retry = new Timer(_ => networks.OnMainThread(Load), null, TimeSpan.FromSeconds(RetrySeconds), Timeout.InfiniteTimeSpan);
    });
}
