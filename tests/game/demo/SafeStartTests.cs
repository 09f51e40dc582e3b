using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>A level gives the player a moment at its start: no zombie is close enough to notice and bite at once.</summary>
public sealed class SafeStartTests
{
    /// <summary>Metres beyond a zombie's noticing distance that every spawn point keeps from the start.</summary>
    const float Margin = 5f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, LevelTable.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_spawn_point_lies_beyond_noticing_distance_of_the_start(int level)
    {
        var layout = LevelTable.Get(level);
        float notice = ZombieTuning.ForLevel(level).NearDist;
        float nearest = layout.SpawnPoints.Min(p => Vector2.Distance(p, layout.Start));
        Assert.True(nearest >= notice + Margin, $"Level {level}: a zombie spawns {nearest:0.0} m from the start; they notice from {notice} m.");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void A_player_standing_still_at_the_start_is_not_bitten_for_eight_seconds(int level)
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = level;
        f.Load(1);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        Assert.True(NavSurface.Of(f.Scene)!.Grid.SamplePosition(player.Transform.Position, 1.5f, out _), "the start is on walkable ground");
        float before = player.hitPoints;
        f.Step(60 * 8);
        Assert.Equal(before, player.hitPoints);
    }
}
