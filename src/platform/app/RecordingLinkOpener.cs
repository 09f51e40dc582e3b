namespace ZombieHunt.Platform.App;

/// <summary>An opener for headless runs and tests: keeps every link it was handed and opens nothing.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        opened.Add(url);
        return true;
    }
}
