using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>One pain flash: a tinted full-screen texture that fades out and switches itself off, to be shown again.</summary>
public sealed partial class PainFade : Component
{
}
