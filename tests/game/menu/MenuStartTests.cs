/*
 * Covers what the menu reads, shows and writes when it starts, and what it saves frame by frame
 * afterwards. Preferences are filled in by the callback given to the fixture, before the menu
 * starts, and tests then compare the controls, sound sources and store. A test that must change
 * the engine or look at the start itself creates the fixture and calls Start separately. Loading
 * scene 0 again stands for returning to the menu with the same preferences.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Menu;

public sealed class MenuStartTests
{
    [Fact]
    public void First_start_shows_the_fresh_progress_and_settings()
    {
        using var f = MenuFixture.Started();
        var menu = f.Menu;

        Assert.Same(menu, MainMenue.Of(f.Engine));
        Assert.Equal(200, menu.Coins);
        Assert.All(menu.CoinsText, label => Assert.Equal("200", label.Text));
        // Slot 0 belongs to no level and level 1 is open from the beginning, so the locks that
        // must show start at index 2.
        Assert.False(menu.LevelLocks[0].ActiveSelf);
        Assert.False(menu.LevelLocks[1].ActiveSelf);
        Assert.All(menu.LevelLocks.Skip(2), l => Assert.True(l.ActiveSelf));
        Assert.Equal(1, Campaign.Of(f.Engine).LevelNo);
        Assert.True(menu.PlayButton.ActiveSelf);
        Assert.True(menu.AutomaticFiringToggle.IsOn);
        Assert.Equal(1f, f.MusicSource.Volume);
        Assert.Equal(1f, menu.MusicSlider.Value);
        Assert.Equal(1f, f.InterfaceSource.Volume);
        Assert.Equal(1f, menu.SoundSlider.Value);
        Assert.Equal(4f, menu.SensitivitySlider.Value);
        Assert.True(menu.MainPanel.ActiveSelf);
        Assert.False(menu.StorePanel.ActiveSelf);
    }

    [Fact]
    public void First_start_owns_and_equips_only_the_pistol()
    {
        using var f = MenuFixture.Started();
        var menu = f.Menu;

        // These values are read from the store, not the menu: the start itself writes the pistol,
        // the equipped weapon and the opening balance when nothing was saved.
        Assert.Equal(1, f.Prefs.GetInt("M1911"));
        Assert.Equal("M1911", f.Prefs.GetString("CurrentWeapon"));
        Assert.Equal(200, f.Prefs.GetInt("PlayerCoins"));
        // An active button in this array marks a weapon that is not owned. It is therefore off for
        // the pistol and on for all the others.
        Assert.False(menu.UnEquipeButtons[0].ActiveSelf);
        Assert.All(menu.UnEquipeButtons.Skip(1), b => Assert.True(b.ActiveSelf));
        Assert.True(menu.WeaponsArray[0].GetComponent<WeaponsRotation>()!.Buy);
        Assert.All(menu.WeaponsArray.Skip(1), d => Assert.False(d.GetComponent<WeaponsRotation>()!.Buy));
        // The stand begins on the pistol, which is already owned, so there is nothing to buy and
        // no lock to show.
        Assert.False(menu.BuyButton.ActiveSelf);
        Assert.All(menu.Lock, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void A_new_menu_start_equips_the_pistol_again_and_keeps_bought_weapons()
    {
        using var f = MenuFixture.Started(m =>
        {
            m.Prefs.SetInt("AK47", 1);
            m.Prefs.SetString("CurrentWeapon", "AK47");
        });

        // Ownership and equipment are treated differently: the saved AK47 stays bought, at index
        // 3, but the equipped weapon returns to the pistol at each start.
        Assert.Equal("M1911", f.Prefs.GetString("CurrentWeapon"));
        Assert.False(f.Menu.UnEquipeButtons[3].ActiveSelf);
        Assert.True(f.Menu.WeaponsArray[3].GetComponent<WeaponsRotation>()!.Buy);
    }

    [Fact]
    public void The_store_flag_opens_the_store_once()
    {
        using var f = new MenuFixture(m => m.Prefs.SetInt("PlaymodeStore", 1));
        f.Start();
        Assert.True(f.Menu.StorePanel.ActiveSelf);
        Assert.False(f.Menu.MainPanel.ActiveSelf);
        // The fallback of -1 tells a written 0 from a missing key. The flag has to be cleared
        // during the first start, or the second load below would open the store again.
        Assert.Equal(0, f.Prefs.GetInt("PlaymodeStore", -1));

        f.Load(0);
        Assert.True(f.Menu.MainPanel.ActiveSelf);
        Assert.False(f.Menu.StorePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(1f, 0.3f)]
    [InlineData(0f, -5f)]
    public void Sensitivity_snaps_back_to_one(float sliderMinimum, float dragged)
    {
        using var f = MenuFixture.Started();
        var slider = f.Menu.SensitivitySlider;
        // The minimum is set before the value, so the rows cover a slider whose range admits 0.3
        // and one whose range does not. Both must end at 1, in the control and in the store.
        slider.MinValue = sliderMinimum;
        // The panel must be open, since the sliders are only applied and saved while it is.
        f.Menu.SettingPanelFunc();
        slider.Value = dragged;

        f.Step();

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, f.Prefs.GetFloat("GameSensitivityFinal"));
    }

    [Fact]
    public void Settings_are_saved_every_frame_while_the_panel_is_open()
    {
        using var f = MenuFixture.Started();
        f.Click(f.ButtonOn("MainPanel", "Settings"));
        f.Menu.MusicSlider.Value = 0.25f;
        f.Menu.SoundSlider.Value = 0.5f;
        f.Menu.SensitivitySlider.Value = 7f;

        // One frame is enough to carry the slider values both to the sound sources and to the
        // preferences.
        f.Step();

        Assert.Equal(0.25f, f.MusicSource.Volume);
        Assert.Equal(0.5f, f.InterfaceSource.Volume);
        Assert.True(f.MusicSource.Loop);
        Assert.Equal(0.25f, f.Prefs.GetFloat("MusicValue"));
        Assert.Equal(0.5f, f.Prefs.GetFloat("SoundValue"));
        Assert.Equal(7f, f.Prefs.GetFloat("GameSensitivityFinal"));
    }

    [Fact]
    public void Opening_settings_on_a_fresh_install_keeps_full_volume()
    {
        using var f = MenuFixture.Started();
        f.Menu.SettingPanelFunc();

        // With nothing saved yet, several frames with the panel open would expose a slider that
        // started at zero and wrote that back as the volume.
        f.Step(3);

        Assert.Equal(1f, f.MusicSource.Volume);
        Assert.Equal(1f, f.InterfaceSource.Volume);
        Assert.Equal(1f, f.Prefs.GetFloat("MusicValue"));
        Assert.Equal(1f, f.Prefs.GetFloat("SoundValue"));
    }

    [Fact]
    public void Settings_closed_write_nothing()
    {
        using var f = MenuFixture.Started();
        f.Menu.MusicSlider.Value = 0.1f;

        f.Step(2);

        // The key does not exist at all, which shows that neither the start nor the moved slider
        // has written it while the panel was closed.
        Assert.Equal(PreferenceKind.None, f.Prefs.KindOf("MusicValue"));
        Assert.Equal(1f, f.MusicSource.Volume);
    }

    [Fact]
    public void The_countdown_runs_down_and_is_saved_every_frame()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetFloat("DelayTime", 10f));

        f.Step(30);

        // The count is one frame more than the 30 stepped here, because starting the menu already
        // takes a frame off the countdown.
        float expected = 10f - 31 * SceneFixture.FrameTime;
        Assert.Equal(expected, f.Menu.delayInVantaRewarded, 3);
        Assert.Equal(f.Menu.delayInVantaRewarded, f.Prefs.GetFloat("DelayTime"));
    }

    [Fact]
    public void The_music_plays_looped_and_the_start_sets_time_going()
    {
        using var f = new MenuFixture();
        // Time is stopped before the start, as after a paused game, so the value of 1 below can
        // only have been set by the menu.
        f.Engine.Time.TimeScale = 0f;
        f.Start();

        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.MusicSource.IsPlaying);
        Assert.True(f.MusicSource.Loop);
        Assert.Same(f.Menu.SoundMusicAudioClip[0], f.MusicSource.Clip);
    }

    [Fact]
    public void Each_menu_scene_registers_its_own_menu()
    {
        using var f = MenuFixture.Started();
        var first = f.Menu;

        f.Load(0);

        // The lookup by engine must follow the new scene; if it kept the first menu, other code
        // would act on objects of a scene that is gone.
        Assert.NotSame(first, f.Menu);
        Assert.Same(f.Menu, MainMenue.Of(f.Engine));
    }
}
