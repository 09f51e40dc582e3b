using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>One pain flash: a tinted full-screen texture that fades out and removes itself.</summary>
public sealed partial class PainFade : Component
{
}
