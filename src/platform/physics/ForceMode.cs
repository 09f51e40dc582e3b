namespace ZombieHunt.Platform.Physics;

/// <summary>
/// How a force given to a rigid body changes its velocity at the next physics step (dt is the fixed step, m the mass):
/// <see cref="Force"/> by F·dt/m, <see cref="Acceleration"/> by F·dt, <see cref="Impulse"/> by F/m and
/// <see cref="VelocityChange"/> by F. Torques work alike with the inertia in place of the mass.
/// </summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
