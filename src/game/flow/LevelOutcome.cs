namespace ZombieHunt.Game.Flow;

/// <summary>How the level stands: still being played, or ended one way or the other.</summary>
public enum LevelOutcome
{
    Playing,
    MissionComplete,
    GameOver,
}
