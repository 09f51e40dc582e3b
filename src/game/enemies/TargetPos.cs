using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>Keeps its object on another object's position every frame.</summary>
public sealed class TargetPos : Component
{
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target is null || Target.IsDestroyed) return;
        Transform.Position = Target.Transform.Position;
    }
}
