using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using ZombieHunt.Platform.Storage;
using ZombieHunt.PrefsWriter;

namespace ZombieHunt.Platform.Tests.Storage;

/// <summary>
/// Runs a process that saves preferences in a loop, freezes it at many random moments to look at the file as a crash
/// at that moment would leave it, then kills it for real. The file must always be one whole save.
/// </summary>
public sealed class PreferenceCrashTests : IDisposable
{
    const int SignalContinue = 18;
    const int SignalStop = 19;
    const int Samples = 40;

    readonly TempFolder folder = new();
    readonly string filler = new('z', 256 * 1024);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_process_stopped_or_killed_while_saving_leaves_a_whole_file()
    {
        var random = new Random(7);
        using var writer = StartWriter();
        int lastGeneration = 0;
        try
        {
            for (int i = 0; i < Samples; i++)
            {
                Thread.Sleep(random.Next(0, 8));
                Freeze(writer);
                int generation = GenerationOnDisk();
                Assert.Equal(0, kill(writer.Id, SignalContinue));
                Assert.True(generation >= lastGeneration, $"generation {generation} after {lastGeneration}");
                lastGeneration = generation;
            }
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }

        var log = new Log { WriteToConsole = false };
        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);
        Assert.Empty(log.Recent());
        Assert.True(store.GetInt(PrefsWriterKeys.Generation) >= lastGeneration);
        Assert.Equal([PreferenceFile.FileName], folder.Names());
    }

    /// <summary>Reads the file the way the store would and checks that every value belongs to the same save.</summary>
    int GenerationOnDisk()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        byte[] bytes = File.ReadAllBytes(folder.File(PreferenceFile.FileName));
        List<string> problems = PreferenceReader.Read(bytes, TestStorage.Header, values);
        Assert.True(problems.Count == 0, $"a broken file ({bytes.Length} bytes): {string.Join("; ", problems)}");

        int generation = values[PrefsWriterKeys.Generation].Int;
        Assert.Equal(PrefsWriterKeys.PayloadFor(generation, filler), values[PrefsWriterKeys.Payload].Text);
        for (int i = 0; i < PrefsWriterKeys.CounterCount; i++) Assert.Equal(generation, values[PrefsWriterKeys.Counter(i)].Int);
        return generation;
    }

    Process StartWriter()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(folder.Path);
        var writer = Process.Start(start)!;

        // The first line comes after the first whole save; from then on the writer is always mid-loop.
        string? first = writer.StandardOutput.ReadLine();
        if (first is not null && first.StartsWith("saved", StringComparison.Ordinal)) return writer;
        writer.Kill();
        Assert.Fail($"the writer stopped before its first save: {writer.StandardError.ReadToEnd()}");
        return writer;
    }

    /// <summary>Stops the process and waits until the kernel reports it stopped, so the file is frozen mid-loop.</summary>
    static void Freeze(Process process)
    {
        Assert.Equal(0, kill(process.Id, SignalStop));
        var waited = Stopwatch.StartNew();
        while (!IsStopped(process.Id))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(5), "the writer did not stop");
            Thread.Yield();
        }
    }

    static bool IsStopped(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        return stat[stat.LastIndexOf(')') + 2] == 'T';
    }

    static string WriterPath()
    {
        string path = typeof(PreferenceCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsWriterPath").Value!;
        Assert.True(File.Exists(path), $"the writer was not built at {path}");
        return path;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
