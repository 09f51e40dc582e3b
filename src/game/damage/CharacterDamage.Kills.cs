using ZombieHunt.Game.Flow;

namespace ZombieHunt.Game.Damage;

public sealed partial class CharacterDamage
{
    bool killed;

    /// <summary>This character died, with the hit that killed it; raised once.</summary>
    public event Action<CharacterDamage, Hit>? Killed;

    /// <summary>A zombie whose death the level counts (and the campaign pays for); other characters count for nothing.</summary>
    public bool CountsAsKill
    {
        get
        {
            if (!zombieLooked) LookForZombie();
            return zombie is { CountsAsKill: true };
        }
    }

    /// <summary>Announces the death once: to those listening to this character, then, for a kill the level counts, to those listening to every kill.</summary>
    void Die(in Hit hit)
    {
        if (killed) return;
        killed = true;
        Killed?.Invoke(this, hit);
        if (CountsAsKill) KillFeed.Of(Engine).Announce();
    }
}
