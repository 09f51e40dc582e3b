using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The textures of the player's read-outs, painted once per run: the reticles (white, tinted by the code that shows
/// them), the pain flash's vignette, and the icons beside the health, hunger and thirst numbers.
/// </summary>
public static class PlayerArt
{
    const int ReticleSize = 64;
    const int IconSize = 32;

    static readonly Lazy<Texture> aiming = new(() => Reticle("AimingReticle", Cross));
    static readonly Lazy<Texture> hitmarker = new(() => Reticle("HitmarkerReticle", Saltire));
    static readonly Lazy<Texture> pickup = new(() => Reticle("PickupReticle", (x, y) => Ring(x, y, 0.34f) + Dot(x, y, 0.07f)));
    static readonly Lazy<Texture> swap = new(() => Reticle("SwapReticle", (x, y) => Ring(x, y, 0.34f) + Bar(y, x, 0.18f)));
    static readonly Lazy<Texture> noPickup = new(() => Reticle("NoPickupReticle", (x, y) => Ring(x, y, 0.34f) + Slash(x, y)));
    static readonly Lazy<Texture> pain = new(MakePain);
    static readonly Lazy<Texture> healthIcon = new(() => Icon("HealthIcon", new Color(0.86f, 0.16f, 0.14f), (x, y) => MathF.Abs(x) < 0.16f && MathF.Abs(y) < 0.42f || MathF.Abs(y) < 0.16f && MathF.Abs(x) < 0.42f));
    static readonly Lazy<Texture> hungerIcon = new(() => Icon("HungerIcon", new Color(0.87f, 0.6f, 0.25f), (x, y) => x * x / 0.18f + (y - 0.05f) * (y - 0.05f) / 0.09f < 1f || MathF.Abs(x) < 0.06f && y < -0.1f && y > -0.45f));
    static readonly Lazy<Texture> thirstIcon = new(() => Icon("ThirstIcon", new Color(0.3f, 0.62f, 0.95f), Drop));

    public static Texture AimingReticle => aiming.Value;
    public static Texture HitmarkerReticle => hitmarker.Value;
    public static Texture PickupReticle => pickup.Value;
    public static Texture SwapReticle => swap.Value;
    public static Texture NoPickupReticle => noPickup.Value;
    /// <summary>White at the screen's edges fading to clear in the middle; the flash's colour tints it.</summary>
    public static Texture PainVignette => pain.Value;
    public static Texture HealthIcon => healthIcon.Value;
    public static Texture HungerIcon => hungerIcon.Value;
    public static Texture ThirstIcon => thirstIcon.Value;

    /// <summary>Outline width in the reticle's −1..1 units: about two texels.</summary>
    const float OutlineWidth = 0.07f;

    /// <summary>
    /// A white reticle from a coverage function of the point (−1..1 each way, y up), edged with a dark outline so it
    /// reads against a bright sky as well as a dark wall. The tint colours the white and leaves the outline dark.
    /// </summary>
    static Texture Reticle(string name, Func<float, float, float> coverage) =>
        TextureBuilder.Paint(name, ReticleSize, ReticleSize, (u, v) =>
        {
            float x = u * 2f - 1f, y = 1f - v * 2f;
            float a = Math.Clamp(coverage(x, y), 0f, 1f);
            if (a > 0f) return Color.White.WithAlpha(a);
            float edge = 0f;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    edge = MathF.Max(edge, Math.Clamp(coverage(x + dx * OutlineWidth, y + dy * OutlineWidth), 0f, 1f));
            return Color.Black.WithAlpha(0.85f * edge);
        });

    /// <summary>Four ticks round an open centre.</summary>
    static float Cross(float x, float y)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        bool tick = ax < 0.06f && ay > 0.22f && ay < 0.78f || ay < 0.06f && ax > 0.22f && ax < 0.78f;
        return tick ? 1f : 0f;
    }

    /// <summary>Four diagonal ticks: the cross turned a quarter.</summary>
    static float Saltire(float x, float y)
    {
        const float c = 0.70710678f;
        return Cross((x - y) * c, (x + y) * c);
    }

    static float Ring(float x, float y, float radius) => MathF.Abs(MathF.Sqrt(x * x + y * y) - radius) < 0.05f ? 1f : 0f;
    static float Dot(float x, float y, float radius) => x * x + y * y < radius * radius ? 1f : 0f;
    static float Bar(float across, float along, float halfLength) => MathF.Abs(across) < 0.045f && MathF.Abs(along) < halfLength ? 1f : 0f;
    static float Slash(float x, float y) => MathF.Abs(x - y) < 0.07f && x * x + y * y < 0.1f ? 1f : 0f;

    static Texture MakePain() => TextureBuilder.Paint("PainVignette", 128, 72, (u, v) =>
    {
        float dx = (u - 0.5f) * 2f, dy = (v - 0.5f) * 2f;
        float edge = MathF.Max(0f, MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.8f) - 0.35f) / 0.75f;
        return Color.White.WithAlpha(Math.Clamp(edge * edge * 1.6f, 0f, 1f));
    });

    /// <summary>A solid icon with a dark outline, from an inside test of the point (−0.5..0.5 each way, y up).</summary>
    static Texture Icon(string name, Color colour, Func<float, float, bool> inside)
    {
        var outline = new Color(0.05f, 0.04f, 0.04f, 0.85f);
        const float step = 1f / IconSize;
        return TextureBuilder.Paint(name, IconSize, IconSize, (u, v) =>
        {
            float x = u - 0.5f, y = 0.5f - v;
            if (inside(x, y)) return colour;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (inside(x + dx * step * 1.5f, y + dy * step * 1.5f)) return outline;
            return Color.Clear;
        });
    }

    static bool Drop(float x, float y)
    {
        float below = (y + 0.14f) * (y + 0.14f);
        if (x * x + below < 0.09f) return true;
        return y > -0.14f && y < 0.44f && MathF.Abs(x) < 0.3f * (0.44f - y) / 0.58f;
    }
}
