using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// What the level scene holds for the level rules: per level number (element 0 is not a level) the inactive group
/// of that level's content with its zombie spawn points, the player's start point, the enemy count and the time
/// allowed; and the level this load was made for.
/// </summary>
public sealed class LevelRoster : Component
{
    public SceneObject[] AllLevels = [];
    public SceneObject[] PlayerPositions = [];
    public int[] ZombiesPerLevel = [];
    public float[] TimePerLevel = [];
    public int LevelNo = 1;
}
