namespace ZombieHunt.Platform.Storage;

/// <summary>Where a game keeps what it can make again, apart from the player's data, so clearing it loses nothing.</summary>
public static class CacheFolder
{
    public static string? Resolve(string folderName, string environmentVariable) =>
        Resolve(folderName, environmentVariable, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The game's <paramref name="environmentVariable"/> if set, else <c>$XDG_CACHE_HOME/</c><i>folder name</i>, else
    /// <c>~/.cache/</c><i>folder name</i>; always absolute, and null when there is no home folder.
    /// </summary>
    public static string? Resolve(string folderName, string environmentVariable, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        string? fromEnvironment = getEnv(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        return UserFolder.Under("XDG_CACHE_HOME", ".cache", folderName, getEnv, userProfile);
    }
}
