/*
 * Plays a staged scene in the real window, then judges the same run twice: by the numbers in its
 * JSON report and by the pixels of its screenshot. Pixel checks work from the middle of the image,
 * with Count tallying matching pixels in a rectangle around it.
 */
using System.Text.Json;
using Raylib_cs;

namespace ZombieHunt.Game.Tests.App;

public class PickupWindowTests
{
    [Fact]
    public void A_hurt_player_taps_use_on_a_health_kit_and_the_crosshair_shows_the_kit_reticle_over_the_next_one()
    {
        // 200 frames of 0.016667 s make about 3.3 s of game time, and with the seed fixed the
        // pixel checks meet the same scene on each run.
        using var run = GameWindow.Start("pickup", GameWindow.Staged, "--level", "1", "--scenario", "health-kit", "--frames", "200", "--fixed-dt", "0.016667", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.Output);
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        var root = report.RootElement;
        Assert.Equal(85.0, root.GetProperty("playerHealth").GetDouble());
        Assert.Equal(1, root.GetProperty("pickupsTaken").GetProperty("health").GetInt32());
        Assert.True(root.GetProperty("pickupsPlaced").GetProperty("health").GetInt32() >= 1);

        var image = Raylib.LoadImage(run.Screenshot);
        try
        {
            int cx = image.Width / 2, cy = image.Height / 2;
            // The kit's white case fills the middle of the view, its red cross beside the crosshair.
            var kit = Raylib.GetImageColor(image, cx - 40, cy + 20);
            // Equal samples left and right of the middle show plain case on both sides, which
            // makes this colour a fair base for the brightness test below.
            Assert.Equal(kit, Raylib.GetImageColor(image, cx + 20, cy + 20));
            Assert.True(Count(image, cx - 200, cy - 100, cx + 200, cy + 100, c => c.R > 200 && c.G < 90 && c.B < 90) > 100, "no red cross in view");
            // The reticle, white at half strength, stands out from the case around it.
            int brighter = Count(image, cx - 20, cy - 20, cx + 20, cy + 20, c => c.R + c.G + c.B > kit.R + kit.G + kit.B + 60);
            Assert.True(brighter > 20, $"no reticle over the kit ({brighter} bright pixels)");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The right and bottom edges are left out, so cx - 20 to cx + 20 covers 40 columns.
    /// </summary>
    static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Raylib.GetImageColor(image, x, y))) count++;
        return count;
    }
}
