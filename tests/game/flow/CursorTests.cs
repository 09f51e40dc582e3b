/*
 * Follows the cursor lock through play, the pause, game-over and mission-complete panels, the real
 * menu and the touch controls. FlowScene's mouse helpers reach a widget only while the cursor is
 * free, so each click that takes effect also proves the release. OpenPause, Die and Win bring up
 * the three panels and return them for the tests to click on.
 */
using System.Numerics;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>The cursor is captured only while the player steers the view, and free whenever a panel or the menu is up.</summary>
public sealed class CursorTests
{
    [Fact]
    public void Playing_captures_the_cursor_and_the_pause_panel_frees_it_for_the_mouse()
    {
        using var f = new FlowScene();
        Assert.True(f.Engine.Input.CursorLocked);

        f.Tap(Key.Escape);
        Assert.True(f.Player.PausePanel!.ActiveSelf);
        Assert.False(f.Engine.Input.CursorLocked);

        // If the cursor were still captured this click would do nothing, and the panel would stay
        // open.
        f.MouseClick(f.ButtonOn(f.Player.PausePanel, "Resume"));
        Assert.False(f.Player.PausePanel.ActiveSelf);
        Assert.True(f.Engine.Input.CursorLocked);
    }

    [Theory]
    [InlineData("PausePanel")]
    [InlineData("GameOverPanel")]
    [InlineData("MissionCompletePanel")]
    public void After_a_level_the_menu_answers_the_mouse(string leaveFrom)
    {
        using var f = new FlowScene(realMenu: true);
        SceneObject panel = leaveFrom switch
        {
            "PausePanel" => OpenPause(f),
            "GameOverPanel" => Die(f),
            _ => Win(f),
        };
        Assert.False(f.Engine.Input.CursorLocked);

        f.MouseClick(f.ButtonOn(panel, "Home"));
        f.UntilScene(0);
        // Lets the menu run some frames of its own, so that a capture made by them would show.
        f.Step(2);
        Assert.False(f.Engine.Input.CursorLocked);

        var menu = f.Scene.FindComponent<MainMenue>()!;
        var play = f.ButtonOn(menu.MainPanel, "Play");
        f.MouseOver(play);
        // Hovering is checked apart from clicking, since the click helper hands the element to the
        // UI directly and would not show that the pointer finds it.
        Assert.Same(play, f.Engine.Ui().Hovered);
        f.MouseClick(play);
        Assert.True(menu.LevelManagerPanel.ActiveSelf);
    }

    [Fact]
    public void The_game_over_panel_answers_the_mouse()
    {
        using var f = new FlowScene();
        var panel = Die(f);
        var restart = f.ButtonOn(panel, "Restart");
        f.MouseOver(restart);
        Assert.Same(restart, f.Engine.Ui().Hovered);
        // Restart loads the same scene index again, so only the instance can tell the new round
        // from the old.
        var before = f.Scene;
        f.MouseClick(restart);
        f.UntilScene(1);
        Assert.NotSame(before, f.Scene);
    }

    [Fact]
    public void A_touch_brings_up_the_touch_controls_and_heads_up_buttons_and_frees_the_cursor_until_a_key_is_pressed()
    {
        using var f = new FlowScene();
        // The controls begin inactive, so the lookup has to include inactive objects.
        var controls = f.Scene.FindIncludingInactive("Controls")!;
        Assert.False(controls.ActiveSelf);

        f.Engine.Ui().PointerDown(1000, new Vector2(900f, 300f));
        f.Step();
        // The finger is lifted before the checks: the controls must outlast the touch itself.
        f.Engine.Ui().PointerUp(1000, new Vector2(900f, 300f));
        f.Step();
        Assert.True(controls.ActiveSelf);
        Assert.True(f.Scene.FindIncludingInactive("Touch Buttons")!.ActiveSelf, "the heads-up buttons come with them");
        Assert.False(f.Engine.Input.CursorLocked);

        f.Tap(Key.W);
        Assert.False(controls.ActiveSelf);
        Assert.False(f.Scene.FindIncludingInactive("Touch Buttons")!.ActiveSelf);
        Assert.True(f.Engine.Input.CursorLocked);
    }

    static SceneObject OpenPause(FlowScene f)
    {
        f.Tap(Key.Escape);
        return f.Player.PausePanel!;
    }

    static SceneObject Die(FlowScene f)
    {
        // The damage is meant to kill in one blow; the panel is then looked for after three
        // seconds of frames.
        f.Player.ApplyDamage(1000f, null, false);
        f.Seconds(3f);
        Assert.True(f.Player.GameOverPanelInstace!.ActiveSelf);
        return f.Player.GameOverPanelInstace;
    }

    static SceneObject Win(FlowScene f)
    {
        // Only the played level's zombies are active and found, so killing them is enough to win
        // the round.
        f.KillAll();
        f.Seconds(4f);
        Assert.True(f.Player.MissionCompletePanel!.ActiveSelf);
        return f.Player.MissionCompletePanel;
    }
}
