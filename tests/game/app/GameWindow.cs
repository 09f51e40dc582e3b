using Raylib_cs;

namespace ZombieHunt.Game.Tests.App;

/// <summary>
/// Runs the real executable, or the staged game, in a window — under Xvfb where there is no display — and reads its
/// screenshot.
/// </summary>
internal static class GameWindow
{
    /// <summary>A finished run; disposing it removes its folder with the screenshot, the report and the data.</summary>
    public sealed record Run(int ExitCode, string Output, string Screenshot, string Report, TempFolder Folder) : IDisposable
    {
        public string Data => Folder.File("data");

        public void Dispose() => Folder.Dispose();
    }

    /// <summary>
    /// How a run is set up: online or as if offline, with <paramref name="AdSettings"/> as the data folder's ad settings;
    /// <paramref name="Multisampling"/> for a test about it, which then says in its arguments how to draw;
    /// <paramref name="Staged"/> for a run of the staged game, whose scripted scenes the arguments name.
    /// </summary>
    public sealed record Setup(bool Online = false, string? AdSettings = null, bool Multisampling = false, bool Staged = false);

    /// <summary>The staged game, offline.</summary>
    public static readonly Setup Staged = new(Staged: true);

    public static Run Start(string name, params string[] arguments) => Start(name, new Setup(), arguments);

    public static Run Start(string name, Setup setup, params string[] arguments)
    {
        var folder = new TempFolder(name);
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        if (setup.AdSettings is not null) File.WriteAllText(Path.Combine(data, "ads.txt"), setup.AdSettings);
        string shot = folder.File("shot.png");
        string report = folder.File("report.json");
        var gameArguments = new List<string> { "--data-dir", data, "--screenshot", shot, "--report", report };
        if (!setup.Online) gameArguments.Add("--offline");
        gameArguments.AddRange(arguments);

        try
        {
            var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(gameArguments, multisampling: setup.Multisampling, staged: setup.Staged));
            return new Run(exitCode, output, shot, report, folder);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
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

    /// <summary>Whether the screenshot has the red notice band across the top that says progress is not being saved.</summary>
    public static bool HasNoticeBand(string png, out string colour)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var band = Raylib.GetImageColor(image, 3, 20);
            colour = $"{band.R},{band.G},{band.B}";
            return band.R > 120 && band.G < 60 && band.B < 60;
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
