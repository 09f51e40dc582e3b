/*
 * Runs the game for a fixed number of frames and checks, from the report and screenshot of its
 * end, that an open panel releases the cursor and that play without one captures it. The panel
 * cases need the staged game, which has the --scenario scenes; the square window uses the shipped
 * one.
 */
using System.Text.Json;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The real window as a desktop player meets it: who holds the cursor and which panel is on top, with a screenshot of each.</summary>
public class DesktopWindowTests
{
    /// <summary>
    /// Every case starts in level 1, so "home" must have travelled back to the menu, scene 0, by
    /// its 220th frame, about 3.7 s in.
    /// </summary>
    [Theory]
    [InlineData("pause", 160, 1, "PausePanel")]
    [InlineData("game-over", 260, 1, "GameOverPanel")]
    [InlineData("home", 220, 0, "MainPanel")]
    public void A_panel_frees_the_cursor_for_the_mouse(string scenario, int frames, int scene, string panel)
    {
        using var run = GameWindow.Start(scenario, GameWindow.Staged, "--level", "1", "--scenario", scenario, "--frames", frames.ToString(), "--fixed-dt", "0.016667");

        // Checked before the files are opened, so a failed run shows its output instead of a
        // missing report.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 50, $"the {scenario} screenshot looks blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        Assert.Equal(scene, root.GetProperty("sceneIndex").GetInt32());
        Assert.Equal(panel, root.GetProperty("topPanel").GetString());
        Assert.False(root.GetProperty("cursorCaptured").GetBoolean());
    }

    [Fact]
    public void A_level_in_a_small_square_window_is_played_with_a_captured_cursor()
    {
        using var run = GameWindow.Start("square", "--level", "1", "--windowed", "700x700", "--frames", "120", "--fixed-dt", "0.016667");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal((700, 700), GameWindow.Size(run.Screenshot));
        Assert.True(GameWindow.DistinctColours(run.Screenshot) > 200, "the level screenshot looks blank");
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        // The property has to be present and null: GetProperty throws if it is missing.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("topPanel").ValueKind);
        Assert.True(root.GetProperty("cursorCaptured").GetBoolean());
    }
}
