/*
 * Paints the level's surface textures, all of them in one go. They are field initializers, so
 * creating the instance runs every painter, and the first read of Shared is what creates it. Later
 * reads only fetch the finished object. Code that needs a texture goes through Shared, since a
 * second instance would paint the whole set again.
 */
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The pictures of the level's surfaces. Every level load uses the same ones and nothing paints on them, so they are
/// painted once per run (by <see cref="LevelPrefetch"/> before the first load).
/// </summary>
internal sealed class LevelTextures
{
    public readonly Texture Brick = TextureBuilder.Bricks("Brick", 128, Color.FromHex(0xA65A42), Color.FromHex(0xC9C0AE), 8, 4, 6);
    public readonly Texture Siding = TextureBuilder.Planks("Siding", 128, Color.FromHex(0xF2F0EA), Color.FromHex(0xB8B4AA), 6, 8);
    public readonly Texture Plaster = TextureBuilder.Noise("Plaster", 128, Color.FromHex(0xD8D2C6), Color.FromHex(0xF4F0E8), 8, 4, 9);
    public readonly Texture Planks = TextureBuilder.Planks("Planks", 128, Color.FromHex(0xB08A62), Color.FromHex(0x6A4B30), 4, 10);
    public readonly Texture Floor = TextureBuilder.Planks("Floor", 128, Color.FromHex(0xA0724A), Color.FromHex(0x5E3E24), 5, 11);
    public readonly Texture Roof = TextureBuilder.Bricks("Shingles", 128, Color.FromHex(0xE0E0E0), Color.FromHex(0x707070), 8, 6, 12);
    /// <summary>
    /// The painter has to be static, because a field initializer cannot call an instance method.
    /// </summary>
    public readonly Texture Corrugated = PaintCorrugated();
    public readonly Texture Metal = TextureBuilder.Metal(128, 13);
    public readonly Texture Rust = TextureBuilder.Noise("Rust", 128, Color.FromHex(0x5E3420), Color.FromHex(0xA0603A), 6, 4, 14);
    public readonly Texture Concrete = TextureBuilder.Noise("Concrete", 128, Color.FromHex(0x8E8C86), Color.FromHex(0xB4B1AA), 10, 4, 15);
    public readonly Texture StoneBlocks = TextureBuilder.Bricks("StoneBlocks", 128, Color.FromHex(0xA8A49A), Color.FromHex(0x6E6A62), 4, 2, 16);
    public readonly Texture Rock = TextureBuilder.Rock(128, 17);
    public readonly Texture Bark = TextureBuilder.Planks("Bark", 64, Color.FromHex(0x6B4F38), Color.FromHex(0x3A2A1E), 3, 18);
    public readonly Texture Leaves = TextureBuilder.Noise("Leaves", 128, Color.FromHex(0x7A8A62), Color.FromHex(0xC8D0A8), 8, 4, 19);
    public readonly Texture Hay = TextureBuilder.Stripes("Hay", 64, 12, Color.FromHex(0xD8B868), Color.FromHex(0xB89448), true);
    public readonly Texture Ripples = TextureBuilder.Noise("Ripples", 128, Color.FromHex(0x8FA6AE), Color.FromHex(0xE6EEF0), 8, 3, 20);
    public readonly Texture SunGlow = TextureBuilder.Glow("SunGlow", 128, Color.White);
    public readonly Texture CloudPuff = TextureBuilder.Glow("CloudPuff", 64, Color.White);
    public readonly Texture SunCore = TextureBuilder.Disc("SunCore", 64, Color.White);
    /// <summary>
    /// Same painter and last argument as RoadLayer, at twice the size; Track and DirtLayer are
    /// paired in the same way.
    /// </summary>
    public readonly Texture Asphalt = TextureBuilder.Road(128, 4);
    public readonly Texture Track = TextureBuilder.Dirt(128, 2);
    public readonly Texture Slabs = TextureBuilder.Bricks("Slabs", 64, Color.FromHex(0xB8B4AC), Color.FromHex(0x8A8680), 2, 2, 23);
    public readonly Texture GroundGrain = TextureBuilder.Noise("Ground Grain", 128, Color.FromHex(0xB4B4B4), Color.White, 16, 4, 31);
    public readonly Texture GrassLayer = TextureBuilder.Noise("Grass", 64, Color.FromHex(0x6C8A40), Color.FromHex(0xA2BE5E), 8, 4, 1);
    public readonly Texture DirtLayer = TextureBuilder.Dirt(64, 2);
    public readonly Texture RockLayer = TextureBuilder.Rock(64, 3);
    public readonly Texture RoadLayer = TextureBuilder.Road(64, 4);
    public readonly Texture DryGrassLayer = TextureBuilder.Noise("Dry Grass", 64, Color.FromHex(0x86844A), Color.FromHex(0xBCAE6A), 8, 4, 5);

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so a load that asks
    /// while the prefetch is still painting gets the same instance. If painting throws, Lazy keeps
    /// the exception and throws it again on later reads, so the load still sees a failure that the
    /// prefetch swallowed.
    /// </summary>
    static readonly Lazy<LevelTextures> shared = new(() => new LevelTextures());

    public static LevelTextures Shared => shared.Value;

    // Ribbed sheet metal: a soft light and dark band per rib.
    static Texture PaintCorrugated() => TextureBuilder.Paint("Corrugated", 64, 64, (u, v) =>
    {
        // Eight waves over one unit of u, moved from -1..1 into 0..1 for the blend: u = 1/32 gives
        // 1, the light colour, and u = 3/32 gives 0, the dark one. Keep the 8 a whole number, or
        // the left and right edges no longer meet without a seam.
        float rib = 0.5f + 0.5f * MathF.Sin(u * MathF.PI * 2f * 8f);
        // One slow wave along v, between 0.7 and 1, darkens the ribs in a broad band. It ends
        // where it began, so the picture can repeat vertically.
        float grime = 0.85f + 0.15f * MathF.Sin(v * MathF.PI * 2f);
        return Color.Lerp(Color.FromHex(0x8E959A), Color.FromHex(0xD6DADC), rib).Scaled(grime);
    });
}
