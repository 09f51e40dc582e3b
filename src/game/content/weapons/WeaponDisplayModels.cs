/*
 * Builds the weapon meshes from coloured boxes, cylinders and spheres. A weapon's look calls Make
 * with one of the part methods, which fills an empty ModelBuilder; the result is built flat-shaded
 * and then moved so its bounds are centred on the origin. Build reaches the same path by weapon
 * index through the WeaponConfigs table. Part positions are in a free working frame, but the
 * sight, muzzle and ejection points in the weapon configs are measured from the centred bounds, so
 * a part that changes a model's extents shifts them all.
 */
using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// The store's low-poly weapon models, one mesh each, at display size (about a metre for a rifle), the muzzle along
/// +X, the middle of the model at the origin. Each has its own silhouette and colours so the player can tell them apart.
/// </summary>
public static class WeaponDisplayModels
{
    /// <summary>
    /// The palette is shared: Black appears in every model but the grenade, and Olive in both the
    /// sniper rifle and the grenade, so changing a tone recolours several models.
    /// </summary>
    static readonly Color Steel = new(0.62f, 0.64f, 0.68f);
    static readonly Color Gunmetal = new(0.30f, 0.31f, 0.35f);
    static readonly Color Blued = new(0.20f, 0.21f, 0.25f);
    static readonly Color Black = new(0.11f, 0.11f, 0.12f);
    static readonly Color Walnut = new(0.42f, 0.22f, 0.10f);
    static readonly Color Teak = new(0.66f, 0.34f, 0.12f);
    static readonly Color Beech = new(0.58f, 0.36f, 0.16f);
    static readonly Color Tan = new(0.72f, 0.62f, 0.44f);
    static readonly Color Olive = new(0.34f, 0.40f, 0.22f);
    static readonly Color GrenadeGreen = new(0.30f, 0.37f, 0.19f);
    static readonly Color Brass = new(0.85f, 0.68f, 0.30f);
    static readonly Color Lens = new(0.30f, 0.52f, 0.95f);

    /// <summary>The model of weapon <paramref name="weapon"/> (0..6, in weapon order).</summary>
    public static Mesh Build(int weapon)
    {
        // The table also holds the bow at index 7, so the limit is the store's count and not the
        // table's; Build(7) throws although the entry exists.
        if (weapon < 0 || weapon >= WeaponNames.Count) throw new ArgumentOutOfRangeException(nameof(weapon), $"There is no weapon {weapon}.");
        return WeaponConfigs.All[weapon].Look.Mesh();
    }

    /// <summary>A model made of <paramref name="parts"/>, its middle at the origin, at <paramref name="scale"/> times its size.</summary>
    public static Mesh Make(string name, Action<ModelBuilder> parts, float scale = 1f)
    {
        // Starts empty on each call, so each call yields a separate mesh; nothing is cached here.
        var model = new ModelBuilder();
        parts(model);
        return Centred(model.Build(name, flatShaded: true), scale);
    }

    // The stand turns a model about its own middle, so the middle goes to the origin.
    static Mesh Centred(Mesh mesh, float scale)
    {
        // Takes the middle of the bounds, not the average of the vertices. The sniper rifle runs
        // from about x -0.775 to 1.21, so its centre is near 0.2175 and its front end lands near
        // 0.9925.
        var centre = mesh.Bounds.Center;
        var vertices = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (mesh.Vertices[i] - centre) * scale;
        // Moving and evenly scaling the vertices leaves the directions of the normals alone, so
        // everything but the positions is passed on as it is.
        return new Mesh(mesh.Name, vertices, mesh.Normals, mesh.Uvs, mesh.Triangles, mesh.Colors);
    }

    public static void Pistol(ModelBuilder m)
    {
        m.Block(new(0.60f, 0.10f, 0.085f), new(0f, 0.12f, 0f), Steel);
        // Four grooves at x -0.26, -0.23, -0.20 and -0.17. Each is 0.004 taller and wider than the
        // slide, so it shows 0.002 proud instead of sharing the slide's faces.
        for (int i = 0; i < 4; i++) m.Block(new(0.012f, 0.104f, 0.089f), new(-0.26f + i * 0.03f, 0.12f, 0f), Gunmetal);
        m.Block(new(0.50f, 0.06f, 0.08f), new(-0.03f, 0.045f, 0f), Gunmetal);
        m.Rod(0.026f, 0.04f, new(0.31f, 0.13f, 0f), Black);
        m.Block(new(0.14f, 0.30f, 0.09f), new(-0.19f, -0.10f, 0f), Walnut, tilt: -12f);
        m.Block(new(0.13f, 0.016f, 0.03f), new(-0.03f, -0.05f, 0f), Gunmetal);
        m.Block(new(0.016f, 0.08f, 0.03f), new(0.03f, -0.01f, 0f), Gunmetal);
        m.Block(new(0.016f, 0.05f, 0.02f), new(-0.06f, -0.01f, 0f), Black);
        m.Block(new(0.035f, 0.045f, 0.03f), new(-0.31f, 0.17f, 0f), Black, tilt: 20f);
        m.Block(new(0.02f, 0.025f, 0.02f), new(0.27f, 0.18f, 0f), Black);
    }

    public static void Shotgun(ModelBuilder m)
    {
        // The barrel's axis at y 0.09 is what the config's muzzle height of 0.065 model lengths
        // refers to: the model is about 1.58 long with its middle near y -0.0125. Moving the
        // barrel means changing that value too.
        m.Rod(0.032f, 0.78f, new(0.32f, 0.09f, 0f), Blued);
        m.Rod(0.026f, 0.62f, new(0.24f, 0.025f, 0f), Gunmetal);
        m.Block(new(0.30f, 0.075f, 0.085f), new(0.26f, 0.025f, 0f), Beech);
        // Ribs at x 0.15 to 0.35, slightly larger than the fore-end block so that they stand out
        // from it.
        for (int i = 0; i < 5; i++) m.Block(new(0.012f, 0.08f, 0.09f), new(0.15f + i * 0.05f, 0.025f, 0f), Walnut);
        m.Block(new(0.32f, 0.14f, 0.085f), new(-0.23f, 0.05f, 0f), Black);
        m.Block(new(0.46f, 0.12f, 0.07f), new(-0.60f, -0.03f, 0f), Beech, tilt: 8f);
        m.Block(new(0.12f, 0.15f, 0.065f), new(-0.38f, -0.07f, 0f), Beech, tilt: -22f);
        m.Block(new(0.035f, 0.18f, 0.075f), new(-0.84f, -0.07f, 0f), Black, tilt: 8f);
        m.Block(new(0.11f, 0.016f, 0.03f), new(-0.22f, -0.04f, 0f), Gunmetal);
        // The bead is the highest point of the model, so its size and height help set the vertical
        // centre; the config's sight line passes just above it.
        m.Sphere(0.012f, new(0.70f, 0.125f, 0f), Brass);
    }

    public static void SubmachineGun(ModelBuilder m)
    {
        m.Block(new(0.46f, 0.11f, 0.07f), new(0f, 0.06f, 0f), Black);
        m.Rod(0.017f, 0.36f, new(0.05f, 0.125f, 0f), Black);
        m.Block(new(0.20f, 0.095f, 0.085f), new(0.30f, 0.05f, 0f), Gunmetal);
        m.Rod(0.018f, 0.12f, new(0.46f, 0.07f, 0f), Steel);
        m.Block(new(0.03f, 0.07f, 0.05f), new(0.38f, 0.14f, 0f), Black);
        // Two overlapping blocks make the curved magazine: the lower one sits further forward and
        // is tilted more, 18 degrees against 8.
        m.Block(new(0.065f, 0.13f, 0.04f), new(0.12f, -0.05f, 0f), Gunmetal, tilt: 8f);
        m.Block(new(0.065f, 0.11f, 0.04f), new(0.145f, -0.16f, 0f), Gunmetal, tilt: 18f);
        m.Block(new(0.07f, 0.16f, 0.06f), new(-0.09f, -0.06f, 0f), Black, tilt: -15f);
        // Three thin rods form an open stock. They span x -0.46 to -0.22, so they reach into both
        // the receiver, which ends at -0.23, and the butt plate.
        m.Rod(0.008f, 0.24f, new(-0.34f, 0.09f, 0.022f), Steel);
        m.Rod(0.008f, 0.24f, new(-0.34f, 0.09f, -0.022f), Steel);
        m.Rod(0.008f, 0.24f, new(-0.34f, 0.03f, 0f), Steel);
        m.Block(new(0.03f, 0.13f, 0.065f), new(-0.47f, 0.05f, 0f), Black);
    }

    public static void AssaultRifle(ModelBuilder m)
    {
        m.Block(new(0.38f, 0.11f, 0.075f), new(-0.05f, 0.06f, 0f), Black);
        m.Block(new(0.22f, 0.09f, 0.085f), new(0.24f, 0.05f, 0f), Teak);
        m.Block(new(0.18f, 0.04f, 0.065f), new(0.23f, 0.115f, 0f), Teak);
        m.Rod(0.016f, 0.32f, new(0.46f, 0.07f, 0f), Black);
        m.Rod(0.015f, 0.22f, new(0.30f, 0.125f, 0f), Gunmetal);
        m.Block(new(0.022f, 0.075f, 0.022f), new(0.56f, 0.11f, 0f), Black);
        m.Rod(0.024f, 0.05f, new(0.63f, 0.07f, 0f), Gunmetal);
        // The curve comes from three equal blocks tilted 8, 20 and 32 degrees. Their centres are
        // less than the block height of 0.11 apart, so no gap opens between them.
        m.Block(new(0.075f, 0.11f, 0.045f), new(0.07f, -0.04f, 0f), Gunmetal, tilt: 8f);
        m.Block(new(0.075f, 0.11f, 0.045f), new(0.10f, -0.14f, 0f), Gunmetal, tilt: 20f);
        m.Block(new(0.075f, 0.11f, 0.045f), new(0.15f, -0.235f, 0f), Gunmetal, tilt: 32f);
        m.Block(new(0.07f, 0.15f, 0.055f), new(-0.11f, -0.05f, 0f), Teak, tilt: -18f);
        m.Block(new(0.36f, 0.10f, 0.06f), new(-0.41f, 0.02f, 0f), Teak, tilt: 6f);
        m.Block(new(0.04f, 0.17f, 0.065f), new(-0.60f, -0.01f, 0f), Walnut, tilt: 6f);
    }

    public static void Carbine(ModelBuilder m)
    {
        m.Block(new(0.32f, 0.09f, 0.07f), new(-0.02f, 0.09f, 0f), Black);
        m.Block(new(0.22f, 0.06f, 0.065f), new(-0.04f, 0.02f, 0f), Black);
        m.Block(new(0.30f, 0.10f, 0.09f), new(0.27f, 0.08f, 0f), Tan);
        // Six ribs from x 0.15 to 0.39, resting exactly on the handguard: its top is at 0.08 +
        // 0.05 = 0.13, and so is their underside, 0.136 - 0.006.
        for (int i = 0; i < 6; i++) m.Block(new(0.02f, 0.012f, 0.05f), new(0.15f + i * 0.048f, 0.136f, 0f), Black);
        m.Rod(0.014f, 0.22f, new(0.52f, 0.08f, 0f), Black);
        m.Rod(0.021f, 0.05f, new(0.64f, 0.08f, 0f), Gunmetal);
        m.Block(new(0.20f, 0.03f, 0.035f), new(-0.02f, 0.15f, 0f), Black);
        m.Block(new(0.04f, 0.05f, 0.03f), new(-0.10f, 0.18f, 0f), Black);
        m.Block(new(0.065f, 0.20f, 0.045f), new(0.06f, -0.10f, 0f), Tan, tilt: 5f);
        m.Block(new(0.06f, 0.14f, 0.055f), new(-0.13f, -0.05f, 0f), Tan, tilt: -18f);
        m.Rod(0.02f, 0.22f, new(-0.28f, 0.08f, 0f), Black);
        m.Block(new(0.20f, 0.12f, 0.07f), new(-0.39f, 0.05f, 0f), Tan);
        m.Block(new(0.03f, 0.15f, 0.07f), new(-0.50f, 0.04f, 0f), Black);
    }

    public static void SniperRifle(ModelBuilder m)
    {
        m.Block(new(0.60f, 0.10f, 0.08f), new(-0.15f, 0.04f, 0f), Olive);
        m.Block(new(0.28f, 0.20f, 0.075f), new(-0.60f, 0.0f, 0f), Olive);
        m.Block(new(0.20f, 0.05f, 0.06f), new(-0.55f, 0.12f, 0f), Olive);
        m.Block(new(0.04f, 0.21f, 0.08f), new(-0.755f, 0.0f, 0f), Black);
        m.Block(new(0.45f, 0.08f, 0.08f), new(0.35f, 0.05f, 0f), Olive);
        m.Block(new(0.30f, 0.07f, 0.06f), new(-0.05f, 0.11f, 0f), Black);
        // The bolt handle and its knob stick out on the +Z side only, to about 0.12, which pulls
        // the middle of the bounds off the barrel's plane. That is why the config's sight and
        // muzzle carry a z of -0.018.
        m.Rod(0.01f, 0.08f, new(-0.14f, 0.10f, 0.06f), Steel, along: Axis.Z);
        m.Sphere(0.02f, new(-0.14f, 0.10f, 0.10f), Black);
        m.Rod(0.018f, 0.78f, new(0.76f, 0.10f, 0f), Black);
        m.Block(new(0.08f, 0.05f, 0.05f), new(1.17f, 0.10f, 0f), Gunmetal);
        // The scope's axis at y 0.23 ends up about 0.18 above the centre of a model 1.985 long,
        // which gives the sight height of 0.091 in the config.
        m.Rod(0.03f, 0.42f, new(0f, 0.23f, 0f), Black);
        m.Rod(0.046f, 0.10f, new(0.24f, 0.23f, 0f), Black);
        m.Rod(0.04f, 0.08f, new(-0.24f, 0.23f, 0f), Black);
        // The front bell ends at x 0.29 and the lens at 0.295, so the glass shows just in front of
        // it; set further back it would be hidden inside.
        m.Rod(0.04f, 0.006f, new(0.292f, 0.23f, 0f), Lens);
        m.Rod(0.018f, 0.05f, new(0f, 0.28f, 0f), Gunmetal, along: Axis.Y);
        m.Rod(0.018f, 0.05f, new(0f, 0.23f, 0.045f), Gunmetal, along: Axis.Z);
        m.Block(new(0.03f, 0.07f, 0.05f), new(-0.10f, 0.17f, 0f), Gunmetal);
        m.Block(new(0.03f, 0.07f, 0.05f), new(0.10f, 0.17f, 0f), Gunmetal);
        m.Block(new(0.08f, 0.08f, 0.05f), new(-0.05f, -0.04f, 0f), Black);
        m.Block(new(0.02f, 0.24f, 0.02f), new(0.48f, -0.09f, 0.04f), Black, tilt: 20f);
        m.Block(new(0.02f, 0.24f, 0.02f), new(0.48f, -0.09f, -0.04f), Black, tilt: 20f);
    }

    public static void Grenade(ModelBuilder m)
    {
        // Added directly because the Sphere helper takes no scale; the 1.2 stretches the body to
        // 0.156 above and below its middle.
        m.Add(MeshBuilder.Sphere(0.13f, 10), new Vector3(0f, 0f, 0f), scale: new Vector3(1f, 1.2f, 1f), color: GrenadeGreen);
        // The bands are wider than the body at its widest, 0.134 against 0.13, so they stay
        // visible all the way round.
        m.Rod(0.134f, 0.02f, new(0f, 0.05f, 0f), Olive, along: Axis.Y);
        m.Rod(0.134f, 0.02f, new(0f, -0.05f, 0f), Olive, along: Axis.Y);
        m.Rod(0.036f, 0.07f, new(0f, 0.17f, 0f), Steel, along: Axis.Y);
        m.Rod(0.042f, 0.022f, new(0f, 0.21f, 0f), Gunmetal, along: Axis.Y);
        m.Block(new(0.026f, 0.25f, 0.05f), new(0.10f, 0.08f, 0f), Steel, tilt: -12f);
        m.Rod(0.042f, 0.008f, new(-0.07f, 0.19f, 0f), Brass, along: Axis.Z, segments: 10);
    }

    enum Axis { X, Y, Z }

    /// <summary>
    /// Sizes are full extents and the position is the block's middle. Tilt is in degrees about Z:
    /// positive raises the front end and swings the lower end forward, as the magazines use it,
    /// while the grips take negative values. The part methods ignore the returned builder and rely
    /// on Add changing it in place.
    /// </summary>
    static ModelBuilder Block(this ModelBuilder m, Vector3 size, Vector3 at, Color color, float tilt = 0f) =>
        m.Add(MeshBuilder.Box(size), at, new Vector3(0f, 0f, tilt), color: color);

    /// <summary>A cylinder lying along <paramref name="along"/> (the barrel's X unless said).</summary>
    static ModelBuilder Rod(this ModelBuilder m, float radius, float length, Vector3 at, Color color, Axis along = Axis.X, int segments = 8)
    {
        // The cylinder is made standing along Y, so Y needs no turn; 90 degrees about Z lays it
        // along X, and 90 about X along Z.
        var turn = along switch
        {
            Axis.X => new Vector3(0f, 0f, 90f),
            Axis.Z => new Vector3(90f, 0f, 0f),
            _ => Vector3.Zero,
        };
        return m.Add(MeshBuilder.Cylinder(radius, length, segments), at, turn, color: color);
    }

    static ModelBuilder Sphere(this ModelBuilder m, float radius, Vector3 at, Color color) =>
        m.Add(MeshBuilder.Sphere(radius, 8), at, color: color);
}
