using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.Game.Enemies;

/// <summary>A zombie that only sits eating where it is, or runs at a fixed speed toward a set target.</summary>
public sealed class ZombieController2 : Component
{
    /// <summary>Agent speed of the run toward <see cref="Target"/>.</summary>
    public const float RunSpeed = 5f;

    public bool ZombieEatingMode;
    /// <summary>Run to <see cref="Target"/>; wins over sitting when both are set.</summary>
    public bool ZombieMoveTowards;
    public bool sit;
    public Animator? ZombieAnimatorController;
    public NavAgent? ZombieAgent;
    public SceneObject? Target;

    protected override void Start()
    {
        ZombieAnimatorController = GetComponent<Animator>();
        ZombieAgent = GetComponent<NavAgent>();
        if (ZombieEatingMode) sit = true;
        if (ZombieAnimatorController is not null && ZombieAgent is not null) return;
        Log.Error($"The zombie '{SceneObject.Name}' needs an Animator and a NavAgent on its object; it stays still.");
        Enabled = false;
    }

    protected override void Update()
    {
        if (!ZombieEatingMode) return;
        if (sit)
        {
            ZombieAgent!.Speed = 0f;
            ZombieMovement(ZombieAnimation.Eat);
        }
        if (!ZombieMoveTowards) return;
        ZombieAgent!.Speed = RunSpeed;
        ZombieMovement(ZombieAnimation.Run);
    }

    /// <summary>Sets "ZombieParameter" and sends the agent to where <see cref="Target"/> stands now.</summary>
    public void ZombieMovement(int index) =>
        ZombieSteering.Steer(ZombieAnimatorController!, ZombieAnimation.ZombieParameter, index, ZombieAgent!, Target);
}
