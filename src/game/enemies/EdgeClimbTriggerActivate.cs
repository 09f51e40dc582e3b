using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Enemies;

/// <summary>Arms another trigger volume the first time anything enters this one; it never disarms it.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    /// <summary>The trigger volume to arm.</summary>
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null) triggerToActivate.Enabled = true;
    }
}
