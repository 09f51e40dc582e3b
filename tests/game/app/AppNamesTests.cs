/*
 * Pins the folder, file header and lock name that saved progress depends on. One test resolves the
 * folder from a made-up environment; the other lets PreferenceStore load, change and flush a
 * handwritten save in a temporary folder, then reads the file back.
 */
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The game's data stays where earlier versions put it, under the same names, so saved progress still loads.</summary>
public sealed class AppNamesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zombiehunt-names-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("/from/env", null, "/from/env")]
    [InlineData(null, "/xdg", "/xdg/zombiehunt")]
    [InlineData(null, null, "/.local/share/zombiehunt")]
    public void The_data_folder_is_where_it_always_was(string? dataDir, string? xdgDataHome, string expected)
    {
        // The first variable is taken as it stands, while the XDG folder gets "zombiehunt"
        // appended; with neither, HOME "/" leads to "/.local/share/zombiehunt".
        var env = new Dictionary<string, string?> { ["ZOMBIEHUNT_DATA_DIR"] = dataDir, ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = "/" };

        // Looking names up in the dictionary keeps the machine's own variables out of the result.
        Assert.Equal(expected, DataFolder.Resolve(null, AppNames.Storage, DesktopSystem.Linux, name => env.GetValueOrDefault(name), () => null));
    }

    [Fact]
    public void A_save_of_an_earlier_version_loads_and_is_written_back_with_the_same_header_and_lock()
    {
        string file = Path.Combine(folder, "preferences.txt");
        File.WriteAllText(file, "zombiehunt-preferences 1\nint \"PlayerCoins\" 450\nend 1\n");
        var log = new Log { WriteToConsole = false };

        using (DataFolderLock.TryTake(folder, AppNames.Storage, out _))
        {
            Assert.True(File.Exists(Path.Combine(folder, "zombiehunt.lock")));
            var store = new PreferenceStore(folder, AppNames.Storage, log);
            Assert.Equal(450, store.GetInt("PlayerCoins"));
            store.SetInt("PlayerCoins", 460);
            Assert.True(store.Flush());
        }

        Assert.Equal("zombiehunt-preferences 1", File.ReadLines(file).First());
        // An empty log shows that the old save was read and rewritten without a warning.
        Assert.Empty(log.Recent());
    }
}
