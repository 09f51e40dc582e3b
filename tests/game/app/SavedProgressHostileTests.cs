/*
 * Starts the game as a separate process on a data folder prepared to cause trouble, then reads its
 * exit code, its output, its report and the files it leaves. Each test first puts the obstacle in
 * place, because the game meets it at its start, and inspects the folder only after the run has
 * ended. Where the machine cannot create an obstacle, such as a read-only mount or a pipe, the
 * test returns early and passes without checking anything.
 */
using System.Text.Json;
using ZombieHunt.Game.Menu;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The real game on a data folder that will not take its saves, or holds what is not its save: progress is read, kept and said.</summary>
public sealed class SavedProgressHostileTests : IDisposable
{
    /// <summary>
    /// A complete save: the number after "end" equals the count of entries. The 450 coins are the
    /// mark by which the tests recognise this progress later.
    /// </summary>
    const string Save = "zombiehunt-preferences 1\nint \"LevelCompletes\" 3\nint \"M1911\" 1\nint \"PlayerCoins\" 450\nend 3\n";

    readonly TempFolder folder = new("progress");

    string DataDir => folder.File("data");
    string PrefsPath => Path.Combine(DataDir, "preferences.txt");
    string ReportPath => folder.File("report.json");
    string ShotPath => folder.File("shot.png");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The options shared by most runs; a test's own options come last.
    /// </summary>
    List<string> Arguments(params string[] more) => ["--offline", "--data-dir", DataDir, "--report", ReportPath, .. more];

    /// <summary>Makes a private read-only view of the data folder for the game alone; no privileges needed, and root cannot write through it either.</summary>
    string[] ReadOnlyDataFolder => ["unshare", "-rm", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"", DataDir];

    [Theory]
    [InlineData("another copy holds the folder")]
    [InlineData("the folder is read-only")]
    [InlineData("the folder is read-only and holds a lock file")]
    [InlineData("the lock is a folder")]
    public void Progress_that_can_be_read_is_played_with_when_it_cannot_be_saved(string why)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, Save);
        string[]? prefix = null;
        using GameProcess? first = why == "another copy holds the folder" ? GameProcess.Start(GameProcess.WindowStartInfo(["--offline", "--data-dir", DataDir])) : null;
        switch (why)
        {
            case "another copy holds the folder":
                // The second run may start only once the first copy is up, or the two would race
                // for the folder.
                first!.WaitForOutput("First frame drawn");
                break;
            case "the folder is read-only" or "the folder is read-only and holds a lock file":
                // Tries the mount with a harmless command first. The folder becomes $0 of the
                // inner script and the command its "$@", so the game can later take the place of
                // "true".
                if (!GameProcess.Succeeds([.. ReadOnlyDataFolder, "true"])) return;
                // The read-only mount exists only in the child's mount namespace, so this process
                // can still write to the folder.
                if (why.EndsWith("lock file", StringComparison.Ordinal)) File.WriteAllText(Path.Combine(DataDir, AppNames.Storage.LockFileName), "");
                prefix = ReadOnlyDataFolder;
                break;
            default:
                // A folder under the lock's name cannot be opened as a lock file, though the data
                // folder itself stays writable.
                Directory.CreateDirectory(Path.Combine(DataDir, AppNames.Storage.LockFileName));
                break;
        }
        // Read after the setup, just before the run under test, so that a later difference can be
        // compared with the state that run found.
        string before = File.ReadAllText(PrefsPath);

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--level", "1", "--frames", "30"), prefix));
        // The first copy must hold the folder for the whole second run, and must be gone before
        // the save is read below.
        first?.Signal("TERM");
        first?.WaitForExit();

        Assert.True(exitCode == 0, output);
        Assert.Contains("Progress will not be saved this run", output);
        Assert.Equal(450, Report().GetProperty("coins").GetInt32());
        // A first copy may write its own save as it runs and ends, so the exact text is compared
        // only when there was none. The coins must survive in all four cases.
        if (first is null) Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Contains("\"PlayerCoins\" 450", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Each row gives the obstacle, a piece of the expected log text and the exit code. Only the
    /// first row expects 1: there the save itself is readable, but its temporary file cannot be
    /// written.
    /// </summary>
    [Theory]
    [InlineData("the temporary file is a folder", "could not be saved", 1)]
    [InlineData("the save is a folder", "is a folder", 0)]
    [InlineData("the save is a link to a folder", "symbolic link", 0)]
    public void A_save_that_fails_for_the_whole_run_is_said_on_screen_and_a_failed_last_save_exits_with_1(string why, string logged, int expectedExit)
    {
        Directory.CreateDirectory(DataDir);
        switch (why)
        {
            case "the temporary file is a folder":
                File.WriteAllText(PrefsPath, Save);
                // Takes the name of the temporary file, so a save that writes there first fails
                // each time.
                Directory.CreateDirectory(PrefsPath + ".tmp");
                break;
            case "the save is a folder":
                Directory.CreateDirectory(PrefsPath);
                break;
            default:
                // The link's target lies beside the data folder, not in it.
                Directory.CreateSymbolicLink(PrefsPath, Directory.CreateDirectory(folder.File("elsewhere")).FullName);
                break;
        }

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "30", "--screenshot", ShotPath)));

        Assert.True(exitCode == expectedExit, output);
        Assert.Contains(logged, output);
        // .NET prints "Unhandled exception" when a program crashes, so this tells a reported
        // failure from a crash.
        Assert.DoesNotContain("Unhandled", output);
        Assert.True(GameWindow.HasNoticeBand(ShotPath, out string colour), $"no notice band at the top of the window: {colour}");
    }

    [Fact]
    public void A_save_linked_to_a_file_outside_the_data_folder_is_neither_renamed_nor_replaced()
    {
        Directory.CreateDirectory(DataDir);
        string notes = folder.File("notes.txt");
        File.WriteAllText(notes, "the player's own notes\n");
        File.CreateSymbolicLink(PrefsPath, notes);

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "30")));

        Assert.True(exitCode == 0, output);
        Assert.Equal("the player's own notes\n", File.ReadAllText(notes));
        // The pattern also matches names such as notes.txt.old, so a renamed or backed-up copy
        // next to the original fails the test.
        Assert.Equal([notes], Directory.GetFiles(folder.Path, "notes.txt*"));
        // Had the game put a plain file in place of the link, LinkTarget would be null.
        Assert.Equal(notes, new FileInfo(PrefsPath).LinkTarget);
        // The warning must appear on exactly one line, not once for each attempt to save.
        Assert.Single(output.Split('\n'), line => line.Contains("outside the data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pipe_planted_as_the_save_neither_hangs_the_start_nor_stops_the_saves()
    {
        Directory.CreateDirectory(DataDir);
        // Opening a pipe for reading normally blocks until someone opens it for writing, and here
        // nobody does; a game that simply opened its save would hang.
        if (!GameProcess.Succeeds(["mkfifo", PrefsPath])) return;

        var (exitCode, output) = GameProcess.Run(GameProcess.WindowStartInfo(Arguments("--frames", "30")));

        Assert.True(exitCode == 0, output);
        Assert.Contains("a pipe or a device", output);
        // The test wrote no save, so this entry can come only from the game, which must have put a
        // regular file where the pipe was.
        Assert.Contains("\"M1911\" 1", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_scripted_run_without_a_folder_of_its_own_plays_on_a_copy_of_the_progress()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, Save);
        var start = GameProcess.WindowStartInfo(["--offline", "--demo", "--level", "1", "--frames", "120", "--fixed-dt", "0.016667"]);
        // The folder is named by the environment and not by --data-dir, which is what makes this a
        // run without a folder of its own.
        start.Environment[AppNames.Storage.EnvironmentVariable] = DataDir;

        var (exitCode, output) = GameProcess.Run(start);

        Assert.True(exitCode == 0, output);
        Assert.Contains("plays on a copy", output);
        Assert.Equal(Save, File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Valid only after a run given Arguments has ended. The document is left undisposed because
    /// the returned element reads from it.
    /// </summary>
    JsonElement Report() => JsonDocument.Parse(File.ReadAllText(ReportPath)).RootElement;
}
