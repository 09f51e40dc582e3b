using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Pickups;

/// <summary>
/// The crosshairs of the pickups, painted once per run in white (the player tints them): a ring like the plain pickup
/// reticle, with inside it what the pickup is — a gun, a cross, three rounds.
/// </summary>
public static class PickupArt
{
    const int Size = 64;

    static readonly Lazy<Texture> weapon = new(() => Reticle("WeaponPickupReticle", Gun));
    static readonly Lazy<Texture> health = new(() => Reticle("HealthPickupReticle", (x, y) => Inside(x, 0f, 0.06f) && Inside(y, 0f, 0.2f) || Inside(y, 0f, 0.06f) && Inside(x, 0f, 0.2f)));
    static readonly Lazy<Texture> ammo = new(() => Reticle("AmmoPickupReticle", Rounds));

    public static Texture WeaponReticle => weapon.Value;
    public static Texture HealthReticle => health.Value;
    public static Texture AmmoReticle => ammo.Value;

    /// <summary>The ring, and the sign inside it (coordinates −1..1, y up).</summary>
    static Texture Reticle(string name, Func<float, float, bool> sign) =>
        TextureBuilder.Paint(name, Size, Size, (u, v) =>
        {
            float x = u * 2f - 1f, y = 1f - v * 2f;
            bool ring = MathF.Abs(MathF.Sqrt(x * x + y * y) - 0.34f) < 0.05f;
            return ring || sign(x, y) ? Color.White : Color.Clear;
        });

    static bool Inside(float value, float centre, float half) => MathF.Abs(value - centre) < half;

    /// <summary>A pistol side-on: barrel and slide to the right, the grip below at the back.</summary>
    static bool Gun(float x, float y) => Inside(x, 0.02f, 0.17f) && Inside(y, 0.06f, 0.05f) || Inside(x, -0.1f, 0.05f) && Inside(y, -0.07f, 0.1f);

    /// <summary>Three rounds standing side by side, each a case with a rounded tip.</summary>
    static bool Rounds(float x, float y)
    {
        for (int i = -1; i <= 1; i++)
        {
            float cx = i * 0.11f;
            if (Inside(x, cx, 0.035f) && Inside(y, -0.06f, 0.1f)) return true;
            float dx = x - cx, dy = y - 0.04f;
            if (dy > 0f && dx * dx + dy * dy < 0.035f * 0.035f * 2.2f) return true;
        }
        return false;
    }
}
