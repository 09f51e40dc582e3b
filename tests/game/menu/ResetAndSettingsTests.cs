/*
 * Tests how progress and settings are reset, put back to defaults and restored on the next start.
 * Most tests begin from WellPlayed, a save whose values differ from the fresh ones, so anything a
 * reset forgets stays visible. The state lives in three places that must agree: the preferences,
 * the campaign, and the menu's controls and sound sources. An open settings panel saves its
 * sliders every frame, so a reset has to change the controls as well as the store.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Menu;

public sealed class ResetAndSettingsTests
{
    /// <summary>
    /// Each value written here differs from what a reset leaves, apart from the balance, which a
    /// reset keeps. A new saved value that the reset should clear belongs here too, or its test
    /// would pass without proving anything.
    /// </summary>
    static MenuFixture WellPlayed() => MenuFixture.Started(m =>
    {
        m.Prefs.SetInt("PlayerCoins", 1234);
        m.Prefs.SetInt("LevelCompletes", 6);
        foreach (var weapon in new[] { "Shotgun", "MP5", "Sniper" }) m.Prefs.SetInt(weapon, 1);
        m.Prefs.SetFloat("MusicValue", 0.3f);
        m.Prefs.SetFloat("SoundValue", 0.2f);
        m.Prefs.SetFloat("GameSensitivityFinal", 8f);
        m.Prefs.SetInt("AutomaticFiringbool", 0);
        m.Prefs.SetInt("CountVantaVideo", 5);
    });

    [Fact]
    public void Reset_writes_the_fresh_progress_and_keeps_the_balance()
    {
        using var f = WellPlayed();

        f.Menu.ResetFunc();

        var p = f.Prefs;
        Assert.Equal(1234, p.GetInt("PlayerCoins"));
        Assert.Equal(1, p.GetInt("LevelCompletes"));
        Assert.Equal(1, p.GetInt("M1911"));
        // A fallback of -1 makes a missing key fail, so the reset must write 0 for each weapon
        // after the pistol and not just drop the key.
        Assert.All(WeaponNames.All.Skip(1), w => Assert.Equal(0, p.GetInt(w, -1)));
        Assert.Equal("M1911", p.GetString("CurrentWeapon"));
        Assert.Equal(0, p.GetInt("PlaymodeStore", -1));
        Assert.Equal(0, p.GetInt("CountVantaVideo", -1));
        // The exact comparison holds because no frame has run since the reset; the countdown would
        // change the number.
        Assert.Equal(-23255f, p.GetFloat("DelayTime"));
        Assert.Equal(1f, p.GetFloat("MusicValue"));
        Assert.Equal(1f, p.GetFloat("SoundValue"));
        Assert.Equal(1, p.GetInt("AutomaticFiringbool"));
        Assert.Equal(4f, p.GetFloat("GameSensitivityFinal"));
        Assert.Equal(1234, f.Menu.Coins);
    }

    [Fact]
    public void After_a_reset_the_menu_shows_the_reset_state_at_once()
    {
        using var f = WellPlayed();
        var menu = f.Menu;
        // These calls move the menu away from its starting state: the stand goes to weapon 2, that
        // weapon is equipped and level 5 is chosen, which progress of 6 allows. Otherwise the
        // checks below could pass without the reset refreshing anything.
        menu.StorePanelFunc(1);
        menu.StoreBuyingFunc(1);
        menu.StoreBuyingFunc(1);
        menu.EquipedWeaponsFunc(2);
        menu.LevelsFunc(5);

        menu.ResetFunc();

        // No frame is stepped between the reset and the checks, so the reset itself has to refresh
        // the menu.
        Assert.Equal(1, Campaign.Of(f.Engine).LevelNo);
        Assert.False(menu.LevelLocks[1].ActiveSelf);
        Assert.All(menu.LevelLocks.Skip(2), l => Assert.True(l.ActiveSelf));
        Assert.True(menu.PlayButton.ActiveSelf);
        Assert.False(menu.UnEquipeButtons[0].ActiveSelf);
        Assert.All(menu.UnEquipeButtons.Skip(1), b => Assert.True(b.ActiveSelf));
        Assert.Equal([true, false, false, false, false, false, false], menu.WeaponsArray.Select(d => d.GetComponent<WeaponsRotation>()!.Buy));
        // The stand stays on weapon 2, which is no longer owned after the reset, so its lock and
        // the buy button must appear.
        Assert.True(menu.Lock[2].ActiveSelf);
        Assert.True(menu.BuyButton.ActiveSelf);
        // White is the plain colour of an equip button, so no weapon may still be marked from the
        // choice made before the reset.
        Assert.All(menu.EquipeButtons, b => Assert.Equal(Color.White, b.GetComponent<Platform.UI.Image>()!.Color));
        Assert.Equal(1f, menu.MusicSlider.Value);
        Assert.Equal(1f, menu.SoundSlider.Value);
        Assert.Equal(4f, menu.SensitivitySlider.Value);
        Assert.True(menu.AutomaticFiringToggle.IsOn);
        Assert.Equal(1f, f.MusicSource.Volume);
        Assert.Equal(1f, f.InterfaceSource.Volume);
    }

    [Fact]
    public void The_open_settings_panel_does_not_write_the_old_values_back_after_a_reset()
    {
        using var f = WellPlayed();
        f.Menu.SettingPanelFunc();
        f.Step();

        f.Click(f.ButtonOn("SettingPanel", "Reset"));
        f.Click(f.ButtonOn("ResetConfirmPanel", "Reset"));
        // If the reset changed only the preferences, these frames would copy the old slider
        // values, such as 0.3 for the music, back over them.
        f.Step(3);

        Assert.Equal(4f, f.Prefs.GetFloat("GameSensitivityFinal"));
        Assert.Equal(1f, f.Prefs.GetFloat("MusicValue"));
        Assert.Equal(1f, f.Prefs.GetFloat("SoundValue"));
        // The countdown goes on from -23255 and is saved every frame, so the value may only have
        // fallen below its reset point. An exact comparison would depend on the number of frames.
        Assert.True(f.Prefs.GetFloat("DelayTime") < -23254f);
    }

    [Fact]
    public void Reset_asks_first_keeps_everything_on_cancel_and_says_what_it_reset()
    {
        using var f = WellPlayed();
        f.Menu.SettingPanelFunc();
        f.Step();
        int unlocked = f.Prefs.GetInt("LevelCompletes");

        f.Click(f.ButtonOn("SettingPanel", "Reset"));
        Assert.True(f.Object("ResetConfirmPanel").ActiveSelf);
        // Opening the question must not touch anything; progress is compared here and again after
        // Cancel.
        Assert.Equal(unlocked, f.Prefs.GetInt("LevelCompletes"));
        f.Click(f.ButtonOn("ResetConfirmPanel", "Cancel"));
        Assert.False(f.Object("ResetConfirmPanel").ActiveSelf);
        Assert.Equal(unlocked, f.Prefs.GetInt("LevelCompletes"));

        f.Click(f.ButtonOn("SettingPanel", "Reset"));
        f.Click(f.ButtonOn("ResetConfirmPanel", "Reset"));
        Assert.Equal(1, f.Prefs.GetInt("LevelCompletes"));
        Assert.True(f.Object("ResetDonePanel").ActiveSelf);
        // AllText joins labels with a line break, so the expected words match whether they stand
        // in one wrapped label or run over from one label to the next.
        Assert.Contains("level 1 are\nopen", AllText(f.Object("ResetDonePanel")));
        f.Click(f.ButtonOn("ResetDonePanel", "Ok"));
        Assert.False(f.Object("ResetDonePanel").ActiveSelf);
        // Closing the last message returns to settings, where the reset was started.
        Assert.True(f.Menu.SettingPanel.ActiveSelf);
    }

    /// <summary>
    /// Collects the text of the labels under a panel, so a test can look for words without
    /// depending on which label holds them.
    /// </summary>
    static string AllText(SceneObject panel)
    {
        var labels = new List<Label>();
        panel.GetComponentsInChildren(labels);
        return string.Join("\n", labels.Select(l => l.Text));
    }

    [Fact]
    public void The_reset_state_matches_a_fresh_start_of_the_menu()
    {
        using var f = WellPlayed();
        f.Menu.ResetFunc();
        // The snapshot is taken as text before the scene is loaded again, because f.Menu then
        // refers to a new menu.
        var shown = Snapshot(f.Menu);

        f.Load(0);

        Assert.Equal(Snapshot(f.Menu), shown);
    }

    /// <summary>
    /// Turns the visible state into one line that can be compared: first a 1 or 0 for each level
    /// lock, each ownership button, each stand model and the firing toggle, then the three sliders,
    /// the chosen level and the balance. Panels and button colours are not part of it, so a
    /// difference there goes unnoticed.
    /// </summary>
    static string Snapshot(MainMenue m) => string.Join(",",
        m.LevelLocks.Select(l => l.ActiveSelf).Concat(m.UnEquipeButtons.Select(b => b.ActiveSelf))
            .Concat(m.WeaponsArray.Select(d => d.GetComponent<WeaponsRotation>()!.Buy))
            .Append(m.AutomaticFiringToggle.IsOn)
            .Select(b => b ? "1" : "0")
            .Concat([m.MusicSlider.Value.ToString(), m.SoundSlider.Value.ToString(), m.SensitivitySlider.Value.ToString(),
                Campaign.Of(m.Engine).LevelNo.ToString(), m.Coins.ToString()]));

    [Fact]
    public void Defaults_put_the_controls_back_and_the_open_panel_saves_them()
    {
        using var f = WellPlayed();
        f.Menu.SettingPanelFunc();

        f.Click(f.ButtonOn("SettingPanel", "Defaults"));

        Assert.Equal(1f, f.Menu.MusicSlider.Value);
        Assert.Equal(1f, f.Menu.SoundSlider.Value);
        Assert.Equal(4f, f.Menu.SensitivitySlider.Value);
        Assert.True(f.Menu.AutomaticFiringToggle.IsOn);
        // The toggle is saved as soon as it changes, before any frame runs, while the sliders
        // reach the store only with the step that follows.
        Assert.Equal(1, f.Prefs.GetInt("AutomaticFiringbool"));
        f.Step();
        Assert.Equal(1f, f.Prefs.GetFloat("MusicValue"));
        Assert.Equal(4f, f.Prefs.GetFloat("GameSensitivityFinal"));
        Assert.Equal(1f, f.MusicSource.Volume);
    }

    [Fact]
    public void The_automatic_firing_toggle_saves_its_state()
    {
        using var f = MenuFixture.Started();
        f.Menu.SettingPanelFunc();
        f.Step();
        Assert.True(f.Menu.AutomaticFiringToggle.IsOn);

        f.Click(f.Menu.AutomaticFiringToggle);
        // There is no step between click and check, and the fallback of -1 shows that a 0 was
        // really written.
        Assert.Equal(0, f.Prefs.GetInt("AutomaticFiringbool", -1));

        f.Click(f.Menu.AutomaticFiringToggle);
        Assert.Equal(1, f.Prefs.GetInt("AutomaticFiringbool", -1));
    }

    [Fact]
    public void Saved_settings_come_back_on_the_next_start()
    {
        using var f = WellPlayed();

        Assert.Equal(0.3f, f.MusicSource.Volume);
        Assert.Equal(0.3f, f.Menu.MusicSlider.Value);
        Assert.Equal(0.2f, f.InterfaceSource.Volume);
        Assert.Equal(8f, f.Menu.SensitivitySlider.Value);
        Assert.False(f.Menu.AutomaticFiringToggle.IsOn);
        // The menu starts with the highest level reached already chosen, here the saved 6.
        Assert.Equal(6, Campaign.Of(f.Engine).LevelNo);
    }
}
