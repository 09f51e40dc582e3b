/*
 * Checks the parts of the player's frame loop that decide how fast time runs and when aiming is
 * on. Bullet time, the pause and menu keys and the end-of-game panel all act on one shared
 * TimeScale, so the tests look at who stopped the clock and who may start it again. Each test
 * builds a PlayerScene, works the controls through Press or Hold, steps time and reads the player,
 * the walker and the clock. Changes passed as configure stand in for state that exists before the
 * level begins.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;

namespace ZombieHunt.Game.Tests.Player;

public class FrameLoopTests
{
    [Fact]
    public void A_level_after_one_left_in_slow_motion_steps_physics_at_the_normal_rate()
    {
        // Leaves the engine's step as a slow-motion level would. The player has to take its normal
        // step from the constant; reading it from the clock would make every later physics step
        // too short.
        var s = new PlayerScene(configure: p => p.Engine.Time.FixedDeltaTime = FPSPlayer.BaseFixedStep * 0.35f);

        Assert.Equal(FPSPlayer.BaseFixedStep, s.Player.initialFixedTime);
        Assert.Equal(FPSPlayer.BaseFixedStep, s.Time.FixedDeltaTime, 6);
    }

    [Fact]
    public void Bullet_time_glides_the_clock_down_with_the_physics_step_and_back_up_to_exactly_1()
    {
        var s = new PlayerScene();
        s.Press(ControlNames.BulletTime);
        Assert.True(s.Player.bulletTimeActive);
        Assert.Equal(2f, s.Walker.moveSpeedMult);
        // Just after the press the rate has begun to fall but has not jumped to its target.
        Assert.InRange(s.Time.TimeScale, 0.9f, 0.999f);

        s.Seconds(1f);
        Assert.Equal(s.Player.bulletTimeSpeed, s.Time.TimeScale, 5);
        // The step shrinks by the same factor as the clock, so the number of physics steps per
        // real second stays the same during slow motion.
        Assert.Equal(FPSPlayer.BaseFixedStep * s.Player.bulletTimeSpeed, s.Time.FixedDeltaTime, 6);

        s.Press(ControlNames.BulletTime);
        Assert.False(s.Player.bulletTimeActive);
        Assert.Equal(1f, s.Walker.moveSpeedMult);
        Assert.InRange(s.Time.TimeScale, 0.36f, 0.5f);
        s.Seconds(1f);
        // Compared without a tolerance: the glide must land on 1 itself and not merely come close.
        Assert.Equal(1f, s.Time.TimeScale);
        Assert.Equal(FPSPlayer.BaseFixedStep, s.Time.FixedDeltaTime, 6);
    }

    [Fact]
    public void Bullet_time_switched_while_paused_takes_effect_on_the_clock_only_once_time_runs()
    {
        var s = new PlayerScene();
        s.Press(ControlNames.Pause);
        s.Press(ControlNames.BulletTime);
        Assert.True(s.Player.bulletTimeActive);
        // The flag and the speed multiplier change even while paused; only the clock waits, or the
        // key would undo the pause.
        Assert.Equal(2f, s.Walker.moveSpeedMult);
        Assert.Equal(0f, s.Time.TimeScale);

        s.Press(ControlNames.Pause);
        s.Seconds(1f);
        Assert.Equal(s.Player.bulletTimeSpeed, s.Time.TimeScale, 5);
    }

    [Fact]
    public void A_timed_bullet_time_ends_at_its_deadline_and_a_second_one_while_it_runs_changes_nothing()
    {
        var s = new PlayerScene();
        var first = s.Player.StartTask(s.Player.ActivateBulletTime(1f));
        Assert.True(s.Player.bulletTimeActive);
        var second = s.Player.StartTask(s.Player.ActivateBulletTime(10f));
        // The second task ends at once and leaves the first deadline alone. Had its 10 seconds
        // counted, bullet time would still be on at the last check.
        Assert.True(second.IsFinished);

        // At a rate of about 0.35, 1.5 real seconds are only some 0.5 s of game time, short of the
        // 1 s deadline. After 3.5 real seconds about 1.2 s have gone by and it has ended.
        s.Seconds(1.5f);
        Assert.True(s.Player.bulletTimeActive, "the deadline counts slowed game time");
        s.Seconds(2f);
        Assert.False(s.Player.bulletTimeActive);
        Assert.True(first.IsFinished);
    }

    [Theory]
    [InlineData(ControlNames.Pause)]
    [InlineData(ControlNames.MainMenu)]
    public void The_pause_and_menu_keys_give_back_the_stop_they_made(string key)
    {
        var s = new PlayerScene();
        s.Press(key);
        Assert.Equal(0f, s.Time.TimeScale);

        s.Press(key);

        Assert.Equal(1f, s.Time.TimeScale);
        Assert.False(s.Player.paused);
        Assert.False(s.Player.menuDisplayed);
    }

    [Theory]
    [InlineData(ControlNames.Pause)]
    [InlineData(ControlNames.MainMenu)]
    public void The_keys_never_restart_time_that_a_panel_stopped(string key)
    {
        var s = new PlayerScene();
        // The panel made this stop, so neither press of a key may end it, whichever of the two
        // keys it is.
        s.Player.GameOverFunc();

        s.Press(key);
        s.Press(key);

        Assert.Equal(0f, s.Time.TimeScale);
    }

    [Fact]
    public void A_key_pause_that_a_panel_took_over_is_no_longer_the_keys_to_end()
    {
        var s = new PlayerScene();
        s.Press(ControlNames.Pause);
        // Time is started from outside and a frame runs so the player can notice that its own
        // pause is over. The stop made next by GameOverFunc then belongs to the panel, and the
        // pause key must leave it.
        s.Time.TimeScale = 1f;
        s.Step();
        s.Player.GameOverFunc();

        s.Press(ControlNames.Pause);

        Assert.Equal(0f, s.Time.TimeScale);
    }

    [Fact]
    public void The_pause_key_ends_the_menu_keys_pause_and_closing_the_menu_ends_the_pause_keys()
    {
        var s = new PlayerScene();
        s.Press(ControlNames.MainMenu);
        Assert.True(s.Player.MainMenuComponent!.Enabled);
        Assert.Equal(0f, s.Time.TimeScale);

        // With the menu open, the pause key closes it and restarts time instead of adding a second
        // pause.
        s.Press(ControlNames.Pause);
        Assert.False(s.Player.MainMenuComponent.Enabled);
        Assert.False(s.Player.menuDisplayed);
        Assert.Equal(1f, s.Time.TimeScale);

        s.Press(ControlNames.Pause);
        // Opening the menu over a pause keeps paused set; closing it then clears both, so one key
        // press is enough to get back to the game.
        s.Press(ControlNames.MainMenu);
        Assert.True(s.Player.paused);
        Assert.Equal(0f, s.Time.TimeScale);
        s.Press(ControlNames.MainMenu);
        Assert.False(s.Player.MainMenuComponent.Enabled);
        Assert.False(s.Player.paused);
        Assert.Equal(1f, s.Time.TimeScale);
    }

    /// <summary>
    /// In the mode "both" the length of the press decides: 0.1 s acts as a toggle and leaves aiming
    /// on, 0.6 s acts as a hold and ends with the release. The other two modes use the length that
    /// "both" would treat the opposite way.
    /// </summary>
    [Theory]
    [InlineData(zoomType.both, 0.1f, true)]
    [InlineData(zoomType.both, 0.6f, false)]
    [InlineData(zoomType.hold, 0.1f, false)]
    [InlineData(zoomType.toggle, 0.6f, true)]
    public void The_aim_input_holds_or_toggles_aiming_by_the_zoom_mode(zoomType mode, float held, bool aimingAfter)
    {
        var s = new PlayerScene(configure: p => p.GetComponent<Ironsights>()!.zoomMode = mode);
        s.Hold(ControlNames.Zoom);
        s.Step();
        Assert.True(s.Player.zoomed);

        s.Seconds(held);
        s.Hold(ControlNames.Zoom, false);
        s.Step();

        Assert.Equal(aimingAfter, s.Player.zoomed);
    }

    [Fact]
    public void Aiming_cannot_start_while_reloading_and_lying_prone_ends_it_at_once()
    {
        var s = new PlayerScene();
        s.Player.IronsightsComponent!.reloading = true;
        s.Hold(ControlNames.Zoom);
        s.Step();
        Assert.False(s.Player.zoomed);
        // The key is let go for a frame so that the next hold is a fresh press.
        s.Hold(ControlNames.Zoom, false);
        s.Step();

        s.Player.IronsightsComponent.reloading = false;
        s.Hold(ControlNames.Zoom);
        s.Step();
        Assert.True(s.Player.zoomed);
        s.Press(ControlNames.Prone);
        Assert.True(s.Walker.prone);
        Assert.True(s.Player.zoomed, "lying still keeps the aim");
        s.Hold(ControlNames.Forward);
        // Stops on the first frame in which crawling is reported, so the aim is checked in that
        // same frame. The limit of 60 keeps a failure from looping forever, and the assertion
        // after it reports one.
        for (int i = 0; i < 60 && !s.Walker.proneMove; i++) s.Step();
        Assert.True(s.Walker.proneMove);
        Assert.False(s.Player.zoomed);
    }
}
