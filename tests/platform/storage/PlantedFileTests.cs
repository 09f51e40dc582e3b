using System.Diagnostics;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Storage;
using ZombieHunt.Platform.Tests.Navigation;

namespace ZombieHunt.Platform.Tests.Storage;

/// <summary>
/// Things that are not the game's files, put where its files go: each ends in a warning that names the file, and is
/// never waited on, read whole, written through or renamed outside the game's own folder.
/// </summary>
public sealed class PlantedFileTests : IDisposable
{
    const ulong GridKey = 0xABCD_0123_4567_89EFUL;
    const string Notes = "the player's own notes\n";
    /// <summary>Far less than any of the planted things would cost if read whole.</summary>
    const long AllocationBound = 256L << 20;

    readonly TempFolder folder = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    string Data => folder.File("data");
    string NotesPath => folder.File("notes.txt");
    string OutsideFolder => folder.File("elsewhere");

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string file in new[] { "preferences", "ad settings", "navigation grid" })
            foreach (string kind in new[] { "pipe", "link to a device", "folder", "link to a folder", "link out of the folder", "huge sparse file" })
                cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Something_else_where_a_file_goes_is_refused_in_a_warning_and_costs_nothing(string file, string kind)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(NotesPath, Notes);
        Directory.CreateDirectory(OutsideFolder);
        string path = file switch
        {
            "preferences" => Path.Combine(Data, PreferenceFile.FileName),
            "ad settings" => Path.Combine(Data, AdSettings.FileName),
            _ => new NavGridCache(Data, log).PathOf(GridKey),
        };
        if (!Plant(kind, path)) return;

        var run = Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            string? notSaved = Use(file);
            return (notSaved, GC.GetAllocatedBytesForCurrentThread() - before);
        });

        // A run that waits on the file times out here instead of hanging the tests.
        var (whyNotSaved, allocated) = await run.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(allocated < AllocationBound, $"{file} as a {kind}: {allocated} bytes allocated, so it was read whole");
        Assert.Contains(log.Recent(), line => line.Level == LogLevel.Warning && line.Text.Contains(Path.GetFileName(path), StringComparison.Ordinal));
        Assert.Equal(Notes, File.ReadAllText(NotesPath));
        Assert.True(Directory.Exists(OutsideFolder), $"{file} as a {kind}: the folder linked to is gone");
        if (file == "preferences" && kind is "link to a device" or "folder" or "link to a folder" or "link out of the folder")
        {
            Assert.NotNull(whyNotSaved);
            Assert.Equal([PreferenceFile.FileName], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
        }
    }

    /// <summary>Starts what reads the file the way a run does; for the preferences, a change saved too, and why not.</summary>
    string? Use(string file)
    {
        switch (file)
        {
            case "preferences":
                var store = new PreferenceStore(Data, TestStorage.Options, log);
                store.SetInt("PlayerCoins", 300);
                store.Flush();
                return store.WhyNotSaved;
            case "ad settings":
                AdSettings.Load(Data, log).ApplyTo(new AdBehaviour());
                return null;
            default:
                new NavGridCache(Data, log).LoadOrBake(GridKey, new NavSettings(), () => new BoxWorld().Bake(new NavSettings()));
                return null;
        }
    }

    /// <summary>Puts the kind of thing at <paramref name="path"/>; false where this system cannot make it.</summary>
    bool Plant(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                return MakeFifo(path);
            case "link to a device":
                if (!File.Exists("/dev/zero")) return false;
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), Notes);
                return true;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, OutsideFolder);
                return true;
            case "link out of the folder":
                File.CreateSymbolicLink(path, NotesPath);
                return true;
            default:
                using (var sparse = File.Create(path)) sparse.SetLength(3L << 29);
                return true;
        }
    }

    static bool MakeFifo(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            return mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
