using ZombieHunt.Platform;

namespace ZombieHunt.Game.Damage;

/// <summary>The player's damage operation, as the kit's hazards (falls, drowning) reach it.</summary>
public interface IPlayerDamage
{
    /// <summary>Removes <paramref name="damage"/> health; hazards pass no attacker and no melee.</summary>
    void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack);
}
