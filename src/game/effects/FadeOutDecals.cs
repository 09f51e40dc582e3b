using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Effects;

/// <summary>
/// A bullet mark inside its pooled holder: fully seen for <see cref="markDuration"/> seconds after it is placed, then
/// fading out in about a second, and <see cref="markDuration"/> seconds after the fade began its holder goes back
/// under the pool's node, inactive. Each mark has a material of its own, so one fades without the others.
/// </summary>
public sealed class FadeOutDecals : Component
{
    /// <summary>Game clock at which the fade starts.</summary>
    public float startTime;
    public int markDuration = 10;
    public MeshRenderer? RendererComponent;
    public Color tempColor;
    /// <summary>The holder, the mark's parent when it woke.</summary>
    public SceneObject? parentObj;
    public Transform? parentObjTransform;

    protected override void Awake()
    {
        RendererComponent = GetComponent<MeshRenderer>();
        parentObjTransform = Transform.Parent;
        parentObj = parentObjTransform?.SceneObject;
    }

    public void InitializeDecal()
    {
        startTime = Time.Time + markDuration;
        if (RendererComponent?.Material is not { } material) return;
        tempColor = material.Color.WithAlpha(1f);
        material.Color = tempColor;
    }

    protected override void Update()
    {
        float now = Time.Time;
        if (now > startTime && RendererComponent?.Material is { } material)
        {
            // Kept within 0..1 before it is written, so the material never sees an alpha below nothing.
            tempColor = tempColor.WithAlpha(Math.Clamp(tempColor.A - Time.DeltaTime, 0f, 1f));
            material.Color = tempColor;
        }
        if (now > startTime + markDuration) ReturnToPool();
    }

    /// <summary>The holder goes back under the pool's node, inactive, with the mark inside it.</summary>
    public void ReturnToPool()
    {
        var holder = parentObjTransform ?? Transform;
        if (TovObjectPool.Of(Engine)?.myTransform is { } node) holder.SetParent(node, keepWorldPose: true);
        (parentObj ?? SceneObject).SetActive(false);
    }
}
