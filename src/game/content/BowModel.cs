using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content;

/// <summary>
/// The bow, low-poly, in the same frame as the store's weapon models: the arrow points along +X, the limbs stand
/// along Y, the grip at the origin, an arrow nocked on the string.
/// </summary>
public static class BowModel
{
    static readonly Color Ash = new(0.62f, 0.45f, 0.26f);
    static readonly Color DarkWood = new(0.36f, 0.22f, 0.12f);
    static readonly Color Leather = new(0.24f, 0.15f, 0.10f);
    static readonly Color String = new(0.86f, 0.84f, 0.76f);
    static readonly Color Shaft = new(0.78f, 0.66f, 0.46f);
    static readonly Color Fletching = new(0.75f, 0.16f, 0.12f);
    static readonly Color Steel = new(0.62f, 0.64f, 0.68f);

    const float LimbLength = 0.5f;
    const float LimbBend = 12f;

    public static Mesh Build()
    {
        var m = new ModelBuilder();
        m.Add(MeshBuilder.Box(0.05f, 0.16f, 0.045f), Vector3.Zero, color: Leather);
        // Each limb leans back toward the string as it rises, ending in a dark tip.
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            float tilt = LimbBend * side;
            var limbCentre = new Vector3(-0.05f, side * (0.08f + LimbLength * 0.5f), 0f);
            m.Add(MeshBuilder.Box(0.035f, LimbLength, 0.03f), limbCentre, new Vector3(0f, 0f, tilt), color: Ash);
            var tip = new Vector3(-0.105f, side * (0.08f + LimbLength * 0.98f), 0f);
            m.Add(MeshBuilder.Box(0.03f, 0.05f, 0.035f), tip, new Vector3(0f, 0f, tilt), color: DarkWood);
        }
        float stringHalf = 0.08f + LimbLength * 0.98f;
        m.Add(MeshBuilder.Cylinder(0.004f, stringHalf * 2f, 4), new Vector3(-0.12f, 0f, 0f), color: String);
        var alongX = new Vector3(0f, 0f, 90f);
        m.Add(MeshBuilder.Cylinder(0.006f, 0.64f, 5), new Vector3(0.2f, 0f, 0.03f), alongX, color: Shaft);
        m.Add(MeshBuilder.Cone(0.014f, 0.05f, 5), new Vector3(0.545f, 0f, 0.03f), new Vector3(0f, 0f, -90f), color: Steel);
        m.Add(MeshBuilder.Box(0.07f, 0.03f, 0.004f), new Vector3(-0.07f, 0.012f, 0.03f), color: Fletching);
        m.Add(MeshBuilder.Box(0.07f, 0.004f, 0.03f), new Vector3(-0.07f, 0f, 0.042f), color: Fletching);
        return m.Build(WeaponConfigs.BowName, flatShaded: true);
    }
}
