using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Enemies;

/// <summary>
/// The full zombie: it stands idle, sits eating or patrols a ring of waypoints until the player comes near, then
/// chases, stops within attack range to bite at a steady cadence, flinches when shot and dies when its
/// <see cref="CharacterDamage"/> runs out of hit points. This file holds its state and the frame; the patrol is in
/// ZombieController.Patrol.cs.
/// </summary>
public sealed partial class ZombieController : Component, IZombie
{
    /// <summary>A dead zombie's object is removed this many seconds after its death.</summary>
    public const float BodyRemovalDelay = 15f;

    /// <summary>Rounding room in the counters, so whole frames add up to the bite cadence and the flinch exactly.</summary>
    const float CounterSlack = 1e-4f;

    /// <summary>Flinch timer after a hit; the flinch lasts until it falls to 1.</summary>
    const float FlinchDelay = 1.5f;

    public SceneObject? ZombieType;
    /// <summary>Drives the motion through "ZombieParameter".</summary>
    public Animator? ZombieAnimatorController;
    public NavAgent? ZombieAgent;
    /// <summary>Where the agent is sent: the player or a waypoint.</summary>
    public SceneObject? Target;
    /// <summary>The player object; it carries the player's damage operation.</summary>
    public SceneObject? FpsPlayerObj;
    /// <summary>The point the zombie turns to face while biting.</summary>
    public Transform? LookAtTarget;
    public bool Idle;
    public bool petrolling;
    /// <summary>In eating mode: run to <see cref="Target"/> instead of eating.</summary>
    public bool MoveTowards;
    public bool ZombieEatingMode;
    /// <summary>The patrol ring.</summary>
    public SceneObject?[] Waypoints = [];
    /// <summary>Index of the current waypoint.</summary>
    public int w;
    /// <summary>Bite range.</summary>
    public float AttackingDistance = 3f;
    /// <summary>Health taken per bite.</summary>
    public float DamageToPlayer = 1f;
    /// <summary>The value last chosen for "ZombieParameter".</summary>
    public int AnimationIndex;
    public bool Death;
    /// <summary>Hit by the player and flinching; set by <see cref="Hit"/>.</summary>
    public bool HitedPlayer;
    /// <summary>Flinch timer, lowered by the frame time every frame; set by <see cref="Hit"/>.</summary>
    public float delay;
    /// <summary>Bite counter: a bite lands when it falls to 1.</summary>
    public float DelayForPlayerHealthDecrease = 1.5f;
    /// <summary>Period of the patrol gait choice.</summary>
    public float petrollingdelayLimit = 15f;
    /// <summary>Time left until the next gait choice.</summary>
    public float petrollingdelay = 15f;
    /// <summary>The player closer than this starts a chase.</summary>
    public float NearDist = 15f;
    /// <summary>The player farther than this ends a chase and starts a patrol.</summary>
    public float FarDist = 30f;
    /// <summary>Gait of the chase: 5 runs, 2 walks.</summary>
    public int NearAnim = ZombieAnimation.Run;
    public float ZombieRunSpeed = 2f;
    public float ZombieWalkSpeed = 0.6f;

    CharacterDamage? character;
    CapsuleCollider? capsule;
    BiteTarget biteTarget;

    /// <summary>A bite landed on the player; the voice listens for it.</summary>
    public event Action? Bit;

    /// <summary>The zombies of the levels are what the player has to kill.</summary>
    public bool CountsAsKill => true;

    protected override void Start()
    {
        ZombieType = SceneObject;
        ZombieAnimatorController = GetComponent<Animator>();
        ZombieAgent = GetComponent<NavAgent>();
        character = GetComponent<CharacterDamage>();
        capsule = GetComponent<CapsuleCollider>();
        AnimationIndex = ZombieAnimation.Idle;
        petrollingdelay = petrollingdelayLimit;
        if (ZombieAnimatorController is not null && ZombieAgent is not null && character is not null)
        {
            character.Killed += OnKilled;
            if (character.hitPoints <= 0f) Die();
            return;
        }
        Log.Error($"The zombie '{SceneObject.Name}' needs an Animator, a NavAgent and a CharacterDamage on its object; it stays still.");
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (character is not null) character.Killed -= OnKilled;
    }

    protected override void Update()
    {
        if (Death) return;
        float dt = Time.DeltaTime;
        delay -= dt;
        if (Idle)
        {
            AnimationIndex = ZombieAnimation.Idle;
            ZombieAgent!.Speed = 0f;
        }
        if (ZombieEatingMode) EatOrRun();
        float toPlayer = DistanceTo(FpsPlayerObj);
        if (toPlayer < NearDist) TurnOnPlayer();
        if (toPlayer > FarDist && !petrolling && !Idle && !ZombieEatingMode) StartPatrol();
        if (HitedPlayer && delay > 0f) Flinch();
        if (!HitedPlayer && !petrolling && !Idle && !ZombieEatingMode) Chase(dt);
        if (petrolling) Patrol(dt);
    }

    /// <summary>Sets "ZombieParameter" and sends the agent to where <see cref="Target"/> stands now.</summary>
    public void ZombieMovement(int index) =>
        ZombieSteering.Steer(ZombieAnimatorController!, ZombieAnimation.ZombieParameter, index, ZombieAgent!, Target);

    /// <summary>Told by the damage receiver before the hit points fall, so the killing hit starts a flinch too.</summary>
    public void Hit()
    {
        HitedPlayer = true;
        delay = FlinchDelay;
    }

    /// <summary>One bite on the player.</summary>
    public void DecreasePlayerHealth()
    {
        var player = PlayerDamage();
        if (player is null) return;
        player.ApplyDamage(DamageToPlayer, ZombieType!.Transform, false);
        Bit?.Invoke();
    }

    void EatOrRun()
    {
        if (MoveTowards)
        {
            AnimationIndex = ZombieAnimation.Run;
            ZombieAgent!.Speed = ZombieRunSpeed;
            ZombieMovement(ZombieAnimation.Run);
            return;
        }
        AnimationIndex = ZombieAnimation.Eat;
        ZombieAgent!.Speed = 0f;
        ZombieMovement(ZombieAnimation.Eat);
    }

    void OnKilled(CharacterDamage _, Hit __) => Die();

    /// <summary>
    /// Dead: the death motion, a stopped agent, the capsule laid along the body and switched off, and the removal of
    /// the object. Everything after this in the frame is skipped, so a dead zombie neither flinches, chases nor
    /// patrols. Its agent stands still, so it is sent nowhere.
    /// </summary>
    void Die()
    {
        AnimationIndex = ZombieAnimation.Die;
        ZombieAgent!.Speed = 0f;
        ZombieAnimatorController!.SetInteger(ZombieAnimation.ZombieParameter, ZombieAnimation.Die);
        if (Death) return;
        Death = true;
        HitedPlayer = false;
        ZombieAgent.IsStopped = true;
        LayCapsuleDown();
        Scene.Destroy(SceneObject, BodyRemovalDelay);
    }

    void LayCapsuleDown()
    {
        if (capsule is null) return;
        capsule.Direction = CapsuleAxis.Z;
        capsule.Center = capsule.Center with { Y = 0f };
        capsule.Enabled = false;
    }

    void TurnOnPlayer()
    {
        ZombieEatingMode = false;
        Idle = false;
        petrolling = false;
        Target = FpsPlayerObj;
    }

    void StartPatrol()
    {
        petrolling = true;
        Idle = false;
        ZombieEatingMode = false;
        petrollingdelay = petrollingdelayLimit;
    }

    /// <summary>Half a second of flinching toward the player; then the chase resumes in the chase gait.</summary>
    void Flinch()
    {
        AnimationIndex = ZombieAnimation.Flinch;
        Target = FpsPlayerObj;
        ZombieMovement(ZombieAnimation.Flinch);
        ZombieEatingMode = false;
        Idle = false;
        petrolling = false;
        if (delay > 1f + CounterSlack) return;
        HitedPlayer = false;
        if (NearAnim is ZombieAnimation.Walk or ZombieAnimation.Run) AnimationIndex = NearAnim;
        delay = -5f;
    }

    void Chase(float dt)
    {
        ZombieMovement(AnimationIndex);
        if (DistanceTo(Target) >= AttackingDistance)
        {
            ZombieAgent!.IsStopped = false;
            AnimationIndex = NearAnim;
            if (NearAnim == ZombieAnimation.Run) ZombieAgent.Speed = ZombieRunSpeed;
            else if (NearAnim == ZombieAnimation.Walk) ZombieAgent.Speed = ZombieWalkSpeed;
        }
        if (DistanceTo(Target) < AttackingDistance) Attack(dt);
    }

    /// <summary>
    /// Stands and bites. The counter runs, and the bite lands, only while the player itself is within reach: a
    /// zombie that reached some other target does not hurt a player far away.
    /// </summary>
    void Attack(float dt)
    {
        ZombieAgent!.IsStopped = true;
        FaceLookAtTarget();
        AnimationIndex = ZombieAnimation.Bite;
        ZombieAgent.Speed = 0f;
        if (DistanceTo(FpsPlayerObj) >= AttackingDistance) return;
        DelayForPlayerHealthDecrease -= dt;
        if (DelayForPlayerHealthDecrease > 1f + CounterSlack) return;
        DecreasePlayerHealth();
        DelayForPlayerHealthDecrease = 3.5f;
    }

    /// <summary>Turns about the vertical only, so a zombie never leans toward a point above or below it.</summary>
    void FaceLookAtTarget()
    {
        if (LookAtTarget is null || LookAtTarget.SceneObject.IsDestroyed) return;
        var to = LookAtTarget.Position - Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-8f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    float DistanceTo(SceneObject? obj) =>
        obj is null || obj.IsDestroyed ? float.PositiveInfinity : Vector3.Distance(Transform.Position, obj.Transform.Position);

    IPlayerDamage? PlayerDamage() => biteTarget.Of(FpsPlayerObj, this);
}
