/*
 * Sets out two fixed groups under the town's root, using map positions held in the arrays. Place
 * is the entry point: it makes a parent object for each group, then calls Mine or AppleTree once
 * per position, and AppleTree hangs its fruit through Apple. Heights come from the builder's
 * ground lookup, so the arrays hold map X and Z only. The two painted materials are cloned when
 * the builder is constructed, so the context's materials must exist by then, while each mesh is
 * made on first use and shared by all instances.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The mines buried in the scrapyard, each with a red-flagged stake beside it so a careful player sees it coming, and
/// the apple trees of the farm's fields, whose apples drop when shot.
/// </summary>
internal sealed class HazardBuilder(TownBuildContext b)
{
    public static readonly Vector2[] Mines = [new(95f, -25f), new(83f, -28f), new(101f, -16f), new(79f, -20f)];
    public static readonly Vector2[] AppleTrees = [new(32f, -66f), new(44f, -79f), new(29f, -78f)];

    static readonly Color MineGreen = Color.FromHex(0x3E4A2E);
    static readonly Color FlagRed = Color.FromHex(0xC8201A);
    static readonly Color AppleRed = Color.FromHex(0xB8241C);

    readonly Lazy<Mesh> mineMesh = new(() => MeshBuilder.Cylinder(0.18f, 0.07f, 10));
    readonly Lazy<Mesh> appleMesh = new(() => MeshBuilder.Sphere(0.06f, 8));
    /// <summary>
    /// Crown and trunk are unit sized, so the scales given in AppleTree read directly as metres.
    /// </summary>
    readonly Lazy<Mesh> crown = new(() => MeshBuilder.Sphere(1f, 10));
    readonly Lazy<Mesh> trunk = new(() => MeshBuilder.Cylinder(0.12f, 1f, 6));
    readonly Material mineLook = Painted(b.Materials.Metal, "Mine", MineGreen);
    readonly Material appleLook = Painted(b.Materials.Metal, "Apple", AppleRed);

    /// <summary>
    /// Colours a clone, so that the shared metal material keeps its own colour.
    /// </summary>
    static Material Painted(Material from, string name, Color colour)
    {
        var look = from.Clone(name);
        look.Color = colour;
        return look;
    }

    public void Place()
    {
        var mines = b.Scene.CreateObject("Mines", b.Root);
        foreach (var at in Mines) Mine(mines.Transform, at);
        var orchard = b.Scene.CreateObject("Orchard", b.Root);
        for (int i = 0; i < AppleTrees.Length; i++) AppleTree(orchard.Transform, AppleTrees[i], i);
    }

    void Mine(Transform parent, Vector2 at)
    {
        var mine = b.Group("Mine", b.OnGround(at.X, at.Y) + new Vector3(0f, 0.02f, 0f), 0f, SurfaceTags.Metal, parent);
        var renderer = mine.AddComponent<MeshRenderer>();
        renderer.Mesh = mineMesh.Value;
        renderer.Material = mineLook;
        mine.AddComponent<BoxCollider>().Size = new Vector3(0.36f, 0.08f, 0.36f);
        // The trigger reaches 0.45 m, beyond the solid box's 0.18 m half width, so it is entered
        // before the body is touched.
        var plate = mine.AddComponent<SphereCollider>();
        plate.Radius = 0.45f;
        plate.IsTrigger = true;
        ExplosiveContent.Mine(mine);
        // The stake stands about 0.81 m away (0.7 and 0.4 along the axes), outside the trigger's
        // radius, and takes the ground height of its own spot.
        var stake = b.Group("Mine Marker", b.OnGround(at.X + 0.7f, at.Y + 0.4f), 15f, SurfaceTags.Wood, parent);
        b.Box(stake, b.Materials.Planks, new(0f, 0.45f, 0f), new(0.04f, 0.9f, 0.04f), Color.FromHex(0x8A6A4A), solid: false, detail: Detail.Small);
        b.Box(stake, b.Materials.Lamp, new(0.12f, 0.8f, 0f), new(0.22f, 0.14f, 0.01f), FlagRed, solid: false, detail: Detail.Small);
    }

    void AppleTree(Transform parent, Vector2 at, int index)
    {
        var m = b.Materials;
        // Sunk 0.1 m, so the trunk's foot stays buried on sloping ground; the 2 m collider
        // therefore ends 1.9 m above it.
        var tree = b.Group("Apple Tree", b.OnGround(at.X, at.Y) - new Vector3(0f, 0.1f, 0f), 40f * index, SurfaceTags.Wood, parent);
        var box = tree.AddComponent<BoxCollider>();
        box.Center = new(0f, 1f, 0f);
        box.Size = new(0.3f, 2f, 0.3f);
        b.Visual(tree, m.Bark, trunk.Value, TownBuildContext.Place(new(0f, 1f, 0f), scale: new(1f, 2f, 1f)), Color.FromHex(0x7A6654));
        b.Visual(tree, m.Leaves, crown.Value, TownBuildContext.Place(new(0f, 2.6f, 0f), scale: new(1.5f, 1.1f, 1.5f)), Color.FromHex(0x6F8A4A));
        for (int i = 0; i < 6; i++)
        {
            // Six apples, 60° apart, shifted 17° per tree: apple 2 of tree 1 sits at 137° before
            // the tree's own 40° turn. Heights cycle through 2.2, 2.45 and 2.7 m.
            float angle = i * 60f + 17f * index;
            var local = new Vector3(MathF.Cos(angle * MathF.PI / 180f) * 1.35f, 2.2f + 0.25f * (i % 3), MathF.Sin(angle * MathF.PI / 180f) * 1.35f);
            // Apple sets a world position, so the tree's placement and turn are applied here.
            Apple(tree, tree.Transform.TransformPoint(local));
        }
    }

    void Apple(SceneObject tree, Vector3 at)
    {
        var apple = b.Scene.CreateObject("Apple", tree.Transform);
        apple.Transform.Position = at;
        apple.Tag = SurfaceTags.NoHitMark;
        var renderer = apple.AddComponent<MeshRenderer>();
        renderer.Mesh = appleMesh.Value;
        renderer.Material = appleLook;
        renderer.CastShadows = false;
        apple.AddComponent<SphereCollider>().Radius = 0.06f;
        var body = apple.AddComponent<RigidBody>();
        body.Mass = 0.15f;
        // Kinematic and without gravity, the apple hangs in place until its body is released.
        body.IsKinematic = true;
        body.UseGravity = false;
        apple.AddComponent<AppleFall>();
    }
}
