using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Player;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// How hungry and thirsty the player arrives: sated in the first level and a little more in each level after, so the
/// long hunts of the later levels want the food and water lying in the town.
/// </summary>
public static class LevelNeeds
{
    /// <summary>Points of hunger and of thirst the player brings for each level after the first.</summary>
    public const float PerLevel = 6f;

    public static void Apply(FPSPlayer player, int level)
    {
        float need = PerLevel * (LevelTable.Clamp(level) - 1);
        player.hungerPoints = need;
        player.thirstPoints = need;
    }
}
