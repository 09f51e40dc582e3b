/*
 * Works the level's panels through their buttons: pause, settings, armoury and the two level-end
 * panels. An open panel holds the time scale at 0 and closing it gives 1 back, while buttons that
 * leave the level restore time before the next scene arrives. Scene 1 is the level and scene 0 the
 * menu, and UntilScene plays on until the load is done. Loading replaces the player, so tests that
 * look at the old panels or compare the two keep the earlier reference.
 */
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class LevelPanelTests
{
    [Fact]
    public void Pause_stops_time_and_mutes_the_music_and_resume_gives_both_back()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // Source 0 carries the music and source 1 the button clicks, so the music can be muted
        // while the click is still heard.
        var music = player.SoundMusicAudioSource[0];
        var clicks = player.SoundMusicAudioSource[1];

        f.Click(f.HudButton("Pause"));
        Assert.True(player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(music.Mute);
        Assert.True(clicks.IsPlaying, "the button clicks");
        string shown = f.Timer.timer!.Text;
        // Frames go on while the scale is 0, so an unchanged label proves that the countdown
        // follows game time.
        f.Seconds(3f);
        Assert.Equal(shown, f.Timer.timer.Text);

        f.Click(f.ButtonOn(player.PausePanel, "Resume"));
        Assert.False(player.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(music.Mute);
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_and_closes_it_again_but_not_over_game_over()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // Holds the key for one frame and releases it for the next, so that a second call counts
        // as a new press.
        void Back()
        {
            f.Engine.Input.Devices.SetKey(ZombieHunt.Platform.Input.Key.Escape, true);
            f.Step();
            f.Engine.Input.Devices.SetKey(ZombieHunt.Platform.Input.Key.Escape, false);
            f.Step();
        }

        Back();
        Assert.True(player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
        Back();
        Assert.False(player.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);

        player.ApplyDamage(1000f, null, false);
        // Three seconds take the game past the 2 s wait after death, so the key meets the
        // game-over panel. The pause panel must not open on top of it.
        f.Seconds(3f);
        Back();
        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
        Assert.False(player.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Restart_plays_the_same_level_again_with_its_full_time_and_enemies()
    {
        using var f = new FlowScene(level: 2);
        // A kill and five seconds are used up first, so that a restart which kept the old state
        // would show fewer enemies or less than 2:30.
        FlowScene.Kill(f.Zombies[0]);
        f.Seconds(5f);
        f.Click(f.HudButton("Pause"));
        var oldPlayer = f.Player;

        f.Click(f.ButtonOn(oldPlayer.PausePanel!, "Restart"));
        Assert.True(oldPlayer.LoadingPanel!.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        // The extra two steps give the new level frames to set itself up before it is read.
        f.UntilScene(1);
        f.Step(2);

        Assert.NotSame(oldPlayer, f.Player);
        Assert.Equal(2, f.Rules.Level);
        Assert.Equal(FlowScene.Enemies[2], f.Player.TotalEnemies);
        Assert.Equal(FlowScene.Enemies[2], f.Zombies.Count);
        // Level 2 has 150 s, and the label rounds, so the few frames already played do not show.
        Assert.Equal("2:30", f.Timer.timer!.Text);
        Assert.Equal("100 %", oldPlayer.LoadingText!.Text);
    }

    /// <summary>
    /// A win has already moved the campaign to the next level. After level 2 it stands at 3, so
    /// Next plays 3 and Restart has to bring back 2. After level 3 it stands at 4, beyond the last
    /// level, and both buttons end up at 3. The unlock from the win stays at one more than the
    /// level won in all four cases.
    /// </summary>
    [Theory]
    [InlineData("Next", 2, 3)]
    [InlineData("Restart", 2, 2)]
    [InlineData("Next", 3, 3)]
    [InlineData("Restart", 3, 3)]
    public void After_a_win_next_goes_on_and_restart_replays_and_after_the_last_level_both_replay_it(string button, int level, int played)
    {
        using var f = new FlowScene(level, p => p.SetInt(PreferenceKeys.LevelCompletes, level));
        f.KillAll();
        f.Seconds(3.1f);
        var player = f.Player;

        f.Click(f.ButtonOn(player.MissionCompletePanel!, button));
        f.UntilScene(1);
        f.Step(2);

        Assert.Equal(played, f.Rules.Level);
        Assert.Equal(played, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(FlowScene.Enemies[played], f.Player.TotalEnemies);
        Assert.Equal(level + 1, f.Prefs.GetInt(PreferenceKeys.LevelCompletes));
    }

    [Fact]
    public void A_second_press_while_the_level_loads_changes_nothing()
    {
        using var f = new FlowScene(level: 2, p => p.SetInt(PreferenceKeys.LevelCompletes, 2));
        f.KillAll();
        f.Seconds(3.1f);
        var player = f.Player;

        // The win left the campaign at 3 and the first press returns it to 2. If the second press
        // counted, another step back would leave 1, and if Home counted, the menu would load in
        // place of the level.
        player.RestartMissionCompeteFunc();
        player.RestartMissionCompeteFunc();
        player.HomeFunc();
        f.UntilScene(1);

        Assert.Equal(2, Campaign.Of(f.Engine).LevelNo);
    }

    [Fact]
    public void Home_goes_to_the_menu_with_time_running_from_any_panel()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // The game-over panel has stopped time, so this is the case where Home must start it again
        // or the menu would stand still.
        player.ApplyDamage(500f, null, false);
        f.Seconds(2.1f);
        Assert.Equal(0f, f.TimeScale);

        f.Click(f.ButtonOn(player.GameOverPanelInstace!, "Home"));
        Assert.True(player.LoadingPanel!.ActiveSelf);
        f.UntilScene(0);

        Assert.NotNull(f.Scene.Find(FlowScene.MenuStandIn));
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void The_armoury_equips_owned_weapons_and_offers_the_store_for_the_others()
    {
        // Only the MP5 is saved as owned, yet the weapon at index 0 needs no purchase either, as
        // the checks on the not-owned buttons show.
        using var f = new FlowScene(saved: p => p.SetInt(WeaponNames.MP5, 1));
        var player = f.Player;
        f.Click(f.HudButton("Armoury"));
        Assert.True(player.VaultPanel!.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(player.SoundMusicAudioSource[0].Mute);
        // A not-owned button is active just where the weapon is missing: hidden for indexes 0 and
        // 2, shown for 1.
        Assert.False(player.UnEquipeButtons[0].ActiveSelf);
        Assert.False(player.UnEquipeButtons[2].ActiveSelf);
        Assert.True(player.UnEquipeButtons[1].ActiveSelf);

        f.Click(f.ButtonOn(player.VaultPanel, WeaponNames.MP5));
        Assert.Equal(WeaponNames.MP5, f.Prefs.GetString(PreferenceKeys.CurrentWeapon));
        // Cyan marks the weapon in use, here the MP5 at index 2. White at index 0 shows that the
        // mark is not left on a second weapon.
        Assert.Equal(new Color(0f, 1f, 1f), Tint(player, 2));
        Assert.Equal(Color.White, Tint(player, 0));
        f.Click(f.ButtonOn(player.VaultPanel, "Play"));
        Assert.False(player.VaultPanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(player.SoundMusicAudioSource[0].Mute);

        f.Click(f.HudButton("Armoury"));
        f.Click(f.ButtonOn(player.VaultPanel, WeaponNames.Shotgun + "NotOwned"));
        Assert.True(player.UnEquipedPanel!.ActiveSelf);
        // Back closes only the offer, and the armoury under it stays open.
        f.Click(f.ButtonOn(player.UnEquipedPanel, "Back"));
        Assert.False(player.UnEquipedPanel.ActiveSelf);
        Assert.True(player.VaultPanel.ActiveSelf);
    }

    [Fact]
    public void The_not_owned_offer_leads_to_the_menus_store()
    {
        // The real menu is needed here, because the test goes on to read its store and main
        // panels.
        using var f = new FlowScene(realMenu: true);
        var player = f.Player;
        f.Click(f.HudButton("Armoury"));
        f.Click(f.ButtonOn(player.VaultPanel!, WeaponNames.AK47 + "NotOwned"));

        f.Click(f.ButtonOn(player.UnEquipedPanel!, "Store"));
        // The saved flag carries the request across the scene change: the menu opens on its store
        // instead of its main panel, then sets the flag back to 0 so that a later visit starts
        // normally.
        Assert.Equal(1, f.Prefs.GetInt(PreferenceKeys.PlaymodeStore));
        Assert.Equal(1f, f.TimeScale);
        f.UntilScene(MenuScene.Index);
        f.Step();

        var menu = f.Scene.FindComponent<MainMenue>()!;
        Assert.True(menu.StorePanel.ActiveSelf);
        Assert.False(menu.MainPanel.ActiveSelf);
        Assert.Equal(0, f.Prefs.GetInt(PreferenceKeys.PlaymodeStore));
    }

    [Fact]
    public void Settings_take_effect_and_are_saved_every_frame_while_the_panel_is_open()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var look = player.FPSCameraInstance!.GetComponent<SmoothMouseLook>()!;
        f.Click(f.HudButton("Settings"));
        Assert.True(player.SettingPanel!.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);

        // Moving the sliders calls nothing else in the test; the next frame with the panel open
        // passes the values to the audio sources, the mouse look and the preferences.
        player.MusicSlider!.Value = 0.3f;
        player.SoundSlider!.Value = 0.6f;
        player.SensitivitySlider!.Value = 7f;
        f.Step();
        Assert.Equal(0.3f, player.SoundMusicAudioSource[0].Volume);
        Assert.Equal(0.6f, player.SoundMusicAudioSource[1].Volume);
        Assert.Equal(7f, look.sensitivity);
        Assert.Equal(0.3f, f.Prefs.GetFloat(PreferenceKeys.MusicValue));
        Assert.Equal(0.6f, f.Prefs.GetFloat(PreferenceKeys.SoundValue));
        Assert.Equal(7f, f.Prefs.GetFloat(PreferenceKeys.GameSensitivityFinal));

        f.Click(f.ButtonOn(player.SettingPanel, "Defaults"));
        Assert.Equal(0.8f, player.SoundMusicAudioSource[0].Volume);
        Assert.Equal(4f, look.sensitivity);
        f.Click(f.ButtonOn(player.SettingPanel, "Back"));
        Assert.False(player.SettingPanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);

        // With the panel closed a moved slider must be ignored, so the saved value stays at the
        // default 0.8 and does not become 0.1.
        player.MusicSlider.Value = 0.1f;
        f.Step();
        Assert.Equal(0.8f, f.Prefs.GetFloat(PreferenceKeys.MusicValue));
    }

    /// <summary>
    /// The armoury marks the weapon in use by the colour of its button's image, so the tests read
    /// the choice from there.
    /// </summary>
    static Color Tint(FPSPlayer player, int weapon) => player.EquipeButtons[weapon].GetComponent<Platform.UI.Image>()!.Color;
}
