namespace ZombieHunt.Platform;

/// <summary>
/// Writes an exception nothing caught, on any thread, to the log with its stack, and closes the log so the lines
/// reach the disk before the process ends.
/// </summary>
public sealed class CrashLog
{
    readonly Log log;
    Exception? recorded;

    public CrashLog(Log log) => this.log = log;

    /// <summary>Records what this process leaves unhandled from now on.</summary>
    public CrashLog Install()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Record(e.ExceptionObject as Exception, Thread.CurrentThread.Name);
        // A task nobody awaited does not end the process, but its fault would otherwise go unseen.
        System.Threading.Tasks.TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            log.Warning($"A background task failed and nothing waited for it: {e.Exception}");
            e.SetObserved();
        };
        return this;
    }

    /// <summary>Logs the exception as the end of the run and closes the log file; an exception already logged is not logged again.</summary>
    public void Record(Exception? exception, string? threadName)
    {
        if (exception is not null && ReferenceEquals(Interlocked.Exchange(ref recorded, exception), exception)) return;
        string thread = string.IsNullOrEmpty(threadName) ? $"thread {Environment.CurrentManagedThreadId}" : $"thread '{threadName}'";
        log.Error($"The game stopped on an error nothing handled, on {thread}:");
        // A line each, so a deep stack is not cut at the log's line length.
        foreach (string line in (exception?.ToString() ?? "(no exception object)").Split('\n'))
            log.Error(line.TrimEnd('\r'));
        log.Close();
    }
}
