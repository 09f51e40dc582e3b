/*
 * Covers the way from the Play button to a loaded level: the sums behind the loading bar, the load
 * itself and the choice of level. Tests that press Play register a small two-step scene as scene
 * 1, so no real level is built. The chosen level is read from the engine's Campaign.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Menu;

public sealed class MenuLoadingTests
{
    /// <summary>
    /// Progress is divided by 0.9 and held between 0 and 1: 0.45 gives 0.5, while 1 would give 1.11
    /// and is cut to 1. Negative and NaN progress count as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0 %")]
    [InlineData(0.45f, 0.5f, "50 %")]
    [InlineData(0.3f, 0.333333f, "33 %")]
    [InlineData(0.9f, 1f, "100 %")]
    [InlineData(1f, 1f, "100 %")]
    [InlineData(-0.2f, 0f, "0 %")]
    [InlineData(float.NaN, 0f, "0 %")]
    public void Progress_shows_as_a_share_of_the_platforms_ninety_percent(float progress, float bar, string text)
    {
        float fraction = LoadProgress.Fraction(progress);

        Assert.Equal(bar, fraction, 5);
        Assert.Equal(text, LoadProgress.Text(LoadProgress.Percent(fraction)));
    }

    /// <summary>
    /// Eighths are exact in binary, so these are true halves: 12.5 goes to 12, 37.5 to 38 and 62.5
    /// to 62.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.625f, 62)]
    public void Halves_round_to_the_even_percent(float fraction, int percent) =>
        Assert.Equal(percent, LoadProgress.Percent(fraction));

    [Fact]
    public void Play_loads_the_level_behind_the_loading_bar()
    {
        using var f = MenuFixture.Started();
        f.Engine.RegisterScene(1, BuildInTwoSteps);
        // The menu is kept in a variable because f.Menu searches the current scene and would throw
        // once the level has replaced it.
        var menu = f.Menu;
        menu.PlayFunc("MainPanelPlay");
        var seen = new List<(string Text, float Bar)>();

        menu.PlayFunc("LevelManagerPanelPlay");
        Assert.True(menu.LoadingPanel.ActiveSelf);
        Assert.False(menu.LevelManagerPanel.ActiveSelf);
        Assert.True(f.MusicSource.Mute);
        // Ten frames at most, so a load that never finishes fails the check below instead of
        // hanging the test.
        for (int frame = 0; frame < 10 && f.Scene.BuildIndex == 0; frame++)
        {
            f.Step();
            seen.Add((menu.LoadingText.Text, menu.Sliderbar.Value));
        }

        Assert.Equal(1, f.Scene.BuildIndex);
        Assert.Contains(("50 %", 0.5f), seen);
        // The last entry was noted after the frame that changed the scene. The one before it is
        // the last with the menu still current, and it must already show a full bar.
        Assert.Equal(("100 %", 1f), seen[^2]);
        Assert.Null(MainMenue.Of(f.Engine));
    }

    [Theory]
    [InlineData(25, 10)]
    [InlineData(-4, 1)]
    [InlineData(0, 1)]
    [InlineData(6, 6)]
    public void Play_starts_only_a_level_that_exists(int levelNo, int started)
    {
        using var f = MenuFixture.Started();
        f.Engine.RegisterScene(1, BuildInTwoSteps);
        Campaign.Of(f.Engine).LevelNo = levelNo;

        f.Menu.PlayFunc("StorePanelPlay");

        Assert.Equal(started, Campaign.Of(f.Engine).LevelNo);
    }

    /// <summary>
    /// The saved count may exceed the ten levels. It is limited when used but stays as saved, and
    /// int.MaxValue would overflow if one were added to it first.
    /// </summary>
    [Theory]
    [InlineData(11, 10)]
    [InlineData(500, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(3, 3)]
    public void Progress_beyond_the_last_level_opens_every_level_and_plays_the_last(int levelCompletes, int levelNo)
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetInt("LevelCompletes", levelCompletes));

        Assert.Equal(levelNo, Campaign.Of(f.Engine).LevelNo);
        // The locks are indexed by level number, so levelNo + 1 entries are open: for level 3,
        // entries 0 to 3 are open and the rest locked.
        Assert.All(f.Menu.LevelLocks.Take(levelNo + 1), l => Assert.False(l.ActiveSelf));
        Assert.All(f.Menu.LevelLocks.Skip(levelNo + 1), l => Assert.True(l.ActiveSelf));
        Assert.Equal(levelCompletes, f.Prefs.GetInt("LevelCompletes"));
    }

    /// <summary>
    /// The yield hands back control at half way, so LevelEnd is made only when the loader resumes
    /// the builder, and the bar has a middle value to show.
    /// </summary>
    static IEnumerable<float> BuildInTwoSteps(Scene scene)
    {
        scene.CreateObject("LevelStart");
        yield return 0.5f;
        scene.CreateObject("LevelEnd");
    }
}
