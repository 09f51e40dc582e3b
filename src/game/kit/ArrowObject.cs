using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// A pooled arrow of the bow. The bow calls <see cref="InitializeProjectile"/> as it takes the arrow from the pool
/// and then writes the draw's values into the fields below.
/// </summary>
public sealed class ArrowObject : Component
{
    /// <summary>Extra damage of a full draw.</summary>
    public float damageAdd = 50f;
    /// <summary>Extra damage of this shot's draw.</summary>
    public float damageAddAmt;
    /// <summary>The draw fraction of this shot, 0..1.</summary>
    public float velFactor;
    /// <summary>The pool entry the arrow goes back to.</summary>
    public int objectPoolIndex;
    /// <summary>Seconds before the arrow shows, so it does not flash up against the near plane.</summary>
    public float visibleDelay;

    /// <summary>Makes a reused arrow a fresh one: nothing of its last flight carries over.</summary>
    public void InitializeProjectile()
    {
        damageAddAmt = 0f;
        velFactor = 0f;
        visibleDelay = 0f;
    }
}
