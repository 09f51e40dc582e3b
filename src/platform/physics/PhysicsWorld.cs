namespace ZombieHunt.Platform.Physics;

/// <summary>The physical world of one scene.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Advances the world by one fixed step and delivers the contact and trigger calls.</summary>
    internal void Step(float fixedDeltaTime) { }

    public void Dispose() { }
}
