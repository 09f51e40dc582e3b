namespace ZombieHunt.Platform.Storage;

/// <summary>Where a game keeps what it can make again, apart from the player's data, so clearing it loses nothing.</summary>
public static class CacheFolder
{
    public static string? Resolve(StorageOptions names, string environmentVariable) =>
        Resolve(names, environmentVariable, DesktopSystems.Current, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The game's <paramref name="environmentVariable"/> if set, else the system's cache folder: on Linux
    /// <c>$XDG_CACHE_HOME/</c><i>folder name</i>, else <c>~/.cache/</c><i>folder name</i>; on Windows
    /// <c>%LOCALAPPDATA%\</c><i>desktop name</i><c>\cache</c>; on macOS <c>~/Library/Caches/</c><i>desktop name</i>.
    /// Always absolute, and null when there is no home folder.
    /// </summary>
    public static string? Resolve(StorageOptions names, string environmentVariable, DesktopSystem system, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        string? fromEnvironment = getEnv(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        return UserFolder.Cache(system, names, getEnv, userProfile);
    }
}
