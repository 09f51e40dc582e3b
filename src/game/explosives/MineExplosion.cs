using ZombieHunt.Game.Common;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Explosives;

/// <summary>
/// A mine buried in the scrapyard: stepping on it (the player or a zombie), shooting it or catching it in a blast sets
/// off the explosive it carries. Its marker post keeps it fair to a careful player.
/// </summary>
public sealed class MineExplosion : Component
{
    public ExplosiveObject? ExplosiveObjectComponent;

    protected override void Awake() => ExplosiveObjectComponent = GetComponent<ExplosiveObject>();

    public void ApplyDamage(float damage) => SetOff();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer is PhysicsLayers.Player or PhysicsLayers.Characters) SetOff();
    }

    void SetOff()
    {
        if (ExplosiveObjectComponent is { } explosive) explosive.ApplyDamage(explosive.hitPoints + 1f);
    }
}
