namespace ZombieHunt.Platform.Rendering;

public enum LightKind { Directional, Point, Spot }

/// <summary>
/// A directional light shines along its object's forward axis everywhere; a point light from its position out to its
/// range; a spot light like a point light, within a cone of <see cref="SpotAngle"/> degrees around its forward axis.
/// Light is worked out at the vertices, so a large flat surface needs subdivisions to show a point light's pool.
/// The drawing takes the strongest directional light and the eight point or spot lights nearest the view.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 40f;

    protected override void OnEnable() => Engine.Registry<Light>().Add(this);
    protected override void OnDisable() => Engine.Registry<Light>().Remove(this);
}
