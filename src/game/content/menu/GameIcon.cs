using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>
/// The game's icon: a zombie's green head with dark eyes in a rifle scope's red ring and cross, on a dark rounded
/// square. Painted from distances, so every size is sharp; the window, the desktop entry and the program files use it.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    static readonly Color Ground = Color.FromHex(0x1C1A17);
    static readonly Color Ring = Color.FromHex(0xB3261E);
    static readonly Color Skin = Color.FromHex(0x6E9B3A);
    static readonly Color Shade = Color.FromHex(0x3F5E22);
    static readonly Color Eye = Color.FromHex(0x140C08);

    public static Texture Make(int size = Size) => TextureBuilder.Paint("GameIcon", size, size, (u, v) => Paint(u, v, 1.5f / size));

    /// <summary><paramref name="pixel"/> is one pixel's width in (u, v), the width of every edge's blend.</summary>
    static Color Paint(float u, float v, float pixel)
    {
        float x = u - 0.5f, y = v - 0.5f;
        float square = Coverage(RoundedSquare(x, y, 0.46f, 0.12f), pixel);
        if (square <= 0f) return Color.Clear;

        var color = Ground;
        float radius = MathF.Sqrt(x * x + y * y);
        // The head, a little taller than wide, its lower half in shade.
        float head = Coverage(MathF.Sqrt(x * x / (0.26f * 0.26f) + (y - 0.02f) * (y - 0.02f) / (0.3f * 0.3f)) - 1f, pixel * 4f);
        color = Color.Lerp(color, Color.Lerp(Skin, Shade, Math.Clamp((y + 0.05f) * 2.5f, 0f, 1f)), head);
        float eyes = MathF.Max(Coverage(Circle(x + 0.1f, y + 0.03f, 0.055f), pixel), Coverage(Circle(x - 0.1f, y + 0.03f, 0.055f), pixel));
        float mouth = Coverage(RoundedSquare(x, y - 0.15f, 0.09f, 0.02f, 0.025f), pixel);
        color = Color.Lerp(color, Eye, MathF.Max(eyes, mouth));

        float ring = Coverage(MathF.Abs(radius - 0.36f) - 0.03f, pixel);
        float cross = MathF.Max(Bar(x, y, pixel), Bar(y, x, pixel));
        color = Color.Lerp(color, Ring, MathF.Max(ring, cross));
        return color with { A = square };
    }

    /// <summary>A thin line along one axis, broken in the middle so the head shows through.</summary>
    static float Bar(float along, float across, float pixel)
    {
        float reach = MathF.Abs(along);
        return Coverage(MathF.Abs(across) - 0.012f, pixel) * Coverage(0.2f - reach, pixel) * Coverage(reach - 0.44f, pixel);
    }

    static float Circle(float x, float y, float radius) => MathF.Sqrt(x * x + y * y) - radius;

    static float RoundedSquare(float x, float y, float half, float corner) => RoundedSquare(x, y, half, half, corner);

    static float RoundedSquare(float x, float y, float halfWidth, float halfHeight, float corner)
    {
        float dx = MathF.Max(MathF.Abs(x) - halfWidth + corner, 0f), dy = MathF.Max(MathF.Abs(y) - halfHeight + corner, 0f);
        float inside = MathF.Min(MathF.Max(MathF.Abs(x) - halfWidth + corner, MathF.Abs(y) - halfHeight + corner), 0f);
        return MathF.Sqrt(dx * dx + dy * dy) + inside - corner;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (negative inside).</summary>
    static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);
}
