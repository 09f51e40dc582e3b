using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

/// <summary>
/// On a water trigger volume whose top is the surface: the player's body inside it wades, swims once the water is
/// chest deep, and holds its breath with the eyes under the surface.
/// </summary>
public sealed class WaterVolume : Component
{
    Collider? volume;

    /// <summary>The height of the water's surface: the top of the volume.</summary>
    public float SurfaceHeight => (volume ??= GetComponent<Collider>())?.Bounds.Max.Y ?? Transform.Position.Y;

    protected override void OnTriggerEnter(Collider other) => FPSRigidBodyWalker.OfBody(other)?.EnterWater(this);

    protected override void OnTriggerExit(Collider other) => FPSRigidBodyWalker.OfBody(other)?.LeaveWater(this);
}
