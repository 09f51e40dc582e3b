/*
 * Checks the path from raw devices, scripts and named buttons to the values a game reads from the
 * input object. Each test sets device state, steps the UI scene so that the input takes it in, and
 * then reads buttons or axes by name. Pressed and released edges last for one frame, so the number
 * of steps between a change and a check matters. Bindings start empty, and tests that need keys or
 * sticks hand in a table first.
 */
using System.Numerics;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Tests.UI;

namespace ZombieHunt.Platform.Tests.Input;

public class KitTests
{
    [Fact]
    public void A_button_goes_down_and_up_in_one_frame_each_and_is_held_between()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        var seen = new List<string>();
        // Packs the down, held and up answers of one frame into a string, so four frames can be
        // compared as one list.
        void Record() => seen.Add($"{input.GetButtonDown("Fire")}/{input.GetButton("Fire")}/{input.GetButtonUp("Fire")}");

        input.SetButton("Fire", true);
        ui.Step(); Record();
        ui.Step(); Record();
        input.SetButton("Fire", false);
        ui.Step(); Record();
        ui.Step(); Record();

        // On release the held state ends in the very frame that reports the up edge, and the
        // fourth frame is quiet.
        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.W, "Forward")]
    [InlineData(Key.Digit0, "Slot 0")]
    [InlineData(Key.Pause, "Pause")]
    public void Bound_keys_drive_their_controls(Key key, string control)
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Bindings = TestControls.Bindings();
        input.Devices.SetKey(key, true);
        ui.Step();
        Assert.True(input.GetButtonDown(control));
        ui.Step();
        // The key was not released, so the second frame still reads as held while the down edge is
        // gone.
        Assert.True(input.GetButton(control));
        Assert.False(input.GetButtonDown(control));
    }

    [Fact]
    public void Nothing_is_bound_until_the_game_hands_in_its_layout()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Devices.SetKey(Key.Space, true);
        input.Devices.SetMouseButton(MouseButton.Left, true);
        ui.Step();
        // Real presses are set above, so the controls stay released because the table is empty and
        // not because the devices are idle.
        Assert.Empty(input.Bindings.Buttons);
        Assert.False(input.GetButton("Jump"));
        Assert.False(input.GetButton("Fire"));
    }

    [Fact]
    public void A_key_axis_chases_its_target_at_its_sensitivity_and_falls_back_at_its_gravity()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Bindings = new BindingTable().Axis(AxisBinding.Buttons("Horizontal", Key.A, Key.D));

        input.Devices.SetKey(Key.D, true);
        ui.Step(10);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        // The raw axis jumps to its target at once, while the smoothed one moves 0.05 a frame: 10
        // frames give 0.5.
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 3);
        ui.Step(20);
        // Twenty more frames would add a full 1, so this also shows that the value stops at its
        // target.
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        input.Devices.SetKey(Key.D, false);
        ui.Step(5);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        // With no key held it falls back by the same 0.05 a frame: 1 - 5 × 0.05 = 0.75.
        Assert.Equal(0.75f, input.GetAxis("Horizontal"), 3);

        input.Devices.SetKey(Key.A, true);
        ui.Step();
        // Pressing the opposite key drops the remaining 0.75 to zero first and then moves one
        // step. Without that drop the value would be 0.7.
        Assert.Equal(-0.05f, input.GetAxis("Horizontal"), 3);
    }

    [Theory]
    [InlineData(0f, -10f, true, 0f, 1f)]   // mouse moved up the screen: look up
    [InlineData(0f, 20f, true, 0f, -2f)]
    [InlineData(-5f, 0f, true, -0.5f, 0f)]
    [InlineData(30f, -30f, false, 0f, 0f)] // a free cursor points, it does not look
    public void Mouse_motion_gives_raw_look_axes_with_y_up_while_the_cursor_is_locked(float dx, float dy, bool locked, float x, float y)
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Bindings = TestControls.Bindings();
        if (locked) input.CaptureCursor();
        ui.Step();
        // A request counts for one frame, so it is repeated for the step that takes in the motion.
        if (locked) input.CaptureCursor();
        input.Devices.AddMouseMotion(new Vector2(dx, dy), 0f);
        ui.Step();
        Assert.Equal(x, input.GetAxisRaw("Mouse X"), 4);
        // The table scales mouse motion by 0.1 and the sign of Y is turned: -10 becomes 1 and 20
        // becomes -2.
        Assert.Equal(y, input.GetAxisRaw("Mouse Y"), 4);
        // The smoothed reading equals the raw one, so mouse look has no lag.
        Assert.Equal(y, input.GetAxis("Mouse Y"), 4);

        ui.Step();
        // Motion is used up by one frame; a mouse at rest must not keep turning the view.
        Assert.Equal(0f, input.GetAxisRaw("Mouse Y"));
    }

    [Fact]
    public void The_cursor_stays_captured_only_through_frames_in_which_something_asks_for_it()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        Assert.False(input.CursorLocked);
        input.CaptureCursor();
        ui.Step();
        Assert.True(input.CursorLocked);
        // No request was made for this step, and that alone frees the cursor.
        ui.Step();
        Assert.False(input.CursorLocked);
    }

    [Fact]
    public void Gamepad_sticks_triggers_and_dpad_drive_their_axes()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Bindings = TestControls.Bindings();
        input.Devices.SetPadAxis(PadAxis.LeftY, 0.8f);
        input.Devices.SetPadAxis(PadAxis.RightX, -0.5f);
        input.Devices.SetPadAxis(PadAxis.RightTrigger, 1f);
        input.Devices.SetPadButton(PadButton.DpadLeft, true);
        ui.Step();

        Assert.Equal(0.8f, input.GetAxis("Move Y"));
        Assert.Equal(-0.5f, input.GetAxisRaw("Look X"));
        Assert.Equal(1f, input.GetAxisRaw("Trigger"));
        // The left button is the negative side of this axis, and it gets to -1 in a single frame.
        Assert.Equal(-1f, input.GetAxis("Dpad X"));

        input.Devices.SetPadButton(PadButton.DpadLeft, false);
        ui.Step();
        Assert.Equal(0f, input.GetAxis("Dpad X"));
    }

    [Fact]
    public void The_mouse_button_that_clicks_the_ui_does_not_fire()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Bindings = TestControls.Bindings();
        var button = ui.Button("pause", new Vector2(100, 100), Vector2.Zero);

        // The UI hears of the press before the step, so it already owns the pointer when the input
        // reads the mouse button.
        ui.Ui.PointerDown(0, button.ScreenRect.Center);
        input.Devices.SetMouseButton(MouseButton.Left, true);
        ui.Step();
        Assert.False(input.GetButton("Fire"));

        ui.Ui.PointerUp(0, button.ScreenRect.Center);
        input.Devices.SetMouseButton(MouseButton.Left, false);
        // A frame with the button up is needed so that the next press counts as a new down edge.
        ui.Step();
        // This point is off the button, so the same mouse button now reaches the game.
        ui.Ui.PointerDown(0, new Vector2(10, 10));
        input.Devices.SetMouseButton(MouseButton.Left, true);
        ui.Step();
        Assert.True(input.GetButtonDown("Fire"));
    }

    [Fact]
    public void Escape_is_the_back_key_for_one_frame()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        input.Devices.SetKey(Key.Escape, true);
        ui.Step();
        Assert.True(input.BackPressed);
        // The key is still down here, so BackPressed follows the press and not the held state.
        ui.Step();
        Assert.False(input.BackPressed);
    }

    [Fact]
    public void A_scripted_player_presses_and_holds_at_its_frames()
    {
        var ui = new UiScene();
        var input = ui.Engine.Input;
        // Frames count from 0 at the first step after the source is added. A hold from 0 for 3
        // frames therefore covers 0, 1 and 2.
        var script = new ScriptedInput().Press("Jump", atFrame: 1).Hold("Forward", fromFrame: 0, frames: 3).Axis("Mouse X", 0.5f, fromFrame: 2, frames: 1);
        input.AddSource(script);

        var jumps = new List<bool>();
        var forward = new List<bool>();
        var look = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            ui.Step();
            jumps.Add(input.GetButtonDown("Jump"));
            forward.Add(input.GetButton("Forward"));
            look.Add(input.GetAxisRaw("Mouse X"));
        }

        Assert.Equal([false, true, false, false], jumps);
        Assert.Equal([true, true, true, false], forward);
        Assert.Equal([0f, 0f, 0.5f, 0f], look);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void Names_nothing_binds_read_as_released()
    {
        var input = new UiScene().Engine.Input;
        // An unknown or misspelt name gives false or zero and does not throw.
        Assert.False(input.GetButton("Fier"));
        Assert.Equal(0f, input.GetAxis("Nothing"));
    }
}
