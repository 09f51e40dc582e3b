using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// Something drawn flat over the 3D view (under the UI widgets). Its object's position places it: X and Y are
/// fractions of the screen from the bottom-left corner ((0.5, 0.5) is the centre), and Z orders the elements, larger
/// on top. Disabled elements and those of inactive objects are not drawn.
/// </summary>
public abstract class ScreenElement : Component
{
    /// <summary>Larger draws later, on top.</summary>
    public float DrawOrder => Transform.Position.Z;

    /// <summary>The device side's per-element state (text laid out for drawing), owned by the device side.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>The point the element hangs from, in pixels from the bottom-left corner.</summary>
    public Vector2 AnchorPixels(int screenWidth, int screenHeight)
    {
        var p = Transform.Position;
        return new Vector2(p.X * screenWidth, p.Y * screenHeight);
    }

    protected override void OnEnable() => Engine.Registry<ScreenElement>().Add(this);
    protected override void OnDisable() => Engine.Registry<ScreenElement>().Remove(this);
}
