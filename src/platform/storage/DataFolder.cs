namespace ZombieHunt.Platform.Storage;

/// <summary>Where the preferences and the log file live on this machine, and making that folder ready.</summary>
public static class DataFolder
{
    /// <summary>Only the player may list or change what is in the folder, so nobody else can plant files there.</summary>
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string? Resolve(string? commandLineDir, StorageOptions names) =>
        Resolve(commandLineDir, names, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The <c>--data-dir</c> value if given, else the game's environment variable, else
    /// <c>$XDG_DATA_HOME/</c><i>folder name</i>, else <c>~/.local/share/</c><i>folder name</i>. Always an absolute path;
    /// null when none is given and there is no home folder, since a shared fallback such as the temporary folder would
    /// let anyone make or read the folder first.
    /// </summary>
    public static string? Resolve(string? commandLineDir, StorageOptions names, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);

        string? fromEnvironment = getEnv(names.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        return UserFolder.Under("XDG_DATA_HOME", Path.Combine(".local", "share"), names.FolderName, getEnv, userProfile);
    }

    /// <summary>Makes the folder, owner-only where this system has such permissions; null when done, else why not.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) return null;
            string? parent = Path.GetDirectoryName(folder);
            if (parent is not null) Directory.CreateDirectory(parent);
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, OwnerOnly);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
