namespace ZombieHunt.Platform.Storage;

/// <summary>Where the game keeps what it can make again, apart from the player's data, so clearing it loses nothing.</summary>
public static class CacheFolder
{
    public const string EnvironmentVariable = "ZOMBIEHUNT_CACHE_DIR";
    const string AppFolderName = "zombiehunt";

    public static string? Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// <c>ZOMBIEHUNT_CACHE_DIR</c> if set, else <c>$XDG_CACHE_HOME/zombiehunt</c>, else <c>~/.cache/zombiehunt</c>;
    /// always absolute. Null when there is no home folder: a shared fallback would let anyone plant files there first.
    /// </summary>
    public static string? Resolve(Func<string, string?> getEnv, Func<string?> userProfile)
    {
        string? fromEnvironment = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // The base-directory convention ignores a relative XDG_CACHE_HOME.
        string? cacheHome = getEnv("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(cacheHome) && Path.IsPathRooted(cacheHome)) return Path.Combine(cacheHome, AppFolderName);

        string? home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = userProfile();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, ".cache", AppFolderName);
    }
}
