using System.Numerics;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>Registry of non-player characters, on the object named "NPC Manager"; sends followers to a point.</summary>
public sealed class NPCRegistry : Component
{
    public const string ObjectName = "NPC Manager";

    /// <summary>The characters registered while they are enabled.</summary>
    public readonly List<AI> Npcs = new();

    /// <summary>Every character that follows the player is sent to <paramref name="position"/>.</summary>
    public void MoveFolowingNpcs(Vector3 position)
    {
        foreach (var npc in Npcs)
            if (npc.followPlayer) npc.GoTo(position);
    }
}
