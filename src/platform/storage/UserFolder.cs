namespace ZombieHunt.Platform.Storage;

/// <summary>
/// A game's folder under one of the user's base folders, by the conventions of each desktop system: the base-directory
/// convention on Linux, the roaming and local application data folders on Windows, the Library on macOS.
/// </summary>
internal static class UserFolder
{
    public static string? Data(DesktopSystem system, StorageOptions names, Func<string, string?> getEnv, Func<string?> userProfile) => system switch
    {
        DesktopSystem.Windows => Under("APPDATA", Path.Combine("AppData", "Roaming"), names.DesktopFolderName, getEnv, userProfile),
        DesktopSystem.MacOS => Under(null, Path.Combine("Library", "Application Support"), names.DesktopFolderName, getEnv, userProfile),
        _ => LinuxData(names, getEnv, userProfile),
    };

    public static string? Cache(DesktopSystem system, StorageOptions names, Func<string, string?> getEnv, Func<string?> userProfile) => system switch
    {
        DesktopSystem.Windows => Under("LOCALAPPDATA", Path.Combine("AppData", "Local"), Path.Combine(names.DesktopFolderName, "cache"), getEnv, userProfile),
        DesktopSystem.MacOS => Under(null, Path.Combine("Library", "Caches"), names.DesktopFolderName, getEnv, userProfile),
        _ => Under("XDG_CACHE_HOME", ".cache", names.FolderName, getEnv, userProfile),
    };

    /// <summary>Where the data folder is on Linux, and where earlier versions kept it on every system.</summary>
    public static string? LinuxData(StorageOptions names, Func<string, string?> getEnv, Func<string?> userProfile) =>
        Under("XDG_DATA_HOME", Path.Combine(".local", "share"), names.FolderName, getEnv, userProfile);

    /// <summary>
    /// <paramref name="folderName"/> under <c>$</c><paramref name="baseVariable"/> when that is absolute (the conventions
    /// ignore a relative one), else under the home folder's <paramref name="homeFallback"/>; null without a home folder,
    /// since a shared fallback such as the temporary folder would let anyone make or read the folder first.
    /// </summary>
    static string? Under(string? baseVariable, string homeFallback, string folderName, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        string? baseFolder = baseVariable is null ? null : getEnv(baseVariable);
        if (!string.IsNullOrWhiteSpace(baseFolder) && Path.IsPathRooted(baseFolder)) return Path.Combine(baseFolder, folderName);

        string? home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = userProfile();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, homeFallback, folderName);
    }
}
