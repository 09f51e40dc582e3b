namespace ZombieHunt.Platform.Physics;

public sealed class Collision
{
}
