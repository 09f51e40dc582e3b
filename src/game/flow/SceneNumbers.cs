namespace ZombieHunt.Game.Flow;

/// <summary>The game's scenes by number: the menu opens first, and one scene holds every level.</summary>
public static class SceneNumbers
{
    public const int Menu = 0;
    public const int Level = 1;
}
