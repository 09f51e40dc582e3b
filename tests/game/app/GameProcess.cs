using System.Diagnostics;
using System.Text;

namespace ZombieHunt.Game.Tests.App;

/// <summary>
/// The real executable as a child process, on its own Xvfb where there is no display, with its output collected as it
/// comes so a test can wait for a line, signal the game, or run it with a changed environment.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    static readonly List<string> Folders = [];

    readonly Process process;
    readonly StringBuilder output = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    static GameProcess()
    {
        // Every folder a run made goes when the test run ends, whatever the tests did with it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            lock (Folders)
                foreach (string folder in Folders)
                    try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "ZombieHunt.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>A fresh folder for one run, removed when the test run ends.</summary>
    public static string NewFolder(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"zombiehunt-window-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        lock (Folders) Folders.Add(folder);
        return folder;
    }

    /// <summary>
    /// Starts Xvfb on a display it picks itself and reports (so runs at the same moment never share one, as they can
    /// with xvfb-run -a), runs the command on it and stops it afterwards.
    /// </summary>
    const string OnFreshXvfb = """
        command -v Xvfb >/dev/null || { echo "The window tests need a display, or Xvfb (Debian package xvfb) to make one." >&2; exit 98; }
        ready=$(mktemp)
        Xvfb -displayfd 4 -screen 0 1280x720x24 -nolisten tcp 4>"$ready" 2>/dev/null &
        server=$!
        while [ ! -s "$ready" ]; do kill -0 "$server" 2>/dev/null || { echo "Xvfb did not start" >&2; exit 98; }; sleep 0.05; done
        export DISPLAY=":$(head -n 1 "$ready")"
        rm -f "$ready"
        "$@"
        code=$?
        kill "$server"
        wait "$server"
        exit "$code"
        """;

    /// <summary>The command that runs the game with these arguments in a window: on the display, or on a fresh Xvfb.</summary>
    public static ProcessStartInfo WindowStartInfo(IEnumerable<string> gameArguments, string[]? prefix = null)
    {
        var command = new List<string>(prefix ?? []);
        if (!HasDisplay) command.AddRange(["sh", "-c", OnFreshXvfb, "xvfb"]);
        command.Add("dotnet");
        command.Add(GamePath);
        command.AddRange(gameArguments);
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in command.Skip(1)) start.ArgumentList.Add(argument);
        return start;
    }

    public static Process StartOrExplain(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        }
        catch (System.ComponentModel.Win32Exception e) when (!HasDisplay)
        {
            throw new InvalidOperationException("The window tests need a display, or Xvfb (Debian package xvfb) to make one.", e);
        }
    }

    public static GameProcess Start(ProcessStartInfo start) => new(StartOrExplain(start));

    /// <summary>Runs the game to its end and returns its exit code.</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        using var game = Start(start);
        return (game.WaitForExit(), game.Output);
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish: {Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void WaitForOutput(string fragment)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(fragment, StringComparison.Ordinal))
        {
            if (process.HasExited || clock.Elapsed > TimeSpan.FromMinutes(2)) throw new TimeoutException($"No '{fragment}' in the output: {Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends a signal to the game itself, not to the shell that runs Xvfb around it.</summary>
    public void Signal(string name)
    {
        var kill = new ProcessStartInfo("kill") { ArgumentList = { "-s", name, GamePid().ToString(System.Globalization.CultureInfo.InvariantCulture) } };
        using var sent = Process.Start(kill)!;
        sent.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    int GamePid()
    {
        if (HasDisplay) return process.Id;
        // On a fresh Xvfb the game is the one child of the shell that runs dotnet.
        foreach (string stat in Directory.EnumerateDirectories("/proc").Where(d => char.IsAsciiDigit(Path.GetFileName(d)[0])).Select(d => Path.Combine(d, "stat")))
        {
            string text;
            try { text = File.ReadAllText(stat); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            int close = text.LastIndexOf(')');
            if (close < 0 || !text.Contains("(dotnet)", StringComparison.Ordinal)) continue;
            string[] fields = text[(close + 2)..].Split(' ');
            if (fields.Length > 1 && fields[1] == process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                return int.Parse(Path.GetFileName(Path.GetDirectoryName(stat))!, System.Globalization.CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"The game's process under the Xvfb shell ({process.Id}) was not found.");
    }

    void Append(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }
}
