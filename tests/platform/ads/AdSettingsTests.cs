/*
 * Checks that ad settings text becomes AdBehaviour values, that unusable lines only cause
 * warnings, and that defaults stand in for whatever is missing.
 */
using ZombieHunt.Platform.Ads;

namespace ZombieHunt.Platform.Tests.Ads;

public class AdSettingsTests
{
    [Fact]
    public void Settings_set_the_behaviour_and_bad_lines_are_skipped_with_a_warning_that_names_them()
    {
        var log = new Log { WriteToConsole = false };
        var settings = AdSettings.FromText("""
            # the local networks
            fill = empty
            vanta.fill = fail
            loadDelay = 0.25
            videoSeconds = forever
            skip = true
            this line has no equals sign
            orvex.bannerId = my-unit
            """, log);
        var behaviour = new AdBehaviour();

        settings.ApplyTo(behaviour);

        // Orvex has no fill of its own and takes the general one, while vanta.fill overrides it
        // for Vanta.
        Assert.Equal(AdFill.Empty, behaviour.FillOf(AdNetwork.Orvex));
        Assert.Equal(AdFill.Fail, behaviour.FillOf(AdNetwork.Vanta));
        Assert.Equal(0.25f, behaviour.LoadDelaySeconds);
        // The unreadable 'forever' leaves the default of 5 seconds in place.
        Assert.Equal(5f, behaviour.VideoSeconds);
        Assert.True(behaviour.PlayerSkips);
        Assert.Equal("my-unit", settings.Text("orvex.bannerId", "default"));
        Assert.Equal("default", settings.Text("orvex.rewardedId", "default"));
        Assert.True(log.Contains(LogLevel.Warning, "'videoSeconds' = 'forever'"));
        Assert.True(log.Contains(LogLevel.Warning, "line 7"));
    }

    /// <summary>
    /// A number such as "1" is refused, although Enum.TryParse would accept it. Case does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("fill", true, AdFill.Fill)]
    [InlineData("EMPTY", true, AdFill.Empty)]
    [InlineData("fail", true, AdFill.Fail)]
    [InlineData("1", false, AdFill.Fill)]
    [InlineData("full", false, AdFill.Fill)]
    [InlineData(null, false, AdFill.Fill)]
    public void Fill_words_are_read_strictly(string? word, bool accepted, AdFill expected)
    {
        Assert.Equal(accepted, AdBehaviour.TryParseFill(word, out var fill));
        if (accepted) Assert.Equal(expected, fill);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        // The new Guid makes sure that the path does not exist.
        var settings = AdSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid()), new Log { WriteToConsole = false });
        Assert.Equal("x", settings.Text("orvex.bannerId", "x"));
    }
}
