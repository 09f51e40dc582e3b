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

    /// <param name="whyReadOnly">Given, the file is only read: this run neither saves nor sets anything aside.</param>
    public PreferenceFile(string folder, string header, Log log, string? whyReadOnly = null)
    {
        this.log = log;
        Header = header;
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        SavePath = Path;
        refusal = whyReadOnly;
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
    public bool CanSave => refusal is null;

    /// <summary>
    /// Why progress is not being saved, in words for the player: saving was refused for this run, or the folder would not
    /// take the file when last tried (saves are then retried); null while saves go ahead.
    /// </summary>
    public string? WhyNotSaved => refusal ?? failure;

    /// <summary>True when the values read were not yet written back after the damaged file was set aside.</summary>
    public bool SalvageUnsaved { get; private set; }

    string? refusal;
    string? failure;

    /// <summary>Runs after the temporary file is on disk and before it replaces the old one; tests inject failures here.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    internal delegate byte[]? FileReader(string path, long maxBytes, out string? refusal);

    /// <summary>Reads the file's bytes as <see cref="PlainFile.Read"/> does; tests inject read failures here.</summary>
    internal FileReader ReadFile { get; set; } = PlainFile.Read;

    /// <summary>
    /// The stored values; none for a fresh install. A damaged file gives every value that could be read, with a warning
    /// for each line that could not, and is kept aside. A file that cannot be read at all is left as it is.
    /// </summary>
    public Dictionary<string, PreferenceValue> Load()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        FollowLink();
        // A temporary file is only ever left by a save that did not finish; the real file is still whole.
        if (CanSave) TryDelete(TemporaryPath);

        byte[]? bytes;
        string? notAFile;
        try
        {
            bytes = ReadFile(SavePath, MaxFileBytes, out notAFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"Preferences file '{SavePath}' could not be read ({e.Message}). It is left as it is; the game starts on defaults",
                "the saved progress could not be read");
            return values;
        }
        if (notAFile is not null)
        {
            if (Directory.Exists(SavePath)) Refuse($"Preferences file '{SavePath}' is a folder. It is left as it is; the game starts on defaults", $"'{SavePath}' is a folder");
            else SetAside(notAFile, values);
            return values;
        }
        if (bytes is null)
        {
            CheckFolderTakesSaves();
            return values;
        }

        List<string> problems = PreferenceReader.Read(bytes, Header, values);
        if (problems.Count == 0)
        {
            CheckFolderTakesSaves();
            return values;
        }
        for (int i = 0; i < problems.Count && i < ProblemsNamed; i++) log.Warning($"Preferences file '{SavePath}', {problems[i]}: skipped.");
        if (problems.Count > ProblemsNamed) log.Warning($"Preferences file '{SavePath}': {problems.Count - ProblemsNamed} more damaged lines skipped.");
        SetAside("is damaged", values);
        return values;
    }

    public bool Save(string content)
    {
        if (!CanSave) return false;
        try
        {
            WriteTemporary(content);
            BeforeReplace?.Invoke(TemporaryPath);
            File.Move(TemporaryPath, SavePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
        Saved();
        return true;
    }

    /// <summary>Writes the temporary file and forces it to disk.</summary>
    void WriteTemporary(string content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(SavePath)!);
        // CreateNew never opens an existing file or a link planted there, so the save cannot write through one.
        TryDelete(TemporaryPath);
        using var stream = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        using var writer = new StreamWriter(stream, PreferenceText.Utf8);
        writer.Write(content);
        writer.Flush();
        stream.Flush(flushToDisk: true);
    }

    void Failed(Exception e)
    {
        TryDelete(TemporaryPath);
        // One warning per run of failures, so a full disk does not flood the log every few seconds.
        if (failure is null) log.Warning($"Preferences could not be saved to '{SavePath}': {e.Message}. Will retry; the last saved file is unchanged.");
        failure = $"the data folder does not take the save ({e.Message})";
    }

    void Saved()
    {
        if (failure is not null) log.Info($"Preferences saved to '{SavePath}' again.");
        failure = null;
    }

    /// <summary>
    /// Makes and removes the temporary file once at start, so a folder that will not take saves is known, and said,
    /// before the player has played on it; the saves themselves still try.
    /// </summary>
    void CheckFolderTakesSaves()
    {
        if (!CanSave) return;
        try
        {
            TryDelete(TemporaryPath);
            new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(TemporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    /// <summary>
    /// A link to a file inside the data folder is followed, and saves replace its target; a link anywhere else, or to
    /// something that is not a file, is read at most and never renamed, replaced or written through.
    /// </summary>
    void FollowLink()
    {
        if (new FileInfo(Path).LinkTarget is null) return;
        FileSystemInfo? target;
        try
        {
            target = File.ResolveLinkTarget(Path, returnFinalTarget: true);
        }
        catch (IOException e)
        {
            Refuse($"Preferences file '{Path}' is a symbolic link that cannot be followed ({e.Message}). It is left as it is; the game starts on defaults",
                "the saved progress is behind a broken link");
            return;
        }
        if (target is null) return;
        string resolved = System.IO.Path.GetFullPath(target.FullName);
        if (!resolved.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(Folder) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Refuse($"Preferences file '{Path}' is a symbolic link to '{resolved}', outside the data folder, which the game does not write through",
                $"'{FileName}' is a link out of the data folder");
            return;
        }
        if (Directory.Exists(resolved) || (File.Exists(resolved) && new FileInfo(resolved).Length == 0))
        {
            Refuse($"Preferences file '{Path}' is a symbolic link to '{resolved}', which is not a file the game may replace",
                $"'{FileName}' is a link to something that is not a save");
            return;
        }
        SavePath = resolved;
        log.Info($"Preferences file '{Path}' is a symbolic link; saves replace its target '{SavePath}' and keep the link.");
    }

    /// <summary>
    /// Moves the damaged file aside and puts the values read from it in its place at once, so a crash soon after
    /// still starts on them. The new file is on disk before the old one moves.
    /// </summary>
    void SetAside(string reason, Dictionary<string, PreferenceValue> values)
    {
        string start = values.Count == 0 ? "started on defaults" : $"kept the {values.Count} values that could be read";
        if (!CanSave)
        {
            log.Warning($"Preferences file '{SavePath}' {reason}; {start} and left it as it is.");
            return;
        }
        string kept = FreeAsideName();
        bool staged = TryStage(PreferenceText.Write(Header, values));
        try
        {
            File.Move(SavePath, kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            Refuse($"Preferences file '{SavePath}' {reason} and could not be set aside ({e.Message}); {start} and left it untouched",
                "the damaged save could not be set aside");
            return;
        }
        log.Warning($"Preferences file '{SavePath}' {reason}; kept it as '{kept}' and {start}.");
        SalvageUnsaved = !(staged && TryReplace());
    }

    bool TryStage(string content)
    {
        try
        {
            WriteTemporary(content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    bool TryReplace()
    {
        try
        {
            File.Move(TemporaryPath, SavePath, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    /// <summary>Stops every save of this run, so the file on disk stays exactly as the player left it.</summary>
    void Refuse(string logText, string playerReason)
    {
        refusal = playerReason;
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
