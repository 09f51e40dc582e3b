using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The level's surfaces, made once per build. Most are light textures that the parts' vertex colours tint, so one
/// material (and one batch) serves every house colour or car paint.
/// </summary>
internal sealed class LevelMaterials
{
    public readonly Material Brick = Textured("Brick", TextureBuilder.Bricks("Brick", 128, Color.FromHex(0xA65A42), Color.FromHex(0xC9C0AE), 8, 4, 6), 0.8f);
    public readonly Material Siding = Textured("Siding", TextureBuilder.Planks("Siding", 128, Color.FromHex(0xF2F0EA), Color.FromHex(0xB8B4AA), 6, 8), 0.5f);
    public readonly Material Plaster = Textured("Plaster", TextureBuilder.Noise("Plaster", 128, Color.FromHex(0xD8D2C6), Color.FromHex(0xF4F0E8), 8, 4, 9), 0.35f);
    public readonly Material Planks = Textured("Planks", TextureBuilder.Planks("Planks", 128, Color.FromHex(0xB08A62), Color.FromHex(0x6A4B30), 4, 10), 0.6f);
    public readonly Material Floor = Textured("Floor", TextureBuilder.Planks("Floor", 128, Color.FromHex(0xA0724A), Color.FromHex(0x5E3E24), 5, 11), 0.5f);
    public readonly Material Roof = Textured("Roof", TextureBuilder.Bricks("Shingles", 128, Color.FromHex(0xE0E0E0), Color.FromHex(0x707070), 8, 6, 12), 0.7f);
    public readonly Material Corrugated = Textured("Corrugated", CorrugatedTexture(), 0.5f);
    public readonly Material Metal = Textured("Metal", TextureBuilder.Metal(128, 13), 0.5f);
    public readonly Material Rust = Textured("Rust", TextureBuilder.Noise("Rust", 128, Color.FromHex(0x5E3420), Color.FromHex(0xA0603A), 6, 4, 14), 0.6f);
    public readonly Material Concrete = Textured("Concrete", TextureBuilder.Noise("Concrete", 128, Color.FromHex(0x8E8C86), Color.FromHex(0xB4B1AA), 10, 4, 15), 0.4f);
    public readonly Material StoneBlocks = Textured("StoneBlocks", TextureBuilder.Bricks("StoneBlocks", 128, Color.FromHex(0xA8A49A), Color.FromHex(0x6E6A62), 4, 2, 16), 0.4f);
    public readonly Material Rock = Textured("Rock", TextureBuilder.Rock(128, 17), 0.35f);
    public readonly Material Bark = Textured("Bark", TextureBuilder.Planks("Bark", 64, Color.FromHex(0x6B4F38), Color.FromHex(0x3A2A1E), 3, 18), 1f);
    public readonly Material Leaves = Textured("Leaves", TextureBuilder.Noise("Leaves", 128, Color.FromHex(0x7A8A62), Color.FromHex(0xC8D0A8), 8, 4, 19), 0.5f);
    public readonly Material Hay = Textured("Hay", TextureBuilder.Stripes("Hay", 64, 12, Color.FromHex(0xD8B868), Color.FromHex(0xB89448), true), 1f);
    public readonly Material Rubber = new("Rubber", Color.FromHex(0x1E1E20));
    public readonly Material Dark = new("Dark", Color.FromHex(0x141416));
    public readonly Material Lamp = new("Lamp", Color.FromHex(0xFFD890)) { Unlit = true };
    public readonly Material Glass = new("Glass", new Color(0.42f, 0.52f, 0.62f, 0.62f)) { Transparent = true, DoubleSided = true };
    public readonly Material Water = new("Water", new Color(0.32f, 0.45f, 0.5f, 0.72f), TextureBuilder.Noise("Ripples", 128, Color.FromHex(0x8FA6AE), Color.FromHex(0xE6EEF0), 8, 3, 20))
    {
        Transparent = true,
        DoubleSided = true,
        TextureScale = 0.15f,
    };
    public readonly Material Marker = new("SpawnMarker", new Color(1f, 0.2f, 0.15f)) { Unlit = true };
    public readonly Material SunDisc = new("SunDisc", new Color(1f, 0.86f, 0.62f), TextureBuilder.Glow("SunGlow", 128, Color.White)) { Unlit = true, Transparent = true };
    public readonly Material Cloud = new("Cloud", new Color(0.72f, 0.46f, 0.44f, 0.55f), TextureBuilder.Glow("CloudPuff", 64, Color.White)) { Unlit = true, Transparent = true, DoubleSided = true };

    static Material Textured(string name, Texture texture, float scale) => new(name, Color.White, texture) { TextureScale = scale };

    // Ribbed sheet metal: a soft light and dark band per rib.
    static Texture CorrugatedTexture() => TextureBuilder.Paint("Corrugated", 64, 64, (u, v) =>
    {
        float rib = 0.5f + 0.5f * MathF.Sin(u * MathF.PI * 2f * 8f);
        float grime = 0.85f + 0.15f * MathF.Sin(v * MathF.PI * 2f);
        return Color.Lerp(Color.FromHex(0x8E959A), Color.FromHex(0xD6DADC), rib).Scaled(grime);
    });
}
