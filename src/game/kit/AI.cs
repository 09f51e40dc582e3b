using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>The mind of a non-player character or zombie, as far as the player's use and targeting need it.</summary>
public sealed partial class AI : Component
{
    /// <summary>Side of the character; 1 is the player's.</summary>
    public int factionNum;
    /// <summary>The use button makes the character start or stop following the player.</summary>
    public bool followOnUse;
    /// <summary>The player stands behind the character (a backstab is possible).</summary>
    public bool playerIsBehind;
    public PlayerWeapons? PlayerWeaponsComponent;
}
