namespace ZombieHunt.Platform.Physics;

/// <summary>World axes along or about which a rigid body may not move.</summary>
[Flags]
public enum RigidBodyAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
