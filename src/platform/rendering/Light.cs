namespace ZombieHunt.Platform.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A directional light shines along its object's forward axis; a point light from its position up to its range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected override void OnEnable() => Engine.Registry<Light>().Add(this);
    protected override void OnDisable() => Engine.Registry<Light>().Remove(this);
}
