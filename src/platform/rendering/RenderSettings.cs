namespace ZombieHunt.Platform.Rendering;

/// <summary>The scene-wide look: ambient light, fog and sky, set by the scene's content. The first enabled one counts.</summary>
public sealed class RenderSettings : Component
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    /// <summary>Linear fog from <see cref="FogStart"/> to <see cref="FogEnd"/> metres from the camera.</summary>
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.55f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 200f;
    /// <summary>A sky fading from <see cref="SkyTop"/> overhead to <see cref="SkyHorizon"/> at the horizon in place of the camera's plain background.</summary>
    public bool Sky { get; set; }
    public Color SkyTop { get; set; } = new(0.32f, 0.45f, 0.65f);
    public Color SkyHorizon { get; set; } = new(0.7f, 0.75f, 0.8f);

    protected override void OnEnable() => Engine.Registry<RenderSettings>().Add(this);
    protected override void OnDisable() => Engine.Registry<RenderSettings>().Remove(this);

    /// <summary>The settings in force: the first enabled ones, or null.</summary>
    public static RenderSettings? Current(Engine engine)
    {
        var all = engine.Registry<RenderSettings>();
        return all.Count > 0 ? all[0] : null;
    }
}
