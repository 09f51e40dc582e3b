using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace ZombieHunt.Game.Tests.App;

/// <summary>
/// The real executable, the staged game, or a helper command as a child process: in a window on the display, or on its own Xvfb where
/// there is none or it does not answer, with its output read as it comes, so no full pipe stalls it, and every wait
/// bounded, so a hung game fails its test instead of the run.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    static readonly TimeSpan ExitLimit = TimeSpan.FromMinutes(3);
    static readonly TimeSpan OutputLimit = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly StringBuilder output = new();
    readonly StringBuilder errors = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data, null);
        process.ErrorDataReceived += (_, e) => Append(e.Data, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Where the build put the shipped game and the staged game beside it.</summary>
    static readonly string GameFolder = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameFolder").Value!;

    /// <summary>The shipped executable.</summary>
    public static string GamePath => Path.Combine(GameFolder, "ZombieHunt.dll");

    /// <summary>The game with the scripted scenes of the window tests (--scenario, --demo-free-coins) added.</summary>
    public static string StagedPath => Path.Combine(GameFolder, "ZombieHunt.Staged.dll");

    /// <summary>Both streams, in the order their lines came.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>What came on the error stream alone.</summary>
    public string Errors
    {
        get { lock (output) return errors.ToString(); }
    }

    /// <summary>
    /// Starts Xvfb on a display it picks itself and reports (so runs at the same moment never share one, as they can
    /// with xvfb-run -a), runs the command on it and stops it afterwards.
    /// </summary>
    const string OnFreshXvfb = """
        command -v Xvfb >/dev/null || { echo "The window tests need a display, or Xvfb (Debian package xvfb) to make one." >&2; exit 98; }
        ready=$(mktemp)
        Xvfb -displayfd 4 ${XVFB_SCREEN:--screen 0 1280x720x24} -nolisten tcp 4>"$ready" 2>/dev/null &
        server=$!
        while [ ! -s "$ready" ]; do kill -0 "$server" 2>/dev/null || { echo "Xvfb did not start" >&2; rm -f "$ready"; exit 98; }; sleep 0.05; done
        export DISPLAY=":$(head -n 1 "$ready")"
        rm -f "$ready"
        "$@"
        code=$?
        kill "$server"
        wait "$server"
        exit "$code"
        """;

    /// <summary>
    /// The command that runs the game with these arguments in a window: on the display if it answers, else on a fresh
    /// Xvfb. It draws without multisampling, the same on every machine, unless the test is about multisampling and
    /// says so in its own arguments. <paramref name="staged"/> runs the staged game instead of the shipped one.
    /// </summary>
    public static ProcessStartInfo WindowStartInfo(IEnumerable<string> gameArguments, string[]? prefix = null, bool multisampling = false, bool staged = false)
    {
        var command = new List<string>(prefix ?? []);
        if (!LiveDisplay.Here) command.AddRange(["sh", "-c", OnFreshXvfb, "xvfb"]);
        command.AddRange(["dotnet", staged ? StagedPath : GamePath]);
        if (!multisampling) command.Add("--no-aa");
        command.AddRange(gameArguments);
        return StartInfo(command);
    }

    /// <summary>Any command that needs a display, such as a script that drives the game: on the display if it answers, else on a fresh Xvfb.</summary>
    public static ProcessStartInfo OnADisplay(IEnumerable<string> command) =>
        StartInfo(LiveDisplay.Here ? [.. command] : ["sh", "-c", OnFreshXvfb, "xvfb", .. command]);

    /// <summary>The game on a fresh Xvfb started with <paramref name="xvfbScreen"/> (its screen and extension options), even where there is a display.</summary>
    public static ProcessStartInfo OwnXvfbStartInfo(IEnumerable<string> gameArguments, string xvfbScreen)
    {
        var start = StartInfo(["sh", "-c", OnFreshXvfb, "xvfb", "dotnet", GamePath, "--no-aa", .. gameArguments]);
        start.Environment["XVFB_SCREEN"] = xvfbScreen;
        return start;
    }

    /// <summary>The game run straight from the test, with no display looked for or made: for runs that open no window.</summary>
    public static ProcessStartInfo DirectStartInfo(IEnumerable<string> gameArguments) => StartInfo(["dotnet", GamePath, .. gameArguments]);

    public static ProcessStartInfo StartInfo(IReadOnlyList<string> command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in command.Skip(1)) start.ArgumentList.Add(argument);
        return start;
    }

    public static GameProcess Start(ProcessStartInfo start) =>
        new(Process.Start(start) ?? throw new InvalidOperationException($"'{start.FileName}' could not be started."));

    /// <summary>Whether the command runs and exits with 0: for a test to find out whether this system can stage its fault.</summary>
    public static bool Succeeds(string[] command)
    {
        try
        {
            return Run(StartInfo(command)).ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Runs the command to its end and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        using var game = Start(start);
        return (game.WaitForExit(), game.Output);
    }

    /// <summary>Waits for the end and for the last of the output; a run that takes too long is killed and fails.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(ExitLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{process.StartInfo.FileName}' did not finish within {ExitLimit.TotalMinutes} minutes: {Output}");
        }
        // Without a limit this returns once the output's readers have reached the end of both streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void WaitForOutput(string fragment)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(fragment, StringComparison.Ordinal))
        {
            if (process.HasExited || clock.Elapsed > OutputLimit) throw new TimeoutException($"No '{fragment}' in the output: {Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends a signal to the game itself, not to the shell that runs Xvfb around it.</summary>
    public void Signal(string name)
    {
        using var sent = Start(StartInfo(["kill", "-s", name, GamePid().ToString(CultureInfo.InvariantCulture)]));
        sent.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>The process itself when it is the game (on the display, or after an exec), else its child that runs dotnet.</summary>
    int GamePid()
    {
        if (process.ProcessName == "dotnet") return process.Id;
        string parent = process.Id.ToString(CultureInfo.InvariantCulture);
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!char.IsAsciiDigit(Path.GetFileName(folder)[0])) continue;
            string text;
            try { text = File.ReadAllText(Path.Combine(folder, "stat")); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            int close = text.LastIndexOf(')');
            if (close < 0 || !text.Contains("(dotnet)", StringComparison.Ordinal)) continue;
            string[] fields = text[(close + 2)..].Split(' ');
            if (fields.Length > 1 && fields[1] == parent) return int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"The game's process under '{process.ProcessName}' ({process.Id}) was not found.");
    }

    void Append(string? line, StringBuilder? stream)
    {
        if (line is null) return;
        lock (output)
        {
            output.AppendLine(line);
            stream?.AppendLine(line);
        }
    }
}
