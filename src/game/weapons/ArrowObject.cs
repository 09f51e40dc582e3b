using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>
/// An arrow of the bow, a pooled object with a rigid body and a box collider. How the weapon looses it: take it from
/// the pool, call <see cref="InitializeProjectile"/>, write <see cref="damageAddAmt"/> and <see cref="visibleDelay"/>,
/// then give its body the impulse. It flies on its body, nose along its flight; the first thing in its path stops it.
/// A zombie's hit zone or body takes the arrow's damage, and the arrow sticks where it struck, carried by what it hit
/// (body kinematic, collider a trigger). When it is released — <see cref="Release"/>, or the zombie it is in dies — it
/// falls free and can be picked up ("Usable").
/// </summary>
public sealed class ArrowObject : Component
{
    public const string UsableTag = Usable.Tag;

    /// <summary>Damage of an arrow loosed with no draw.</summary>
    public float damage = 30f;
    /// <summary>Damage a full draw adds; read by the weapon.</summary>
    public float damageAdd = 90f;
    /// <summary>Damage this arrow adds, written by the weapon from its draw.</summary>
    public float damageAddAmt;
    /// <summary>The weapon that shot it, named in the hits it deals.</summary>
    public string? firedBy;
    /// <summary>Seconds after the launch before the arrow is drawn, so it does not flash up in front of the eye.</summary>
    public float visibleDelay;
    /// <summary>What the arrow strikes.</summary>
    public int hitMask = PhysicsLayers.ArrowMask;
    /// <summary>Push given to a loose body the arrow strikes.</summary>
    public float force = 2f;
    /// <summary>How far the point sinks into what it strikes, in metres.</summary>
    public float penetration = 0.12f;
    /// <summary>Stuck in what it struck.</summary>
    public bool stuck;
    /// <summary>Released from what it was stuck in, falling free.</summary>
    public bool falling;

    RigidBody? body;
    BoxCollider? box;
    readonly List<MeshRenderer> renderers = new();
    readonly List<Collider> bodyColliders = new();
    CharacterDamage? victim;
    Vector3 launchPosition;
    float launchTime;
    bool hidden;

    protected override void Awake()
    {
        body = GetComponent<RigidBody>();
        box = GetComponent<BoxCollider>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
    }

    /// <summary>
    /// Makes a reused arrow a fresh one, nothing of its last flight carried over: loose, solid, not usable, back under
    /// the pool's node, and hidden until <see cref="visibleDelay"/> (written after this call) has passed.
    /// </summary>
    public void InitializeProjectile()
    {
        if (TovObjectPool.Of(Engine) is { } pool) Transform.SetParent(pool.Transform, keepWorldPose: true);
        stuck = false;
        falling = false;
        victim = null;
        damageAddAmt = 0f;
        visibleDelay = 0f;
        SceneObject.Tag = "";
        MakeLoose();
        launchPosition = Transform.Position;
        launchTime = Time.Time;
        SetVisible(false);
    }

    /// <summary>Lets go of what it is stuck in: it falls on its own body and can be picked up.</summary>
    public void Release()
    {
        Transform.SetParent(null, keepWorldPose: true);
        stuck = false;
        victim = null;
        falling = true;
        SceneObject.Tag = UsableTag;
        MakeLoose();
    }

    protected override void Update()
    {
        if (hidden && Time.Time >= launchTime + visibleDelay) SetVisible(true);
        if (stuck && victim is { hitPoints: <= 0f } dead)
        {
            FallThrough(dead);
            Release();
        }
    }

    /// <summary>The arrow drops out of a dead body rather than coming to rest on it.</summary>
    void FallThrough(CharacterDamage dead)
    {
        if (box is null) return;
        dead.SceneObject.GetComponentsInChildren(bodyColliders);
        foreach (var collider in bodyColliders) Scene.Physics.IgnoreCollision(box, collider);
        bodyColliders.Clear();
    }

    protected override void FixedUpdate()
    {
        if (stuck || falling || body is null || body.IsKinematic) return;
        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed < 0.01f) return;
        var heading = velocity / speed;
        body.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
        float reach = speed * Time.FixedDeltaTime + HalfLength;
        if (Scene.Physics.Raycast(Transform.Position, heading, out var hit, reach, hitMask, TriggerPolicy.Ignore)) Strike(hit, heading);
    }

    float HalfLength => box is null ? 0f : box.Size.Z * 0.5f * Transform.LossyScale.Z;

    void Strike(in RaycastHit hit, Vector3 heading)
    {
        float amount = damage + damageAddAmt;
        var struck = hit.SceneObject;
        bool hurt = false;
        if (struck.GetComponent<CharacterDamage>() is { } character)
        {
            character.ApplyDamage(new Hit(amount, HitKind.Shot, heading, launchPosition, Transform, firedBy));
            victim = character;
            hurt = true;
        }
        if (struck.GetComponent<LocationDamage>() is { } zone)
        {
            zone.ApplyDamage(new Hit(amount, HitKind.Shot, heading, launchPosition, Transform, firedBy));
            victim ??= zone.AIComponent?.CharacterDamageComponent;
            hurt = true;
        }
        if (hurt) CameraControl.FindPlayer(Scene)?.GetComponent<FPSPlayer>()?.UpdateHitTime();
        if (hit.RigidBody is { IsKinematic: false } loose) loose.AddForceAtPosition(heading * force, hit.Point, ForceMode.Impulse);
        Stick(hit, heading);
    }

    void Stick(in RaycastHit hit, Vector3 heading)
    {
        stuck = true;
        body!.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
        if (box is not null) box.IsTrigger = true;
        Transform.SetPositionAndRotation(hit.Point - heading * (HalfLength - penetration), Transform.LookRotation(heading, Vector3.UnitY));
        Transform.SetParent(hit.Collider.Transform, keepWorldPose: true);
    }

    /// <summary>A loose arrow flies or falls on a solid body of its own.</summary>
    void MakeLoose()
    {
        if (body is not null) body.IsKinematic = false;
        if (box is not null) box.IsTrigger = false;
    }

    void SetVisible(bool visible)
    {
        hidden = !visible;
        foreach (var renderer in renderers) renderer.Enabled = visible;
    }
}
