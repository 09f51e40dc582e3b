using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Enemies;

/// <summary>
/// A simple chaser: walks toward <see cref="Target"/> and, while within reach of it, stands and bites at random,
/// with a chance per second so that how often it bites does not depend on the frame rate.
/// </summary>
public sealed class ZombieMovement : Component, IZombie
{
    /// <summary>Within this distance of its target the chaser stands and bites.</summary>
    public const float BiteReach = 2f;

    /// <summary>Agent speed of the approach.</summary>
    public const float ApproachSpeed = 1f;

    /// <summary>The player object; it carries the player's damage operation.</summary>
    public SceneObject? FpsPlayerObj;
    /// <summary>The zombie, carrying the agent and the animator.</summary>
    public Transform? Zombie;
    /// <summary>The animator on <see cref="Zombie"/>; it drives "Zombie1Animations".</summary>
    public Animator? ZombieController;
    public float DamageToPlayer = 1f;
    public SceneObject? Target;
    public NavAgent? ZombieAgent;
    public int AnimationIndex;
    /// <summary>Chance that a bite lands within one second of standing in reach.</summary>
    public float biteChancePerSecond = 0.25f;

    RigidBody? body;
    BiteTarget biteTarget;

    /// <summary>A bite landed on the player; the voice listens for it.</summary>
    public event Action? Bit;

    /// <summary>The chaser is no enemy of a level's count.</summary>
    public bool CountsAsKill => false;

    protected override void Start()
    {
        Zombie ??= Transform;
        ZombieAgent = Zombie.SceneObject.GetComponent<NavAgent>();
        ZombieController = Zombie.SceneObject.GetComponent<Animator>();
        body = GetComponent<RigidBody>();
        if (ZombieAgent is null || ZombieController is null)
        {
            Log.Error($"The chaser '{SceneObject.Name}' needs a NavAgent and an Animator on '{Zombie.SceneObject.Name}'; it stays still.");
            Enabled = false;
            return;
        }
        ZombieController.SetInteger(ZombieAnimation.Zombie1Animations, ZombieAnimation.ChaserStart);
        ZombieMovementFunc(AnimationIndex);
    }

    protected override void Update()
    {
        ZombieMovementFunc(AnimationIndex);
        int shown = ZombieController!.GetInteger(ZombieAnimation.Zombie1Animations);
        if (DistanceToTarget() >= BiteReach)
        {
            ZombieAgent!.IsStopped = false;
            if (shown == ZombieAnimation.ChaserStart) AnimationIndex = ZombieAnimation.ChaserApproach;
            if (shown == ZombieAnimation.ChaserBite) AnimationIndex = ZombieAnimation.ChaserReturn;
            ZombieAgent.Speed = ApproachSpeed;
            if (body is not null) body.IsKinematic = false;
        }
        if (DistanceToTarget() < BiteReach) StandAndBite(shown);
    }

    /// <summary>Sets "Zombie1Animations" and sends the agent to where <see cref="Target"/> stands now.</summary>
    public void ZombieMovementFunc(int AnimationNo) =>
        ZombieSteering.Steer(ZombieController!, ZombieAnimation.Zombie1Animations, AnimationNo, ZombieAgent!, Target);

    /// <summary>The chaser takes hits without flinching.</summary>
    public void Hit() { }

    void StandAndBite(int shown)
    {
        if (shown is ZombieAnimation.ChaserApproach or ZombieAnimation.ChaserReturn) AnimationIndex = ZombieAnimation.ChaserBite;
        ZombieAgent!.IsStopped = true;
        if (body is not null) body.IsKinematic = true;
        ZombieAgent.Speed = 0f;
        if (Random.Value >= BiteChanceThisFrame(Time.DeltaTime)) return;
        var target = PlayerDamage();
        if (target is null) return;
        target.ApplyDamage(DamageToPlayer, Zombie, false);
        Bit?.Invoke();
    }

    /// <summary>The chance for a frame of <paramref name="dt"/> seconds that adds up to <see cref="biteChancePerSecond"/> over a second.</summary>
    float BiteChanceThisFrame(float dt)
    {
        float perSecond = Math.Clamp(biteChancePerSecond, 0f, 1f);
        return 1f - MathF.Pow(1f - perSecond, MathF.Max(0f, dt));
    }

    float DistanceToTarget() =>
        Target is null || Target.IsDestroyed ? float.PositiveInfinity : Vector3.Distance(Transform.Position, Target.Transform.Position);

    IPlayerDamage? PlayerDamage() => biteTarget.Of(FpsPlayerObj, this);
}
