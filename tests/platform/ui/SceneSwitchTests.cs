/*
 * Checks that the UI keeps no reference to a clicked and focused button once its scene has been
 * replaced, using a weak reference and a forced collection.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ZombieHunt.Platform.Tests.UI;

public sealed class SceneSwitchTests
{
    [Fact]
    public void The_ended_scenes_widgets_are_let_go_though_no_pointer_comes_after()
    {
        var ui = new UiScene();
        var button = ClickedAndFocused(ui);
        ui.Engine.RegisterScene(1, _ => { });
        var load = ui.Engine.LoadSceneAsync(1);
        while (!load.IsDone) ui.Step();
        ui.Step();

        // The second collection picks up objects whose finalizers had to run first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(button.IsAlive);
        Assert.Null(ui.Ui.Focused);
    }

    /// <summary>
    /// Kept out of line so that no local of the caller's frame can hold the button alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ClickedAndFocused(UiScene ui)
    {
        var button = ui.Button("Play", new Vector2(200f, 60f), Vector2.Zero);
        ui.Step();
        ui.Ui.Click(button);
        ui.Ui.Focus(button);
        ui.Step();
        return new WeakReference(button);
    }
}
