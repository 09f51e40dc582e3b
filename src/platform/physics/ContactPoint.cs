using System.Numerics;

namespace ZombieHunt.Platform.Physics;

/// <summary>One point of a contact; the normal points from the other collider toward the receiving one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
