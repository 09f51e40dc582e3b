using ZombieHunt.Game.Common;
using ZombieHunt.Game.Effects;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Effects;

/// <summary>
/// The pooled bullet and melee marks: each is a holder with the mark inside it, a flat picture facing up that the
/// weapon effects turn onto the struck surface. Every mark has its own material, since each fades on its own.
/// </summary>
public static class MarkTemplates
{
    /// <summary>Marks of one kind kept in the pool; older ones are taken over when more are needed.</summary>
    public const int MarksPerKind = 16;

    /// <summary>A hole's picture: a dark middle, a rim of the surface's own scuffed colour, a ragged edge.</summary>
    static Texture Hole(string name, Color middle, Color rim, float rimWidth, int seed)
    {
        var texture = TextureBuilder.Paint(name, 32, 32, (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            float ragged = d + (ValueNoise.At(u * 7f, v * 7f, seed) - 0.5f) * 0.35f;
            if (ragged > 1f) return Color.Clear;
            if (ragged < 1f - rimWidth) return middle;
            return rim.WithAlpha(rim.A * (1f - ragged) / rimWidth * 1.5f);
        });
        texture.Repeat = false;
        return texture;
    }

    /// <summary>Cracks running out from a hole in a pane.</summary>
    static Texture Cracks(string name, int seed)
    {
        var random = new Random(seed);
        var rays = new float[9];
        for (int i = 0; i < rays.Length; i++) rays[i] = (float)(random.NextDouble() * MathF.Tau);
        var texture = TextureBuilder.Paint(name, 64, 64, (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            if (d < 0.12f) return new Color(0.1f, 0.12f, 0.14f, 0.9f);
            if (d > 1f) return Color.Clear;
            float angle = MathF.Atan2(dy, dx);
            foreach (float ray in rays)
            {
                float off = MathF.Abs(KitMath.DeltaAngle(angle * 57.2958f, ray * 57.2958f)) / 57.2958f * d;
                if (off < 0.02f) return new Color(0.95f, 0.97f, 1f, 0.85f * (1f - d));
            }
            return Color.Clear;
        });
        texture.Repeat = false;
        return texture;
    }

    static readonly Lazy<Texture> dirtHole = new(() => Hole("DirtHole", new Color(0.08f, 0.06f, 0.04f), new Color(0.35f, 0.28f, 0.2f, 0.8f), 0.5f, 1));
    static readonly Lazy<Texture> metalHole = new(() => Hole("MetalHole", new Color(0.05f, 0.05f, 0.06f), new Color(0.8f, 0.8f, 0.78f, 0.9f), 0.35f, 2));
    static readonly Lazy<Texture> woodHole = new(() => Hole("WoodHole", new Color(0.1f, 0.06f, 0.03f), new Color(0.85f, 0.7f, 0.45f, 0.9f), 0.45f, 3));
    static readonly Lazy<Texture> stoneHole = new(() => Hole("StoneHole", new Color(0.15f, 0.15f, 0.15f), new Color(0.75f, 0.74f, 0.7f, 0.9f), 0.55f, 4));
    static readonly Lazy<Texture> glassCracks = new(() => Cracks("GlassCracks", 5));

    public static readonly Template DirtShot = Mark("Dirt Mark", dirtHole, 0.11f, 0.11f);
    public static readonly Template MetalShot = Mark("Metal Mark", metalHole, 0.09f, 0.09f);
    public static readonly Template WoodShot = Mark("Wood Mark", woodHole, 0.1f, 0.1f);
    public static readonly Template StoneShot = Mark("Stone Mark", stoneHole, 0.12f, 0.12f);
    public static readonly Template GlassShot = Mark("Glass Mark", glassCracks, 0.3f, 0.3f);
    public static readonly Template DirtGash = Mark("Dirt Gash", dirtHole, 0.06f, 0.26f);
    public static readonly Template MetalGash = Mark("Metal Gash", metalHole, 0.04f, 0.24f);
    public static readonly Template WoodGash = Mark("Wood Gash", woodHole, 0.05f, 0.25f);

    static Template Mark(string name, Lazy<Texture> picture, float width, float length)
    {
        // Sized by its mesh, so the mark's own scale stays near 1 and the weapon effects' size change of up to a
        // quarter reads as a share of it.
        var mesh = new Lazy<Mesh>(() => MeshBuilder.Plane(width, length));
        return new Template(name, scene =>
        {
            var holder = scene.CreateObject(name);
            var mark = scene.CreateObject("Mark", holder.Transform);
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.Value;
            renderer.Material = new Material(name, Color.White, picture.Value) { Transparent = true };
            renderer.CastShadows = false;
            mark.AddComponent<FadeOutDecals>();
            return holder;
        });
    }
}
