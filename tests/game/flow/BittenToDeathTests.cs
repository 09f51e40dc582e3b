using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>The road of one bite, end to end: the level's own zombies bite the level's own player until the game is over.</summary>
public sealed class BittenToDeathTests
{
    const int Level = 1;

    [Fact]
    public void The_levels_zombies_bite_a_player_standing_among_them_to_the_game_over_panel()
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = Level;
        // The firing assist would shoot back.
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        f.Load(LevelScene.Index);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        var timer = f.Scene.FindComponent<TimeScript>()!;
        var layout = LevelTable.Get(Level);
        // The player walks up to the middle of the district, a few metres from where its zombies loiter.
        player.Transform.Position = new Vector3(layout.Centre.X, player.Transform.Position.Y + 0.3f, layout.Centre.Y);
        float bite = ZombieTuning.ForLevel(Level).BiteDamage;
        float health = player.hitPoints;
        var drops = new List<float>();

        bool over = f.Frames.Until(() =>
        {
            if (player.hitPoints < health) drops.Add(health - player.hitPoints);
            health = player.hitPoints;
            return player.GameOverPanelInstace!.ActiveSelf;
        }, seconds: 100f);

        Assert.True(over, $"no game-over panel; health {player.hitPoints}, {drops.Count} bites");
        Assert.False(player.IsAlive);
        Assert.Equal(LevelOutcome.GameOver, player.Outcome);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.True(timer.totalTime > 0f, "the bites, not the level's clock, ended the round");
        Assert.Equal(layout.EnemyCount, player.TotalEnemies);
        // Each loss of health was one bite or a few at once, up to the last, which may take less than there was left.
        Assert.NotEmpty(drops);
        Assert.All(drops.SkipLast(1), d => Assert.Equal(0f, d / bite - MathF.Round(d / bite), 3));
    }
}
