namespace ZombieHunt.Platform.Storage;

/// <summary>
/// The names a game gives its data on disk, handed to the store at start: the data folder's name under the user's
/// data home on Linux and under the application folders of Windows and macOS, the environment variable that moves the folder, the lock file that keeps a second copy out, and the
/// first line of the preferences file, which marks a file as this game's.
/// </summary>
public sealed record StorageOptions
{
    public StorageOptions(string folderName, string environmentVariable, string lockFileName, string preferenceHeader, string? desktopFolderName = null)
    {
        FolderName = PlainName(folderName, nameof(folderName));
        DesktopFolderName = PlainName(desktopFolderName ?? folderName, nameof(desktopFolderName));
        EnvironmentVariable = PlainName(environmentVariable, nameof(environmentVariable));
        LockFileName = PlainName(lockFileName, nameof(lockFileName));
        // The reader trims the first line before it compares, so a header with blanks round it would never match.
        if (string.IsNullOrWhiteSpace(preferenceHeader) || preferenceHeader != preferenceHeader.Trim() || preferenceHeader.IndexOfAny(['\n', '\r']) >= 0)
            throw new ArgumentException($"The preferences header '{preferenceHeader}' must be one line with no blanks round it.", nameof(preferenceHeader));
        PreferenceHeader = preferenceHeader;
    }

    public string FolderName { get; }
    /// <summary>The folder's name on Windows and macOS, whose application folders go by the program's own name.</summary>
    public string DesktopFolderName { get; }
    public string EnvironmentVariable { get; }
    public string LockFileName { get; }
    public string PreferenceHeader { get; }

    /// <summary>One path segment, so the name cannot lead the folder or the lock anywhere but where it belongs.</summary>
    static string PlainName(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0)
            throw new ArgumentException($"'{name}' is not a plain name.", what);
        return name;
    }
}
