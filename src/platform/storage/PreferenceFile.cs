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

    public PreferenceFile(string folder, Log log)
    {
        this.log = log;
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Folder { get; }
    public string Path { get; }
    public string TemporaryPath => Path + ".tmp";

    /// <summary>False once a bad file could not be set aside: saving would overwrite the only copy of it.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>Runs after the temporary file is on disk and before it replaces the old one; tests inject failures here.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The stored values; none for a fresh install, and none (with one warning) for a bad file, which is kept aside.</summary>
    public Dictionary<string, PreferenceValue> Load()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // A temporary file is only ever left by a save that did not finish; the real file is still whole.
        TryDelete(TemporaryPath);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return values;
        }

        if (PreferenceText.TryRead(bytes, values, out string error)) return values;
        SetAside(error);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    public bool Save(string content)
    {
        if (!CanSave) return false;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, PreferenceText.Utf8))
            {
                writer.Write(content);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(TemporaryPath);
            File.Move(TemporaryPath, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            // One warning per run of failures, so a full disk does not flood the log every few seconds.
            if (!failing) log.Warning($"Preferences could not be saved to '{Path}': {e.Message}. Will retry; the last saved file is unchanged.");
            failing = true;
            return false;
        }
        if (failing) log.Info($"Preferences saved to '{Path}' again.");
        failing = false;
        return true;
    }

    void SetAside(string reason)
    {
        string kept = FreeAsideName();
        try
        {
            File.Move(Path, kept);
            log.Warning($"Preferences file '{Path}' was unreadable ({reason}); kept it as '{kept}' and started on defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            log.Warning($"Preferences file '{Path}' was unreadable ({reason}) and could not be set aside ({e.Message}); " +
                "started on defaults and left it untouched: nothing is saved this run.");
        }
    }

    string FreeAsideName()
    {
        string stem = $"{Path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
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
