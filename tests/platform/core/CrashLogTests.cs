/*
 * Records one exception object twice through CrashLog and checks that its type, message and stack
 * reach the log file, with a single entry in the log's history.
 */
using ZombieHunt.Platform.Tests.Storage;

namespace ZombieHunt.Platform.Tests.Core;

public sealed class CrashLogTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Really throws, because an exception that is only constructed has no stack trace and this
    /// method's name would be missing from the file.
    /// </summary>
    static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the frame loop lost its scene");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [Fact]
    public void An_unhandled_exception_reaches_the_log_file_with_its_whole_stack_once()
    {
        string path = folder.File("zombiehunt.log");
        var log = new Log { WriteToConsole = false };
        log.OpenFile(path);
        var crashes = new CrashLog(log);
        var error = Thrown();

        crashes.Record(error, "main");
        crashes.Record(error, "main");

        // The log is still open here, so the crash text must already have reached the file when
        // Record returns.
        string written = File.ReadAllText(path);
        Assert.Contains("[Error] The game stopped on an error nothing handled, on thread 'main':", written);
        Assert.Contains("System.InvalidOperationException: the frame loop lost its scene", written);
        Assert.Contains($"at {typeof(CrashLogTests).FullName}.{nameof(Thrown)}", written);
        Assert.Single(log.Recent(), l => l.Text.StartsWith("The game stopped", StringComparison.Ordinal));
    }
}
