using Raylib_cs;

namespace ZombieHunt.Game.Tests.App;

/// <summary>Runs the real executable in a window — under Xvfb where there is no display — and reads its screenshot.</summary>
internal static class GameWindow
{
    public sealed record Run(int ExitCode, string Output, string Screenshot, string Report);

    public static Run Start(string name, params string[] arguments) => Start(name, online: false, adSettings: null, arguments);

    /// <summary>Runs the game online (or as if offline), with <paramref name="adSettings"/> as the data folder's ad settings.</summary>
    public static Run Start(string name, bool online, string? adSettings, params string[] arguments)
    {
        string folder = GameProcess.NewFolder(name);
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        if (adSettings is not null) File.WriteAllText(Path.Combine(data, "ads.txt"), adSettings);
        string shot = Path.Combine(folder, "shot.png");
        string report = Path.Combine(folder, "report.json");
        var gameArguments = new List<string> { "--data-dir", data, "--screenshot", shot, "--report", report };
        if (!online) gameArguments.Add("--offline");
        gameArguments.AddRange(arguments);

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(gameArguments));
        return new Run(exitCode, output, shot, report);
    }

    public static (int Width, int Height) Size(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many distinct colours a sparse grid of the image holds; a blank frame has one.</summary>
    public static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 9)
                for (int x = 0; x < image.Width; x += 9)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
