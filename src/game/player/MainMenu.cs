using ZombieHunt.Platform;

namespace ZombieHunt.Game.Player;

/// <summary>The kit's in-game menu on the parent of the main camera, enabled and disabled by the menu key.</summary>
public sealed class MainMenu : Component
{
}
