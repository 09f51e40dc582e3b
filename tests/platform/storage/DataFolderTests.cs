using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/from/arg", "/from/env", "/xdg", "/", "/from/arg")]
    [InlineData(null, "/from/env", "/xdg", "/", "/from/env")]
    [InlineData("", "", "/xdg", "/", "/xdg/zombiehunt")]
    [InlineData(null, null, "relative/xdg", "/", "/.local/share/zombiehunt")]
    [InlineData(null, null, null, "/", "/.local/share/zombiehunt")]
    public void The_first_setting_given_wins(string? argument, string? dataDir, string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["ZOMBIEHUNT_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(argument, name => env.GetValueOrDefault(name), () => null));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData(null, "/no/such/home")]
    [InlineData("relative/home", null)]
    public void Without_a_home_folder_there_is_no_data_folder_rather_than_a_shared_one(string? home, string? profile)
    {
        Assert.Null(DataFolder.Resolve(null, name => name == "HOME" ? home : null, () => profile));
    }

    [Fact]
    public void A_relative_argument_becomes_absolute()
    {
        string resolved = DataFolder.Resolve("saves", _ => null, () => null)!;

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void The_folder_is_made_for_its_owner_only()
    {
        using var temp = new TempFolder();
        string folder = temp.File("a/zombiehunt");

        Assert.Null(DataFolder.Prepare(folder));

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void A_file_in_the_way_is_a_reason_not_a_crash()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("taken"), "");

        Assert.NotNull(DataFolder.Prepare(temp.File("taken/zombiehunt")));
        Assert.NotNull(DataFolder.Prepare(temp.File("taken")));
    }

    [Fact]
    public void A_second_holder_of_the_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        using (var first = DataFolderLock.TryTake(temp.Path, out string? none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryTake(temp.Path, out string? refusal));
            Assert.Contains("already running", refusal);
        }
        using var again = DataFolderLock.TryTake(temp.Path, out _);
        Assert.NotNull(again);
    }
}
