/*
 * Checks the preference store through its public calls: what values come back, and when they reach
 * the disk. Tests set values, then either dispose the store and open a new one on the same folder,
 * or open a second one beside it to see only what has been saved. Time passes only through Tick,
 * and WaitForPendingSave must come before looking at the disk, because a save started by Tick may
 * still be running.
 */
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Does not close an earlier store, so the new one shows what is on disk at that moment and not
    /// what the first holds in memory.
    /// </summary>
    PreferenceStore Open() => new(folder.Path, TestStorage.Options, log);

    /// <summary>
    /// Dispose writes unsaved changes, so it has to come before the new store reads the file. The
    /// old store must not be used afterwards.
    /// </summary>
    PreferenceStore Reopen(PreferenceStore store)
    {
        store.Dispose();
        return Open();
    }

    /// <summary>
    /// The last row imitates an end line, a header and an entry, which would corrupt the file if
    /// line breaks were written raw. Lone surrogates have no UTF-8 form, so plain encoding would
    /// lose them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("M1911")]
    [InlineData("Frag Grenade")]
    [InlineData("quote \" and back\\slash \\\" \\n")]
    [InlineData("line\nbreak\r\n\ttab")]
    [InlineData("\0 \u001f \u007f \u0085 \u2028")]
    [InlineData("zombie \U0001F9DF, Müll, 日本")]
    [InlineData("lone \ud800 surrogates \udfff")]
    [InlineData("end 0\n" + TestStorage.Header + "\nint \"x\" 5")]
    public void Texts_survive_a_new_instance_in_keys_and_values(string text)
    {
        var store = Open();
        store.SetString(text, text);
        store.SetString("key " + text, "value");

        store = Reopen(store);

        Assert.Equal(text, store.GetString(text, "missing"));
        Assert.Equal("value", store.GetString("key " + text, "missing"));
        Assert.Empty(log.Recent());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-23255f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_new_instance_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);

        store = Reopen(store);

        // Bits are compared because -0 equals 0 as a float. The default 42 is not among the tested
        // values, so a lost key shows up.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("f", 42f)));
    }

    [Fact]
    public void Ints_survive_a_new_instance()
    {
        var store = Open();
        int[] values = [int.MinValue, -1, 0, 1, 200, int.MaxValue];
        for (int i = 0; i < values.Length; i++) store.SetInt($"i{i}", values[i]);

        store = Reopen(store);

        for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], store.GetInt($"i{i}", 42));
    }

    [Fact]
    public void A_fresh_install_gives_each_reader_its_own_default_and_writes_nothing()
    {
        var store = Open();

        Assert.Equal(200, store.GetInt("PlayerCoins", 200));
        // The second read gives 0, not 200: a default passed to one read is not stored for the
        // next.
        Assert.Equal(0, store.GetInt("PlayerCoins"));
        Assert.Equal(4f, store.GetFloat("GameSensitivityFinal", 4f));
        Assert.Equal(0f, store.GetFloat("GameSensitivityFinal"));
        Assert.Equal("", store.GetString("CurrentWeapon"));
        Assert.False(store.HasKey("PlayerCoins"));
        Assert.Equal(PreferenceKind.None, store.KindOf("PlayerCoins"));

        // With nothing changed, neither a long tick nor Dispose may create a file.
        store.Tick(10);
        store.Dispose();

        Assert.Empty(folder.Names());
        Assert.Empty(log.Recent());
    }

    [Fact]
    public void Keys_are_case_sensitive_in_memory_and_on_disk()
    {
        var store = Open();
        store.SetFloat("MusicValue", 0.5f);
        store.SetFloat("musicvalue", 0.25f);

        store = Reopen(store);

        Assert.Equal(0.5f, store.GetFloat("MusicValue", 1f));
        Assert.Equal(0.25f, store.GetFloat("musicvalue", 1f));
        Assert.False(store.HasKey("MUSICVALUE"));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default_and_reports_its_kind()
    {
        var store = Open();
        store.SetFloat("MusicValue", 0.5f);

        // A float is not converted to an int or a text; the caller's default comes back and the
        // stored value stays.
        Assert.Equal(7, store.GetInt("MusicValue", 7));
        Assert.Equal("none", store.GetString("MusicValue", "none"));
        Assert.Equal(PreferenceKind.Float, store.KindOf("MusicValue"));

        // A key holds one value of one kind, so setting an int replaces the float, also on disk.
        store.SetInt("MusicValue", 1);

        Assert.Equal(0.9f, store.GetFloat("MusicValue", 0.9f));
        Assert.Equal(PreferenceKind.Int, Reopen(store).KindOf("MusicValue"));
    }

    [Fact]
    public void A_deleted_key_is_gone_after_a_restart()
    {
        var store = Open();
        store.SetInt("Shotgun", 1);
        store.SetInt("M1911", 1);
        store = Reopen(store);

        store.DeleteKey("Shotgun");
        // Deleting a key that does not exist must do nothing and not throw.
        store.DeleteKey("never written");
        store = Reopen(store);

        Assert.False(store.HasKey("Shotgun"));
        Assert.Equal(1, store.GetInt("M1911"));
    }

    [Fact]
    public void Flush_writes_at_once_and_only_when_something_changed()
    {
        var store = Open();
        store.SetInt("LevelCompletes", 2);

        Assert.True(store.Flush());
        // The first store is still open here, so Flush must have finished writing before it
        // returned.
        Assert.Equal(2, Open().GetInt("LevelCompletes"));

        // With the file gone, any further write would show up again.
        File.Delete(store.FilePath);
        // Setting the value already held is not a change. Flush still returns true, as there is
        // nothing left to save.
        store.SetInt("LevelCompletes", 2);
        Assert.True(store.Flush());
        store.Tick(10);
        store.WaitForPendingSave();
        store.Dispose();

        Assert.Empty(folder.Names());
    }

    /// <summary>
    /// The delay counts from the first change, and later ones do not restart it. At 0.6 + 0.3 = 0.9
    /// of the delay nothing is written; 0.2 more makes 1.1 and saves. Had the second change
    /// restarted the count, only 0.5 would have passed.
    /// </summary>
    [Fact]
    public void Tick_saves_shortly_after_the_first_unsaved_change()
    {
        var store = Open();
        store.SetFloat("DelayTime", 5f);
        store.Tick(PreferenceStore.SaveDelaySeconds * 0.6);
        store.SetFloat("DelayTime", 4f);
        store.Tick(PreferenceStore.SaveDelaySeconds * 0.3);
        store.WaitForPendingSave();

        Assert.False(File.Exists(store.FilePath));

        store.Tick(PreferenceStore.SaveDelaySeconds * 0.2);
        store.WaitForPendingSave();

        Assert.Equal(4f, Open().GetFloat("DelayTime"));
        Assert.Equal(["preferences.txt"], folder.Names());
    }

    [Fact]
    public void A_value_kept_for_the_next_save_starts_none_rides_with_the_next_and_is_written_at_quit()
    {
        var store = Open();
        // 600 frames of 1/60 second make ten seconds, in which the value changes in memory but no
        // save is started.
        for (int frame = 0; frame < 600; frame++)
        {
            store.SetFloatWithNextSave("DelayTime", -frame);
            store.Tick(1.0 / 60);
        }
        store.WaitForPendingSave();
        Assert.False(File.Exists(store.FilePath));
        Assert.Equal(-599f, store.GetFloat("DelayTime"));

        // An ordinary change starts the delay, and the save it causes also takes the waiting -600.
        store.SetInt("PlayerCoins", 300);
        store.SetFloatWithNextSave("DelayTime", -600f);
        store.Tick(PreferenceStore.SaveDelaySeconds);
        store.WaitForPendingSave();
        Assert.Equal(-600f, Open().GetFloat("DelayTime"));

        store.SetFloatWithNextSave("DelayTime", -700f);
        store.Tick(10);
        store.WaitForPendingSave();
        // The tick started no save for -700 alone, so the disk still has -600 until Dispose writes
        // it.
        Assert.Equal(-600f, Open().GetFloat("DelayTime"));

        store = Reopen(store);
        Assert.Equal(-700f, store.GetFloat("DelayTime"));
        Assert.Equal(300, store.GetInt("PlayerCoins"));
    }

    [Fact]
    public void Rewriting_a_key_allocates_nothing()
    {
        var store = Open();
        // Both keys are added before measuring, since a first insertion may allocate; only
        // rewriting has to be free.
        store.SetFloat("DelayTime", 0f);
        store.SetInt("PlayerCoins", 0);

        // Counts this thread only, so tests running in parallel do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
        {
            store.SetFloat("DelayTime", i);
            store.SetInt("PlayerCoins", i);
            store.SetFloatWithNextSave("DelayTime", -i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
