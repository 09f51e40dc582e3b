namespace ZombieHunt.Platform.Storage;

/// <summary>Where the preferences and the log file live on this machine, and making that folder ready.</summary>
public static class DataFolder
{
    /// <summary>Only the player may list or change what is in the folder, so nobody else can plant files there.</summary>
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string? Resolve(string? commandLineDir, StorageOptions names) =>
        Resolve(commandLineDir, names, DesktopSystems.Current, Environment.GetEnvironmentVariable, UserProfile);

    /// <summary>
    /// The <c>--data-dir</c> value if given, else the game's environment variable, else the system's folder for
    /// application data: on Linux <c>$XDG_DATA_HOME/</c><i>folder name</i>, else <c>~/.local/share/</c><i>folder name</i>;
    /// on Windows <c>%APPDATA%\</c><i>desktop name</i>; on macOS <c>~/Library/Application Support/</c><i>desktop name</i>.
    /// Always an absolute path; null when none is given and there is no home folder, since a shared fallback such as
    /// the temporary folder would let anyone make or read the folder first.
    /// </summary>
    public static string? Resolve(string? commandLineDir, StorageOptions names, DesktopSystem system, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);

        string? fromEnvironment = getEnv(names.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        return UserFolder.Data(system, names, getEnv, userProfile);
    }

    /// <summary>
    /// The folder to use for <paramref name="folder"/>, the system's own data folder: earlier versions kept the data
    /// under <c>~/.local/share</c> on Windows and macOS too, and a folder found there, with no folder yet where this
    /// system keeps it, is moved there once. When the move fails the old folder goes on being used, so no progress
    /// goes missing.
    /// </summary>
    public static string TakeOverEarlierFolder(string folder, StorageOptions names, Log log) =>
        TakeOverEarlierFolder(folder, names, DesktopSystems.Current, Environment.GetEnvironmentVariable, UserProfile, log);

    public static string TakeOverEarlierFolder(string folder, StorageOptions names, DesktopSystem system, Func<string, string?> getEnv, Func<string?> userProfile, Log log)
    {
        if (system == DesktopSystem.Linux || folder != UserFolder.Data(system, names, getEnv, userProfile)) return folder;
        string? earlier = UserFolder.LinuxData(names, getEnv, userProfile);
        if (earlier is null || !Directory.Exists(earlier) || Directory.Exists(folder) || File.Exists(folder)) return folder;
        try
        {
            if (Path.GetDirectoryName(folder) is { } parent) Directory.CreateDirectory(parent);
            Directory.Move(earlier, folder);
            log.Info($"Moved the saved progress from '{earlier}' to '{folder}', where this system keeps it.");
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved progress in '{earlier}' could not be moved to '{folder}' ({e.Message}); it is used where it is.");
            return earlier;
        }
    }

    static string? UserProfile() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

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
