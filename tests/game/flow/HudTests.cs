/*
 * Plays short stretches of a level and then reads the heads-up display back out of the scene: the
 * health plate, the game-over title and the paused overlay. A test builds its own FlowScene,
 * changes the player or taps a key, and lets frames pass with Step or Seconds before it looks.
 * Those frames are needed because the plate and the panels are read as the running game leaves
 * them, not set by the test.
 */
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>What the heads-up display tells the player.</summary>
public sealed class HudTests
{
    [Fact]
    public void One_health_read_out_shows_and_it_stops_at_zero_when_the_player_dies()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // The pattern fails to match both a missing object and an inactive one, so either counts
        // as not shown.
        Assert.False(player.healthGuiObjInstance is { ActiveInHierarchy: true }, "the bottom health number is not shown beside the plate's");
        var plate = f.Scene.FindWithTag(FPSPlayer.PlayerHealthTag)!.GetComponent<Label>()!;
        Assert.Equal("100", plate.Text);

        player.ApplyDamage(80f, null, false);
        f.Step();
        Assert.Equal("20", plate.Text);
        Assert.Equal(Color.Red, plate.Color);

        // Only 20 points are left, so a plain subtraction would give -180; the plate has to show 0
        // instead.
        player.ApplyDamage(200f, null, false);
        f.Step();
        Assert.Equal("0", plate.Text);
        f.Seconds(3f);
        Assert.Equal("0", plate.Text);
    }

    [Theory]
    [InlineData(true, "Time's up")]
    [InlineData(false, "Game over")]
    public void The_game_over_panel_says_whether_the_time_ran_out_or_the_dead_got_the_player(bool timeOut, string title)
    {
        // The list is indexed by level number, so level 1 takes the second entry. A time-out falls
        // at 2 s and the panel about 2 s after that, inside the 5 s played below.
        using var f = new FlowScene(times: [0f, timeOut ? 2f : 120f, 150f, 180f]);
        if (!timeOut) f.Player.ApplyDamage(500f, null, false);
        f.Seconds(5f);
        var panel = f.Player.GameOverPanelInstace!;
        Assert.True(panel.ActiveSelf);
        var labels = new List<Label>();
        panel.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text == title);
    }

    [Fact]
    public void The_pause_key_says_paused_while_it_holds_time_still()
    {
        using var f = new FlowScene();
        var overlay = f.Scene.FindIncludingInactive("Paused Overlay")!;
        f.Tap(Platform.Input.Key.Pause);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(overlay.ActiveSelf);
        Assert.False(f.Engine.Input.CursorLocked);

        f.Tap(Platform.Input.Key.Pause);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Time_running_out_leaves_the_health_and_the_weapon_in_hand_as_they_were()
    {
        // Owning and holding the MP5 from the start gives a weapon index other than 0, so a fall
        // back to index 0 at time-out would show.
        using var f = new FlowScene(times: [0f, 1f, 1f, 1f], saved: p =>
        {
            p.SetInt(WeaponNames.MP5, 1);
            p.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.MP5);
        });
        var player = f.Player;
        var plate = f.Scene.FindWithTag(FPSPlayer.PlayerHealthTag)!.GetComponent<Label>()!;
        var weapons = player.PlayerWeaponsComponent!;
        f.Step(30);
        int inHand = weapons.currentWeapon;
        Assert.NotEqual(0, inHand);

        f.Seconds(2f);
        Assert.Equal("100", plate.Text);
        Assert.Equal(100f, player.hitPoints);
        Assert.Equal(inHand, weapons.currentWeapon);

        f.Seconds(2.5f);
        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
        Assert.Equal("100", plate.Text);
    }

    [Fact]
    public void Regeneration_stops_at_its_ceiling()
    {
        using var f = new FlowScene();
        var player = f.Player;
        // Starting 0.1 below the ceiling leaves room for an overshoot within the second, and the
        // exact comparison would catch it. The last hit is set far in the past so that recent
        // damage does not hold regeneration back.
        player.hitPoints = player.maxRegenHealth - 0.1f;
        player.timeLastDamaged = -100f;

        f.Seconds(1f);

        Assert.Equal(player.maxRegenHealth, player.hitPoints);
    }
}
