using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/from/arg", "/from/env", "/xdg", "/home/p", "/from/arg")]
    [InlineData(null, "/from/env", "/xdg", "/home/p", "/from/env")]
    [InlineData("", "", "/xdg", "/home/p", "/xdg/zombiehunt")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/zombiehunt")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/zombiehunt")]
    public void The_first_setting_given_wins(string? argument, string? dataDir, string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["ZOMBIEHUNT_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(argument, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_argument_becomes_absolute()
    {
        string resolved = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }
}
