/*
 * Holds the set of materials that the builders pick from by field. Creating an instance runs the
 * field initialisers, which fetch the shared painted textures through Painted and wrap them in new
 * Material objects; no constructor or later call is needed. Parts that use the same field share
 * one object, so altering a property at run time changes them together, even though the fields are
 * readonly.
 */
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The level's surfaces, made once per build from pictures painted once per run. Most are light textures that the
/// parts' vertex colours tint, so one material (and one batch) serves every house colour or car paint.
/// </summary>
internal sealed class LevelMaterials
{
    /// <summary>
    /// Must stay static: field initialisers cannot read instance members.
    /// </summary>
    static LevelTextures Painted => LevelTextures.Shared;

    public readonly Material Brick = Textured("Brick", Painted.Brick, 0.8f);
    public readonly Material Siding = Textured("Siding", Painted.Siding, 0.5f);
    public readonly Material Plaster = Textured("Plaster", Painted.Plaster, 0.35f);
    public readonly Material Planks = Textured("Planks", Painted.Planks, 0.6f);
    public readonly Material Floor = Textured("Floor", Painted.Floor, 0.5f);
    public readonly Material Roof = Textured("Roof", Painted.Roof, 0.7f);
    public readonly Material Corrugated = Textured("Corrugated", Painted.Corrugated, 0.5f);
    public readonly Material Metal = Textured("Metal", Painted.Metal, 0.5f);
    public readonly Material Rust = Textured("Rust", Painted.Rust, 0.6f);
    public readonly Material Concrete = Textured("Concrete", Painted.Concrete, 0.4f);
    public readonly Material StoneBlocks = Textured("StoneBlocks", Painted.StoneBlocks, 0.4f);
    public readonly Material Rock = Textured("Rock", Painted.Rock, 0.35f);
    public readonly Material Bark = Textured("Bark", Painted.Bark, 1f);
    public readonly Material Leaves = Textured("Leaves", Painted.Leaves, 0.5f);
    public readonly Material Hay = Textured("Hay", Painted.Hay, 1f);
    /// <summary>
    /// Without a picture, the colour comes from the material itself instead of a texture over
    /// white.
    /// </summary>
    public readonly Material Rubber = new("Rubber", Color.FromHex(0x1E1E20));
    public readonly Material Dark = new("Dark", Color.FromHex(0x141416));
    public readonly Material Lamp = new("Lamp", Color.FromHex(0xFFD890)) { Unlit = true };
    /// <summary>
    /// Double-sided so that panes can be seen from inside a house as well as from the street.
    /// </summary>
    public readonly Material Glass = new("Glass", new Color(0.42f, 0.52f, 0.62f, 0.62f)) { Transparent = true, DoubleSided = true };
    public readonly Material Water = new("Water", new Color(0.32f, 0.45f, 0.5f, 0.72f), Painted.Ripples)
    {
        Transparent = true,
        DoubleSided = true,
        TextureScale = 0.15f,
    };
    /// <summary>
    /// LevelGroups puts this on spawn points only when markers are asked for.
    /// </summary>
    public readonly Material Marker = new("SpawnMarker", new Color(1f, 0.2f, 0.15f)) { Unlit = true };
    public readonly Material SunDisc = new("SunDisc", new Color(1f, 0.86f, 0.62f), Painted.SunGlow) { Unlit = true, Transparent = true };
    public readonly Material Cloud = new("Cloud", new Color(0.72f, 0.46f, 0.44f, 0.55f), Painted.CloudPuff) { Unlit = true, Transparent = true, DoubleSided = true };

    /// <summary>
    /// White leaves the texture's colours unchanged, so the tint can come from each part.
    /// </summary>
    static Material Textured(string name, Texture texture, float scale) => new(name, Color.White, texture) { TextureScale = scale };
}
