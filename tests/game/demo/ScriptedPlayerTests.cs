/*
 * Plays whole levels with DemoPlayer and judges the record each run leaves. Play builds the scene,
 * hands over the weapons, lets a test alter the loaded level, and then steps until the demo is
 * done or the time runs out. The tests read only the returned demo, because the fixture is
 * disposed when Play returns.
 */
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Preferences;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>
/// The scripted player against the real levels, through the controls alone, seeded and at a fixed frame time. It
/// carries what a campaign would have bought by then.
/// </summary>
public sealed class ScriptedPlayerTests
{
    /// <summary>A won level leaves at least this share of its time unused.</summary>
    const double Margin = 0.25;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, LevelTable.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_scripted_player_wins_the_level_with_time_to_spare(int level)
    {
        var demo = Play(level, DemoShopping.CampaignKit(level));

        var record = Assert.Single(demo.Records);
        Assert.True(record.Won, record.ToString());
        Assert.Equal(record.Enemies, record.Kills);
        // With a margin of 0.25, a level limited to 120 seconds would have to be won within 90.
        Assert.True(record.Seconds <= record.TimeLimit * (1 - Margin), record.ToString());
        Assert.True(record.Shots > 0 && record.Hits > 0 && record.Health >= 1, record.ToString());
        Assert.True(demo.IsDone, "the run quits after the end panel");
    }

    [Fact]
    public void With_every_gun_dry_the_scripted_player_clears_level_1_with_melee_swings()
    {
        // The callback runs after the level has loaded, so the pistol exists, and before the demo
        // gets its first frame. Both the magazine and the reserve are emptied, since rounds left
        // in either could still be fired.
        var demo = Play(1, [], f =>
        {
            var pistol = f.Scene.FindComponent<ZombieHunt.Game.Player.FPSPlayer>()!.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
            pistol.ammo = 0;
            pistol.bulletsLeft = 0;
        });

        var record = Assert.Single(demo.Records);
        Assert.True(record.Won, record.ToString());
        Assert.Equal(3, record.Kills);
    }

    static DemoPlayer Play(int level, string[] owned, Action<SceneFixture>? setUp = null)
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = level;
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        foreach (string weapon in owned) f.Prefs.SetInt(weapon, 1);
        f.Load(1);
        setUp?.Invoke(f);
        var demo = new DemoPlayer(f.Engine, DemoRun.Level);
        f.Engine.Input.AddSource(demo);
        // Ten seconds beyond the level's limit leave room for the end panel. A run that never
        // finishes comes back with IsDone false instead of looping for ever.
        float limit = LevelTable.Get(level).TimeLimit + 10f;
        for (int frame = 0; frame < limit * 60 && !demo.IsDone; frame++) f.Step();
        return demo;
    }
}
