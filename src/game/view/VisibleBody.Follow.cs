using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.View;

// The body stands at the player's feet, turned the way the player faces, and sinks with the body's height when the
// player crouches or lies down. Its top always stays below the eyes, so it is seen only when looking down; lying
// down leaves too little room and it is not drawn. It is an object of its own, so a moving platform can carry it
// like the player.
public sealed partial class VisibleBody
{
    /// <summary>Metres between the top of the body and the eyes.</summary>
    const float EyeClearance = 0.25f;
    /// <summary>Squashed more than this, the body would be a slab under the eyes: it is hidden instead.</summary>
    const float MinHeightScale = 0.2f;

    FPSRigidBodyWalker? walker;
    MeshRenderer? model;

    protected override void Start()
    {
        var candidates = new List<FPSRigidBodyWalker>();
        Scene.FindComponents(candidates);
        walker = candidates.Find(w => w.VisibleBody == SceneObject);
        model = GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        if (walker is not { capsule: { } capsule } w) return;
        var feet = capsule.Bounds;
        Transform.SetPositionAndRotation(new Vector3(w.Transform.Position.X, feet.Min.Y, w.Transform.Position.Z), w.Transform.Rotation);
        float height = w.standingCapsuleheight > 0f ? capsule.Height / w.standingCapsuleheight : 1f;
        float fit = Math.Clamp(height, MinHeightScale, 1f);
        if (model is { Mesh: { } mesh } && w.CameraObj is { } eyes && mesh.Bounds.Max.Y > 0f)
        {
            fit = Math.Min(fit, (eyes.Transform.Position.Y - feet.Min.Y - EyeClearance) / mesh.Bounds.Max.Y);
            bool shown = fit >= MinHeightScale;
            if (model.Enabled != shown) model.Enabled = shown;
            fit = Math.Max(fit, MinHeightScale);
        }
        var scale = new Vector3(1f, fit, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
