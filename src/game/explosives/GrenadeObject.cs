using ZombieHunt.Platform;

namespace ZombieHunt.Game.Explosives;

/// <summary>
/// The fuse of a thrown grenade, a pooled object with a rigid body and an explosive. How the weapon throws it: take it
/// from the pool, give its body the impulse and call <see cref="Launch"/> with the fuse. Once the fuse has burnt down
/// it sets its explosive off, which hands the grenade back to the pool after the blast.
/// </summary>
public sealed class GrenadeObject : Component
{
    /// <summary>Seconds from the throw to the end of the fuse.</summary>
    public float fuseTimeAmt = 2.2f;
    /// <summary>Game clock when the fuse was lit: at activation, and again at every <see cref="Launch"/>.</summary>
    public float startTime;
    public ExplosiveObject? ExplosiveObjectComponent;

    /// <summary>
    /// Lights the fuse anew: a grenade the pool hands out while it is still rolling from an earlier throw is not
    /// activated again, so the throw itself restarts the clock.
    /// </summary>
    public void Launch(float fuseSeconds)
    {
        fuseTimeAmt = fuseSeconds;
        startTime = Time.Time;
    }

    protected override void Awake() => ExplosiveObjectComponent = GetComponent<ExplosiveObject>();

    protected override void OnEnable() => startTime = Time.Time;

    protected override void Update()
    {
        if (Time.Time <= startTime + fuseTimeAmt || ExplosiveObjectComponent is not { } explosive) return;
        explosive.ApplyDamage(explosive.hitPoints + 1f);
    }
}
