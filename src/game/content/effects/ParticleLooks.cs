/*
 * Holds the ready-made particle settings for surface hits, blood, water and explosions. Puff makes
 * slow clouds that grow as they fade, and Bits makes thrown pieces that shrink as they fade; most
 * looks are one call to either. Fireball, Flash and Smoke are written out in full. Capacity is
 * four times Burst throughout, so four bursts fit at once.
 */
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>How the particles of each effect look and fly: puffs, sparks, splinters, shards, drops and the blast's parts.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// Size is the final size: the default 0.25 starts at 0.1 and grows. The colour's own alpha is
    /// replaced by 0.7, and the slightly negative gravity makes the cloud drift up.
    /// </summary>
    static ParticleLook Puff(Color c, int burst = 8, float size = 0.25f) => new()
    {
        StartColor = c.WithAlpha(0.7f), EndColor = c.WithAlpha(0f), StartSize = size * 0.4f, EndSize = size, MinLife = 0.5f, MaxLife = 0.9f,
        MinSpeed = 0.4f, MaxSpeed = 1.2f, Spread = 0.45f, Gravity = -0.05f, Drag = 2.5f, Burst = burst, Capacity = burst * 4,
    };

    /// <summary>
    /// Speed is the upper limit and half of it the lower, so 4 throws pieces at 2 to 4. Unlike
    /// Puff, this keeps the colour's own alpha at the start. Capacity is worked out here from
    /// burst, so a later "with" that changes Burst must set Capacity too.
    /// </summary>
    static ParticleLook Bits(Color c, int burst, float size, float speed, float gravity = 1f, bool glow = false) => new()
    {
        StartColor = c, EndColor = c.WithAlpha(0f), StartSize = size, EndSize = size * 0.6f, MinLife = 0.35f, MaxLife = 0.8f,
        MinSpeed = speed * 0.5f, MaxSpeed = speed, Spread = 0.5f, Gravity = gravity, Drag = 0.5f, Additive = glow, Burst = burst, Capacity = burst * 4,
    };

    public static readonly ParticleLook DirtDust = Puff(Color.FromHex(0x8A7456));
    public static readonly ParticleLook DirtClods = Bits(Color.FromHex(0x4E3C28), 8, 0.04f, 4f);
    /// <summary>
    /// Additive, so overlapping sparks brighten each other, and with gravity at 0.6 they fall more
    /// slowly than clods or chips.
    /// </summary>
    public static readonly ParticleLook Sparks = Bits(new Color(1f, 0.75f, 0.35f), 14, 0.03f, 7f, gravity: 0.6f, glow: true);
    public static readonly ParticleLook MetalSmoke = Puff(Color.FromHex(0x9A9A9A), 4, 0.18f);
    public static readonly ParticleLook Splinters = Bits(Color.FromHex(0xC09060), 10, 0.045f, 4.5f);
    public static readonly ParticleLook WoodDust = Puff(Color.FromHex(0xB89A70), 5, 0.2f);
    public static readonly ParticleLook StoneChips = Bits(Color.FromHex(0x8C8C88), 10, 0.04f, 5f);
    public static readonly ParticleLook StoneDust = Puff(Color.FromHex(0xB0AEA8), 8, 0.3f);
    public static readonly ParticleLook Shards = Bits(new Color(0.85f, 0.95f, 1f, 0.9f), 14, 0.035f, 4f);
    public static readonly ParticleLook Blood = Bits(Color.FromHex(0x7A0A08), 12, 0.06f, 2.5f);
    public static readonly ParticleLook BloodMist = Puff(Color.FromHex(0x600808), 5, 0.3f);
    /// <summary>
    /// Spread drops from the 0.5 of Bits to 0.2, which keeps the drops in a narrower jet.
    /// </summary>
    public static readonly ParticleLook Splash = Bits(new Color(0.85f, 0.92f, 1f, 0.8f), 18, 0.07f, 4f, gravity: 1f) with { Spread = 0.2f };

    /// <summary>
    /// Strong drag soon slows the fast start, so the fire swells near the blast, and negative
    /// gravity then lifts it.
    /// </summary>
    public static readonly ParticleLook Fireball = new()
    {
        StartColor = new Color(1f, 0.85f, 0.45f), EndColor = new Color(0.8f, 0.15f, 0.02f, 0f), StartSize = 1.8f, EndSize = 4.5f,
        MinLife = 0.5f, MaxLife = 1.1f, MinSpeed = 1f, MaxSpeed = 6f, Spread = 1f, BirthRadius = 0.7f, Gravity = -0.15f, Drag = 2.5f,
        Additive = true, Burst = 50, Capacity = 200,
    };

    /// <summary>
    /// Gone within 0.18 s, before the shortest-lived fireball particle at 0.5 s, and almost without
    /// speed, so it stays where the blast began.
    /// </summary>
    public static readonly ParticleLook Flash = new()
    {
        StartColor = new Color(1f, 0.95f, 0.8f), EndColor = new Color(1f, 0.6f, 0.2f, 0f), StartSize = 4f, EndSize = 6.5f,
        MinLife = 0.12f, MaxLife = 0.18f, MinSpeed = 0f, MaxSpeed = 0.1f, Spread = 1f, Additive = true, Burst = 2, Capacity = 8,
    };

    /// <summary>
    /// Not additive, because a dark colour added to the picture would hardly show. It lives at
    /// least 2.5 s, so it is still there when the fireball's last particles end at 1.1 s.
    /// </summary>
    public static readonly ParticleLook Smoke = new()
    {
        StartColor = new Color(0.16f, 0.14f, 0.12f, 0.85f), EndColor = new Color(0.4f, 0.38f, 0.36f, 0f), StartSize = 2f, EndSize = 6f,
        MinLife = 2.5f, MaxLife = 4.5f, MinSpeed = 0.5f, MaxSpeed = 2.5f, Spread = 0.8f, BirthRadius = 0.8f, Gravity = -0.06f, Drag = 0.6f,
        Burst = 26, Capacity = 104,
    };

    /// <summary>
    /// Flies at 7 to 14 and lives longer than other Bits, so the pieces travel well clear of the
    /// fireball. Burst is left at 30, so the Capacity of 120 still fits.
    /// </summary>
    public static readonly ParticleLook Debris = Bits(new Color(1f, 0.6f, 0.2f), 30, 0.07f, 14f, gravity: 1f, glow: true) with { MinLife = 0.6f, MaxLife = 1.4f, Spread = 0.8f };
}
