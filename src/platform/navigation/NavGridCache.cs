using System.Diagnostics;
using System.Globalization;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// Baked grids kept in a folder between runs, one file per key (the geometry's fingerprint with the settings), so a
/// level's first load reads its grid instead of baking it. A file that is damaged or was baked from something else is
/// ignored with a log line and replaced by a fresh bake; a folder that cannot be written only costs the saving.
/// </summary>
public sealed class NavGridCache
{
    /// <summary>Files of older geometry (an earlier version of a level) beyond this many are deleted, oldest first.</summary>
    const int KeptFiles = 8;
    const string Prefix = "navgrid-";
    const string Extension = ".bin";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    /// <summary>Files past this size are ignored unread: a level's grid takes a few MB.</summary>
    public const long MaxFileBytes = 256L << 20;
    /// <summary>A temporary file this old was left by a run that died while storing its grid; storing takes a second.</summary>
    static readonly TimeSpan LeftOverAge = TimeSpan.FromHours(1);

    readonly Log log;

    public NavGridCache(string folder, Log log)
    {
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    /// <summary>The cache of the engine's <see cref="App.AppServices.CacheFolder"/>; null when the run keeps none.</summary>
    public static NavGridCache? Of(Engine engine) => engine.App.CacheFolder is { } folder ? new NavGridCache(folder, engine.Log) : null;

    /// <summary>The grid stored for the key, else the one <paramref name="bake"/> makes, which is then stored.</summary>
    public NavGrid LoadOrBake(ulong key, NavSettings settings, Func<NavGrid> bake)
    {
        RemoveLeftOvers();
        if (Load(key, settings) is { } stored) return stored;
        var grid = bake();
        Save(key, grid);
        return grid;
    }

    public string PathOf(ulong key) => Path.Combine(Folder, $"{Prefix}{key:x16}{Extension}");

    NavGrid? Load(ulong key, NavSettings settings)
    {
        string path = PathOf(key);
        byte[]? bytes;
        string? refusal;
        try
        {
            bytes = PlainFile.Read(path, MaxFileBytes, out refusal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The stored navigation grid '{path}' could not be read ({e.Message}); it is baked anew.");
            return null;
        }
        if (refusal is not null) log.Warning($"The stored navigation grid '{path}' was ignored: it {refusal}; it is baked anew.");
        if (bytes is null) return null;
        var grid = NavGridFile.Read(bytes, key, settings, out string? problem);
        if (grid is null) log.Warning($"The stored navigation grid '{path}' was ignored: {problem}; it is baked anew.");
        return grid;
    }

    void Save(ulong key, NavGrid grid)
    {
        string path = PathOf(key);
        // A unique name per writer, then a rename: another copy of the game reading the file sees the old or the new one.
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(Folder);
            else Directory.CreateDirectory(Folder, OwnerOnly);
            File.WriteAllBytes(temporary, NavGridFile.Write(grid, key));
            File.Move(temporary, path, overwrite: true);
            Prune(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The navigation grid could not be stored in '{Folder}' ({e.Message}); the next run bakes it again.");
            TryDelete(temporary);
        }
    }

    void Prune(string kept)
    {
        var files = new DirectoryInfo(Folder).GetFiles($"{Prefix}*{Extension}");
        if (files.Length <= KeptFiles) return;
        Array.Sort(files, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
        for (int i = KeptFiles; i < files.Length; i++)
            if (files[i].FullName != kept) TryDelete(files[i].FullName);
    }

    /// <summary>
    /// Deletes the temporary files of runs that died while storing a grid: the writer named in the file is gone, or the
    /// file is older than any store takes. Another copy storing at this moment keeps its file.
    /// </summary>
    void RemoveLeftOvers()
    {
        FileInfo[] temporaries;
        try
        {
            temporaries = new DirectoryInfo(Folder).GetFiles($"{Prefix}*{Extension}.*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in temporaries)
            if (!WriterRuns(file.Name) || DateTime.UtcNow - file.LastWriteTimeUtc > LeftOverAge) TryDelete(file.FullName);
    }

    /// <summary>Whether the process named in a temporary file's name (<c>….bin.PID.GUID.tmp</c>) is still running.</summary>
    static bool WriterRuns(string name)
    {
        string[] parts = name.Split('.');
        if (parts.Length < 4 || !int.TryParse(parts[^3], NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return false;
        if (id == Environment.ProcessId) return true;
        try
        {
            using var writer = Process.GetProcessById(id);
            return !writer.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next prune; a stale grid file is harmless.
        }
    }
}
