using System.Collections;
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Explosives;

/// <summary>
/// Something that blows up once its hit points run out: a placed barrel or a thrown grenade. A short delay after the
/// killing hit it shows the explosion, plays its sound, and damages and pushes whatever lies within its radius that
/// nothing shields — props (so barrels set each other off), the player and zombies alike. A placed one is then
/// destroyed, handing back what was stuck in it; a pooled one is made ready again and goes back to its pool.
/// </summary>
public sealed partial class ExplosiveObject : Component
{
    public WeaponEffects? WeaponEffectsComponent;
    public float hitPoints = 100f;
    public float initialHitPoints = 100f;
    public float explosionDamage = 200f;
    /// <summary>Seconds of game time from the killing hit to the blast.</summary>
    public float damageDelay = 0.2f;
    /// <summary>Damage for the collider being handled, after the falloff.</summary>
    public float explosionDamageAmt;
    /// <summary>Push strength, times each body's mass.</summary>
    public float blastForce = 15f;
    public float radius = 7f;
    public int blastMask = PhysicsLayers.BlastMask;
    public int obstructionMask = PhysicsLayers.BlastShieldMask;
    public Transform? myTransform;
    public bool detonated;
    public bool audioPlayed;
    /// <summary>Pool entry this object belongs to; 0 for a placed one.</summary>
    public int objectPoolIndex;
    public AudioSource? aSource;
    /// <summary>The clip heard instead of the source's own from farther than <see cref="farDistance"/>.</summary>
    public AudioClip? farClip;
    public float farDistance = 40f;
    public RigidBody? hitRigidbody;

    /// <summary>How often a spent blast looks whether its sound has ended; one wait shared by all.</summary>
    static readonly Wait DetectionPoll = Wait.Seconds(0.2f);

    AudioClip? nearClip;
    MeshRenderer? meshRenderer;
    Collider? ownCollider;
    readonly List<Collider> inBlast = new();
    readonly List<RaycastHit> shields = new();

    protected override void Start()
    {
        WeaponEffectsComponent = CameraControl.FindPlayer(Scene)?.GetComponent<FPSPlayer>()?.WeaponEffectsComponent;
        myTransform = Transform;
        initialHitPoints = hitPoints;
        aSource = GetComponent<AudioSource>();
        nearClip = aSource?.Clip;
        meshRenderer = GetComponent<MeshRenderer>();
        ownCollider = GetComponent<Collider>();
    }

    /// <summary>Takes damage; the hit that ends the hit points sets the blast off, and later hits change nothing else.</summary>
    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        if (hitPoints > 0f || detonated) return;
        detonated = true;
        StartTask(Detonate(), nameof(Detonate));
    }

    public IEnumerator Detonate()
    {
        yield return Wait.Seconds(damageDelay);
        var centre = (myTransform ?? Transform).Position;
        WeaponEffectsComponent?.ExplosionEffect(centre);
        if (meshRenderer is not null) meshRenderer.Enabled = false;
        PlaySound(centre);
        Blast(centre);
        if (objectPoolIndex == 0 && ownCollider is not null) ownCollider.Enabled = false;
        StartTask(DetectDestroyed(), nameof(DetectDestroyed));
    }

    void PlaySound(Vector3 centre)
    {
        audioPlayed = true;
        if (aSource is null) return;
        float scale = Time.TimeScale;
        aSource.Pitch = Random.Range(0.75f * scale, scale);
        var listener = Camera.Main(Engine)?.Transform.Position;
        bool far = farClip is not null && listener is { } ear && Vector3.Distance(ear, centre) > farDistance;
        aSource.Clip = far ? farClip : nearClip;
        aSource.Volume = TovObjectPool.Of(Engine)?.EffectsVolume ?? 1f;
        aSource.Play();
    }

    public IEnumerator DetectDestroyed()
    {
        while (true)
        {
            yield return DetectionPoll;
            if (!audioPlayed || aSource is { IsPlaying: true }) continue;
            if (objectPoolIndex != 0)
            {
                ResetExplosiveObject();
                TovObjectPool.Of(Engine)?.RecyclePooledObj(objectPoolIndex, SceneObject);
                yield break;
            }
            Remnants.Release(SceneObject);
            Scene.Destroy(SceneObject);
            yield break;
        }
    }

    /// <summary>Makes a pooled explosive ready for its next use.</summary>
    public void ResetExplosiveObject()
    {
        detonated = false;
        audioPlayed = false;
        hitPoints = initialHitPoints;
        if (meshRenderer is not null) meshRenderer.Enabled = true;
    }
}
