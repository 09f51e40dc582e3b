namespace ZombieHunt.Game.Enemies;

/// <summary>
/// The integer animator parameters the zombie controllers drive and the values they give them; the zombie models
/// map each value to a motion.
/// </summary>
public static class ZombieAnimation
{
    /// <summary>Driven by <see cref="ZombieController"/> and <see cref="ZombieController2"/>.</summary>
    public const string ZombieParameter = "ZombieParameter";

    public const int Idle = 1;
    public const int Walk = 2;
    public const int Bite = 3;
    public const int Flinch = 4;
    public const int Run = 5;
    public const int Die = 6;
    public const int Eat = 7;

    /// <summary>Driven by <see cref="ZombieMovement"/>: 0 at start, 1 the first approach, 4 biting, 7 later approaches.</summary>
    public const string Zombie1Animations = "Zombie1Animations";

    public const int ChaserStart = 0;
    public const int ChaserApproach = 1;
    public const int ChaserBite = 4;
    public const int ChaserReturn = 7;
}
