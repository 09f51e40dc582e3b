/*
 * Checks that Answers gives false both for names rejected while parsing and for well-formed ones,
 * like localhost:4242 (port 10242), where connecting fails.
 */
namespace ZombieHunt.Game.Tests.App;

public class LiveDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":4242")]
    [InlineData("unix:4242.0")]
    [InlineData("localhost:4242")]
    [InlineData("no-colon")]
    [InlineData(":x")]
    public void A_display_that_nothing_serves_or_that_names_none_does_not_count_as_live(string? display) =>
        Assert.False(LiveDisplay.Answers(display));
}
