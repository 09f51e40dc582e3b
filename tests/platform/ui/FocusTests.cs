/*
 * Drives keyboard-style navigation through a headless UI and checks which widget ends up focused
 * and what a command does to it. Each test builds its own UiScene, sends NavCommand values through
 * Navigate, runs Step and only then reads Focused, the journal or the widget's value. Widget
 * offsets count from the parent's centre with y growing downwards, so the layout numbers decide
 * the expected path. Several commands may be sent before one Step, and they take effect in the
 * order sent.
 */
using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.UI;

public class FocusTests
{
    [Fact]
    public void Arrows_move_the_focus_spatially_and_enter_presses_the_focused_button()
    {
        // The three wide buttons form a column, and info stands to the right, 10 units lower than
        // store, so Right must find a neighbour that is not exactly level.
        var ui = new UiScene();
        var journal = new List<string>();
        var play = ui.Button("play", new Vector2(200, 60), new Vector2(0, -100), journal);
        var store = ui.Button("store", new Vector2(200, 60), new Vector2(0, 0), journal);
        var quit = ui.Button("quit", new Vector2(200, 60), new Vector2(0, 100), journal);
        var info = ui.Button("info", new Vector2(60, 60), new Vector2(300, 10), journal);

        // Nothing has focus yet, so this first command only picks a starting widget, the top one,
        // and does not move on to store.
        ui.Ui.Navigate(NavCommand.Down);
        ui.Step();
        Assert.Same(play, ui.Ui.Focused);

        // From play, Down reaches store and Right then reaches info, both within one frame.
        ui.Ui.Navigate(NavCommand.Down);
        ui.Ui.Navigate(NavCommand.Right);
        ui.Step();
        Assert.Same(info, ui.Ui.Focused);

        // Left is expected to return to store and the first Down to reach quit. The second Down
        // then has nothing below it and must leave the focus there, since wrapping to the top
        // would make Submit press another button.
        ui.Ui.Navigate(NavCommand.Left);
        ui.Ui.Navigate(NavCommand.Down);
        ui.Ui.Navigate(NavCommand.Down);
        ui.Ui.Navigate(NavCommand.Submit);
        ui.Step();
        Assert.Same(quit, ui.Ui.Focused);
        Assert.Equal(["quit"], journal);
        Assert.NotNull(store);
    }

    [Fact]
    public void Tab_goes_in_reading_order_and_wraps_and_skips_what_cannot_be_worked()
    {
        var ui = new UiScene();
        var a = ui.Button("a", new Vector2(100, 50), new Vector2(-200, -100));
        var b = ui.Button("b", new Vector2(100, 50), new Vector2(200, -100));
        // Placed between the two rows, so it would come third, after b and before c, if a disabled
        // button could still take focus.
        var off = ui.Button("off", new Vector2(100, 50), new Vector2(0, 0));
        off.Interactable = false;
        var c = ui.Button("c", new Vector2(100, 50), new Vector2(-200, 100));

        var order = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // One frame per command lets each stop be recorded. The fourth Next wraps from c back
            // to a, so Previous must then wrap the other way, to c.
            ui.Ui.Navigate(NavCommand.Next);
            ui.Step();
            order.Add(ui.Ui.Focused!.SceneObject.Name);
        }
        ui.Ui.Navigate(NavCommand.Previous);
        ui.Step();

        Assert.Equal(["a", "b", "c", "a"], order);
        Assert.Same(c, ui.Ui.Focused);
        Assert.NotNull(a);
        Assert.NotNull(b);
    }

    [Fact]
    public void Only_the_widgets_of_the_panel_on_top_take_the_focus_and_a_hidden_focus_moves_to_what_is_in_reach()
    {
        var ui = new UiScene();
        // Lies wholly inside the area the 600 by 300 dialog covers, and comes first in reading
        // order.
        var behind = ui.Button("behind", new Vector2(200, 60), new Vector2(0, -100));
        var dialog = ui.Add<Image>("dialog").Centered(new Vector2(600, 300));
        var yes = ui.Button("yes", new Vector2(100, 50), new Vector2(-100, 0), parent: dialog);
        var no = ui.Button("no", new Vector2(100, 50), new Vector2(100, 0), parent: dialog);

        // Within the dialog the three commands go yes, no, yes. If behind were counted as well,
        // they would go behind, yes, no and end on the wrong button.
        ui.Ui.Navigate(NavCommand.Next);
        ui.Ui.Navigate(NavCommand.Next);
        ui.Ui.Navigate(NavCommand.Next);
        ui.Step();
        Assert.Same(yes, ui.Ui.Focused);

        // Hiding the dialog takes the focused button out of reach. The next frame alone must move
        // the focus, with no further command.
        dialog.SceneObject.SetActive(false);
        ui.Step();
        Assert.Same(behind, ui.Ui.Focused);
        Assert.NotNull(no);
    }

    [Fact]
    public void The_focus_moves_into_a_dialog_that_covers_it_and_comes_back_when_the_dialog_closes()
    {
        var ui = new UiScene();
        var first = ui.Button("first", new Vector2(200, 60), new Vector2(0, -150));
        var second = ui.Button("second", new Vector2(200, 60), new Vector2(0, 150));
        // Moves on to second on purpose: a return to it later proves the earlier focus was
        // remembered, as a plain fallback to the start of the reading order would give first.
        ui.Ui.Navigate(NavCommand.Next);
        ui.Ui.Navigate(NavCommand.Next);
        ui.Step();
        Assert.Same(second, ui.Ui.Focused);

        var dialog = ui.Add<Image>("dialog").Stretch();
        var ok = ui.Button("ok", new Vector2(100, 50), Vector2.Zero, parent: dialog);
        ui.Step();
        Assert.Same(ok, ui.Ui.Focused);

        dialog.SceneObject.SetActive(false);
        ui.Step();
        Assert.Same(second, ui.Ui.Focused);
        Assert.NotNull(first);
    }

    [Fact]
    public void The_mouse_user_gets_no_focus_when_a_dialog_opens()
    {
        var ui = new UiScene();
        var button = ui.Button("button", new Vector2(200, 60), Vector2.Zero);
        // The click makes the pointer the last input used, so the covering dialog must not claim
        // focus for ok as it does after keyboard navigation.
        ui.Ui.Click(button);
        ui.Step();
        var dialog = ui.Add<Image>("dialog").Stretch();
        ui.Button("ok", new Vector2(100, 50), Vector2.Zero, parent: dialog);
        ui.Step();
        Assert.Null(ui.Ui.Focused);
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_and_enter_flips_a_focused_toggle()
    {
        var ui = new UiScene();
        var slider = ui.Add<Slider>("sensitivity").Centered(new Vector2(300, 40), new Vector2(0, -50));
        slider.MaxValue = 2f;
        var toggle = ui.Add<Toggle>("auto").Centered(new Vector2(40, 40), new Vector2(0, 50));

        // Down gives the slider focus. Right and Left then change its value instead of looking for
        // a neighbour: two steps up and one down leave one step, 0.2, which is a tenth of the
        // range 0 to 2.
        ui.Ui.Navigate(NavCommand.Down);
        ui.Ui.Navigate(NavCommand.Right);
        ui.Ui.Navigate(NavCommand.Right);
        ui.Ui.Navigate(NavCommand.Left);
        ui.Step();
        Assert.Same(slider, ui.Ui.Focused);
        Assert.Equal(0.2f, slider.Value, 4);

        ui.Ui.Navigate(NavCommand.Down);
        ui.Ui.Navigate(NavCommand.Submit);
        ui.Step();
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_pointer_press_clears_the_focus()
    {
        var ui = new UiScene();
        var a = ui.Button("a", new Vector2(100, 50), Vector2.Zero);
        ui.Ui.Navigate(NavCommand.Next);
        ui.Step();
        Assert.Same(a, ui.Ui.Focused);

        // The click lands on the very button that has focus, and even that must clear it.
        ui.Ui.Click(a);
        ui.Step();
        Assert.Null(ui.Ui.Focused);
    }
}
