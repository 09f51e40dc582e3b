namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// How a surface looks: named colour properties and an optional texture. Two names are known to the drawing:
/// "_Color", the surface colour, and "_TintColor", a tint multiplied over it where set (muzzle flashes fade through
/// it). Any other name is kept for the game to read back.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string TintColorProperty = "_TintColor";

    readonly Dictionary<string, Color> others = new();
    Color color;
    Color tint = Color.White;
    bool hasTint;

    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        this.color = color;
        Texture = texture;
    }

    public string Name { get; }
    public Texture? Texture { get; set; }
    /// <summary>Unlit materials ignore the lights and fog (muzzle flashes, sky, screen quads).</summary>
    public bool Unlit { get; set; }
    /// <summary>Transparent materials blend by alpha and are drawn after the opaque ones; so is any material whose draw colour has alpha below 1.</summary>
    public bool Transparent { get; set; }
    /// <summary>Adds its colour to what lies behind instead of covering it (flashes, glows); drawn with the see-through surfaces.</summary>
    public bool Additive { get; set; }
    /// <summary>Both sides of each triangle are drawn (leaves, flashes, thin sheets).</summary>
    public bool DoubleSided { get; set; }
    /// <summary>Texture repeats across the surface.</summary>
    public float TextureScale { get; set; } = 1f;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool HasColor(string property) => property switch
    {
        ColorProperty => true,
        TintColorProperty => hasTint,
        _ => others.ContainsKey(property),
    };

    /// <summary>The named colour; white for a name that was never set.</summary>
    public Color GetColor(string property) => property switch
    {
        ColorProperty => color,
        TintColorProperty => tint,
        _ => others.TryGetValue(property, out var c) ? c : Color.White,
    };

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty:
                color = value;
                break;
            case TintColorProperty:
                tint = value;
                hasTint = true;
                break;
            default:
                others[property] = value;
                break;
        }
    }

    /// <summary>The colour the surface is drawn with: "_Color", multiplied by "_TintColor" where set.</summary>
    public Color DrawColor => hasTint ? color * tint : color;

    /// <summary>Whether the drawing blends this surface over what lies behind it.</summary>
    public bool IsBlended => Transparent || Additive || DrawColor.A < 0.999f;

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, color, Texture)
        {
            Unlit = Unlit,
            Transparent = Transparent,
            Additive = Additive,
            DoubleSided = DoubleSided,
            TextureScale = TextureScale,
            tint = tint,
            hasTint = hasTint,
        };
        foreach (var (key, value) in others) copy.others[key] = value;
        return copy;
    }
}
