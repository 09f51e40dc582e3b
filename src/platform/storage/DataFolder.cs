namespace ZombieHunt.Platform.Storage;

/// <summary>Where the preferences and the log file live on this machine.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ZOMBIEHUNT_DATA_DIR";
    const string AppFolderName = "zombiehunt";

    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The <c>--data-dir</c> value if given, else <c>ZOMBIEHUNT_DATA_DIR</c>, else <c>$XDG_DATA_HOME/zombiehunt</c>,
    /// else <c>~/.local/share/zombiehunt</c>. Always an absolute path.
    /// </summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);

        string? fromEnvironment = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // The base-directory convention ignores a relative XDG_DATA_HOME.
        string? dataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, AppFolderName);

        return Path.Combine(HomeFolder(getEnv), ".local", "share", AppFolderName);
    }

    static string HomeFolder(Func<string, string?> getEnv)
    {
        string? home = getEnv("HOME");
        if (!string.IsNullOrWhiteSpace(home)) return home;
        string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(profile) ? Path.GetTempPath() : profile;
    }
}
