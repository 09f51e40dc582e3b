namespace ZombieHunt.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's information, warning and error log. Lines go to the console, to an optional file,
/// and into a short in-memory history that tests read. Safe to call from any thread.
/// </summary>
public sealed class Log
{
    const int HistoryLength = 256;

    readonly object gate = new();
    readonly Queue<(LogLevel Level, string Text)> history = new();
    StreamWriter? file;

    public bool WriteToConsole { get; set; } = true;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Appends every later line to the given file; a file that cannot be opened is reported once and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            lock (gate) file = writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public void Write(LogLevel level, string text)
    {
        string line = $"[{level}] {text}";
        lock (gate)
        {
            if (history.Count == HistoryLength) history.Dequeue();
            history.Enqueue((level, text));
            file?.WriteLine(line);
        }
        if (WriteToConsole) Console.Error.WriteLine(line);
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Recent()
    {
        lock (gate) return history.ToArray();
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (gate) return history.Any(l => l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal));
    }
}
