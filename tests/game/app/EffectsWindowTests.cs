using System.Text.Json;
using Raylib_cs;

namespace ZombieHunt.Game.Tests.App;

public class EffectsWindowTests
{
    /// <summary>Pixels of the screenshot inside the box (top-left origin) that the test picks.</summary>
    static int Count(string png, int left, int top, int right, int bottom, Func<Color, bool> picked)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            int count = 0;
            for (int y = top; y < bottom; y += 2)
                for (int x = left; x < right; x += 2)
                    if (picked(Raylib.GetImageColor(image, x, y))) count++;
            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Level 1 with a staged fight, at a fixed frame time, to its last frame.</summary>
    static GameWindow.Run Stage(string scenario, int frames)
    {
        var run = GameWindow.Start(scenario, GameWindow.Staged, "--level", "1", "--scenario", scenario, "--frames", $"{frames}", "--fixed-dt", "0.016667", "--seed", "3");
        Assert.True(run.ExitCode == 0, run.Output);
        return run;
    }

    static JsonElement Report(GameWindow.Run run)
    {
        using var report = JsonDocument.Parse(File.ReadAllText(run.Report));
        return report.RootElement.Clone();
    }

    [Fact]
    public void A_barrel_set_off_among_zombies_blows_up_in_a_fireball_and_kills_them()
    {
        // The barrel is placed 9 m ahead at the level's 130th frame and shot at the 140th; its blast comes 0.2 s later.
        using var run = Stage("barrel", 162);
        var root = Report(run);

        Assert.Equal(1, root.GetProperty("explosions").GetInt32());
        Assert.Equal(0, root.GetProperty("enemiesLeft").GetInt32());
        Assert.Equal(100.0, root.GetProperty("playerHealth").GetDouble());
        int fire = Count(run.Screenshot, 440, 250, 840, 520, c => c.R > 230 && c.G > 170 && c.B > 90);
        Assert.True(fire > 300, $"{fire} fireball pixels");
    }

    [Fact]
    public void A_magazine_of_the_mp5_into_a_wall_leaves_its_marks_and_its_shells()
    {
        // The MP5 is taken in hand at the level's 130th frame and fires from the 170th until the magazine is empty.
        using var run = Stage("wall", 330);
        var root = Report(run);

        Assert.Equal("MP5", root.GetProperty("weaponInHand").GetString());
        Assert.Equal(0, root.GetProperty("weaponMagazine").GetInt32());
        int rounds = root.GetProperty("shotsFired").GetInt32();
        Assert.Equal(rounds, root.GetProperty("bulletMarks").GetInt32());
        Assert.Equal(rounds, root.GetProperty("shells").GetInt32());
        int holes = Count(run.Screenshot, 420, 180, 860, 470, c => c.R < 60 && c.G < 50 && c.B < 45);
        Assert.True(holes > 25, $"{holes} dark pixels of holes on the wall");
    }
}
