using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>Registry of non-player characters, on the object named "NPC Manager"; sends followers to a point.</summary>
public sealed partial class NPCRegistry : Component
{
}
