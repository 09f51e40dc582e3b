using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The bow, low-poly, in the same frame as the store's weapon models: the arrow points along +X and the grip sits at
/// the origin. The bow itself is canted and turned a little about the grip, the way it is held, so that from behind
/// the arrow the player sees the curve of its limbs rather than a thin edge.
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
    const float GripHalf = 0.08f;
    const float StringX = -0.12f;
    const float ArrowSide = 0.03f;
    /// <summary>Roll about the arrow and turn about the vertical, in degrees.</summary>
    static readonly Vector3 HeldTurn = new(20f, 30f, 0f);

    /// <summary>The arrow's point.</summary>
    public static readonly Vector3 ArrowTip = new(0.57f, 0f, ArrowSide);
    /// <summary>Where the arrow sits on the string.</summary>
    public static readonly Vector3 Nock = new(StringX, 0f, ArrowSide);

    static readonly Lazy<Bounds> bounds = new(() => Build().Bounds);

    public static Mesh Build()
    {
        var bow = new ModelBuilder();
        bow.Add(MeshBuilder.Box(0.05f, GripHalf * 2f, 0.045f), Vector3.Zero, color: Leather);
        // Each limb leans back toward the string as it rises, ending in a dark tip.
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            float tilt = LimbBend * side;
            float lean = MathF.Sin(LimbBend * MathF.PI / 180f);
            var limbCentre = new Vector3(-lean * LimbLength * 0.5f, side * (GripHalf + LimbLength * 0.5f), 0f);
            bow.Add(MeshBuilder.Box(0.035f, LimbLength, 0.03f), limbCentre, new Vector3(0f, 0f, tilt), color: Ash);
            var tip = new Vector3(-lean * LimbLength, side * (GripHalf + LimbLength * 0.98f), 0f);
            bow.Add(MeshBuilder.Box(0.03f, 0.05f, 0.035f), tip, new Vector3(0f, 0f, tilt), color: DarkWood);
        }
        float stringHalf = GripHalf + LimbLength * 0.98f;
        bow.Add(MeshBuilder.Cylinder(0.004f, stringHalf * 2f, 4), new Vector3(StringX, 0f, 0f), color: String);

        var m = new ModelBuilder();
        m.Add(bow.Build("BowBody"), Vector3.Zero, HeldTurn);
        var shaftLength = ArrowTip.X - Nock.X - 0.05f;
        m.Add(MeshBuilder.Cylinder(0.006f, shaftLength, 5), new Vector3(Nock.X + shaftLength * 0.5f, 0f, ArrowSide), new Vector3(0f, 0f, 90f), color: Shaft);
        m.Add(MeshBuilder.Cone(0.014f, 0.05f, 5), ArrowTip - new Vector3(0.025f, 0f, 0f), new Vector3(0f, 0f, -90f), color: Steel);
        m.Add(MeshBuilder.Box(0.07f, 0.03f, 0.004f), Nock + new Vector3(0.05f, 0.012f, 0f), color: Fletching);
        m.Add(MeshBuilder.Box(0.07f, 0.004f, 0.03f), Nock + new Vector3(0.05f, 0f, 0.012f), color: Fletching);
        return m.Build(WeaponConfigs.BowName, flatShaded: true);
    }

    /// <summary>A point of the bow in the units of <see cref="WeaponLook"/>: model lengths from the middle of its bounds.</summary>
    public static Vector3 InModelLengths(Vector3 point) => (point - bounds.Value.Center) / bounds.Value.Size.X;
}
