/*
 * Drives the menu by keyboard commands and checks where the focus lands as panels open and close.
 * Tab walks the focus to a button and Key sends one command and runs a frame, so the menu has
 * reacted before anything is read. IsUnder then tells whether the focused widget belongs to a
 * panel.
 */
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>The keyboard focus follows the panels: into a panel or dialog that opens, back when it closes, never left on a covered widget.</summary>
public sealed class MenuFocusTests
{
    [Fact]
    public void The_focus_goes_into_the_settings_and_the_quit_dialog_and_comes_back_when_they_close()
    {
        using var f = MenuFixture.Started();
        var ui = f.Engine.Ui();
        var settings = f.ButtonOn("MainPanel", "Settings");
        Tab(f, until: settings);

        Key(f, NavCommand.Submit);
        Assert.True(f.Menu.SettingPanel.ActiveSelf);
        Assert.True(IsUnder(ui.Focused, f.Menu.SettingPanel), $"focus on {ui.Focused?.SceneObject.Name}");

        f.PressEscape();
        Assert.False(f.Menu.SettingPanel.ActiveSelf);
        // Closing the settings must return the focus to the very button that opened them, not
        // merely to the main panel.
        Assert.Same(settings, ui.Focused);

        f.PressEscape();
        Assert.True(f.Menu.QuitPanel.ActiveSelf);
        Assert.True(IsUnder(ui.Focused, f.Menu.QuitPanel));
        f.PressEscape();
        Assert.True(IsUnder(ui.Focused, f.Menu.MainPanel));
    }

    [Fact]
    public void Moving_to_the_level_panel_takes_the_focus_along()
    {
        using var f = MenuFixture.Started();
        var ui = f.Engine.Ui();
        Tab(f, until: f.ButtonOn("MainPanel", "Play"));
        Key(f, NavCommand.Submit);
        Assert.True(f.Menu.LevelManagerPanel.ActiveSelf);
        Assert.True(IsUnder(ui.Focused, f.Menu.LevelManagerPanel));
    }

    static void Tab(MenuFixture f, Selectable until)
    {
        // The limit of 20 moves keeps an unreachable button from looping for ever; the check after
        // the loop then fails.
        for (int i = 0; i < 20 && f.Engine.Ui().Focused != until; i++) Key(f, NavCommand.Next);
        Assert.Same(until, f.Engine.Ui().Focused);
    }

    static void Key(MenuFixture f, NavCommand command)
    {
        f.Engine.Ui().Navigate(command);
        f.Step();
    }

    static bool IsUnder(UiElement? widget, SceneObject panel)
    {
        // Climbs from the widget through its parents. The panel itself counts as under, and with
        // nothing focused the loop never runs and the answer is false.
        for (var t = widget?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == panel) return true;
        return false;
    }
}
