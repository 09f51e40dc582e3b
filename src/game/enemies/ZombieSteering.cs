using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.Game.Enemies;

/// <summary>The one step every zombie kind takes to move: show a motion, then head for where its target stands now.</summary>
internal static class ZombieSteering
{
    public static void Steer(Animator animator, string parameter, int value, NavAgent agent, SceneObject? target)
    {
        animator.SetInteger(parameter, value);
        if (target is null || target.IsDestroyed) return;
        agent.SetDestination(target.Transform.Position);
    }
}
