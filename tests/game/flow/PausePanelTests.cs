/*
 * Steps in and out of the panels by key, mouse and gamepad and checks where each step back lands.
 * A panel opened from the pause panel takes its place and returns to it with time still stopped,
 * while one opened during play closes straight into play. Time scale, and in places the cursor
 * lock, are checked along with the panels, since a closed panel with frozen time would leave the
 * player stuck.
 */
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>The pause panel reaches the settings and the armoury, and Escape walks back through them one step at a time.</summary>
public sealed class PausePanelTests
{
    [Theory]
    [InlineData("Settings", "SettingPanel")]
    [InlineData("Armoury", "VaultPanel")]
    public void The_pause_panel_opens_a_panel_that_closes_back_to_it_with_time_stopped(string button, string opened)
    {
        using var f = new FlowScene();
        var player = f.Player;
        f.Tap(Key.Escape);
        f.MouseClick(f.ButtonOn(player.PausePanel!, button));
        // Looked up by object name with inactive objects included, so a panel that failed to open
        // is still found and fails the check on its state.
        var panel = f.Scene.FindIncludingInactive(opened)!;
        Assert.True(panel.ActiveSelf);
        Assert.False(player.PausePanel!.ActiveSelf);
        Assert.False(f.Engine.Input.CursorLocked);

        f.Tap(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.True(player.PausePanel.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);

        // Only this second press leaves the pause: time runs again and the cursor is locked for
        // looking around.
        f.Tap(Key.Escape);
        Assert.False(player.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Engine.Input.CursorLocked);
    }

    [Fact]
    public void Settings_back_button_returns_to_the_pause_panel_and_the_armoury_play_button_resumes()
    {
        using var f = new FlowScene();
        var player = f.Player;
        f.Tap(Key.Escape);
        f.MouseClick(f.ButtonOn(player.PausePanel!, "Settings"));
        f.MouseClick(f.ButtonOn(player.SettingPanel!, "Back"));
        Assert.True(player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);

        // Play differs from Back: it closes the armoury without returning to the pause panel it
        // was opened from, and time runs again.
        f.MouseClick(f.ButtonOn(player.PausePanel, "Armoury"));
        f.MouseClick(f.ButtonOn(player.VaultPanel!, "Play"));
        Assert.False(player.VaultPanel!.ActiveSelf);
        Assert.False(player.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_not_owned_offer_before_the_armoury_and_an_armoury_opened_in_play_closes_into_play()
    {
        using var f = new FlowScene();
        var player = f.Player;
        Assert.False(f.Scene.FindIncludingInactive("Touch Buttons")!.ActiveSelf, "the heads-up buttons are the touch layout's");

        // The armoury is opened by a direct call because the button for it is hidden in this
        // layout. No pause panel lies beneath, so the second Escape below ends in play.
        player.VaultFunc();
        f.Step();
        player.UnEquipedWeaponsFunc(3);
        f.Step();
        f.Tap(Key.Escape);
        Assert.False(player.UnEquipedPanel!.ActiveSelf);
        Assert.True(player.VaultPanel!.ActiveSelf);

        f.Tap(Key.Escape);
        Assert.False(player.VaultPanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void A_gamepad_B_goes_back_from_a_panel_but_does_not_pause_play()
    {
        using var f = new FlowScene();
        // With no panel open, Cancel must do nothing, unlike Escape, which pauses. Further down
        // the same command closes a panel that Escape opened.
        f.Engine.Ui().Navigate(NavCommand.Cancel);
        f.Step();
        Assert.False(f.Player.PausePanel!.ActiveSelf);

        f.Tap(Key.Escape);
        f.Engine.Ui().Navigate(NavCommand.Cancel);
        f.Step();
        Assert.False(f.Player.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_keys_dialog_before_the_settings_under_it()
    {
        using var f = new FlowScene();
        f.Tap(Key.Escape);
        f.MouseClick(f.ButtonOn(f.Player.PausePanel!, "Settings"));
        // The keys dialog lies on top of the settings, which stay active under it, whereas the
        // settings themselves hide the pause panel. Three layers therefore need one Escape apiece.
        f.MouseClick(f.ButtonOn(f.Player.SettingPanel!, "Keys"));
        var keys = f.Scene.FindIncludingInactive("KeysPanel")!;
        Assert.True(keys.ActiveSelf);

        f.Tap(Key.Escape);
        Assert.False(keys.ActiveSelf);
        Assert.True(f.Player.SettingPanel!.ActiveSelf);
        f.Tap(Key.Escape);
        Assert.True(f.Player.PausePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_on_a_level_end_panel_goes_home_as_its_Home_button_does(bool won)
    {
        using var f = new FlowScene();
        // Calling the endings directly brings up their panels without the usual wait after a last
        // kill or a death.
        if (won) f.Player.MissionCompleteFunc();
        else f.Player.GameOverFunc();
        f.Step();
        Assert.Equal(0f, f.TimeScale);

        f.Tap(Key.Escape);
        // Going home shows the loading panel and starts time again at once, before the menu scene
        // has arrived.
        Assert.True(f.Player.LoadingPanel!.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        f.UntilScene(0);
    }
}
