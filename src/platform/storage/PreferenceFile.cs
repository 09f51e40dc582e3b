using System.Globalization;

namespace ZombieHunt.Platform.Storage;

/// <summary>
/// The preferences file on disk. A save writes a temporary file beside it, forces it to disk and renames it over
/// the old one, so a crash at any moment leaves either the old or the new file. Saves never run concurrently.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "preferences.txt";

    readonly Log log;
    bool failing;

    public PreferenceFile(string folder, string header, Log log)
    {
        this.log = log;
        Header = header;
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        SavePath = Path;
    }

    /// <summary>Files past this size are set aside unread: no game writes one, and reading it would stall the start.</summary>
    public const long MaxFileBytes = 4L << 20;

    /// <summary>Damaged lines named one by one in the log before the rest are only counted.</summary>
    const int ProblemsNamed = 10;

    public string Folder { get; }
    public string Path { get; }

    /// <summary>The first line, which marks the file as the game's.</summary>
    public string Header { get; }

    /// <summary>The file that saves replace: <see cref="Path"/>, or where it points if it is a symbolic link, which is kept.</summary>
    public string SavePath { get; private set; }
    public string TemporaryPath => SavePath + ".tmp";

    /// <summary>False when saving would overwrite something the player may want back, or cannot be done this run.</summary>
    public bool CanSave => WhyNotSaved is null;

    /// <summary>Why nothing is saved this run, in words for the player; null while saves go ahead.</summary>
    public string? WhyNotSaved { get; private set; }

    /// <summary>Runs after the temporary file is on disk and before it replaces the old one; tests inject failures here.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Reads the file's bytes; tests inject read failures here.</summary>
    internal Func<string, byte[]> ReadAllBytes { get; set; } = File.ReadAllBytes;

    /// <summary>
    /// The stored values; none for a fresh install. A damaged file gives every value that could be read, with a warning
    /// for each line that could not, and is kept aside. A file that cannot be read at all is left as it is.
    /// </summary>
    public Dictionary<string, PreferenceValue> Load()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        FollowLink();
        // A temporary file is only ever left by a save that did not finish; the real file is still whole.
        TryDelete(TemporaryPath);

        byte[] bytes;
        try
        {
            long size = new FileInfo(SavePath).Length;
            if (size > MaxFileBytes)
            {
                SetAside($"{size} bytes, far more than any save", values);
                return values;
            }
            bytes = ReadAllBytes(SavePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"Preferences file '{SavePath}' could not be read ({e.Message}). It is left as it is; the game starts on defaults",
                "the saved progress could not be read");
            return values;
        }

        List<string> problems = PreferenceReader.Read(bytes, Header, values);
        if (problems.Count == 0) return values;
        for (int i = 0; i < problems.Count && i < ProblemsNamed; i++) log.Warning($"Preferences file '{SavePath}', {problems[i]}: skipped.");
        if (problems.Count > ProblemsNamed) log.Warning($"Preferences file '{SavePath}': {problems.Count - ProblemsNamed} more damaged lines skipped.");
        SetAside("damaged", values);
        return values;
    }

    public bool Save(string content)
    {
        if (!CanSave) return false;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(SavePath)!);
            // CreateNew never opens an existing file or a link planted there, so the save cannot write through one.
            TryDelete(TemporaryPath);
            using (var stream = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, PreferenceText.Utf8))
            {
                writer.Write(content);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(TemporaryPath);
            File.Move(TemporaryPath, SavePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            // One warning per run of failures, so a full disk does not flood the log every few seconds.
            if (!failing) log.Warning($"Preferences could not be saved to '{SavePath}': {e.Message}. Will retry; the last saved file is unchanged.");
            failing = true;
            return false;
        }
        if (failing) log.Info($"Preferences saved to '{SavePath}' again.");
        failing = false;
        return true;
    }

    void FollowLink()
    {
        if (new FileInfo(Path).LinkTarget is null) return;
        try
        {
            if (File.ResolveLinkTarget(Path, returnFinalTarget: true) is not { } target) return;
            SavePath = target.FullName;
            log.Info($"Preferences file '{Path}' is a symbolic link; saves replace its target '{SavePath}' and keep the link.");
        }
        catch (IOException e)
        {
            Refuse($"Preferences file '{Path}' is a symbolic link that cannot be followed ({e.Message}). It is left as it is; the game starts on defaults",
                "the saved progress is behind a broken link");
        }
    }

    void SetAside(string reason, Dictionary<string, PreferenceValue> values)
    {
        string kept = FreeAsideName();
        string start = values.Count == 0 ? "started on defaults" : $"kept the {values.Count} values that could be read";
        try
        {
            File.Move(SavePath, kept);
            log.Warning($"Preferences file '{SavePath}' was {reason}; kept it as '{kept}' and {start}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"Preferences file '{SavePath}' was {reason} and could not be set aside ({e.Message}); {start} and left it untouched",
                "the damaged save could not be set aside");
        }
    }

    /// <summary>Stops every save of this run, so the file on disk stays exactly as the player left it.</summary>
    void Refuse(string logText, string playerReason)
    {
        WhyNotSaved = playerReason;
        log.Warning($"{logText}: nothing is saved this run.");
    }

    string FreeAsideName()
    {
        string stem = $"{SavePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save overwrites it.
        }
    }
}
