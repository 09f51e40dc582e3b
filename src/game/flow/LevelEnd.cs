namespace ZombieHunt.Game.Flow;

/// <summary>How a level round ended.</summary>
public enum LevelEnd
{
    Won,
    BittenToDeath,
    TimeUp,
    Quit,
}
