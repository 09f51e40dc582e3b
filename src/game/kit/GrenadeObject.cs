using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// The fuse of a thrown grenade, a pooled object with a rigid body that lands and rolls. How the weapon throws it:
/// take it from the pool, give its body the impulse and call <see cref="Launch"/> with the fuse. Once the fuse has
/// burnt down the grenade goes back to its pool entry; the blast belongs to the grenade's explosive, which it does not
/// carry yet.
/// </summary>
public sealed class GrenadeObject : Component
{
    /// <summary>Seconds from the throw to the end of the fuse.</summary>
    public float fuseTimeAmt = 2.2f;
    /// <summary>Game clock when the fuse was lit: at activation, and again at every <see cref="Launch"/>.</summary>
    public float startTime;
    /// <summary>The pool entry the grenade goes back to.</summary>
    public int objectPoolIndex;

    /// <summary>
    /// Lights the fuse anew: a grenade the pool hands out while it is still rolling from an earlier throw is not
    /// activated again, so the throw itself restarts the clock.
    /// </summary>
    public void Launch(float fuseSeconds)
    {
        fuseTimeAmt = fuseSeconds;
        startTime = Time.Time;
    }

    protected override void OnEnable() => startTime = Time.Time;

    protected override void Update()
    {
        if (Time.Time <= startTime + fuseTimeAmt) return;
        if (TovObjectPool.instance is { } pool) pool.RecyclePooledObj(objectPoolIndex, SceneObject);
        else SceneObject.SetActive(false);
    }
}
