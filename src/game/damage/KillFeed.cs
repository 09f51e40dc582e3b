using ZombieHunt.Platform;

namespace ZombieHunt.Game.Damage;

/// <summary>
/// The deaths of one engine's characters, each announced once with the hit that killed, for whoever acts on any death
/// (the level's enemy count, the campaign's pay) rather than on one character's.
/// </summary>
public sealed class KillFeed
{
    /// <summary>A character died: the character, and the hit that killed it.</summary>
    public event Action<CharacterDamage, Hit>? Killed;

    public static KillFeed Of(Engine engine) => engine.Single(static _ => new KillFeed());

    internal void Announce(CharacterDamage character, in Hit hit) => Killed?.Invoke(character, hit);
}
