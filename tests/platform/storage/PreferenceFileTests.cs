using System.Text;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    const string Valid = "zombiehunt-preferences 1\nint \"PlayerCoins\" 450\ntext \"CurrentWeapon\" \"MP5\"\nend 2\n";

    readonly TempFolder folder = new();
    readonly Log log = new() { WriteToConsole = false };

    public void Dispose() => folder.Dispose();

    string PreferencesPath => folder.File(PreferenceFile.FileName);

    IEnumerable<string> Warnings => log.Recent().Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    [Fact]
    public void A_hand_written_file_reads()
    {
        File.WriteAllText(PreferencesPath, Valid.Replace("\n", "\r\n") + "\r\n");

        var store = new PreferenceStore(folder.Path, log);

        Assert.Equal(450, store.GetInt("PlayerCoins", 200));
        Assert.Equal("MP5", store.GetString("CurrentWeapon"));
        Assert.Empty(log.Recent());
    }

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not ours", Encoding.UTF8.GetBytes("{\"PlayerCoins\": 450}") },
        { "cut off before the end line", Encoding.UTF8.GetBytes(Valid[..Valid.IndexOf("end", StringComparison.Ordinal)]) },
        { "cut off inside a text", Encoding.UTF8.GetBytes(Valid[..(Valid.IndexOf("MP5", StringComparison.Ordinal) + 1)]) },
        { "wrong count", Encoding.UTF8.GetBytes(Valid.Replace("end 2", "end 3")) },
        { "unknown kind", Encoding.UTF8.GetBytes(Valid.Replace("int \"", "long \"")) },
        { "bad number", Encoding.UTF8.GetBytes(Valid.Replace("450", "4x0")) },
        { "int out of range", Encoding.UTF8.GetBytes(Valid.Replace("450", "4294967296")) },
        { "unknown escape", Encoding.UTF8.GetBytes(Valid.Replace("MP5", "M\\qP5")) },
        { "text after the end", Encoding.UTF8.GetBytes(Valid + "int \"M4\" 1\n") },
        { "not UTF-8", [.. Encoding.UTF8.GetBytes(Valid[..40]), 0xC3, 0x28, .. Encoding.UTF8.GetBytes(Valid[40..])] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_starts_on_defaults_with_one_warning(string why, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var store = new PreferenceStore(folder.Path, log);

        Assert.False(store.HasKey("PlayerCoins"), why);
        string kept = Assert.Single(Directory.GetFiles(folder.Path, PreferenceFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.False(File.Exists(PreferencesPath));
        Assert.Contains(kept, Assert.Single(Warnings));

        store.SetInt("PlayerCoins", 250);
        store.Dispose();
        Assert.Equal(250, new PreferenceStore(folder.Path, log).GetInt("PlayerCoins"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_second_bad_file_does_not_replace_the_first_one_kept()
    {
        File.WriteAllText(PreferencesPath, "first");
        _ = new PreferenceStore(folder.Path, log);
        File.WriteAllText(PreferencesPath, "second");
        _ = new PreferenceStore(folder.Path, log);

        string[] kept = Directory.GetFiles(folder.Path, PreferenceFile.FileName + ".corrupt-*");
        Assert.Equal(["first", "second"], kept.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_and_no_temporary_file_and_is_retried()
    {
        var store = new PreferenceStore(folder.Path, log);
        store.SetInt("PlayerCoins", 300);
        store.Flush();
        string before = File.ReadAllText(PreferencesPath);

        store.File.BeforeReplace = _ => throw new IOException("No space left on device");
        store.SetInt("PlayerCoins", 400);
        Assert.False(store.Flush());
        store.Tick(PreferenceStore.SaveDelaySeconds);
        store.WaitForPendingSave();

        Assert.Equal(before, File.ReadAllText(PreferencesPath));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
        Assert.Contains("No space left on device", Assert.Single(Warnings));
        Assert.Equal(400, store.GetInt("PlayerCoins"));

        store.File.BeforeReplace = null;
        store.Tick(PreferenceStore.SaveDelaySeconds);
        store.WaitForPendingSave();

        Assert.Equal(400, new PreferenceStore(folder.Path, log).GetInt("PlayerCoins"));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_and_the_real_file_wins()
    {
        File.WriteAllText(PreferencesPath, Valid);
        File.WriteAllText(PreferencesPath + ".tmp", Valid[..30]);

        var store = new PreferenceStore(folder.Path, log);

        Assert.Equal(450, store.GetInt("PlayerCoins"));
        Assert.Equal([PreferenceFile.FileName], folder.Names());
        Assert.Empty(log.Recent());
    }
}
