using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.App;

/// <summary>
/// The data folder of one run with its log file and saved progress. Whatever stops the folder being used — no home
/// folder, a folder that cannot be made or written, another copy of the game on it — leaves the game playable on
/// progress kept in memory, read from the folder where it can be, with the reason kept for the player to see.
/// </summary>
public sealed class RunStorage : IDisposable
{
    public const string LogFileName = "zombiehunt.log";

    readonly DataFolderLock? folderLock;

    RunStorage(Log log, PreferenceStore prefs, DataFolderLock? folderLock)
    {
        Log = log;
        Prefs = prefs;
        this.folderLock = folderLock;
    }

    public Log Log { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>One sentence for the player when this run's progress is not saved; null when it is.</summary>
    public string? NotSavedNotice => Prefs.WhyNotSaved is { } why ? $"Progress will not be saved this run: {why}." : null;

    /// <param name="onCopy">
    /// The run plays on a copy of the saved progress: read from the folder, never saved to it. For scripted runs that
    /// were given no folder of their own.
    /// </param>
    public static RunStorage Open(string? commandLineDir, Log log, bool onCopy = false)
    {
        var names = AppNames.Storage;
        string? folder = DataFolder.Resolve(commandLineDir, names);
        if (folder is null) return InMemory(log, $"there is no home folder; give one with --data-dir or {names.EnvironmentVariable}");
        folder = DataFolder.TakeOverEarlierFolder(folder, names, log);
        if (DataFolder.Prepare(folder) is { } problem) return InMemory(log, $"the data folder '{folder}' cannot be made ({problem})");
        // The log file stays the other copy's, or cannot be written: this run logs to the console only.
        if (DataFolderLock.TryTake(folder, names, out string? refusal) is not { } held) return ReadOnly(log, folder, refusal!, null);
        log.OpenFile(Path.Combine(folder, LogFileName));
        if (onCopy) return ReadOnly(log, folder, "a scripted run plays on a copy of the saved progress (give it --data-dir to keep what it does)", held);
        return new RunStorage(log, new PreferenceStore(folder, names, log), held);
    }

    /// <summary>Saves what is unsaved, closes the log and only then lets another copy have the folder.</summary>
    public void Dispose()
    {
        Prefs.Dispose();
        Log.Close();
        folderLock?.Dispose();
    }

    static RunStorage ReadOnly(Log log, string folder, string why, DataFolderLock? held)
    {
        log.Warning($"Progress will not be saved this run: {why}.");
        return new RunStorage(log, PreferenceStore.ReadOnly(folder, AppNames.Storage, log, why), held);
    }

    static RunStorage InMemory(Log log, string why)
    {
        log.Warning($"Progress will not be saved this run: {why}.");
        return new RunStorage(log, PreferenceStore.InMemory(why), null);
    }
}
