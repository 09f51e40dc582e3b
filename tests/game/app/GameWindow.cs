using System.Diagnostics;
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
        string folder = Path.Combine(Path.GetTempPath(), $"zombiehunt-window-{name}-{Guid.NewGuid():N}");
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        if (adSettings is not null) File.WriteAllText(Path.Combine(data, "ads.txt"), adSettings);
        string shot = Path.Combine(folder, "shot.png");
        string report = Path.Combine(folder, "report.json");
        string game = Path.Combine(AppContext.BaseDirectory, "ZombieHunt.dll");
        var gameArguments = new List<string> { game, "--data-dir", data, "--screenshot", shot, "--report", report };
        if (!online) gameArguments.Add("--offline");
        gameArguments.AddRange(arguments);

        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(hasDisplay ? "dotnet" : "xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!hasDisplay)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        foreach (var a in gameArguments) start.ArgumentList.Add(a);

        using var process = StartOrExplain(start, hasDisplay);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish: {stderr.Result}");
        }
        return new Run(process.ExitCode, stdout.Result + stderr.Result, shot, report);
    }

    static Process StartOrExplain(ProcessStartInfo start, bool hasDisplay)
    {
        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        }
        catch (System.ComponentModel.Win32Exception e) when (!hasDisplay)
        {
            throw new InvalidOperationException("The window tests need a display, or xvfb-run (Debian package xvfb) to make one.", e);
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
