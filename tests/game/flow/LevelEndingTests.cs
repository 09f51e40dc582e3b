/*
 * Pins down how a level ends: a win some seconds after the last kill, a game over some seconds
 * after death, and which of them holds when both are under way. The tests play FlowScene to just
 * before and just after a delay, then compare panels, outcome, coins, the campaign's level and the
 * saved preferences. A panel stops game time, which would also freeze any ending still waiting.
 * RunTimeAgain therefore forces time onward before a test concludes that the other ending never
 * comes.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class LevelEndingTests
{
    [Fact]
    public void The_last_kill_pays_at_once_and_3_s_later_the_mission_completes_unlocks_and_saves()
    {
        // Level 2 is also the highest unlocked one here, so winning it has to raise the saved
        // value to 3. The disk option lets the end of the test read back what was really written.
        using var f = new FlowScene(level: 2, saved: p => p.SetInt(PreferenceKeys.LevelCompletes, 2), onDisk: true);
        var player = f.Player;
        int coins = player.PlayerCoins;
        var zombies = f.Zombies;
        Assert.Equal(FlowScene.Enemies[2], zombies.Count);

        // Kills pay 10 coins apiece with no frame in between; the further 300 comes only with the
        // panel, as the later sum shows.
        foreach (var zombie in zombies) FlowScene.Kill(zombie);
        Assert.Equal(0, player.TotalEnemies);
        Assert.Equal(coins + 10 * zombies.Count, player.PlayerCoins);
        Assert.Equal("0", f.Rules.LevelEnemieText!.Text);

        // The two waits add up to 3.05 s, so they close in on the 3 s mark from both sides.
        f.Seconds(2.9f);
        Assert.False(player.MissionCompletePanel!.ActiveSelf);
        f.Seconds(0.15f);

        Assert.True(player.MissionCompletePanel.ActiveSelf);
        Assert.Equal(LevelOutcome.MissionComplete, player.Outcome);
        Assert.Equal(coins + 10 * zombies.Count + 300, player.PlayerCoins);
        Assert.Equal(player.PlayerCoins.ToString(), player.PlayerCoinsText!.Text);
        Assert.Equal(3, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(player.SoundMusicAudioSource[0].Mute);
        var disk = f.OnDisk;
        Assert.Equal(3, disk.GetInt(PreferenceKeys.LevelCompletes));
        Assert.Equal(player.PlayerCoins, disk.GetInt(PreferenceKeys.PlayerCoins));
    }

    /// <summary>
    /// The columns are the level played, the highest unlocked before and after, and the campaign's
    /// level after the win. Replaying level 1 with 3 unlocked moves the campaign to 2 but leaves
    /// the unlock at 3. Winning level 3 moves both to 4, one past the last playable level.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 2)]
    [InlineData(2, 3, 3, 3)]
    [InlineData(3, 3, 4, 4)]
    public void Only_the_highest_unlocked_level_unlocks_the_next(int level, int unlocked, int unlockedAfter, int levelAfter)
    {
        using var f = new FlowScene(level, p => p.SetInt(PreferenceKeys.LevelCompletes, unlocked));
        f.KillAll();
        f.Seconds(3.1f);

        Assert.True(f.Player.MissionCompletePanel!.ActiveSelf);
        Assert.Equal(unlockedAfter, f.Prefs.GetInt(PreferenceKeys.LevelCompletes));
        Assert.Equal(levelAfter, Campaign.Of(f.Engine).LevelNo);
    }

    [Fact]
    public void Death_shows_game_over_2_s_later_with_time_stopped_and_the_music_playing()
    {
        using var f = new FlowScene();
        var player = f.Player;
        player.ApplyDamage(500f, null, false);

        // Closes in on the 2 s delay in the same way, at 1.9 s and then 2.05 s.
        f.Seconds(1.9f);
        Assert.False(player.GameOverPanelInstace!.ActiveSelf);
        f.Seconds(0.15f);

        Assert.True(player.GameOverPanelInstace.ActiveSelf);
        Assert.Equal(LevelOutcome.GameOver, player.Outcome);
        Assert.Equal(0f, f.TimeScale);
        Assert.False(player.SoundMusicAudioSource[0].Mute);
    }

    // The mission completes 3 s after the last kill and the game-over panel comes 2 s after death; whichever way the
    // two fall, a player who died is never paid for the win, and once one panel is up the other never follows.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(2.9f)]
    public void Death_after_the_last_kill_is_never_a_win(float deathAfterKill)
    {
        using var f = new FlowScene(level: 1, p => p.SetInt(PreferenceKeys.LevelCompletes, 1));
        var player = f.Player;
        f.KillAll();
        // Taken after the kills, so their pay is already included and a wrongly paid win would
        // show up as 300 more.
        int coins = player.PlayerCoins;
        f.Seconds(deathAfterKill);
        player.ApplyDamage(500f, null, false);

        // With death at 0.5 s the game-over panel is due at 2.5 s, ahead of the win at 3 s. With
        // death at 2.9 s the win would be due first, at 3 s against 4.9 s, so death itself has to
        // cancel it, not the panel.
        f.Seconds(2.1f);
        RunTimeAgain(f, 5f);

        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
        Assert.False(player.MissionCompletePanel!.ActiveSelf);
        Assert.Equal(coins, player.PlayerCoins);
        Assert.Equal(1, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(1, f.Prefs.GetInt(PreferenceKeys.LevelCompletes));
    }

    [Fact]
    public void A_kill_after_death_never_completes_the_mission()
    {
        using var f = new FlowScene();
        var player = f.Player;
        var zombies = f.Zombies;
        // Level 1 has two enemies, so the second kill empties the level while the player is
        // already dead.
        FlowScene.Kill(zombies[0]);
        player.ApplyDamage(500f, null, false);
        f.Seconds(0.5f);
        FlowScene.Kill(zombies[1]);

        f.Seconds(2f);
        RunTimeAgain(f, 5f);

        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
        Assert.False(player.MissionCompletePanel!.ActiveSelf);
        Assert.Equal(1, Campaign.Of(f.Engine).LevelNo);
    }

    [Fact]
    public void A_win_never_turns_into_game_over_and_completes_only_once()
    {
        using var f = new FlowScene(level: 1, p => p.SetInt(PreferenceKeys.LevelCompletes, 1));
        var player = f.Player;
        f.KillAll();
        f.Seconds(3.1f);
        int coins = player.PlayerCoins;

        // Both ways to a second ending are tried after the win: a fatal hit, and a direct repeat
        // of the completion call. Another payment or a campaign level of 3 would show that one got
        // through.
        player.ApplyDamage(500f, null, false);
        RunTimeAgain(f, 5f);
        player.MissionCompleteFunc();

        Assert.True(player.MissionCompletePanel!.ActiveSelf);
        Assert.False(player.GameOverPanelInstace!.ActiveSelf);
        Assert.Equal(LevelOutcome.MissionComplete, player.Outcome);
        Assert.Equal(coins, player.PlayerCoins);
        Assert.Equal(2, Campaign.Of(f.Engine).LevelNo);
        Assert.Equal(2, f.Prefs.GetInt(PreferenceKeys.LevelCompletes));
    }

    /// <summary>Lets game time run for a while although a panel stopped it, to show that no pending ending is left.</summary>
    static void RunTimeAgain(FlowScene f, float seconds)
    {
        // The scale is set again before each step, because a panel may have put it back to zero.
        // Counting frames instead of game time makes the loop end even if time stands still.
        for (int i = 0; i < (int)(seconds / FlowScene.FrameTime); i++)
        {
            f.Engine.Time.TimeScale = 1f;
            f.Step();
        }
    }
}
