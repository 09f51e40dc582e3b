/*
 * Follows the level's time from the label's text to the end of the round. The label tests need
 * only a bare engine with a TimeScript and a Label, while the others play a FlowScene with chosen
 * times, listed by level number. When time is up the round is reported as game over although the
 * player stays alive, and the timer and the rules switch themselves off. The last tests cover the
 * status report and a trigger that arms another one.
 */
using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Level;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class LevelTimerTests
{
    /// <summary>
    /// Seconds are rounded to a whole number before minutes are split off, so 59.6 gives 1:00 and
    /// not 0:60. An exact half goes to the even number: 60.5 becomes 60 and shows 1:00, while 61.5
    /// becomes 62 and shows 1:02. Negative time shows as zero, and minutes run on past an hour, so
    /// 3661 gives 61:01.
    /// </summary>
    [Theory]
    [InlineData(90f, "1:30")]
    [InlineData(59.5f, "1:00")]
    [InlineData(59.6f, "1:00")]
    [InlineData(65.2f, "1:05")]
    [InlineData(9.4f, "0:09")]
    [InlineData(60.5f, "1:00")]
    [InlineData(61.5f, "1:02")]
    [InlineData(0.4f, "0:00")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(600f, "10:00")]
    [InlineData(3661f, "61:01")]
    public void The_label_shows_minutes_and_rounded_seconds(float seconds, string shown)
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var obj = engine.StartEmptyScene().CreateObject("Timer");
        var timer = obj.AddComponent<TimeScript>();
        timer.timer = obj.AddComponent<Label>();

        timer.UpdateLevelTimer(seconds);

        Assert.Equal(shown, timer.timer.Text);
    }

    [Fact]
    public void Time_added_during_the_count_shows_as_the_longer_time()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var obj = engine.StartEmptyScene().CreateObject("Timer");
        var timer = obj.AddComponent<TimeScript>();
        timer.timer = obj.AddComponent<Label>();
        timer.UpdateLevelTimer(10f);

        // The value jumps up from 10 to 100, so the label cannot rely on time only going down. The
        // later drop to 9 checks that the seconds keep their leading zero.
        timer.UpdateLevelTimer(100f);

        Assert.Equal("1:40", timer.timer.Text);
        timer.UpdateLevelTimer(9f);
        Assert.Equal("0:09", timer.timer.Text);
    }

    [Fact]
    public void The_time_counts_down_in_game_time_and_stands_still_while_paused()
    {
        using var f = new FlowScene(times: [0f, 90f, 90f, 90f]);
        var label = f.Timer.timer!;
        Assert.Equal("1:30", label.Text);

        // 90 - 31 leaves 59 s. The two frames taken off change that by far less than the half
        // second at which the rounded label would turn.
        f.Seconds(31f - 2 * FlowScene.FrameTime);
        Assert.Equal("0:59", label.Text);
        f.Player.PauseFunc();
        // If the count ran on while paused, the label would have reached 0:49 by now.
        f.Seconds(10f);
        Assert.Equal("0:59", label.Text);
        Assert.True(f.Player.IsAlive);
    }

    [Fact]
    public void The_level_sets_up_from_its_own_table_entries()
    {
        using var f = new FlowScene(level: 2);
        var player = f.Player;
        var group = f.Scene.FindIncludingInactive("Level 2")!;

        Assert.True(group.ActiveSelf);
        // The enemies are taken out of the level's group when it starts, which is why the group is
        // empty and they have no parent.
        Assert.Equal(0, group.Transform.ChildCount);
        Assert.All(f.Zombies, z => Assert.Null(z.Transform.Parent));
        Assert.False(f.Scene.FindIncludingInactive("Level 3")!.ActiveSelf);
        Assert.Equal(FlowScene.Enemies[2], player.TotalEnemies);
        Assert.Equal(FlowScene.Enemies[2].ToString(), f.Rules.LevelEnemieText!.Text);
        // A few frames may already have run, so the time is checked against a range just under 150
        // s.
        Assert.True(f.Timer.totalTime > 149f && f.Timer.totalTime <= 150f);
        var start = f.Scene.Find("Start 2")!.Transform.Position;
        // Only the ground position is compared, to two decimals; the height is left out because
        // the player need not stand at the marker's own height.
        Assert.Equal(start.X, player.Transform.Position.X, 2);
        Assert.Equal(start.Z, player.Transform.Position.Z, 2);
    }

    /// <summary>
    /// Too high a number falls back to the last level and too low a one to the first. The corrected
    /// number is also written back to the campaign, so that later progress counts from the level
    /// really played.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(0, 1)]
    public void A_level_number_outside_the_tables_plays_the_nearest_level(int asked, int played)
    {
        using var f = new FlowScene(level: asked);

        Assert.Equal(played, f.Rules.Level);
        Assert.Equal(played, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(FlowScene.Enemies[played], f.Player.TotalEnemies);
    }

    [Fact]
    public void Running_out_of_time_ends_even_a_blocking_players_level_in_game_over_without_killing_them()
    {
        using var f = new FlowScene(times: [0f, 1f, 1f, 1f]);
        var player = f.Player;
        // Puts the player in a strong block at full health, so that a time-out dealt as an
        // ordinary hit could be absorbed. The level has to end all the same.
        var weapon = player.WeaponBehaviorComponent!;
        weapon.zoomIsBlock = true;
        weapon.blockDefenseAmt = 1f;
        weapon.blockCoverage = -1f;
        player.zoomed = true;
        player.hitPoints = player.maximumHitPoints;

        f.Seconds(1f);
        Assert.True(player.IsAlive);
        // The outcome is reported as soon as time is up, while the panel needs the further 2.1 s
        // below. Timer and rules are off by then, so the time-out does not strike again.
        Assert.Equal(LevelOutcome.GameOver, player.ReportedOutcome);
        Assert.Equal("0:00", f.Timer.timer!.Text);
        Assert.False(f.Timer.Enabled);
        Assert.False(f.Rules.Enabled);

        f.Seconds(2.1f);
        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
    }

    [Fact]
    public void The_time_out_waits_while_the_player_is_invulnerable_and_strikes_once_that_ends()
    {
        // With no time at all the round is over before the constructor returns, so no step is
        // needed ahead of the check.
        using var f = new FlowScene(times: [0f, 0f, 0f, 0f]);
        var player = f.Player;
        Assert.Equal(LevelOutcome.GameOver, player.ReportedOutcome);

        using var g = new FlowScene(times: [0f, 0.5f, 0.5f, 0.5f]);
        var spared = g.Player;
        spared.invulnerable = true;
        // Time is up after 0.5 s, but the rules stay enabled and keep waiting. Once the player can
        // be hurt again, a single frame is enough to end the level.
        g.Seconds(2f);
        Assert.True(spared.IsAlive);
        Assert.True(g.Rules.Enabled);
        Assert.Equal(100f, spared.hitPoints);

        spared.invulnerable = false;
        g.Step();
        Assert.Equal(LevelOutcome.GameOver, spared.ReportedOutcome);
        Assert.False(g.Rules.Enabled);
    }

    [Fact]
    public void The_report_gives_the_level_the_enemies_and_time_left_the_coins_and_the_outcome()
    {
        using var f = new FlowScene(level: 1);
        FlowScene.Kill(f.Zombies[0]);
        var fields = Report(f.Engine);

        Assert.Equal(1, fields["level"]);
        // Level 1 starts with two enemies, so one kill leaves one.
        Assert.Equal(1, fields["enemiesLeft"]);
        Assert.Equal(f.Player.PlayerCoins, fields["coins"]);
        Assert.Equal("playing", fields["levelOutcome"]);
        Assert.Equal("2:00", fields["levelTimer"]);

        f.Player.ApplyDamage(500f, null, false);
        // No frame passes after the fatal hit: the report names the outcome at once, well before
        // the panel appears.
        Assert.Equal("gameOver", Report(f.Engine)["levelOutcome"]);
    }

    [Fact]
    public void Entering_the_edge_trigger_arms_the_climbing_trigger_for_good()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene();
        // Placed five units to the side, out of the falling body's path, so only the edge trigger
        // can switch it on.
        var climb = scene.CreateObject("Climb", new Vector3(5f, 0f, 0f)).AddComponent<BoxCollider>();
        climb.IsTrigger = true;
        climb.Enabled = false;
        var edge = scene.CreateObject("Edge", Vector3.Zero);
        var volume = edge.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f);
        edge.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = climb;
        var faller = scene.CreateObject("Faller", new Vector3(0f, 3f, 0f));
        faller.AddComponent<SphereCollider>().Radius = 0.3f;
        faller.AddComponent<RigidBody>();

        // The ball's lower side starts at 2.7 and the edge volume reaches up to 1, so it falls 1.7
        // units before they touch. At normal gravity that takes about 0.6 s, later than these 30
        // frames. The 60 after them carry it in and out below, so the climbing trigger must stay
        // on after the ball has left.
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        Assert.False(climb.Enabled);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);

        Assert.True(climb.Enabled);
    }

    /// <summary>
    /// Lets the registered sources write into one dictionary. Reading a field that none of them
    /// wrote throws, so a missing entry fails the test as a wrong value does.
    /// </summary>
    static Dictionary<string, object?> Report(Engine engine)
    {
        var fields = new Dictionary<string, object?>();
        foreach (var source in engine.Registry<IReportable>()) source.Report(fields);
        return fields;
    }
}
