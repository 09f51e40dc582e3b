using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.World;

/// <summary>An apple hanging in a farm tree: shot or shaken by a blast, it lets go and falls on its own body.</summary>
public sealed class AppleFall : Component
{
    public bool fallen;

    public void ApplyDamage(float damage)
    {
        if (fallen || GetComponent<RigidBody>() is not { } body) return;
        fallen = true;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.WakeUp();
    }
}
