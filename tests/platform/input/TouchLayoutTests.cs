/*
 * Checks the on-screen controls by playing fingers on them. Each test builds a layout from the
 * shared plan, sends pointer events with a finger number, steps the scene and reads the result
 * from the engine's input by control name. Positions come mostly from the controls' screen
 * rectangles, and screen Y grows downwards while the axes have Y up.
 */
using System.Numerics;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Tests.UI;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Tests.Input;

public class TouchLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_move_stick_gives_the_finger_offset_over_its_radius_with_y_up(int width, int height)
    {
        var ui = new UiScene(width, height);
        var layout = TouchLayout.Create(ui.Scene, TestControls.Touch);
        layout.AlwaysShown = true;
        var input = ui.Engine.Input;
        var rect = layout.MoveStick!.ScreenRect;
        // Taken from the rectangle on screen, so the same fractions hold at both resolutions.
        float radius = rect.Width / 2f;

        ui.Ui.PointerDown(101, rect.Center);
        // Half a radius to the right and half a radius up the screen gives 0.5 on both axes.
        ui.Ui.PointerMove(101, rect.Center + new Vector2(radius * 0.5f, -radius * 0.5f));
        ui.Step();
        Assert.Equal(0.5f, input.GetAxis("Move X"), 3);
        Assert.Equal(0.5f, input.GetAxis("Move Y"), 3);

        ui.Ui.PointerMove(101, rect.Center + new Vector2(0, radius * 3f));
        ui.Step();
        Assert.Equal(0f, input.GetAxis("Move X"), 3);
        // Three radii down would be -3, but the stick stops at -1.
        Assert.Equal(-1f, input.GetAxisRaw("Move Y"), 3);

        ui.Ui.PointerUp(101, rect.Center);
        ui.Step();
        Assert.Equal(0f, input.GetAxis("Move Y"));
    }

    [Fact]
    public void Touch_buttons_hold_their_controls_with_several_fingers_at_once()
    {
        var ui = new UiScene();
        var layout = TouchLayout.Create(ui.Scene, TestControls.Touch);
        layout.AlwaysShown = true;
        var input = ui.Engine.Input;
        var fire = layout.Button("Fire")!;
        var jump = layout.Button("Jump")!;

        ui.Ui.PointerDown(1, fire.ScreenRect.Center);
        ui.Ui.PointerDown(2, jump.ScreenRect.Center);
        // Finger 1 slides off Fire before the first step, yet the press stays with the button it
        // began on.
        ui.Ui.PointerMove(1, new Vector2(5, 5));
        ui.Step();
        Assert.True(input.GetButtonDown("Fire"));
        Assert.True(input.GetButtonDown("Jump"));

        ui.Ui.PointerUp(2, jump.ScreenRect.Center);
        ui.Step();
        Assert.True(input.GetButton("Fire"));
        Assert.True(input.GetButtonUp("Jump"));

        // Switching the button off under a resting finger must release the control, or Fire would
        // stay held.
        fire.SceneObject.SetActive(false);
        ui.Step();
        Assert.True(input.GetButtonUp("Fire"));
        // The finger lifts only after its button has gone, and this late event must not bring the
        // press back.
        ui.Ui.PointerUp(1, new Vector2(5, 5));
        ui.Step();
        Assert.False(input.GetButton("Fire"));
    }

    [Fact]
    public void Dragging_on_the_look_area_turns_by_drag_speed_with_y_up_and_stops_when_the_finger_rests()
    {
        var ui = new UiScene();
        var layout = TouchLayout.Create(ui.Scene, TestControls.Touch);
        layout.AlwaysShown = true;
        var input = ui.Engine.Input;
        var start = new Vector2(900, 150);
        // Half the distance a finger covers in one frame at full speed, so the axes should read
        // 0.5.
        float perFrame = layout.LookArea!.FullSpeed * UiScene.Dt * 0.5f;

        ui.Ui.PointerDown(4, start);
        ui.Ui.PointerMove(4, start + new Vector2(perFrame, perFrame));
        ui.Step();
        Assert.Equal(0.5f, input.GetAxisRaw("Look X"), 3);
        // The drag goes down the screen, which is negative with Y up.
        Assert.Equal(-0.5f, input.GetAxisRaw("Look Y"), 3);

        // The finger is still down but has not moved, and the axis follows speed and not the
        // distance from the start.
        ui.Step();
        Assert.Equal(0f, input.GetAxisRaw("Look X"));
    }

    [Fact]
    public void A_panel_above_the_layout_takes_the_touch()
    {
        var ui = new UiScene();
        var layout = TouchLayout.Create(ui.Scene, TestControls.Touch);
        layout.AlwaysShown = true;
        // Added after the layout and stretched, so the panel lies over the Fire button and gets
        // the touch first.
        var pause = ui.Add<Image>("pause panel").Stretch();
        ui.Ui.PointerDown(1, layout.Button("Fire")!.ScreenRect.Center);
        ui.Step();
        Assert.False(ui.Engine.Input.GetButton("Fire"));
        Assert.NotNull(pause);
    }
}
