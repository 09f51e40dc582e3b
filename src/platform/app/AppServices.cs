namespace ZombieHunt.Platform.App;

/// <summary>What the game asks of the application around it: quitting, opening web links, and whether it is online.</summary>
public sealed class AppServices
{
    readonly Log log;

    public AppServices(Log log, ILinkOpener? linkOpener = null)
    {
        this.log = log;
        LinkOpener = linkOpener ?? new RecordingLinkOpener();
    }

    /// <summary>Where accepted links go; a recording opener until the desktop host plugs in its own, so headless runs open nothing.</summary>
    public ILinkOpener LinkOpener { get; set; }

    // Volatile: a stop signal asks for the quit from another thread.
    volatile bool quitRequested;

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Where the game may keep what it can make again (baked navigation grids); null keeps nothing on disk.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Whether the network can be reached; the <c>--offline</c> option clears it.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Safe from any thread.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>
    /// Opens an absolute http or https link in the desktop's browser. Anything else (files, scripts, relative or
    /// malformed links) is refused with a warning. True if the link was handed on.
    /// </summary>
    public bool OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Link refused, only http and https links are opened: '{url}'");
            return false;
        }
        // The escaped form: one token with no spaces, whatever the text held.
        if (LinkOpener.Open(uri.AbsoluteUri)) return true;
        log.Warning($"Link could not be opened: '{uri.AbsoluteUri}'");
        return false;
    }
}
