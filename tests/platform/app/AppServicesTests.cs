/*
 * Checks that AppServices passes only web links to its ILinkOpener, logs a warning when a link is
 * refused or fails to open, and turns Quit into a flag. xUnit creates a new instance of the class
 * for each case, so the log and the opener start fresh and an assertion can compare everything
 * they hold.
 */
using ZombieHunt.Platform.App;

namespace ZombieHunt.Platform.Tests.App;

public sealed class AppServicesTests
{
    readonly Log log = new() { WriteToConsole = false };
    readonly RecordingLinkOpener opener = new();

    AppServices Services() => new(log, opener);

    /// <summary>
    /// The link handed on is in normalised form: scheme and host go to lower case, the path keeps
    /// its case, and spaces and backticks are percent-encoded, while semicolons, dollar signs and
    /// parentheses stay.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=zombiehunt", "https://example.com/store?id=zombiehunt")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Dev", "https://example.com/Dev")]
    [InlineData("https://example.com/a; rm -rf ~", "https://example.com/a;%20rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)`id`", "https://example.com/$(reboot)%60id%60")]
    public void Web_links_are_handed_on_as_one_escaped_link(string url, string handedOn)
    {
        Assert.True(Services().OpenLink(url));

        Assert.Equal([handedOn], opener.Opened);
        Assert.Empty(log.Recent());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("store/page")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("https://x; rm -rf")]
    [InlineData("--help")]
    public void Anything_but_a_web_link_is_refused_with_a_warning(string? url)
    {
        Assert.False(Services().OpenLink(url));

        Assert.Empty(opener.Opened);
        Assert.True(log.Contains(LogLevel.Warning, "Link refused"));
    }

    [Fact]
    public void A_desktop_that_cannot_open_the_link_is_reported()
    {
        var services = new AppServices(log, new FailingOpener());

        Assert.False(services.OpenLink("https://example.com/"));
        Assert.True(log.Contains(LogLevel.Warning, "could not be opened"));
    }

    [Fact]
    public void The_desktop_command_passes_the_link_as_its_only_argument_without_a_shell()
    {
        var start = DesktopOpenCommand.For("https://example.com/a;%20rm%20-rf%20~");

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(["https://example.com/a;%20rm%20-rf%20~"], start.ArgumentList);
        // ProcessStartInfo accepts either ArgumentList or Arguments but not both, so Arguments has
        // to stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void Quit_only_raises_the_flag()
    {
        var services = Services();
        Assert.False(services.QuitRequested);

        // The second call shows that asking again leaves the flag set.
        services.Quit();
        services.Quit();

        Assert.True(services.QuitRequested);
    }

    sealed class FailingOpener : ILinkOpener
    {
        public bool Open(string url) => false;
    }
}
