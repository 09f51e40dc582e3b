using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.World;

/// <summary>
/// A crate or a window that breaks when shot or blasted: once its hit points run out it bursts into pieces of its
/// surface's kind with a breaking sound, hands back what was stuck in it, and is gone.
/// </summary>
public sealed class BreakableObject : Component
{
    public float hitPoints = 40f;
    public bool broken;
    public WeaponEffects? WeaponEffectsComponent;

    readonly List<Collider> colliders = new();

    protected override void Start() =>
        WeaponEffectsComponent = CameraControl.FindPlayer(Scene)?.GetComponent<FPSPlayer>()?.WeaponEffectsComponent;

    public void ApplyDamage(float damage)
    {
        if (broken) return;
        hitPoints -= damage;
        if (hitPoints > 0f) return;
        broken = true;
        // Its colliders go at once, so the hit that broke it leaves no mark on what is about to be gone.
        SceneObject.GetComponents(colliders);
        foreach (var collider in colliders) collider.Enabled = false;
        colliders.Clear();
        WeaponEffectsComponent?.BreakEffect(SceneObject);
        Remnants.Release(SceneObject);
        Scene.Destroy(SceneObject);
    }
}
