using System.Numerics;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// One level of the level scene: the district it plays in, where and which way the player starts, where its
/// zombies come from (one zombie per spawn point, so the enemy count is their number) and the seconds allowed.
/// Positions are map X and Z in metres; heights come from the ground.
/// </summary>
public sealed record LevelLayout(int Number, string District, Vector2 Centre, Vector2 Start, float Facing, float TimeLimit, IReadOnlyList<Vector2> SpawnPoints)
{
    public int EnemyCount => SpawnPoints.Count;
}
