/*
 * Checks how saved preferences are read, repaired and replaced on disk, mostly through
 * PreferenceStore and twice through the hooks of PreferenceFile. A typical test puts a file in a
 * temporary folder, opens a store on it, which loads at once, and then looks at the values, the
 * log and the names left in the folder. A second store on the same folder shows what really
 * reached the disk, since the first one answers from memory. Damage must cost only the lines it
 * touches, and a file that cannot be used must be kept, not overwritten.
 */
using System.Text;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    const string Valid = TestStorage.Header + "\nint \"PlayerCoins\" 450\ntext \"CurrentWeapon\" \"MP5\"\nend 2\n";

    readonly TempFolder folder = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    string PreferencesPath => folder.File(PreferenceFile.FileName);

    /// <summary>
    /// Evaluated afresh at each use, so it also sees warnings logged after an earlier check.
    /// </summary>
    IEnumerable<string> Warnings => log.Recent().Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    [Fact]
    public void A_hand_written_file_reads()
    {
        File.WriteAllText(PreferencesPath, Valid.Replace("\n", "\r\n") + "\r\n");

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.Equal(450, store.GetInt("PlayerCoins", 200));
        Assert.Equal("MP5", store.GetString("CurrentWeapon"));
        Assert.Empty(log.Recent());
    }

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The text replaced must occur in Valid; otherwise the file stays whole and the case tests no
    /// damage.
    /// </summary>
    static byte[] ValidWith(string from, string to) => Bytes(Valid.Replace(from, to));

    /// <summary>A damaged file, the coins and weapon that must survive it (null: the line was lost), and a fragment of its warning.</summary>
    public static TheoryData<string, byte[], int?, string?, string> DamagedFiles => new()
    {
        { "empty", [], null, null, "is empty" },
        { "not ours", Bytes("{\"PlayerCoins\": 450}"), null, null, "line 1" },
        { "cut off before the end line", Bytes(Valid[..Valid.IndexOf("end", StringComparison.Ordinal)]), 450, "MP5", "cut off" },
        { "cut off inside a text", Bytes(Valid[..(Valid.IndexOf("MP5", StringComparison.Ordinal) + 1)]), 450, null, "line 3" },
        { "end count one too many", ValidWith("end 2", "end 3"), 450, "MP5", "line 4" },
        { "end count one too few", ValidWith("end 2", "end 1"), 450, "MP5", "line 4" },
        { "unknown kind", ValidWith("int \"", "long \""), null, "MP5", "line 2" },
        { "bad number", ValidWith("450", "4x0"), null, "MP5", "line 2: the value of \"PlayerCoins\"" },
        { "int past the limit", ValidWith("450", "4294967296"), null, "MP5", "line 2: the value of \"PlayerCoins\"" },
        { "int below the limit", ValidWith("450", "-2147483649"), null, "MP5", "line 2: the value of \"PlayerCoins\"" },
        { "int written as a float", ValidWith("450", "1e3"), null, "MP5", "line 2: the value of \"PlayerCoins\"" },
        { "unknown escape", ValidWith("MP5", "M\\qP5"), 450, null, "line 3" },
        { "lone surrogate", ValidWith("MP5", "\\ud800"), 450, null, "line 3: the value of \"CurrentWeapon\" is not valid Unicode" },
        { "lone low surrogate in a key", ValidWith("CurrentWeapon", "Current\\udc00Weapon"), 450, null, "line 3: the key" },
        { "text after the end", Bytes(Valid + "int \"M4\" 1\n"), 450, "MP5", "line 5" },
        { "not UTF-8", [.. Bytes(Valid[..40]), 0xC3, 0x28, .. Bytes(Valid[40..])], null, "MP5", "line 2: not valid UTF-8" },
    };

    /// <summary>
    /// A null in a row means the value must be gone, so the fallback is returned. Numbers out of
    /// range are lost, not wrapped: 4294967296 is 2 to the power 32 and would wrap to 0, but the
    /// test expects 200. A wrong end count costs no values, only a warning and a copy kept aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_every_value_that_can_be_read_and_is_kept_aside(string why, byte[] content, int? coins, string? weapon, string warning)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.Equal(coins ?? 200, store.GetInt("PlayerCoins", 200));
        Assert.Equal(weapon ?? "M1911", store.GetString("CurrentWeapon", "M1911"));
        string kept = Assert.Single(Directory.GetFiles(folder.Path, PreferenceFile.FileName + ".corrupt-*"));
        // The copy has to match byte for byte, so that whatever could not be read can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.True(File.Exists(PreferencesPath), $"{why}: the values read are saved at once");
        // Loading has already written a clean file from the values it could read, before any
        // change or Flush.
        Assert.Equal(coins ?? 200, new PreferenceStore(folder.Path, TestStorage.Options, log).GetInt("PlayerCoins", 200));
        Assert.Contains(Warnings, w => w.Contains(warning, StringComparison.Ordinal));
        Assert.Contains(Warnings, w => w.Contains(kept, StringComparison.Ordinal));
        // Damage does not block saving, unlike a file that could not be read at all.
        Assert.Null(store.WhyNotSaved);

        store.SetInt("PlayerCoins", 250);
        // There is no Flush here: disposing the store has to write the pending change.
        store.Dispose();
        var reloaded = new PreferenceStore(folder.Path, TestStorage.Options, log);
        Assert.Equal(250, reloaded.GetInt("PlayerCoins"));
        // A lost weapon comes back as the empty default, not "M1911", which shows that a fallback
        // passed to a getter is not stored.
        Assert.Equal(weapon ?? "", reloaded.GetString("CurrentWeapon"));
    }

    [Theory]
    [InlineData("a byte-order mark", "\uFEFF" + Valid)]
    [InlineData("doubled spaces", TestStorage.Header + "\nint  \"PlayerCoins\"  450\ntext \"CurrentWeapon\"\t\"MP5\" \nend  2\n")]
    [InlineData("CR-LF line ends", TestStorage.Header + "\r\nint \"PlayerCoins\" 450\r\ntext \"CurrentWeapon\" \"MP5\"\r\nend 2\r\n\r\n")]
    public void What_a_text_editor_adds_is_read_as_it_was_meant(string why, string content)
    {
        File.WriteAllText(PreferencesPath, content);

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.Equal(450, store.GetInt("PlayerCoins", 200));
        Assert.Equal("MP5", store.GetString("CurrentWeapon"));
        Assert.True(log.Recent().Count == 0, why);
        Assert.Equal([PreferenceFile.FileName], folder.Names());
    }

    [Fact]
    public void A_long_run_of_damaged_lines_names_the_first_few_and_counts_the_rest()
    {
        var text = new StringBuilder(TestStorage.Header + "\n");
        for (int i = 0; i < 500; i++) text.Append("junk\n");
        // The end line counts only the one good value, so the 500 junk lines are the only problems
        // in the file.
        File.WriteAllText(PreferencesPath, text.Append("int \"PlayerCoins\" 450\nend 1\n").ToString());

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.Equal(450, store.GetInt("PlayerCoins"));
        Assert.InRange(Warnings.Count(), 2, 15);
        // 500 problems less the 490 counted here leaves ten that are named one by one.
        Assert.Contains(Warnings, w => w.Contains("490 more", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_not_corrupt_it_is_left_alone_and_nothing_is_saved()
    {
        File.WriteAllText(PreferencesPath, Valid);
        // The hook replaces the real read, so the test needs no file permissions, which differ
        // between systems. It must be set before Load.
        var file = new PreferenceFile(folder.Path, TestStorage.Header, log) { ReadFile = (string path, long _, out string? refusal) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") };

        Assert.Empty(file.Load());
        // After a failed read the values on disk are unknown, and saving would replace them with
        // an incomplete set. Save therefore refuses, and WhyNotSaved gives the reason.
        Assert.False(file.Save("anything"));

        Assert.Equal(Valid, File.ReadAllText(PreferencesPath));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
        Assert.Contains("could not be read", file.WhyNotSaved);
        Assert.Contains(Warnings, w => w.Contains("is denied", StringComparison.Ordinal) && w.Contains("nothing is saved", StringComparison.Ordinal));
    }

    [Fact]
    public void An_oversized_save_is_kept_aside_unread()
    {
        // SetLength makes the file one byte too long without writing its contents.
        using (var stream = File.Create(PreferencesPath)) stream.SetLength(PreferenceFile.MaxFileBytes + 1);

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.False(store.HasKey("PlayerCoins"));
        Assert.Single(Directory.GetFiles(folder.Path, PreferenceFile.FileName + ".corrupt-*"));
        Assert.Contains("bytes", Assert.Single(Warnings));
    }

    [Fact]
    public void A_linked_save_is_saved_through_the_link_which_stays()
    {
        // The target stays inside the data folder. A link that leads out of it is covered in
        // PlantedFileTests and ends with nothing saved.
        string elsewhere = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "mine.txt");
        File.WriteAllText(target, Valid);
        File.CreateSymbolicLink(PreferencesPath, target);

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);
        Assert.Equal(450, store.GetInt("PlayerCoins"));
        store.SetInt("PlayerCoins", 460);
        Assert.True(store.Flush());

        // Replacing the file at the link's own path would turn the link into a plain file and
        // leave the target with the old value.
        Assert.Equal(target, new FileInfo(PreferencesPath).LinkTarget);
        Assert.Equal(460, new PreferenceStore(folder.Path, TestStorage.Options, log).GetInt("PlayerCoins"));
        // No temporary file may remain beside the target either.
        Assert.Equal(["mine.txt"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_planted_as_the_temporary_file_is_not_written_through()
    {
        string victim = folder.File("victim");
        File.WriteAllText(victim, "keep me");
        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);
        // Planted only after the store has loaded, because loading removes a leftover .tmp file
        // and the link would be gone before the save.
        File.CreateSymbolicLink(PreferencesPath + ".tmp", victim);

        store.SetInt("PlayerCoins", 300);
        Assert.True(store.Flush());

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(300, new PreferenceStore(folder.Path, TestStorage.Options, log).GetInt("PlayerCoins"));
    }

    [Fact]
    public void A_second_bad_file_does_not_replace_the_first_one_kept()
    {
        File.WriteAllText(PreferencesPath, "first");
        _ = new PreferenceStore(folder.Path, TestStorage.Options, log);
        File.WriteAllText(PreferencesPath, "second");
        _ = new PreferenceStore(folder.Path, TestStorage.Options, log);

        // Both copies must survive, so the second needs a name of its own. They are sorted by
        // content below because GetFiles promises no order.
        string[] kept = Directory.GetFiles(folder.Path, PreferenceFile.FileName + ".corrupt-*");
        Assert.Equal(["first", "second"], kept.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_and_no_temporary_file_and_is_retried()
    {
        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);
        store.SetInt("PlayerCoins", 300);
        store.Flush();
        string before = File.ReadAllText(PreferencesPath);

        // The hook runs before the new file takes the old one's place, so throwing here acts like
        // a disk that fills up during the save.
        store.File.BeforeReplace = _ => throw new IOException("No space left on device");
        store.SetInt("PlayerCoins", 400);
        Assert.False(store.Flush());
        // Passing the whole delay at once makes the store try again without real waiting. That
        // save runs apart from Tick, so the test waits for it before looking at the folder.
        store.Tick(PreferenceStore.SaveDelaySeconds);
        store.WaitForPendingSave();

        Assert.Equal(before, File.ReadAllText(PreferencesPath));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
        // Exactly one warning after both the Flush and the Tick: a failure that repeats is not
        // logged again.
        Assert.Contains("No space left on device", Assert.Single(Warnings));
        // The unsaved value stays in memory, so play goes on with 400 while the disk still holds
        // 300.
        Assert.Equal(400, store.GetInt("PlayerCoins"));

        store.File.BeforeReplace = null;
        // Nothing is set again before this Tick, so the save succeeds only if the failed change
        // was still marked as pending.
        store.Tick(PreferenceStore.SaveDelaySeconds);
        store.WaitForPendingSave();

        Assert.Equal(400, new PreferenceStore(folder.Path, TestStorage.Options, log).GetInt("PlayerCoins"));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_and_the_real_file_wins()
    {
        File.WriteAllText(PreferencesPath, Valid);
        // A crash between writing the temporary file and replacing the real one leaves this state.
        // The real file is still whole, so the partial one is deleted without a warning.
        File.WriteAllText(PreferencesPath + ".tmp", Valid[..30]);

        var store = new PreferenceStore(folder.Path, TestStorage.Options, log);

        Assert.Equal(450, store.GetInt("PlayerCoins"));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
        Assert.Empty(log.Recent());
    }
}
