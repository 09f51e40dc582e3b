/*
 * Plays a level and the menu through simulated taps and clicks to check which keys pause once
 * Melee sits on Tab. The outcome is read from the time scale, 0 when paused and 1 when running,
 * and from the "Paused Overlay" object. One test rebinds inside the level, another carries the
 * binding string saved by the menu into a new level, and the last presses keys while the pause
 * panel is up.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Menu;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>
/// Melee bound to Tab, the main-menu key's own key, in the level's settings or in the menu's: the Pause key still
/// pauses and unpauses, Melee's old key does not pause, and the next level runs.
/// </summary>
public sealed class RebindingPauseTests
{
    /// <summary>
    /// The index doubles as the suffix of the button name in the keys panel, so the lookups follow
    /// any reordering of the table.
    /// </summary>
    static readonly int Melee = Array.FindIndex(KeyBindings.Changeable, c => c.Control == ControlNames.MeleeAttack);

    [Fact]
    public void After_binding_Melee_to_Tab_in_the_level_the_Pause_key_pauses_and_V_does_not()
    {
        using var f = new FlowScene();
        f.Tap(Key.Escape);
        f.MouseClick(f.ButtonOn(f.Player.PausePanel!, "Settings"));
        f.MouseClick(f.ButtonOn(f.Player.SettingPanel!, "Keys"));
        f.MouseClick(f.ButtonOn(f.Scene.FindIncludingInactive("KeysPanel")!, "Key" + Melee));
        TapTab(f.Engine, () => f.Step());
        Assert.Equal(Key.Tab, f.Engine.Input.Bindings.PrimaryKey(ControlNames.MeleeAttack));
        // One Escape for each panel opened above: keys, settings, then pause, after which time
        // runs again.
        for (int i = 0; i < 3; i++) f.Tap(Key.Escape);
        Assert.Equal(1f, f.TimeScale);

        f.Tap(Key.Pause);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(PausedShown(f));
        f.Tap(Key.Pause);
        Assert.Equal(1f, f.TimeScale);

        f.Tap(Key.V);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(PausedShown(f));
    }

    [Fact]
    public void With_Melee_on_Tab_chosen_in_the_menu_level_2_runs_and_neither_key_pauses()
    {
        string saved;
        using (var menu = MenuFixture.Started())
        {
            menu.Click(menu.ButtonOn("MainPanel", "Settings"));
            menu.Click(menu.ButtonOn("SettingPanel", "Keys"));
            menu.Click(menu.ButtonOn("KeysPanel", "Key" + Melee));
            TapTab(menu.Engine, () => menu.Step());
            // Read before the menu fixture is disposed, so the string outlives it and can seed the
            // level's preferences.
            saved = menu.Prefs.GetString(PreferenceKeys.KeyBindings);
        }

        using var f = new FlowScene(level: 2, saved: p => p.SetString(PreferenceKeys.KeyBindings, saved));
        float before = f.Engine.Time.Time;
        f.Tap(Key.V);
        f.Tap(Key.Tab);
        f.Seconds(1f);

        Assert.Equal(1f, f.TimeScale);
        Assert.False(PausedShown(f));
        // A scale of 1 alone would not show that the clock moves; 0.9 leaves room for rounding
        // over the second played.
        Assert.True(f.Engine.Time.Time > before + 0.9f);
        f.Tap(Key.Pause);
        Assert.True(PausedShown(f));
        f.Tap(Key.Pause);
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void The_keys_are_the_panels_while_one_is_up_and_resume_ends_a_key_pause_under_it()
    {
        using var f = new FlowScene();
        f.Tap(Key.Pause);
        f.Tap(Key.Escape);
        TapTab(f.Engine, () => f.Step());
        f.Tap(Key.Pause);
        Assert.True(f.Player.PausePanel!.ActiveSelf);
        Assert.False(f.Player.menuDisplayed);
        Assert.Equal(0f, f.TimeScale);

        // One Escape must close the panel and also end the pause taken by the key before it, or
        // the scale would stay 0.
        f.Tap(Key.Escape);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Player.paused);
        Assert.False(PausedShown(f));
    }

    /// <summary>Tab as the desktop sends it: the key to the kit, and a focus step to the UI.</summary>
    static void TapTab(ZombieHunt.Platform.Engine engine, Action step)
    {
        // Key and focus step go in before the same step so one frame sees both; the release gets
        // its own step.
        engine.Input.Devices.SetKey(Key.Tab, true);
        engine.Ui().Navigate(NavCommand.Next);
        step();
        engine.Input.Devices.SetKey(Key.Tab, false);
        step();
    }

    static bool PausedShown(FlowScene f) => f.Scene.FindIncludingInactive("Paused Overlay")!.ActiveSelf;
}
