namespace ZombieHunt.Platform.Rendering;

/// <summary>The scene-wide look: ambient light and fog, set by the scene's content.</summary>
public sealed class RenderSettings : Component
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.55f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 200f;

    protected override void OnEnable() => Engine.Registry<RenderSettings>().Add(this);
    protected override void OnDisable() => Engine.Registry<RenderSettings>().Remove(this);
}
