using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Damage;

/// <summary>
/// A hit zone of a character (head, torso, a limb): it scales the player's hits on that body part and passes every
/// hit on to the character's <see cref="CharacterDamage"/>. A zone with a head-shot sound makes head shots: the
/// player's killing hit from close by plays it once and may start bullet time.
/// </summary>
public sealed class LocationDamage : Component
{
    /// <summary>A killing hit from this close is a head shot.</summary>
    public const float HeadShotRange = 15f;

    public const string MissingCharacterMessage =
        "<color=red>LocationDamage:</color> NPC body part hit without reference to its main AI script component, please set the zone's AIComponent where the character is built.";

    /// <summary>The character this zone belongs to; its <c>CharacterDamageComponent</c> takes the hits.</summary>
    public AI? AIComponent;
    /// <summary>Factor on the player's hits on this zone.</summary>
    public float damageMultiplier = 1f;
    /// <summary>Passed on with every hit; the character's hit points do not use it.</summary>
    public float damageForce = 2.75f;
    /// <summary>Only zones that carry one can make a head shot.</summary>
    public AudioClip? headShot;
    /// <summary>This zone has played its head-shot sound since it was enabled.</summary>
    public bool headShotState;
    /// <summary>Probability, 0 to 1, that a head shot starts bullet time.</summary>
    public float sloMoKillChance;
    /// <summary>Bullet-time duration in seconds.</summary>
    public float sloMoTime = 0.9f;
    /// <summary>The zone's rigid body, passed on as the hit body.</summary>
    public RigidBody? thisRigidBody;

    protected override void OnEnable()
    {
        headShotState = false;
        thisRigidBody = GetComponent<RigidBody>();
        sloMoKillChance = Math.Clamp(sloMoKillChance, 0f, 1f);
    }

    /// <summary>Passes the hit on to the character, naming this zone; a shot of the player's is scaled and may make a head shot.</summary>
    public void ApplyDamage(in Hit hit)
    {
        var character = AIComponent?.CharacterDamageComponent;
        if (character is null)
        {
            Log.Info(MissingCharacterMessage);
            return;
        }
        float damage = hit.ByPlayer ? hit.Damage * damageMultiplier : hit.Damage;
        character.ApplyDamage(hit with { Damage = damage, Zone = this, Body = thisRigidBody, Force = damageForce });
        if (hit.ByPlayer && IsHeadShot(character, hit.From)) HeadShot();
    }

    bool IsHeadShot(CharacterDamage character, Vector3 attackerPos) =>
        headShot is not null && !headShotState && character.hitPoints <= 0f &&
        Vector3.Distance(Transform.Position, attackerPos) < HeadShotRange;

    /// <summary>
    /// The sound once, and bullet time by chance. The draw must fall strictly below the chance, so a chance of 0
    /// never starts it and a chance of 1 always does.
    /// </summary>
    void HeadShot()
    {
        headShotState = true;
        if (TovObjectPool.Of(Engine) is null) Log.Warning($"No object pool to play the head-shot sound of '{SceneObject.Name}'.");
        else PlayAudioAtPos.PlayClipAt(Engine, headShot!, Transform.Position, 1f, 0f, 1f, 1f, 500f);
        if (Random.Value >= sloMoKillChance) return;
        var player = AIComponent?.PlayerWeaponsComponent?.FPSPlayerComponent;
        player?.StartTask(player.ActivateBulletTime(sloMoTime), nameof(player.ActivateBulletTime));
    }

    /// <summary>Touching hit zones of one character stop colliding after their first contact.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.GetComponent<LocationDamage>() is null) return;
        var own = GetComponent<Collider>();
        if (own is not null) Scene.Physics.IgnoreCollision(collision.Other, own);
    }
}
