using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// The fuse of a thrown grenade, a pooled object with a rigid body and an explosive. How the weapon throws it: take it
/// from the pool, give its body the impulse and write <see cref="fuseTimeAmt"/>. Once the fuse has burnt down it
/// sets its explosive off, which hands the grenade back to the pool after the blast.
/// </summary>
public sealed class GrenadeObject : Component
{
    /// <summary>Seconds from the throw to the end of the fuse.</summary>
    public float fuseTimeAmt = 2.2f;
    /// <summary>Game clock when the grenade was activated.</summary>
    public float startTime;
    public ExplosiveObject? ExplosiveObjectComponent;

    protected override void Awake() => ExplosiveObjectComponent = GetComponent<ExplosiveObject>();

    protected override void OnEnable() => startTime = Time.Time;

    protected override void Update()
    {
        if (Time.Time <= startTime + fuseTimeAmt || ExplosiveObjectComponent is not { } explosive) return;
        explosive.ApplyDamage(explosive.hitPoints + 1f);
    }
}
