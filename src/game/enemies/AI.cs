using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>The mind of a non-player character or zombie, as far as the player's use and targeting need it.</summary>
public sealed class AI : Component
{
    /// <summary>Side of the character; 1 is the player's.</summary>
    public int factionNum;
    /// <summary>The use button makes the character start or stop following the player.</summary>
    public bool followOnUse;
    /// <summary>The player stands behind the character (a backstab is possible).</summary>
    public bool playerIsBehind;
    public PlayerWeapons? PlayerWeaponsComponent;

    /// <summary>The character's damage receiver; its hit zones pass their hits on to it.</summary>
    public CharacterDamage? CharacterDamageComponent;

    /// <summary>The use button has made the character a follower; move commands reach only followers.</summary>
    public bool followPlayer;
    /// <summary>Where the player last sent it with a move command; valid while <see cref="orderedMove"/> is set.</summary>
    public Vector3 commandedPosition;
    /// <summary>A move command is standing; no component of the game walks the character there.</summary>
    public bool orderedMove;

    NPCRegistry? registry;

    protected override void Start()
    {
        CharacterDamageComponent ??= GetComponent<CharacterDamage>();
        PlayerWeaponsComponent ??= Scene.FindComponent<PlayerWeapons>();
    }

    protected override void OnEnable()
    {
        registry ??= Scene.Find(NPCRegistry.ObjectName)?.GetComponent<NPCRegistry>();
        registry?.Npcs.Add(this);
    }

    protected override void OnDisable() => registry?.Npcs.Remove(this);

    /// <summary>The player's use press: follow, or stop following and stay.</summary>
    public void CommandNPC()
    {
        followPlayer = !followPlayer;
        orderedMove = false;
    }

    /// <summary>Sent by the player through the registry while following.</summary>
    public void GoTo(Vector3 position)
    {
        commandedPosition = position;
        orderedMove = true;
    }
}
