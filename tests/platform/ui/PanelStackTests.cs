/*
 * Drives the panel stack through a UiScene: each test builds its own scene, puts BackPanels on
 * objects, steps, sends a back press and checks what closed. The Panel helper makes closable
 * panels that write their names to a shared list, so the list's order is the order in which the
 * back key reached them. Escape sends one full press and release.
 */
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.UI;

/// <summary>The back key goes to the panel on top: the last shown of the highest layer; a modal panel keeps it.</summary>
public class PanelStackTests
{
    [Fact]
    public void The_back_key_closes_the_top_panel_by_layer_then_by_the_order_shown()
    {
        var ui = new UiScene();
        var closed = new List<string>();
        var low = Panel(ui, "low", 0, closed);
        var dialog = Panel(ui, "dialog", 5, closed);
        var later = Panel(ui, "later", 0, closed);
        ui.Step();
        Assert.Same(dialog.GetComponent<BackPanel>(), ui.Ui.Panels.Top);

        // Three presses for three panels: layer 5 closes first, then the two on layer 0, newest
        // first.
        for (int i = 0; i < 3; i++) Escape(ui);

        Assert.Equal(["dialog", "later", "low"], closed);
        Assert.Equal(0, ui.Ui.Panels.Count);
        Assert.False(low.ActiveSelf || later.ActiveSelf);
    }

    [Fact]
    public void A_modal_panel_on_top_takes_the_back_key_and_does_nothing_with_it()
    {
        var ui = new UiScene();
        var closed = new List<string>();
        Panel(ui, "under", 0, closed);
        var question = ui.Scene.CreateObject("question");
        // With a null action the panel still claims the key, so "under" below it never hears the
        // press.
        BackPanel.On(question, null);
        ui.Step();

        Escape(ui);

        Assert.Empty(closed);
        Assert.True(question.ActiveSelf);
        Assert.False(ui.Ui.BackKeyUnclaimed);
    }

    [Fact]
    public void With_no_panel_the_back_key_is_left_to_the_scene_and_a_cancel_is_not()
    {
        var ui = new UiScene();
        var system = ui.Ui;
        // Only the device key is set here, without a Cancel; the last part sends Cancel alone,
        // which must not raise the flag.
        ui.Engine.Input.Devices.SetKey(Key.Escape, true);
        ui.Step();
        Assert.True(system.BackKeyUnclaimed);
        ui.Engine.Input.Devices.SetKey(Key.Escape, false);
        ui.Step();
        Assert.False(ui.Ui.BackKeyUnclaimed);

        ui.Ui.Navigate(NavCommand.Cancel);
        ui.Step();
        Assert.False(ui.Ui.BackKeyUnclaimed);
    }

    [Fact]
    public void A_back_action_that_throws_is_logged_and_the_frame_goes_on()
    {
        var ui = new UiScene();
        var broken = ui.Scene.CreateObject("broken");
        BackPanel.On(broken, () => throw new InvalidOperationException("no way back"));
        ui.Step();

        ui.Ui.Navigate(NavCommand.Cancel);
        // An exception escaping this step would fail the test before the log is checked.
        ui.Step();

        Assert.True(ui.Engine.Log.Contains(LogLevel.Error, "no way back"));
    }

    static SceneObject Panel(UiScene ui, string name, int layer, List<string> closed)
    {
        var panel = ui.Scene.CreateObject(name);
        panel.AddComponent<Image>().Stretch().Order = layer;
        BackPanel.On(panel, () =>
        {
            closed.Add(name);
            // Deactivating takes the panel off the stack; otherwise the next press would reach it
            // again.
            panel.SetActive(false);
        });
        return panel;
    }

    static void Escape(UiScene ui)
    {
        ui.Engine.Input.Devices.SetKey(Key.Escape, true);
        ui.Ui.Navigate(NavCommand.Cancel);
        ui.Step();
        // Released and stepped so that the next call counts as a new press.
        ui.Engine.Input.Devices.SetKey(Key.Escape, false);
        ui.Step();
    }
}
