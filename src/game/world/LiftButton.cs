using ZombieHunt.Game.Pickups;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.World;

/// <summary>A call button of a lift: pressed while the lift rests, it sends the lift to its other end.</summary>
public sealed class LiftButton : Component
{
    public MovingPlatform? lift;
    public AudioClip? pressSound;

    public void ActivateObject()
    {
        PickupSound.Play(Engine, pressSound, Transform.Position);
        lift?.Call();
    }
}
