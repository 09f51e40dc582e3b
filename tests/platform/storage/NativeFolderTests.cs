/*
 * Covers the choice of data and cache folder on each desktop system, and the one-time move of a
 * save out of .local/share. The choice tests feed Resolve a made-up environment through Env and
 * only compare paths, so every system's rules can be checked on any machine. The move tests work
 * on real files under a temporary home, where TakeOver returns the folder the game should use from
 * then on. The shared log shows whether a move happened, failed or was not needed.
 */
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

/// <summary>Each desktop system's own place for a game's data and cache, and the move of a save from where earlier versions kept it.</summary>
public sealed class NativeFolderTests : IDisposable
{
    readonly TempFolder home = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Builds a lookup from "NAME=value" pairs, split at the first '='. HOME is "/" unless a pair
    /// replaces it, and a name that was not given yields null, as an unset variable does.
    /// </summary>
    static Func<string, string?> Env(params string[] pairs)
    {
        var values = new Dictionary<string, string?> { ["HOME"] = "/" };
        foreach (string pair in pairs) values[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>
    /// Rows that also set another system's variable prove that it is ignored: Linux takes /xdg
    /// although APPDATA is set. With no variables, Windows falls back to AppData/Roaming under
    /// HOME. The folder name is lower case on Linux only.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, new[] { "XDG_DATA_HOME=/xdg", "APPDATA=/appdata" }, "/xdg/testgame")]
    [InlineData(DesktopSystem.Windows, new[] { "APPDATA=/appdata", "XDG_DATA_HOME=/xdg" }, "/appdata/TestGame")]
    [InlineData(DesktopSystem.Windows, new string[0], "/AppData/Roaming/TestGame")]
    [InlineData(DesktopSystem.MacOS, new[] { "XDG_DATA_HOME=/xdg" }, "/Library/Application Support/TestGame")]
    [InlineData(DesktopSystem.Windows, new[] { "TESTGAME_DATA_DIR=/env", "APPDATA=/appdata" }, "/env")]
    [InlineData(DesktopSystem.MacOS, new[] { "TESTGAME_DATA_DIR=/env" }, "/env")]
    public void The_data_folder_is_where_the_system_keeps_application_data(DesktopSystem system, string[] env, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(null, TestStorage.Options, system, Env(env), () => null));
        // An argument wins on each system, whatever the environment holds.
        Assert.Equal("/arg", DataFolder.Resolve("/arg", TestStorage.Options, system, Env(env), () => null));
    }

    /// <summary>
    /// Windows adds a "cache" level below the game's folder, because LOCALAPPDATA is not a place
    /// for caches alone. The overriding variable's name is passed in by the caller and its value is
    /// used unchanged.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, new[] { "XDG_CACHE_HOME=/xdg-cache", "LOCALAPPDATA=/local" }, "/xdg-cache/testgame")]
    [InlineData(DesktopSystem.Windows, new[] { "LOCALAPPDATA=/local", "XDG_CACHE_HOME=/xdg-cache" }, "/local/TestGame/cache")]
    [InlineData(DesktopSystem.Windows, new string[0], "/AppData/Local/TestGame/cache")]
    [InlineData(DesktopSystem.MacOS, new[] { "XDG_CACHE_HOME=/xdg-cache" }, "/Library/Caches/TestGame")]
    [InlineData(DesktopSystem.MacOS, new[] { "TESTGAME_CACHE_DIR=/env" }, "/env")]
    public void The_cache_folder_is_where_the_system_keeps_caches(DesktopSystem system, string[] env, string expected)
    {
        Assert.Equal(expected, CacheFolder.Resolve(TestStorage.Options, "TESTGAME_CACHE_DIR", system, Env(env), () => null));
    }

    /// <summary>
    /// This is also the system's own data folder on Linux, so there the old and new places are the
    /// same.
    /// </summary>
    string EarlierFolder => home.File(".local/share/testgame");
    string MacFolder => home.File("Library/Application Support/TestGame");

    string TakeOver(DesktopSystem system, string folder) =>
        DataFolder.TakeOverEarlierFolder(folder, TestStorage.Options, system, name => name == "HOME" ? home.Path : null, () => null, log);

    void SaveInEarlierFolder()
    {
        Directory.CreateDirectory(EarlierFolder);
        File.WriteAllText(Path.Combine(EarlierFolder, "preferences.txt"), "saved");
    }

    [Fact]
    public void A_save_in_the_earlier_folder_is_moved_once_to_the_system_folder()
    {
        SaveInEarlierFolder();

        Assert.Equal(MacFolder, TakeOver(DesktopSystem.MacOS, MacFolder));

        Assert.Equal("saved", File.ReadAllText(Path.Combine(MacFolder, "preferences.txt")));
        Assert.False(Directory.Exists(EarlierFolder));
        Assert.True(log.Contains(LogLevel.Info, $"Moved the saved progress from '{EarlierFolder}'"));
        // The second call finds nothing left to move and still returns the system folder; the
        // single log line shows that no second move was reported.
        Assert.Equal(MacFolder, TakeOver(DesktopSystem.MacOS, MacFolder));
        Assert.Single(log.Recent());
    }

    /// <summary>
    /// On Linux the save is already in the right place. On macOS a system folder that exists
    /// already is kept as it is, even when empty, and the earlier save is not merged into it.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, false)]
    [InlineData(DesktopSystem.MacOS, true)]
    public void The_earlier_folder_stays_where_nothing_is_to_be_moved(DesktopSystem system, bool systemFolderExists)
    {
        SaveInEarlierFolder();
        if (systemFolderExists) Directory.CreateDirectory(MacFolder);
        string folder = system == DesktopSystem.Linux ? EarlierFolder : MacFolder;

        Assert.Equal(folder, TakeOver(system, folder));
        Assert.True(File.Exists(Path.Combine(EarlierFolder, "preferences.txt")));
        Assert.Empty(log.Recent());
    }

    [Fact]
    public void A_folder_given_by_the_player_takes_nothing_over()
    {
        SaveInEarlierFolder();
        // Only the system's own folder takes over an earlier save; this path is another one, so it
        // comes back unchanged.
        string given = home.File("given");

        Assert.Equal(given, TakeOver(DesktopSystem.MacOS, given));
        Assert.True(Directory.Exists(EarlierFolder));
    }

    [Fact]
    public void A_move_that_fails_leaves_the_save_in_use_where_it_is()
    {
        SaveInEarlierFolder();
        // A plain file named Library makes it impossible to create the folders below it, so the
        // move cannot succeed.
        File.WriteAllText(home.File("Library"), "a file in the way");

        // The earlier folder is returned, so the game goes on with the existing save instead of
        // starting an empty one.
        Assert.Equal(EarlierFolder, TakeOver(DesktopSystem.MacOS, MacFolder));
        Assert.True(log.Contains(LogLevel.Warning, "could not be moved"));
    }
}
