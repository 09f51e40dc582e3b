/*
 * Checks how the data folder is chosen, made ready and held by one run at a time. Resolve gets its
 * environment and profile lookups as delegates, so the tests of the choice use made-up settings
 * and create nothing on disk. Prepare and DataFolderLock work on real folders, each inside a
 * TempFolder that is disposed with the test. The last test covers the names those steps are built
 * from, which StorageOptions refuses in its constructor.
 */
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// The argument and TESTGAME_DATA_DIR are used as they stand, while XDG_DATA_HOME gets the
    /// game's folder name appended. An empty string counts as not given, and a relative
    /// XDG_DATA_HOME is skipped, so "relative/xdg" falls through to the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("/from/arg", "/from/env", "/xdg", "/", "/from/arg")]
    [InlineData(null, "/from/env", "/xdg", "/", "/from/env")]
    [InlineData("", "", "/xdg", "/", "/xdg/testgame")]
    [InlineData(null, null, "relative/xdg", "/", "/.local/share/testgame")]
    [InlineData(null, null, null, "/", "/.local/share/testgame")]
    public void The_first_setting_given_wins(string? argument, string? dataDir, string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["TESTGAME_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(argument, TestStorage.Options, DesktopSystem.Linux, name => env.GetValueOrDefault(name), () => null));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData(null, "/no/such/home")]
    [InlineData("relative/home", null)]
    public void Without_a_home_folder_there_is_no_data_folder_rather_than_a_shared_one(string? home, string? profile)
    {
        Assert.Null(DataFolder.Resolve(null, TestStorage.Options, DesktopSystem.Linux, name => name == "HOME" ? home : null, () => profile));
    }

    [Fact]
    public void A_relative_argument_becomes_absolute()
    {
        string resolved = DataFolder.Resolve("saves", TestStorage.Options, DesktopSystem.Linux, _ => null, () => null)!;

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void The_folder_is_made_for_its_owner_only()
    {
        using var temp = new TempFolder();
        string folder = temp.File("a/testgame");

        // Null means the folder is ready; any other result is the reason it is not. The parent "a"
        // does not exist yet either, so Prepare has to create both levels.
        Assert.Null(DataFolder.Prepare(folder));

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void A_file_in_the_way_is_a_reason_not_a_crash()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("taken"), "");

        // The file blocks first as a parent of the wanted folder, then as the folder itself.
        Assert.NotNull(DataFolder.Prepare(temp.File("taken/testgame")));
        Assert.NotNull(DataFolder.Prepare(temp.File("taken")));
    }

    [Fact]
    public void A_second_holder_of_the_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        using (var first = DataFolderLock.TryTake(temp.Path, TestStorage.Options, out string? none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryTake(temp.Path, TestStorage.Options, out string? refusal));
            Assert.Contains("already running", refusal);
        }
        // Leaving the block above disposed the first lock, so the same folder can be taken again.
        using var again = DataFolderLock.TryTake(temp.Path, TestStorage.Options, out _);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Each row spoils one argument and keeps the rest valid. The header with a line break would
    /// put a second line in the file that reads as a saved int.
    /// </summary>
    [Theory]
    [InlineData("..", "VAR", "game.lock", "game 1")]
    [InlineData("a/b", "VAR", "game.lock", "game 1")]
    [InlineData("game", "VAR", "../game.lock", "game 1")]
    [InlineData("game", "", "game.lock", "game 1")]
    [InlineData("game", "VAR", "game.lock", "game 1\nint \"x\" 1")]
    [InlineData("game", "VAR", "game.lock", " game 1")]
    public void Names_that_would_lead_elsewhere_or_break_the_file_are_refused(string folder, string variable, string lockFile, string header)
    {
        Assert.Throws<ArgumentException>(() => new StorageOptions(folder, variable, lockFile, header));
    }
}
