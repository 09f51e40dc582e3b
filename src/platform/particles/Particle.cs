using System.Numerics;

namespace ZombieHunt.Platform.Particles;

/// <summary>One live particle, in world space, so moving its emitter leaves it where it flies.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
}
