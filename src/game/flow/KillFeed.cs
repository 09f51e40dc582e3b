using ZombieHunt.Platform;

namespace ZombieHunt.Game.Flow;

/// <summary>
/// The kills of one engine's level, each announced once, for whoever acts on any kill (the level's enemy count, the
/// campaign's pay) rather than on one character's death. Only deaths the level counts (zombies') are announced.
/// </summary>
public sealed class KillFeed
{
    /// <summary>A counted character died.</summary>
    public event Action? Killed;

    public static KillFeed Of(Engine engine) => engine.Single(static _ => new KillFeed());

    internal void Announce() => Killed?.Invoke();
}
