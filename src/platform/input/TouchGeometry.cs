/*
 * Tests points against the circle inscribed in a rectangle, rim included, comparing squared
 * distances to spare a square root.
 */
using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

internal static class TouchGeometry
{
    public static float Radius(UiRect rect) => Math.Min(rect.Width, rect.Height) * 0.5f;

    public static bool InCircle(UiRect rect, Vector2 point)
    {
        float r = Radius(rect);
        return Vector2.DistanceSquared(point, rect.Center) <= r * r;
    }
}
