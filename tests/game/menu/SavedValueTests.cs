/*
 * Starts the menu on saves holding a wrong kind of value, a number out of range or an unknown
 * name, and checks what is used, what is warned about and what remains in the store. Damage writes
 * the bad value before the start, and Stored reads kind and value back so a test can tell that
 * nothing was overwritten. The general rule is that a wrong kind falls back to the default and an
 * out-of-range number moves to the nearest limit. The last test reads through SavedValues alone to
 * check the cost of repeated reads.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>A damaged save: the menu starts, behaves, warns about what it ignored, and keeps what was stored.</summary>
public sealed class SavedValueTests
{
    /// <summary>
    /// Text and a float are the wrong kind for a balance, so the default of 200 is used. The two
    /// integers are brought into range: -50 becomes 0, and the largest int becomes 999,999,999.
    /// </summary>
    [Theory]
    [InlineData("text", 200)]
    [InlineData("float", 200)]
    [InlineData("negative", 0)]
    [InlineData("huge", 999_999_999)]
    public void A_damaged_balance_is_shown_sanely_and_kept_until_it_changes(string damage, int shown)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, "PlayerCoins", damage));
        var stored = Stored(f.Prefs, "PlayerCoins");

        f.Step(3);
        // Opening and cancelling the quit panel must not save the balance, since that would
        // replace the stored value with the one shown.
        f.Menu.QuitFunc(1);
        f.Menu.QuitFunc(2);

        Assert.Equal(shown, f.Menu.Coins);
        Assert.All(f.Menu.CoinsText, l => Assert.Equal(BalanceText.Of(shown), l.Text));
        Assert.Equal(stored, Stored(f.Prefs, "PlayerCoins"));
        Assert.True(f.Warned("'PlayerCoins'"));
    }

    [Fact]
    public void A_damaged_balance_gives_way_once_it_changes()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetString("PlayerCoins", "lots"));

        Campaign.Of(f.Engine).PayReward();
        f.Menu.CoinsTextFunc();

        // The unreadable text counts as 200 and the reward adds 100. The write replaces the text
        // with an integer, which is the point where the damaged value may be lost.
        Assert.Equal(300, f.Prefs.GetInt("PlayerCoins"));
    }

    [Fact]
    public void A_huge_balance_cannot_wrap_round_when_coins_are_added()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetInt("PlayerCoins", int.MaxValue));

        Campaign.Of(f.Engine).PayReward();
        f.Menu.CoinsTextFunc();

        Assert.Equal(999_999_999, f.Menu.Coins);
        // Adding 100 to the largest int would wrap round to -2,147,483,549. The balance is limited
        // to 999,999,999, so the sum stays far from that edge.
        Assert.True(f.Prefs.GetInt("PlayerCoins") > 0);
    }

    /// <summary>
    /// Zero counts as damage here, though it would be a valid balance, because levels are numbered
    /// from 1.
    /// </summary>
    [Theory]
    [InlineData("text", 1)]
    [InlineData("float", 1)]
    [InlineData("negative", 1)]
    [InlineData("zero", 1)]
    public void Damaged_progress_opens_the_first_level(string damage, int levelNo)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, "LevelCompletes", damage));
        var stored = Stored(f.Prefs, "LevelCompletes");

        Assert.Equal(levelNo, Campaign.Of(f.Engine).LevelNo);
        Assert.False(f.Menu.LevelLocks[1].ActiveSelf);
        Assert.All(f.Menu.LevelLocks.Skip(2), l => Assert.True(l.ActiveSelf));
        Assert.Equal(stored, Stored(f.Prefs, "LevelCompletes"));
        Assert.True(f.Warned("'LevelCompletes'"));
    }

    [Fact]
    public void Progress_far_beyond_the_levels_is_warned_about()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetInt("LevelCompletes", 9000));

        Assert.True(f.Warned("'LevelCompletes'"));
        // The number is limited to the last level, so 9000 chooses level 10, and the warning is
        // still given.
        Assert.Equal(10, Campaign.Of(f.Engine).LevelNo);
    }

    /// <summary>
    /// The second row differs from the real name only in case, so names have to match exactly.
    /// </summary>
    [Theory]
    [InlineData("Bazooka")]
    [InlineData("m1911")]
    public void An_unknown_saved_weapon_is_reported_and_the_pistol_equipped(string weapon)
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetString("CurrentWeapon", weapon));

        Assert.Equal("M1911", f.Prefs.GetString("CurrentWeapon"));
        Assert.True(f.Warned("'CurrentWeapon'"));
    }

    [Fact]
    public void A_saved_weapon_of_the_wrong_kind_is_reported_and_the_pistol_equipped()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetInt("CurrentWeapon", 3));

        Assert.Equal("M1911", f.Prefs.GetString("CurrentWeapon"));
        Assert.True(f.Warned("'CurrentWeapon'"));
    }

    /// <summary>
    /// Wrong kinds and NaN give the default, 1 for volumes and 4 for sensitivity. Other numbers
    /// move to the nearest limit: -3 becomes 0 as a volume and 1 as a sensitivity, and 1e30 becomes
    /// 1 or 10. An int under "MusicValue" is damage too, even though its value would do.
    /// </summary>
    [Theory]
    [InlineData("MusicValue", "text", 1f)]
    [InlineData("MusicValue", "int", 1f)]
    [InlineData("MusicValue", "nan", 1f)]
    [InlineData("MusicValue", "huge", 1f)]
    [InlineData("MusicValue", "negative", 0f)]
    [InlineData("SoundValue", "text", 1f)]
    [InlineData("SoundValue", "huge", 1f)]
    [InlineData("GameSensitivityFinal", "text", 4f)]
    [InlineData("GameSensitivityFinal", "nan", 4f)]
    [InlineData("GameSensitivityFinal", "negative", 1f)]
    [InlineData("GameSensitivityFinal", "huge", 10f)]
    public void Damaged_settings_fall_back_and_stay_stored(string key, string damage, float used)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, key, damage));
        var stored = Stored(f.Prefs, key);

        float shown = key switch
        {
            "MusicValue" => f.MusicSource.Volume,
            "SoundValue" => f.InterfaceSource.Volume,
            _ => f.Menu.SensitivitySlider.Value,
        };
        // The settings panel is closed during these frames, so the menu must not save its repaired
        // values over the stored ones.
        f.Step(2);

        Assert.Equal(used, shown);
        Assert.Equal(stored, Stored(f.Prefs, key));
        Assert.True(f.Warned($"'{key}'"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("float")]
    [InlineData("seven")]
    public void A_damaged_automatic_firing_switch_shows_on(string damage)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, "AutomaticFiringbool", damage));

        Assert.True(f.Menu.AutomaticFiringToggle.IsOn);
        Assert.True(f.Warned("'AutomaticFiringbool'"));
        // Falling back to "on" must not remove the stored entry; only its presence is checked
        // here, not its value.
        Assert.NotEqual(PreferenceKind.None, f.Prefs.KindOf("AutomaticFiringbool"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("seven")]
    public void A_damaged_ownership_key_counts_as_not_owned_and_can_still_be_bought(string damage)
    {
        using var f = MenuFixture.Started(m =>
        {
            Damage(m.Prefs, "Shotgun", damage);
            m.Prefs.SetInt("PlayerCoins", 5000);
        });
        var menu = f.Menu;
        Assert.True(menu.UnEquipeButtons[1].ActiveSelf);
        menu.StorePanelFunc(1);
        // An argument of 1 moves the stand on to the next weapon, the shotgun at index 1; the 3
        // used further down buys the weapon shown.
        menu.StoreBuyingFunc(1);
        Assert.True(menu.BuyButton.ActiveSelf);

        menu.StoreBuyingFunc(3);

        // Buying replaces the damaged value with a proper 1. The 5000 coins set up above make sure
        // that price is no obstacle.
        Assert.Equal(1, f.Prefs.GetInt("Shotgun"));
        Assert.True(f.Warned("'Shotgun'"));
    }

    /// <summary>
    /// Only a readable flag may open the store; text and the number 7 both count as not set, which
    /// leads to the main panel.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("seven")]
    public void A_damaged_store_flag_opens_the_main_panel(string damage)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, "PlaymodeStore", damage));

        Assert.True(f.Menu.MainPanel.ActiveSelf);
        Assert.False(f.Menu.StorePanel.ActiveSelf);
        Assert.True(f.Warned("'PlaymodeStore'"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("nan")]
    public void A_damaged_countdown_restarts_from_zero(string damage)
    {
        using var f = MenuFixture.Started(m => Damage(m.Prefs, "DelayTime", damage));

        f.Step();

        Assert.True(float.IsFinite(f.Menu.delayInVantaRewarded));
        // Starting from zero, the few frames that have run can only take the countdown slightly
        // below it. NaN would stay NaN through every subtraction, hence the separate check for a
        // finite number.
        Assert.InRange(f.Menu.delayInVantaRewarded, -1f, 0f);
        Assert.True(f.Warned("'DelayTime'"));
    }

    [Fact]
    public void Each_damaged_key_is_warned_about_once()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetString("Sniper", "yes"));
        f.Menu.StorePanelFunc(1);
        // Fourteen moves are twice the number of weapons on the stand, so a warning given on each
        // read would show up more than once in the log.
        for (int i = 0; i < 14; i++) f.Menu.StoreBuyingFunc(1);

        Assert.Single(f.Log.Recent(), l => l.Text.Contains("'Sniper'"));
    }

    [Theory]
    [InlineData("MusicValue", "text")]
    [InlineData("MusicValue", "nan")]
    [InlineData("MusicValue", "huge")]
    [InlineData("PlayerCoins", "float")]
    [InlineData("PlayerCoins", "negative")]
    [InlineData("AutomaticFiringbool", "seven")]
    [InlineData("CurrentWeapon", "int")]
    public void A_damaged_value_read_again_and_again_warns_once_and_allocates_nothing_after(string key, string damage)
    {
        var prefs = PreferenceStore.InMemory();
        var log = new Platform.Log { WriteToConsole = false };
        var saved = new SavedValues(prefs, log);
        Damage(prefs, key, damage);
        // The delegate is created once, before measuring, so its own allocation is not counted.
        // EffectsVolume stands in the "MusicValue" row because the warning it gives names that
        // key.
        Action read = key switch
        {
            "MusicValue" => () => saved.EffectsVolume(),
            "PlayerCoins" => () => saved.ReadInt(key, 200, 0, 999_999_999),
            "AutomaticFiringbool" => () => saved.ReadFlag(key, true),
            _ => () => saved.ReadText(key),
        };
        // The first read is left out of the measurement, since it builds and logs the one warning
        // that is allowed.
        read();

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it. With a thousand reads, even one small allocation per read gives a clear difference
        // from zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) read();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Single(log.Recent(), l => l.Text.Contains($"'{key}'"));
    }

    /// <summary>
    /// Writes one kind of bad value under a key. The same word can store different things:
    /// "negative" is the integer -50 for balance and progress but the float -3 for other keys, and
    /// "huge" is an integer only for the balance. An unknown word throws, so a misspelt row cannot
    /// pass on an undamaged save.
    /// </summary>
    static void Damage(PreferenceStore prefs, string key, string damage)
    {
        switch (damage)
        {
            case "text": prefs.SetString(key, "garbage"); break;
            case "float": prefs.SetFloat(key, 350.5f); break;
            case "int": prefs.SetInt(key, 1); break;
            case "nan": prefs.SetFloat(key, float.NaN); break;
            case "seven": prefs.SetInt(key, 7); break;
            case "zero": prefs.SetInt(key, 0); break;
            // The guarded cases must stand before the plain ones with the same word, because the
            // switch takes the first match.
            case "negative" when key is "PlayerCoins" or "LevelCompletes": prefs.SetInt(key, -50); break;
            case "negative": prefs.SetFloat(key, -3f); break;
            case "huge" when key is "PlayerCoins": prefs.SetInt(key, int.MaxValue); break;
            case "huge": prefs.SetFloat(key, 1e30f); break;
            default: throw new ArgumentException($"No damage '{damage}'.");
        }
    }

    /// <summary>
    /// Reads the store directly and picks the getter by the stored kind, so neither a conversion
    /// nor a repaired value can hide a change. The kind is part of the result, which keeps the
    /// integer 1 apart from the text "1", and "R" writes floats so that no digits are lost.
    /// </summary>
    static (PreferenceKind, string) Stored(PreferenceStore prefs, string key) => prefs.KindOf(key) switch
    {
        PreferenceKind.Int => (PreferenceKind.Int, prefs.GetInt(key).ToString()),
        PreferenceKind.Float => (PreferenceKind.Float, prefs.GetFloat(key).ToString("R")),
        PreferenceKind.Text => (PreferenceKind.Text, prefs.GetString(key)),
        _ => (PreferenceKind.None, ""),
    };
}
