using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ZombieHunt.Platform;

/// <summary>Debug lines are chatter for developers: kept in the history, written out only when the log is verbose.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's debug, information, warning and error log. Lines go to the console, to an optional file,
/// and into a short in-memory history that tests read; each line written out starts with the seconds since the log
/// began. Safe to call from any thread, and never throws: any text can be logged, and a file or console that stops
/// taking lines is dropped rather than stopping the game.
/// </summary>
public sealed class Log
{
    const int HistoryLength = 256;

    /// <summary>The previous run's log is kept under the file's name with this ending.</summary>
    public const string PreviousSuffix = ".1";

    /// <summary>Longer lines are cut: a damaged save can hold megabytes of text, and the log is for people.</summary>
    public const int MaxLineLength = 2000;

    /// <summary>Lone surrogates and other text UTF-8 cannot hold are written as replacement characters.</summary>
    static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    readonly object gate = new();
    readonly Queue<(LogLevel Level, string Text, string Line)> history = new();
    readonly Func<TimeSpan> sinceStart;
    StreamWriter? file;
    string filePath = "";
    bool consoleBroken;

    public Log() : this(Stopwatch.StartNew()) { }

    Log(Stopwatch clock) : this(() => clock.Elapsed) { }

    /// <summary>A log whose lines are stamped with <paramref name="sinceStart"/>.</summary>
    public Log(Func<TimeSpan> sinceStart) => this.sinceStart = sinceStart;

    public bool WriteToConsole { get; set; } = true;

    /// <summary>Writes debug lines to the console and the file too.</summary>
    public bool Verbose { get; set; }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Writes the lines logged so far and every later line to a fresh file at <paramref name="path"/> in an existing
    /// folder. The old file becomes the previous run's (<see cref="PreviousSuffix"/>), replacing the one before; a
    /// symbolic link there is refused, never followed, so the log cannot overwrite what it points to. A file that
    /// cannot be opened is reported once and skipped.
    /// </summary>
    public void OpenFile(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is { } target)
            {
                Warning($"Log file '{path}' is a symbolic link (to '{target}'); it is not followed, and this run logs to standard error only.");
                return;
            }
            KeepAsPrevious(path);
            // CreateNew will not open a link or a file that appeared since the delete.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            Attach(new StreamWriter(stream, FileEncoding) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    /// <summary>A rename replaces a link at the previous name rather than writing through it.</summary>
    static void KeepAsPrevious(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(path);
        }
    }

    /// <summary>Writes the lines so far and every later line to <paramref name="writer"/>, as if it were the log file at <paramref name="path"/>.</summary>
    internal void Attach(StreamWriter writer, string path)
    {
        lock (gate)
        {
            file = writer;
            filePath = path;
            foreach (var (level, _, line) in history)
                if (ShouldWrite(level)) WriteToFile(line);
        }
    }

    public void Close()
    {
        lock (gate) DropFile();
    }

    public void Write(LogLevel level, string text)
    {
        text ??= "";
        if (text.Length > MaxLineLength) text = $"{text.AsSpan(0, MaxLineLength)}… ({text.Length - MaxLineLength} more characters)";
        string seconds = sinceStart().TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        string line = $"{seconds,8} [{level}] {text}";
        bool written = ShouldWrite(level);
        lock (gate)
        {
            if (history.Count == HistoryLength) history.Dequeue();
            history.Enqueue((level, text, line));
            if (written) WriteToFile(line);
        }
        if (written && WriteToConsole) WriteConsoleLine(line);
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Recent()
    {
        lock (gate) return history.Select(l => (l.Level, l.Text)).ToArray();
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (gate) return history.Any(l => l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal));
    }

    bool ShouldWrite(LogLevel level) => level != LogLevel.Debug || Verbose;

    void WriteToFile(string line)
    {
        if (file is null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            string path = filePath;
            DropFile();
            WriteConsoleLine($"[{LogLevel.Warning}] Log file '{path}' could not be written ({e.Message}); it is dropped and the game goes on, logging to standard error only.");
        }
    }

    void DropFile()
    {
        StreamWriter? writer = file;
        file = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines that could not be flushed are the ones already reported as lost.
        }
    }

    void WriteConsoleLine(string line)
    {
        if (consoleBroken) return;
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed standard error must not stop the game either.
            consoleBroken = true;
        }
    }
}
