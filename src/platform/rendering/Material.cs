namespace ZombieHunt.Platform.Rendering;

/// <summary>How a surface looks: named colour properties ("_Color", "_TintColor") and an optional texture.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string TintColorProperty = "_TintColor";

    readonly Dictionary<string, Color> colors = new();

    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        colors[ColorProperty] = color;
        Texture = texture;
    }

    public string Name { get; }
    public Texture? Texture { get; set; }
    /// <summary>Unlit materials ignore the lights and fog (muzzle flashes, sky, screen quads).</summary>
    public bool Unlit { get; set; }
    /// <summary>Transparent materials blend by alpha and are drawn after the opaque ones.</summary>
    public bool Transparent { get; set; }
    /// <summary>Texture repeats across the surface.</summary>
    public float TextureScale { get; set; } = 1f;

    public Color Color
    {
        get => colors[ColorProperty];
        set => colors[ColorProperty] = value;
    }

    public bool HasColor(string property) => colors.ContainsKey(property);

    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;

    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>The colour the surface is drawn with: "_Color", multiplied by "_TintColor" where set.</summary>
    public Color DrawColor
    {
        get
        {
            var c = colors[ColorProperty];
            if (!colors.TryGetValue(TintColorProperty, out var tint)) return c;
            return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color, Texture) { Unlit = Unlit, Transparent = Transparent, TextureScale = TextureScale };
        foreach (var (key, value) in colors) copy.colors[key] = value;
        return copy;
    }
}
