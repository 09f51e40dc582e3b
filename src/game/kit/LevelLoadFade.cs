using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>One full-screen colour fade, in or out; it loads no scene.</summary>
public sealed partial class LevelLoadFade : Component
{
}
