using ZombieHunt.Game.Damage;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>The damage operation of the player a zombie bites, looked up again only when the player object changes.</summary>
internal struct BiteTarget
{
    SceneObject? owner;
    IPlayerDamage? damage;

    public IPlayerDamage? Of(SceneObject? player, Component biter)
    {
        if (player is null || player.IsDestroyed) return null;
        if (owner == player) return damage;
        owner = player;
        damage = player.GetComponent<IPlayerDamage>();
        if (damage is null) biter.Log.Warning($"'{biter.SceneObject.Name}' cannot bite '{player.Name}': it has no damage operation.");
        return damage;
    }
}
