using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Damage;

/// <summary>
/// The hit points of a character (every zombie). Hits arrive from weapons, explosions and hit zones; a zombie on the
/// object is told of each hit (<see cref="IZombie"/>), and the hit that kills it announces the death (CharacterDamage.Kills.cs).
/// </summary>
public sealed partial class CharacterDamage : Component
{
    public RemoveBody? RemoveBodyComponent;
    /// <summary>Remaining health; 0 or less is dead. It only ever falls.</summary>
    public float hitPoints = 100f;
    /// <summary>Keep the body: the body-removal component is switched off at enable.</summary>
    public bool removeBody;
    /// <summary>A probability, kept within 0 to 1.</summary>
    public float sloMoDeathChance;

    IZombie? zombie;
    bool zombieLooked;

    protected override void OnEnable()
    {
        RemoveBodyComponent = GetComponent<RemoveBody>();
        sloMoDeathChance = Math.Clamp(sloMoDeathChance, 0f, 1f);
        if (removeBody && RemoveBodyComponent is not null) RemoveBodyComponent.Enabled = false;
    }

    /// <summary>
    /// Takes a hit. A dead character takes no more; a zombie is told it was hit (before its hit points fall, so the
    /// killing hit tells it too); the hit that takes the hit points to 0 announces the death. Damage that is not a
    /// number or below 0 is ignored, since hit points never rise.
    /// </summary>
    public void ApplyDamage(in Hit hit)
    {
        float damage = hit.Damage;
        if (hitPoints <= 0f || float.IsNaN(damage) || damage < 0f) return;
        if (!zombieLooked) LookForZombie();
        zombie?.Hit();
        hitPoints = MathF.Max(0f, hitPoints - damage);
        if (hitPoints > 0f) return;
        Die(hit);
    }

    /// <summary>Looked up at the first hit, since a zombie put together at run time gets its controller after this.</summary>
    void LookForZombie()
    {
        zombieLooked = true;
        zombie = GetComponent<IZombie>();
    }
}
