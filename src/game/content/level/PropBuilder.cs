/*
 * Turns a ground spot and a heading into a finished prop. A typical method opens a named group
 * through the TownBuildContext at ground height, then adds boxes and meshes whose offsets are
 * local to that group, so one yaw or lift moves the whole prop. Parts passed with solid: false are
 * dressing that should not block; where no box suits, as with fences, bales and tyres, one
 * BoxCollider is added by hand to cover the lot. The methods do not rely on one another's order
 * and share just the context and a few meshes.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The small things of the town: wrecked cars, explosive barrels, crates, containers, fences, lamps, poles, benches,
/// hay. Static ones draw through the batch; barrels and loose crates have renderers of their own, since they can be
/// blown up or knocked about.
/// </summary>
internal sealed class PropBuilder(TownBuildContext b)
{
    static readonly Color BarrelRed = Color.FromHex(0xB0281C);
    static readonly Color Post = Color.FromHex(0x5C4632);

    /// <summary>
    /// Built by the first Barrel call and reused by later ones, so barrels from the same builder
    /// share one mesh; changing it in place would change them together.
    /// </summary>
    Mesh? barrelMesh;
    readonly Mesh wheel = MeshBuilder.Cylinder(0.36f, 0.26f, 6);
    readonly Mesh tyre = MeshBuilder.Cylinder(0.4f, 0.28f, 6);

    /// <summary>A wreck: body, cabin with empty windows, wheels unless <paramref name="stripped"/>; <paramref name="roll"/> tips it over.</summary>
    public SceneObject Car(Vector2 at, float yaw, Color paint, bool stripped = false, float roll = 0f, float lift = 0f, bool rusty = false)
    {
        var m = b.Materials;
        var position = b.OnGround(at.X, at.Y) + new Vector3(0f, lift, 0f);
        var car = b.Group("Wreck", position, yaw, LevelMarkers.Metal);
        // Assigning Rotation replaces the heading the group was given, so yaw has to be repeated
        // here beside the roll.
        if (roll != 0f) car.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, roll));
        // Height of the underside, to within 0.02: the body is 0.8 high and centred 0.42 above
        // this, so it starts at 0.38 on wheels and at 0.24 when stripped. The other parts add the
        // same value and sink together.
        float wheelLift = stripped ? 0.22f : 0.36f;
        var body = rusty ? m.Rust : m.Metal;
        b.Box(car, body, new(0f, wheelLift + 0.42f, 0f), new(1.8f, 0.8f, 4.2f), paint);
        b.Box(car, m.Dark, new(0f, wheelLift + 1.12f, -0.25f), new(1.55f, 0.6f, 2.1f));
        b.Box(car, body, new(0f, wheelLift + 1.45f, -0.25f), new(1.62f, 0.08f, 2.2f), paint, solid: false, detail: Detail.Small);
        // The body ends at z = 2.1, so a lamp 0.02 deep centred at 2.11 sits just on the front
        // face instead of inside it.
        b.Box(car, m.Lamp, new(0.6f, wheelLift + 0.55f, 2.11f), new(0.3f, 0.14f, 0.02f), Color.FromHex(0x8A8270), solid: false, detail: Detail.Small);
        b.Box(car, m.Lamp, new(-0.6f, wheelLift + 0.55f, 2.11f), new(0.3f, 0.14f, 0.02f), Color.FromHex(0x8A8270), solid: false, detail: Detail.Small);
        if (stripped) return car;
        // The cylinder stands along Y, so a quarter turn about Z lays its axle across the car. A
        // centre height of 0.36 equals the wheel's radius, which puts the tread on the group's
        // ground level.
        foreach (var (x, z) in new[] { (0.85f, 1.35f), (-0.85f, 1.35f), (0.85f, -1.35f), (-0.85f, -1.35f) })
            b.Visual(car, m.Rubber, wheel, TownBuildContext.Place(new(x, 0.36f, z), new(0f, 0f, 90f)), detail: Detail.Small);
        return car;
    }

    /// <summary>A red drum that the weapons and the aim assist know by its name; it keeps its own renderer.</summary>
    public SceneObject Barrel(Vector2 at, float yaw = 0f)
    {
        var m = b.Materials;
        barrelMesh ??= new ModelBuilder()
            .Add(MeshBuilder.Cylinder(0.3f, 0.9f, 12), Vector3.Zero, color: BarrelRed)
            .Add(MeshBuilder.Cylinder(0.31f, 0.05f, 12), new Vector3(0f, 0.25f, 0f), color: Color.FromHex(0x6A1810))
            .Add(MeshBuilder.Cylinder(0.31f, 0.05f, 12), new Vector3(0f, -0.25f, 0f), color: Color.FromHex(0x6A1810))
            .Add(MeshBuilder.Box(0.32f, 0.18f, 0.02f), new Vector3(0f, 0.05f, 0.3f), color: Color.FromHex(0xE8C020))
            .Build("ExplosiveBarrel", flatShaded: true);
        // The drum's mesh and capsule are centred on the origin, so the group is raised by half
        // the 0.9 height to stand it on the ground. Keep 0.45, the mesh height and the collider
        // height in step.
        var barrel = b.Group(LevelMarkers.ExplosiveBarrel, b.OnGround(at.X, at.Y) + new Vector3(0f, 0.45f, 0f), yaw, LevelMarkers.Metal);
        var renderer = barrel.AddComponent<MeshRenderer>();
        renderer.Mesh = barrelMesh;
        renderer.Material = m.Metal;
        var shape = barrel.AddComponent<CapsuleCollider>();
        shape.Height = 0.9f;
        shape.Radius = 0.3f;
        ExplosiveContent.Barrel(barrel);
        return barrel;
    }

    /// <summary>A stack of fixed crates, <paramref name="count"/> high, part of the scenery.</summary>
    public void CrateStack(Vector2 at, float yaw, int count, float size = 1f)
    {
        var stack = b.Group("Crates", b.OnGround(at.X, at.Y), yaw, LevelMarkers.Wood);
        for (int i = 0; i < count; i++)
        {
            // A sideways shift, not a rotation: odd crates move 0.15 along X and back along Z so
            // the stack looks uneven. With size 1 the second crate is centred at (0.15, 1.5,
            // -0.15). A count of zero leaves an empty group.
            float turn = (i % 2) * 0.15f;
            Crate(stack, new Vector3(turn, size * (i + 0.5f), -turn), size, i);
        }
    }

    /// <summary>A crate that physics moves and that shots may break.</summary>
    public SceneObject LooseCrate(Vector3 position, float yaw, float size = 0.8f)
    {
        // The position is the crate's centre and is used as given, with no snap to the ground; a
        // crate resting on a floor needs half its size added to the height.
        var crate = b.Group("Crate", position, yaw, LevelMarkers.Wood, layer: LevelMarkers.BreakableLayer);
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = CrateMesh(size);
        renderer.Material = b.Materials.Planks;
        crate.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = crate.AddComponent<RigidBody>();
        // Mass grows with volume: the default 0.8 gives 12 * 0.512, about 6.1, and doubling the
        // size makes it eight times heavier.
        body.Mass = 12f * size * size * size;
        crate.AddComponent<BreakableObject>();
        return crate;
    }

    void Crate(SceneObject owner, Vector3 centre, float size, int variant)
    {
        var tint = variant % 3 == 0 ? Color.FromHex(0xC8A070) : Color.FromHex(0xE0C49A);
        b.Box(owner, b.Materials.Planks, centre, new Vector3(size), tint);
        // The band is 2% wider than the crate, so it stands out by 1% of the size on each side and
        // its faces do not coincide with the planks.
        b.Box(owner, b.Materials.Planks, centre, new Vector3(size * 1.02f, size * 0.12f, size * 1.02f), Color.FromHex(0x7A5636), solid: false, detail: Detail.Small);
    }

    /// <summary>
    /// Centred on the origin to match the BoxCollider in LooseCrate, which covers the plain cube
    /// and leaves out the slight overhang of the two bands.
    /// </summary>
    static Mesh CrateMesh(float size) => new ModelBuilder()
        .Add(MeshBuilder.Box(new Vector3(size), metricUv: true), Vector3.Zero, color: Color.FromHex(0xD8B888))
        .Add(MeshBuilder.Box(new Vector3(size * 1.02f, size * 0.12f, size * 1.02f), metricUv: true), Vector3.Zero, color: Color.FromHex(0x7A5636))
        .Add(MeshBuilder.Box(new Vector3(size * 0.12f, size * 1.02f, size * 1.02f), metricUv: true), Vector3.Zero, color: Color.FromHex(0x7A5636))
        .Build("Crate");

    /// <summary>A shipping container; its doors face local +Z.</summary>
    public void Container(Vector2 at, float yaw, Color paint, float lift = 0f)
    {
        var box = b.Group("Container", b.OnGround(at.X, at.Y) + new Vector3(0f, lift, 0f), yaw, LevelMarkers.Metal);
        b.Box(box, b.Materials.Corrugated, new(0f, 1.3f, 0f), new(2.4f, 2.6f, 6f), paint);
        b.Box(box, b.Materials.Metal, new(0f, 1.3f, 3.01f), new(2.3f, 2.5f, 0.04f), paint.Scaled(0.8f), solid: false, detail: Detail.Small);
    }

    /// <summary>A board fence along a line, posts every 2.5 m, one collider for the run.</summary>
    public void Fence(Vector2 from, Vector2 to, Color paint, bool rails = false)
    {
        var m = b.Materials;
        var d = to - from;
        float length = d.Length();
        // Arguments go X first, so the angle is measured from +Z and the group's local Z runs from
        // one end to the other. A fence heading along +X gets 90 degrees.
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        var mid = (from + to) * 0.5f;
        var fence = b.Group("Fence", b.OnGround(mid.X, mid.Y), yaw, LevelMarkers.Wood);
        float height = rails ? 1.1f : 1.2f;
        if (rails)
        {
            b.Box(fence, m.Planks, new(0f, 0.5f, 0f), new(0.08f, 0.14f, length), paint, solid: false);
            b.Box(fence, m.Planks, new(0f, 0.95f, 0f), new(0.08f, 0.14f, length), paint, solid: false);
        }
        else b.Box(fence, m.Planks, new(0f, 0.65f, 0f), new(0.05f, 1.1f, length), paint, solid: false);
        // Counts gaps, not posts, aiming at about 3 per gap; the loop sets one post more. A length
        // of 10 gives 3 gaps and 4 posts, 3.33 apart. The minimum of one keeps a post at both ends
        // of a short run.
        int posts = Math.Max(1, (int)MathF.Round(length / 3f));
        for (int i = 0; i <= posts; i++)
        {
            float z = -length * 0.5f + length * i / posts;
            // Each post follows the terrain under it, while boards and collider stay level at the
            // midpoint's height. The sample point is found by walking z along the fence's
            // direction, and subtracting the group's height makes the result local. The two ends
            // must differ, as the direction divides by length.
            float ground = b.Ground.SampleHeight(mid.X + d.X / length * z, mid.Y + d.Y / length * z) - fence.Transform.Position.Y;
            b.Box(fence, m.Planks, new(0f, ground + height * 0.5f, z), new(0.14f, height + 0.3f, 0.14f), Post, solid: false, detail: Detail.Small);
        }
        // Stands in for the boards and posts, which are all non-solid. It reaches 0.2 below and
        // above the nominal height.
        var box = fence.AddComponent<BoxCollider>();
        box.Center = new(0f, height * 0.5f, 0f);
        box.Size = new(0.2f, height + 0.4f, length);
    }

    /// <summary>A street lamp; a lit one carries a warm point light.</summary>
    public void Lamp(Vector2 at, bool lit)
    {
        var m = b.Materials;
        var lamp = b.Group("Street Lamp", b.OnGround(at.X, at.Y), 0f, LevelMarkers.Metal);
        b.Box(lamp, m.Metal, new(0f, 2.5f, 0f), new(0.14f, 5f, 0.14f), Color.FromHex(0x3A3E42));
        b.Box(lamp, m.Metal, new(0f, 5f, 0f), new(0.5f, 0.16f, 0.5f), Color.FromHex(0x3A3E42), solid: false, detail: Detail.Small);
        b.Box(lamp, lit ? m.Lamp : m.Dark, new(0f, 4.86f, 0f), new(0.36f, 0.12f, 0.36f), solid: false, detail: Detail.Small);
        if (!lit) return;
        var glow = b.Scene.CreateObject("Lamp Light", lamp.Transform);
        // Hung below the lamp glass, whose underside is at 4.8, so the light's origin is outside
        // the lamp's own boxes.
        glow.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.72f, 0.4f);
        light.Intensity = 1.6f;
        light.Range = 14f;
    }

    /// <summary>A wooden utility pole with a cross-arm.</summary>
    public void Pole(Vector2 at, float yaw)
    {
        var pole = b.Group("Pole", b.OnGround(at.X, at.Y), yaw, LevelMarkers.Wood);
        b.Box(pole, b.Materials.Bark, new(0f, 4f, 0f), new(0.24f, 8f, 0.24f), Color.FromHex(0x8A7060));
        b.Box(pole, b.Materials.Bark, new(0f, 7.4f, 0f), new(1.8f, 0.14f, 0.14f), Color.FromHex(0x8A7060), solid: false);
    }

    /// <summary>
    /// The backrest is at negative Z, so a sitter looks along local +Z; yaw should point that way.
    /// </summary>
    public void Bench(Vector2 at, float yaw)
    {
        var bench = b.Group("Bench", b.OnGround(at.X, at.Y), yaw, LevelMarkers.Wood);
        var wood = Color.FromHex(0x9A6E48);
        b.Box(bench, b.Materials.Planks, new(0f, 0.45f, 0f), new(1.8f, 0.08f, 0.45f), wood);
        b.Box(bench, b.Materials.Planks, new(0f, 0.75f, -0.22f), new(1.8f, 0.35f, 0.06f), wood);
        foreach (float x in new[] { -0.8f, 0.8f }) b.Box(bench, b.Materials.Metal, new(x, 0.22f, 0f), new(0.06f, 0.44f, 0.4f), Color.FromHex(0x2E3034), solid: false, detail: Detail.Small);
    }

    public void HayBale(Vector2 at, float yaw)
    {
        var bale = b.Group("Hay Bale", b.OnGround(at.X, at.Y), yaw, LevelMarkers.Wood);
        // Turned on its side like the car wheels, with the axis along X, and raised by its 0.75
        // radius to rest on the ground. The box below has the same 1.3 length and spans the 1.5
        // diameter.
        b.Visual(bale, b.Materials.Hay, MeshBuilder.Flatten(MeshBuilder.Cylinder(0.75f, 1.3f, 10)), TownBuildContext.Place(new(0f, 0.75f, 0f), new(0f, 0f, 90f)));
        var box = bale.AddComponent<BoxCollider>();
        box.Center = new(0f, 0.75f, 0f);
        box.Size = new(1.3f, 1.5f, 1.5f);
    }

    /// <summary>A heap of old tyres.</summary>
    public void Tyres(Vector2 at, int count)
    {
        var heap = b.Group("Tyres", b.OnGround(at.X, at.Y), 0f, LevelMarkers.Metal);
        // Each tyre is 0.28 thick, so centres start at 0.14 and climb by 0.28. The remainders by 2
        // and 3 vary the offsets, and the pattern repeats after six tyres. For three tyres the
        // collider is 0.84 high, centred at 0.42.
        for (int i = 0; i < count; i++) b.Visual(heap, b.Materials.Rubber, tyre, TownBuildContext.Place(new(0.1f * (i % 2), 0.14f + i * 0.28f, -0.08f * (i % 3))), detail: Detail.Small);
        var box = heap.AddComponent<BoxCollider>();
        box.Center = new(0f, count * 0.14f, 0f);
        box.Size = new(0.9f, count * 0.28f, 0.9f);
    }
}
