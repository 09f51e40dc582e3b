namespace ZombieHunt.Platform.Physics;

public abstract class Collider : Component
{
}
