/*
 * Works the settings from both sides. Some tests change widgets or keys in the menu or in a paused
 * level, step a frame and read the preferences, components and bindings that should have followed.
 * Others seed the preferences before the scene starts and check what survives loading. Key
 * bindings are saved under one preference as Control=Key pairs parted by semicolons, and the key
 * tests check both that text and the bindings in force.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Tests.Flow;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>The settings panels show their values and carry the desktop settings and the keys, saved with the preferences.</summary>
public sealed class DesktopSettingsTests
{
    [Fact]
    public void The_settings_panel_shows_each_slider_value_beside_it()
    {
        // Only the music volume is seeded here, so the other three labels show what the game uses
        // without a value from this test.
        using var f = MenuFixture.Started(m => m.Prefs.SetFloat("MusicValue", 0.3f));
        f.Menu.SettingPanelFunc();
        f.Step();
        Assert.Equal("30%", Text(f, "MusicValue"));
        Assert.Equal("4.0", Text(f, "SensitivityValue"));
        Assert.Equal("75°", Text(f, "Field of viewValue"));
        Assert.Equal("1.0x", Text(f, "Mouse speedValue"));

        // The label has to follow a change made while the panel is open, not just the value read
        // on opening; the step gives it a frame to do so.
        f.Menu.MusicSlider.Value = 0.55f;
        f.Step();
        Assert.Equal("55%", Text(f, "MusicValue"));
    }

    [Fact]
    public void Field_of_view_invert_look_mouse_speed_touch_controls_and_the_pivot_switches_are_saved_and_reach_the_level()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // In a level the settings are reached through the pause menu, so the two calls keep this
        // order.
        player.PauseFunc();
        player.PauseSettingFunc();
        f.Step();
        Slider("FieldofviewSlider", f.Scene).Value = 90f;
        Slider("MousespeedSlider", f.Scene).Value = 2f;
        Toggle("InvertLook", f.Scene).IsOn = true;
        Toggle("TouchControls", f.Scene).IsOn = true;
        Toggle("DeadzoneZooming", f.Scene).IsOn = true;
        Toggle("SwayLeading", f.Scene).IsOn = true;
        f.Step(2);

        Assert.Equal(90f, f.Prefs.GetFloat("FieldOfView"));
        Assert.Equal(2f, f.Prefs.GetFloat("MouseSpeed"));
        Assert.Equal(1, f.Prefs.GetInt("InvertLook"));
        Assert.Equal(1, f.Prefs.GetInt("TouchControls"));
        // Saving alone is not enough: from here the same values are looked for in the live objects
        // that use them.
        Assert.Equal(90f, player.GetComponent<Ironsights>()!.defaultFov);
        Assert.True(f.Scene.FindComponent<SmoothMouseLook>()!.invertVerticalLook);
        Assert.Equal(2f, f.Engine.Input.MouseLookScale);
        Assert.True(f.Scene.FindComponent<TouchLayout>()!.ControlsShown);
        var pivot = f.Scene.FindComponent<WeaponPivot>()!;
        // The sway toggle's object is named SwayLeading but its preference key is SwayLeadingMode,
        // so the two names can't be swapped for one another.
        Assert.Equal((1, 1), (f.Prefs.GetInt("DeadzoneZooming"), f.Prefs.GetInt("SwayLeadingMode")));
        Assert.True(pivot.deadzoneZooming && pivot.wasDeadzoneZooming && pivot.swayLeadingMode);

        Toggle("DeadzoneZooming", f.Scene).IsOn = false;
        Toggle("SwayLeading", f.Scene).IsOn = false;
        f.Step(2);
        // One flag left on is enough to fail, so switching off has to reach all three,
        // wasDeadzoneZooming included.
        Assert.False(pivot.deadzoneZooming || pivot.wasDeadzoneZooming || pivot.swayLeadingMode);
    }

    [Fact]
    public void A_saved_setting_out_of_range_is_kept_in_range()
    {
        // The two values fail in different ways. 500 is brought down to the upper limit of 100,
        // but NaN compares false with any limit and would pass through a plain clamp, so it must
        // end as the normal scale of 1.
        using var f = new FlowScene(saved: p => { p.SetFloat("FieldOfView", 500f); p.SetFloat("MouseSpeed", float.NaN); });
        Assert.Equal(100f, f.Player.GetComponent<Ironsights>()!.defaultFov);
        Assert.Equal(1f, f.Engine.Input.MouseLookScale);
    }

    [Fact]
    public void A_key_changed_in_the_keys_panel_drives_its_control_swaps_with_the_key_it_took_and_is_saved()
    {
        // Jump starts on Space and Crouch on C. Giving C to Jump must hand Space to Crouch, so
        // that neither control is left without a key and no key drives both.
        using var f = MenuFixture.Started();
        f.Menu.SettingPanelFunc();
        f.Step();
        f.Click(f.ButtonOn("SettingPanel", "Keys"));
        Assert.True(f.Menu.KeysPanel!.ActiveSelf);
        // The row buttons are named "Key" plus the control's place in Changeable, so the place is
        // looked up. If Jump were missing the index would be -1, and the search for "Key-1" would
        // throw.
        int jump = Array.FindIndex(KeyBindings.Changeable, c => c.Control == ControlNames.Jump);
        f.Click(f.ButtonOn("KeysPanel", "Key" + jump));
        Assert.Equal("Press a key", KeyName(f, jump));

        // Press and release each get a frame, so the panel can take the key and C is up again
        // before it is pressed below to try the control.
        f.Engine.Input.Devices.SetKey(Key.C, true);
        f.Step();
        f.Engine.Input.Devices.SetKey(Key.C, false);
        f.Step();
        Assert.Equal("C", KeyName(f, jump));
        Assert.Equal(Key.C, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Jump));
        Assert.Equal(Key.Space, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Crouch));
        Assert.Contains("Jump=C", f.Prefs.GetString("KeyBindings"));

        f.Engine.Input.Devices.SetKey(Key.C, true);
        f.Step();
        Assert.True(f.Engine.Input.GetButton(ControlNames.Jump));
        Assert.False(f.Engine.Input.GetButton(ControlNames.Crouch));
        f.Engine.Input.Devices.SetKey(Key.C, false);

        // Loading the menu again checks that the new key outlasts the scene in which it was
        // chosen.
        f.Load(0);
        Assert.Equal(Key.C, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Jump));
        f.PressEscape();
    }

    [Fact]
    public void The_level_help_names_the_keys_as_they_are_bound()
    {
        // Only Jump and Forward are seeded. The other movement keys keep their defaults, which is
        // why the help opens with I A S D.
        using var f = new FlowScene(saved: p => p.SetString("KeyBindings", "Jump=J;Forward=I"));
        var help = f.Player.helpGuiObjInstance!.GetComponentInChildren<Platform.Rendering.ScreenText>(includeInactive: true)!.Text;
        Assert.StartsWith("I A S D  move", help);
        Assert.Contains("J  jump", help);

        // This change comes while the level is running, so the help text has to be rewritten, not
        // just built right at the start. It is read again because the earlier string does not
        // change.
        KeyBindings.Change(f.Engine, ControlNames.Jump, Key.K);
        f.Step();
        help = f.Player.helpGuiObjInstance!.GetComponentInChildren<Platform.Rendering.ScreenText>(includeInactive: true)!.Text;
        Assert.Contains("K  jump", help);
    }

    [Fact]
    public void A_damaged_saved_binding_is_left_out_with_a_warning_and_the_rest_still_apply()
    {
        // One good pair is followed by an unknown control and an unknown key. Jump takes J, Use
        // stays on F, and each bad pair is quoted whole in its warning.
        using var f = MenuFixture.Started(m => m.Prefs.SetString("KeyBindings", "Jump=J;Nonsense=K;Use=NoSuchKey"));
        Assert.Equal(Key.J, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Jump));
        Assert.Equal(Key.F, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Use));
        Assert.True(f.Warned("Nonsense=K"));
        Assert.True(f.Warned("Use=NoSuchKey"));
    }

    /// <summary>
    /// None of these may leave Jump without a usable key. The numbers are worth their own rows
    /// because .NET's enum parsing accepts digits as well as names.
    /// </summary>
    [Theory]
    [InlineData("Jump=0")]
    [InlineData("Jump=None")]
    [InlineData("Jump=57")]
    public void A_saved_binding_to_no_key_is_left_out_with_a_warning(string saved)
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetString("KeyBindings", saved));
        Assert.Equal(Key.Space, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Jump));
        Assert.True(f.Warned(saved));
    }

    [Fact]
    public void Resetting_progress_and_settings_gives_back_the_default_keys()
    {
        using var f = MenuFixture.Started(m => m.Prefs.SetString("KeyBindings", "Jump=J"));

        f.Menu.ConfirmResetFunc();

        // The binding in force is checked as well as the saved text, since clearing just the
        // preferences could leave J working until the next load.
        Assert.Equal(Key.Space, f.Engine.Input.Bindings.PrimaryKey(ControlNames.Jump));
        Assert.Equal("", f.Prefs.GetString("KeyBindings"));
    }

    static string Text(MenuFixture f, string name) => f.Object(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// The label sits below the key's button, so it is searched for among the children; Text
    /// expects it on the named object itself.
    /// </summary>
    static string KeyName(MenuFixture f, int index) =>
        f.ButtonOn("KeysPanel", "Key" + index).SceneObject.GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// Inactive objects are searched too, so a widget is found whether or not its panel is open.
    /// </summary>
    static Slider Slider(string name, Scene scene) => scene.FindIncludingInactive(name)!.GetComponent<Slider>()!;
    static Toggle Toggle(string name, Scene scene) => scene.FindIncludingInactive(name)!.GetComponent<Toggle>()!;
}
