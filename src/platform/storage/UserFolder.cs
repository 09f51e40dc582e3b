namespace ZombieHunt.Platform.Storage;

/// <summary>A game's folder under one of the user's base folders, by the desktop's base-directory convention.</summary>
internal static class UserFolder
{
    /// <summary>
    /// <paramref name="folderName"/> under <c>$</c><paramref name="baseVariable"/> when that is absolute (the convention
    /// ignores a relative one), else under the home folder's <paramref name="homeFallback"/>; null without a home folder,
    /// since a shared fallback such as the temporary folder would let anyone make or read the folder first.
    /// </summary>
    public static string? Under(string baseVariable, string homeFallback, string folderName, Func<string, string?> getEnv, Func<string?> userProfile)
    {
        string? baseFolder = getEnv(baseVariable);
        if (!string.IsNullOrWhiteSpace(baseFolder) && Path.IsPathRooted(baseFolder)) return Path.Combine(baseFolder, folderName);

        string? home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = userProfile();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, homeFallback, folderName);
    }
}
