using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Menu;

/// <summary>What the game calls itself to the desktop and on disk; saved progress and its folder depend on these staying as they are.</summary>
public static class AppNames
{
    /// <summary>The window's title, and the command the no-display message tells the player to run.</summary>
    public const string Title = "ZombieHunt";

    public static readonly StorageOptions Storage = new(
        folderName: "zombiehunt",
        environmentVariable: "ZOMBIEHUNT_DATA_DIR",
        lockFileName: "zombiehunt.lock",
        preferenceHeader: "zombiehunt-preferences 1",
        desktopFolderName: "ZombieHunt");

    /// <summary>Moves the cache folder (baked navigation grids), which is otherwise under the user's cache home.</summary>
    public const string CacheEnvironmentVariable = "ZOMBIEHUNT_CACHE_DIR";
}
