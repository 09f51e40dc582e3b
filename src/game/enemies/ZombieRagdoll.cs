using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>Removes its object (a fallen body) a while after the object starts.</summary>
public sealed class ZombieRagdoll : Component
{
    public const float Lifetime = 100f;

    protected override void Start() => CallLater(nameof(DestroyFunc), Lifetime);

    public void DestroyFunc() => Scene.Destroy(SceneObject);
}
