using System.Numerics;

namespace ZombieHunt.Game.Kit;

// A friendly character follows the player or stays where it is, toggled by the player's use press, and can be sent
// to a point while it follows. Characters register with the scene's "NPC Manager", if there is one.
public sealed partial class AI
{
    /// <summary>The character follows the player.</summary>
    public bool followPlayer;
    /// <summary>Where the player last sent it; valid while <see cref="orderedMove"/> is set.</summary>
    public Vector3 commandedPosition;
    /// <summary>The character goes to <see cref="commandedPosition"/> instead of keeping to the player.</summary>
    public bool orderedMove;

    NPCRegistry? registry;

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
