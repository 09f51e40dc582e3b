using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Storage;

/// <summary>
/// The game's saved progress and settings: 32-bit integers, 32-bit floats and texts under case-sensitive keys.
/// Reads and writes work on memory and are cheap enough for every frame; the store persists itself to
/// <c>preferences.txt</c> in its folder on <see cref="Flush"/>, on <see cref="Dispose"/> (quit), and
/// <see cref="SaveDelaySeconds"/> of real time after the first unsaved change, once the frame loop calls
/// <see cref="Tick"/>. Those delayed saves write on a worker thread so the disk never stalls a frame. A value set
/// with <see cref="SetFloatWithNextSave"/> starts no save of its own and goes to disk with the next one.
/// All calls belong to the main thread.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>Real seconds from the first unsaved change to the save that <see cref="Tick"/> starts.</summary>
    public const double SaveDelaySeconds = 1.5;

    readonly Dictionary<string, PreferenceValue> values;
    bool unsaved;
    /// <summary>Changed only by values that wait for the next save.</summary>
    bool unsavedQuietly;
    double unsavedFor;
    Task<bool>? pendingSave;

    /// <summary>
    /// Loads the file in <paramref name="folder"/>, marked with the header of <paramref name="names"/>; a missing file is
    /// a fresh install, a bad one is kept aside.
    /// </summary>
    public PreferenceStore(string folder, StorageOptions names, Log log)
        : this(new PreferenceFile(Path.GetFullPath(folder), names.PreferenceHeader, log))
    {
    }

    PreferenceStore(PreferenceFile file)
    {
        this.file = file;
        values = file.Load();
        if (file.SalvageUnsaved) MarkUnsaved();
    }

    /// <summary>
    /// The progress in <paramref name="folder"/> to play with, for a run that must not change it (another copy holds the
    /// folder, or it cannot be written): read as the store reads it, and never saved, set aside or tidied.
    /// </summary>
    public static PreferenceStore ReadOnly(string folder, StorageOptions names, Log log, string whyNotSaved) =>
        new(new PreferenceFile(Path.GetFullPath(folder), names.PreferenceHeader, log, whyNotSaved));

    PreferenceStore(string? whyInMemory)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        this.whyInMemory = whyInMemory;
    }

    /// <summary>
    /// A store that never touches the disk: for headless runs and tests, or, with the reason, for a run whose data folder
    /// cannot be used.
    /// </summary>
    public static PreferenceStore InMemory(string? whyNotSaved = null) => new(whyNotSaved);

    readonly PreferenceFile? file;
    readonly string? whyInMemory;

    /// <summary>A store in memory that starts with every value of this one; nothing written to it is ever saved.</summary>
    public PreferenceStore ThrowawayCopy()
    {
        var copy = new PreferenceStore("it is a throwaway copy");
        foreach (var (key, value) in values) copy.values[key] = value;
        return copy;
    }

    public string Folder => file?.Folder ?? "";
    public string FilePath => file?.Path ?? "";
    public bool IsPersistent => file is not null;

    /// <summary>Why this run's progress is not saved, in words for the player; null while it is.</summary>
    public string? WhyNotSaved => file is null ? whyInMemory : file.WhyNotSaved;

    internal PreferenceFile File => file ?? throw new InvalidOperationException("This preference store lives in memory only.");

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Text ? value.Text! : defaultValue;

    /// <summary>The kind the key was last written as, so a reader can tell a wrong-typed value from a missing one.</summary>
    public PreferenceKind KindOf(string key) => values.TryGetValue(key, out PreferenceValue value) ? value.Kind : PreferenceKind.None;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>
    /// For a value that changes every frame: readable at once, but written to disk only with the next save that
    /// another change starts, or by <see cref="Flush"/> and <see cref="Dispose"/>, so it never rewrites the file alone.
    /// </summary>
    public void SetFloatWithNextSave(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Store(key, PreferenceValue.Of(value))) unsavedQuietly = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkUnsaved();
    }

    /// <summary>
    /// Called by the frame loop with the frame's real (unscaled) seconds, so saves go on while the game is paused.
    /// Starts a background save once changes have waited <see cref="SaveDelaySeconds"/>; a failed save is retried
    /// after the same delay.
    /// </summary>
    public void Tick(double realElapsedSeconds)
    {
        CollectFinishedSave();
        if (!unsaved || file is not { CanSave: true }) return;
        if (double.IsFinite(realElapsedSeconds) && realElapsedSeconds > 0) unsavedFor += realElapsedSeconds;
        if (pendingSave is not null || unsavedFor < SaveDelaySeconds) return;
        StartSave(TakeSnapshot());
    }

    // Kept apart from Tick: a lambda capturing a local there would allocate its closure on every call.
    void StartSave(string content) => pendingSave = Task.Run(() => File.Save(content));

    /// <summary>
    /// Writes every unsaved change now. False (with a warning in the log) if the file could not be written; true with
    /// nothing written for a store that does not save this run.
    /// </summary>
    public bool Flush()
    {
        WaitForPendingSave();
        if (!(unsaved || unsavedQuietly) || file is not { CanSave: true }) return true;
        if (File.Save(TakeSnapshot())) return true;
        MarkUnsaved();
        return false;
    }

    /// <summary>Saves on quit. Safe to call twice; the store stays readable, and later writes wait for the next flush.</summary>
    public void Dispose() => Flush();

    /// <summary>Blocks until a background save that <see cref="Tick"/> started has finished.</summary>
    internal void WaitForPendingSave()
    {
        if (pendingSave is null) return;
        Task<bool> save = pendingSave;
        pendingSave = null;
        // GetResult rethrows anything but the disk errors the file already reported.
        if (!save.GetAwaiter().GetResult()) MarkUnsaved();
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Store(key, value)) MarkUnsaved();
    }

    /// <summary>Puts the value in memory; false when the key already held it.</summary>
    bool Store(string key, PreferenceValue value)
    {
        ref PreferenceValue slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
        if (existed && slot.SameAs(value)) return false;
        slot = value;
        return true;
    }

    void MarkUnsaved()
    {
        if (unsaved) return;
        unsaved = true;
        unsavedFor = 0;
    }

    string TakeSnapshot()
    {
        unsaved = false;
        unsavedQuietly = false;
        return PreferenceText.Write(File.Header, values);
    }

    void CollectFinishedSave()
    {
        if (pendingSave is { IsCompleted: true }) WaitForPendingSave();
    }
}
