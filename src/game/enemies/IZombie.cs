namespace ZombieHunt.Game.Enemies;

/// <summary>
/// What a zombie kind offers the components around it on its object: its voice hears its bites, its damage
/// receiver tells it of hits and asks whether its death counts. Looked up by this interface, so a new kind needs no
/// change outside its own files.
/// </summary>
public interface IZombie
{
    /// <summary>A bite landed on the player.</summary>
    event Action? Bit;

    /// <summary>Its death lowers the level's enemies left and pays for its head.</summary>
    bool CountsAsKill { get; }

    /// <summary>The damage receiver took a hit while alive, the killing hit included.</summary>
    void Hit();
}
