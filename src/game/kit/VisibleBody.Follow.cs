using System.Numerics;

namespace ZombieHunt.Game.Kit;

// The body stands at the player's feet, turned the way the player faces, and sinks with the body's height when the
// player crouches or lies down. It is an object of its own, so a moving platform can carry it like the player.
public sealed partial class VisibleBody
{
    FPSRigidBodyWalker? walker;

    protected override void Start()
    {
        var candidates = new List<FPSRigidBodyWalker>();
        Scene.FindComponents(candidates);
        walker = candidates.Find(w => w.VisibleBody == SceneObject);
    }

    protected override void LateUpdate()
    {
        if (walker is not { capsule: { } capsule } w) return;
        var feet = capsule.Bounds;
        Transform.SetPositionAndRotation(new Vector3(w.Transform.Position.X, feet.Min.Y, w.Transform.Position.Z), w.Transform.Rotation);
        float height = w.standingCapsuleheight > 0f ? capsule.Height / w.standingCapsuleheight : 1f;
        var scale = new Vector3(1f, Math.Clamp(height, 0.2f, 1f), 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
