using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

/// <summary>
/// On a ladder's trigger volume: while the player's body is inside, the player climbs (forward climbs as the view
/// says, jump goes up, crouch goes down) instead of walking, with gravity off.
/// </summary>
public sealed class LadderVolume : Component
{
    /// <summary>Climbing plays the climbing step sounds.</summary>
    public bool playClimbingAudio = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (FPSRigidBodyWalker.OfBody(other) is not { } walker) return;
        walker.climbing = true;
        walker.noClimbingSfx = !playClimbingAudio;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (FPSRigidBodyWalker.OfBody(other) is not { } walker) return;
        walker.climbing = false;
        walker.noClimbingSfx = false;
    }
}
