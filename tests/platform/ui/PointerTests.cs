/*
 * Feeds pointer presses, moves and releases into a headless UI and checks which widget reacts,
 * when its handler runs and what value it ends with. Pointer calls carry a pointer id and window
 * coordinates, and a Step follows before results are read. Handlers append to a journal or list,
 * so the tests catch missing, extra and misordered calls alike. At the default 1280 by 720 window
 * the scale is 1 and the centre is (640, 360).
 */
using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_presses_only_the_top_most_widget_and_a_panel_above_stops_it()
    {
        var ui = new UiScene();
        var journal = new List<string>();
        var under = ui.Button("under", new Vector2(200, 100), Vector2.Zero, journal);
        var over = ui.Button("over", new Vector2(200, 100), new Vector2(50, 0), journal);

        // under spans x 540 to 740 and over spans 590 to 790, so x 660 hits both, and over wins
        // because it was created later.
        ui.Ui.PointerDown(0, new Vector2(660, 360));
        ui.Ui.PointerUp(0, new Vector2(660, 360));
        ui.Step();
        Assert.Equal(["over"], journal);

        // A lower order puts over beneath under, which can now be clicked.
        over.Order = -1;
        ui.Ui.Click(under);
        ui.Step();
        Assert.Equal(["over", "under"], journal);

        // A plain image blocks the pointer even without a handler, so the click aimed at under
        // must be lost and the count stays at 2 until the dialog is hidden.
        var dialog = ui.Add<Image>("dialog").Stretch();
        ui.Ui.Click(under);
        ui.Step();
        Assert.Equal(2, journal.Count);

        dialog.SceneObject.SetActive(false);
        ui.Ui.Click(under);
        ui.Step();
        Assert.Equal(3, journal.Count);
    }

    [Theory]
    [InlineData(640, 360, 640, 360, true)]   // down and up inside
    [InlineData(640, 360, 900, 360, false)]  // slid off before the release
    [InlineData(900, 360, 640, 360, false)]  // went down elsewhere
    [InlineData(640, 360, 700, 380, true)]   // moved but stayed inside
    public void A_button_presses_on_a_release_inside_after_a_press_on_it(float downX, float downY, float upX, float upY, bool pressed)
    {
        var ui = new UiScene();
        var journal = new List<string>();
        // The button covers x 540 to 740 and y 310 to 410, so (700, 380) is inside and (900, 360)
        // is outside.
        ui.Button("ok", new Vector2(200, 100), Vector2.Zero, journal);

        ui.Ui.PointerDown(3, new Vector2(downX, downY));
        ui.Ui.PointerMove(3, new Vector2(upX, upY));
        ui.Step();
        // Nothing may fire before the release, even when the pointer is down on the button.
        Assert.Empty(journal);
        ui.Ui.PointerUp(3, new Vector2(upX, upY));
        ui.Step();

        Assert.Equal(pressed ? ["ok"] : [], journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_hidden_does_nothing_and_a_throwing_handler_is_contained()
    {
        var ui = new UiScene();
        var journal = new List<string>();
        var off = ui.Button("off", new Vector2(100, 50), new Vector2(-300, 0), journal);
        off.Interactable = false;
        var boom = ui.Button("boom", new Vector2(100, 50), new Vector2(300, 0));
        // The exception must end up in the log as an error and must not stop the click on after,
        // which is handled in the same frame.
        boom.OnClick = () => throw new InvalidOperationException("handler broke");
        var after = ui.Button("after", new Vector2(100, 50), Vector2.Zero, journal);

        ui.Ui.Click(off);
        ui.Ui.Click(boom);
        ui.Ui.Click(after);
        ui.Step();

        Assert.Equal(["after"], journal);
        Assert.True(ui.Engine.Log.Contains(LogLevel.Error, "handler broke"));
    }

    [Fact]
    public void A_slider_jumps_to_the_pointer_and_follows_the_drag_in_whole_numbers()
    {
        var ui = new UiScene();
        var slider = ui.Add<Slider>("volume").Centered(new Vector2(400, 40));
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged = seen.Add;
        var rect = slider.ScreenRect;

        // 0.26 of the range 0 to 10 is 2.6, which rounds to 3.
        ui.Ui.PointerDown(0, new Vector2(rect.X + rect.Width * 0.26f, rect.Center.Y));
        ui.Step();
        Assert.Equal(3, slider.Value);
        // The pointer is now 100 below the centre of a slider only 40 high, yet the drag goes on:
        // 7.4 rounds to 7. The next move, at twice the width, is clamped to 10, and the release at
        // the same spot must not report 10 again.
        ui.Ui.PointerMove(0, new Vector2(rect.X + rect.Width * 0.74f, rect.Center.Y + 100));
        ui.Ui.PointerMove(0, new Vector2(rect.X + rect.Width * 2f, rect.Center.Y));
        ui.Ui.PointerUp(0, new Vector2(rect.X + rect.Width * 2f, rect.Center.Y));
        ui.Step();

        Assert.Equal(10, slider.Value);
        Assert.Equal([3f, 7f, 10f], seen);
    }

    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(0f, -0.4f)]
    public void A_slider_knob_at_either_end_can_be_grabbed_where_it_hangs_over_the_track(float value, float outside)
    {
        var ui = new UiScene();
        var panel = ui.Add<Image>("panel").Stretch();
        var track = ui.Add<Image>("track", panel).Centered(new Vector2(300, 26));
        var slider = ui.Add<Slider>("music", track).Stretch();
        slider.Value = value;
        var rect = slider.ScreenRect;
        // At value 1 the point is 0.4 * 26 = 10.4 past the right end, and at value 0 as far past
        // the left end. It is outside the slider's rectangle and over the panel, so the press
        // works only if the knob's overhang counts as a hit.
        var knob = new Vector2(rect.X + rect.Width * value + outside * rect.Height, rect.Center.Y);

        ui.Ui.PointerDown(0, knob);
        ui.Ui.PointerMove(0, new Vector2(rect.Center.X, rect.Center.Y));
        ui.Ui.PointerUp(0, new Vector2(rect.Center.X, rect.Center.Y));
        ui.Step();

        Assert.Equal(0.5f, slider.Value, 2);
    }

    [Fact]
    public void A_slider_set_without_notify_is_clamped_and_silent()
    {
        var ui = new UiScene();
        var slider = ui.Add<Slider>("s");
        int calls = 0;
        slider.OnValueChanged = _ => calls++;

        // 5 is clamped to the default maximum of 1 without a call. The two assignments below do
        // notify, and NaN becomes 0 instead of being stored, which gives two calls.
        slider.SetValueWithoutNotify(5f);
        Assert.Equal(1f, slider.Value);
        slider.Value = 0.25f;
        slider.Value = float.NaN;

        Assert.Equal(0f, slider.Value);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_toggle_flips_on_a_press_and_code_can_set_it_without_the_handler()
    {
        var ui = new UiScene();
        var toggle = ui.Add<Toggle>("auto fire").Centered(new Vector2(60, 60));
        var seen = new List<bool>();
        toggle.OnValueChanged = seen.Add;

        ui.Ui.PointerDown(1, toggle.ScreenRect.Center);
        ui.Step();
        // Read before the release, because a toggle flips on the press, unlike a button.
        Assert.True(toggle.IsOn);
        ui.Ui.PointerUp(1, toggle.ScreenRect.Center);
        // A silent reset to false: had it notified, a false would stand between the two true
        // entries in seen.
        toggle.SetIsOnWithoutNotify(false);
        ui.Ui.Click(toggle);
        ui.Step();

        Assert.True(toggle.IsOn);
        Assert.Equal([true, true], seen);
    }

    [Fact]
    public void A_pointer_on_the_ui_is_captured_until_it_comes_up()
    {
        var ui = new UiScene();
        ui.Button("b", new Vector2(100, 100), Vector2.Zero);

        ui.Ui.PointerDown(0, new Vector2(640, 360));
        // Only the canvas lies under (10, 10), and it lets pointers through, so pointer 7 stays
        // free.
        ui.Ui.PointerDown(7, new Vector2(10, 10));
        ui.Step();
        Assert.True(ui.Ui.IsCaptured(0));
        Assert.False(ui.Ui.IsCaptured(7));

        // The release is far from the button, but must still end the capture.
        ui.Ui.PointerUp(0, new Vector2(10, 10));
        ui.Step();
        Assert.False(ui.Ui.IsCaptured(0));
    }
}
