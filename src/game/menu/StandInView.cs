using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// Keeps the weapon stand at one place beside the menu's panels whatever the window's shape: the panels are laid out
/// in reference pixels from the left, while a narrower window narrows the camera's view and would slide the stand under
/// the menu column. Whenever the window changes size the camera moves sideways until the stand shows at
/// <see cref="screenX"/> reference pixels from the left edge.
/// </summary>
public sealed class StandInView : Component
{
    /// <summary>The point of the stand to keep in place.</summary>
    public Vector3 standPoint;
    /// <summary>Where it shows, in reference pixels from the window's left edge.</summary>
    public float screenX = 545f;

    Camera? view;
    Vector3 builtPosition;
    int fittedWidth;
    int fittedHeight;

    protected override void Start()
    {
        view = GetComponent<Camera>();
        builtPosition = Transform.Position;
        Fit();
    }

    protected override void LateUpdate()
    {
        if (Engine.Screen.Width != fittedWidth || Engine.Screen.Height != fittedHeight) Fit();
    }

    void Fit()
    {
        fittedWidth = Engine.Screen.Width;
        fittedHeight = Engine.Screen.Height;
        if (view is null || fittedWidth <= 0 || fittedHeight <= 0) return;
        Transform.Position = builtPosition;
        var local = Vector3.Transform(standPoint, view.ViewMatrix);
        if (local.Z <= 0f) return;
        float aspect = (float)fittedWidth / fittedHeight;
        float halfWidth = MathF.Tan(view.ProjectionFieldOfView * MathF.PI / 360f) * aspect * local.Z;
        float fraction = screenX * UiLayout.Scale(Engine) / fittedWidth;
        float wanted = (2f * fraction - 1f) * halfWidth;
        Transform.Position += Transform.Right * (local.X - wanted);
    }
}
