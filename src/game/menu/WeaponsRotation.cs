using System.Numerics;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Menu;

/// <summary>A weapon on the store's stand: turns slowly about the world's vertical axis and carries the store's "owned" mark.</summary>
public sealed class WeaponsRotation : Component
{
    const float DegreesPerSecond = 20f;

    /// <summary>The weapon is owned. Set and read by the store; the turning ignores it.</summary>
    public bool Buy;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, -DegreesPerSecond * Time.DeltaTime, worldSpace: true);
}
