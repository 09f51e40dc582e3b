/*
 * Plants the town's trees, bushes and rocks from hashes of grid cells and plot centres, with no
 * running random state, so the same ground gives the same result on every load. Scatter walks a
 * grid, asks Clear whether a spot is allowed and the two density functions what belongs there,
 * calls Tree or Rock, and ends with Shrubs for the bushes. Each maker gets one hash value,
 * variety, from which Fraction draws separate traits. The meshes are made once per builder and
 * shared by what it places.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Trees and rocks, scattered by a repeatable hash: thick in the woods and on the hills, thin in the town, never on
/// roads, plots, water, steep rock or the levels' start and spawn points.
/// </summary>
internal sealed class NatureBuilder(TownBuildContext b)
{
    /// <summary>
    /// Each decision hashes with its own offset: Scatter uses Seed to Seed + 5, Shrubs + 7 and + 8.
    /// Sharing an offset would tie two decisions together, such as a tree's kind to its place in
    /// the cell.
    /// </summary>
    const int Seed = 771;
    static readonly Color[] LeafTints = [Color.FromHex(0x5E7A3A), Color.FromHex(0x6F7F3A), Color.FromHex(0x8A7A36), Color.FromHex(0xA0642E), Color.FromHex(0x4E6A3E)];
    static readonly Color[] PineTints = [Color.FromHex(0x3E5A38), Color.FromHex(0x44603A), Color.FromHex(0x365032)];

    readonly Mesh trunk = MeshBuilder.Cylinder(0.2f, 1f, 5);
    readonly Mesh cone = MeshBuilder.Flatten(MeshBuilder.Cone(1f, 1f, 6));
    readonly Mesh[] crowns = [ShapeMeshes.Boulder(3), ShapeMeshes.Boulder(5), ShapeMeshes.Boulder(8)];
    readonly Mesh[] boulders = [ShapeMeshes.Boulder(11), ShapeMeshes.Boulder(13), ShapeMeshes.Boulder(17), ShapeMeshes.Boulder(19)];

    public void Scatter(IReadOnlyList<Vector2> keepClear)
    {
        var trees = b.Scene.CreateObject("Trees", b.Root);
        var rocks = b.Scene.CreateObject("Rocks", b.Root);
        const float cell = 5.5f;
        int cells = (int)(TownGround.Size / cell);
        for (int cz = 0; cz < cells; cz++)
            for (int cx = 0; cx < cells; cx++)
            {
                // The hash shifts the point within its own cell, which hides the grid and still
                // leaves at most one tree or rock per cell.
                float x = -TownGround.Half + (cx + ValueNoise.Hash(cx, cz, Seed)) * cell;
                float z = -TownGround.Half + (cz + ValueNoise.Hash(cx, cz, Seed + 1)) * cell;
                float pick = ValueNoise.Hash(cx, cz, Seed + 2);
                // Skipping a cell does not disturb the others, since each hashes only its own
                // coordinates.
                if (!Clear(x, z, keepClear)) continue;
                // One number decides both: its low end means tree, its high end rock. With
                // densities of 0.05 and 0.03, a pick under 0.05 plants a tree, one over 0.97 a
                // rock, and the rest stay bare. If the densities ever summed to more than 1, trees
                // would win the overlap, being tested first.
                if (pick < TreeDensity(x, z)) Tree(trees.Transform, x, z, ValueNoise.Hash(cx, cz, Seed + 3));
                else if (pick > 1f - RockDensity(x, z)) Rock(rocks.Transform, x, z, ValueNoise.Hash(cx, cz, Seed + 4), 0.5f + 1.3f * ValueNoise.Hash(cx, cz, Seed + 5));
            }
        Shrubs(keepClear);
    }

    // Bushes hug the houses and the yards' fences, where the scatter leaves the ground bare.
    void Shrubs(IReadOnlyList<Vector2> keepClear)
    {
        var bushes = b.Scene.CreateObject("Bushes", b.Root);
        foreach (var plot in TownPlan.BuildingPlots)
        {
            // Two to four tries per plot; the door test and Clear may drop some.
            int count = 2 + (int)(ValueNoise.Hash((int)plot.Centre.X, (int)plot.Centre.Y, Seed + 7) * 3f);
            for (int i = 0; i < count; i++)
            {
                float variety = ValueNoise.Hash((int)plot.Centre.X * 7 + i, (int)plot.Centre.Y, Seed + 8);
                // Each try gets its own slice of the circle and a hashed place within it: with 4
                // tries, i = 1 and variety 0.5, the angle is 135 degrees.
                float angle = MathF.PI * 2f * (i + variety) / count;
                // Not in front of the doors, front (angle 0) or back (angle π).
                if (MathF.Abs(MathF.Sin(angle)) < 0.45f) continue;
                var offset = new Vector2(MathF.Sin(angle) * (plot.Size.X * 0.5f + 1.2f), MathF.Cos(angle) * (plot.Size.Y * 0.5f + 1.2f));
                var at = plot.Centre + TownGround.FromLocal(offset, plot.Yaw);
                // Bushes stand at most 1.2 outside their plot, so the default plot margin of 2.5
                // would reject them; 0.4 drops only those inside the plot or nearly touching it.
                if (!Clear(at.X, at.Y, keepClear, roadMargin: 1f, plotMargin: 0.4f)) continue;
                Bush(bushes.Transform, at, variety);
            }
        }
    }

    void Bush(Transform parent, Vector2 at, float variety)
    {
        var bush = b.Group("Bush", b.OnGround(at.X, at.Y), 360f * variety, LevelMarkers.Wood, parent);
        var tint = Color.Lerp(Color.FromHex(0x3E5A30), Color.FromHex(0x6A6A38), Fraction(variety, 31f));
        float size = 0.55f + 0.35f * Fraction(variety, 9f);
        b.Visual(bush, b.Materials.Leaves, crowns[(int)(Fraction(variety, 5f) * crowns.Length) % crowns.Length], TownBuildContext.Place(new(0f, size * 0.35f, 0f), scale: new(size * 1.2f, size * 0.65f, size)), tint, Detail.Small);
    }

    /// <summary>A tree; <paramref name="variety"/> in 0..1 picks its kind, size and colour.</summary>
    public void Tree(Transform parent, float x, float z, float variety)
    {
        var m = b.Materials;
        float scale = 0.8f + 0.5f * Fraction(variety, 7f);
        float yaw = 360f * Fraction(variety, 13f);
        var tree = b.Group("Tree", b.OnGround(x, z) - new Vector3(0f, 0.1f, 0f), yaw, LevelMarkers.Wood, parent);
        // The scale, 0.8 to 1.3, sits on the group, so the part sizes below are those of a tree at
        // scale 1.
        tree.Transform.LocalScale = new Vector3(scale);
        // The box covers the trunk only, 4 high from the base up; no collider is added here for
        // the crown.
        var box = tree.AddComponent<BoxCollider>();
        box.Center = new(0f, 2f, 0f);
        box.Size = new(0.45f, 4f, 0.45f);
        var bark = Color.FromHex(0x8A7664);
        // Variety below 0.45 gives a pine, above 0.93 a bare tree, and between them a leafy one.
        // In the southern strip pines reach up to 0.7, which takes only from the leafy range.
        bool pine = variety < 0.45f || (x > -30f && x < 30f && z < -65f && variety < 0.7f);
        if (pine)
        {
            var tint = PineTints[(int)(Fraction(variety, 29f) * PineTints.Length) % PineTints.Length];
            b.Visual(tree, m.Bark, trunk, TownBuildContext.Place(new(0f, 1.2f, 0f), scale: new(0.9f, 2.4f, 0.9f)), bark);
            // Three cones, each higher, narrower and lighter than the last, and turned by a
            // further 25 degrees so that their edges do not line up.
            b.Visual(tree, m.Leaves, cone, TownBuildContext.Place(new(0f, 2.9f, 0f), scale: new(1.7f, 2.8f, 1.7f)), tint);
            b.Visual(tree, m.Leaves, cone, TownBuildContext.Place(new(0f, 4.3f, 0f), new(0f, 25f, 0f), new(1.3f, 2.4f, 1.3f)), tint.Scaled(1.08f));
            b.Visual(tree, m.Leaves, cone, TownBuildContext.Place(new(0f, 5.5f, 0f), new(0f, 50f, 0f), new(0.85f, 1.9f, 0.85f)), tint.Scaled(1.16f));
            return;
        }
        if (variety > 0.93f)
        {
            b.Visual(tree, m.Bark, trunk, TownBuildContext.Place(new(0f, 2f, 0f), scale: new(1f, 4f, 1f)), Color.FromHex(0x6A5E54));
            b.Visual(tree, m.Bark, trunk, TownBuildContext.Place(new(0.5f, 3.4f, 0f), new(0f, 0f, -40f), new(0.5f, 1.6f, 0.5f)), Color.FromHex(0x6A5E54));
            b.Visual(tree, m.Bark, trunk, TownBuildContext.Place(new(-0.4f, 2.9f, 0.2f), new(20f, 0f, 35f), new(0.45f, 1.4f, 0.45f)), Color.FromHex(0x6A5E54));
            return;
        }
        var leaves = LeafTints[(int)(Fraction(variety, 17f) * LeafTints.Length) % LeafTints.Length];
        var crown = crowns[(int)(Fraction(variety, 23f) * crowns.Length) % crowns.Length];
        b.Visual(tree, m.Bark, trunk, TownBuildContext.Place(new(0f, 1.6f, 0f), scale: new(1f, 3.2f, 1f)), bark);
        b.Visual(tree, m.Leaves, crown, TownBuildContext.Place(new(0f, 3.9f, 0f), scale: new(2.1f, 1.7f, 2.1f)), leaves);
        b.Visual(tree, m.Leaves, crown, TownBuildContext.Place(new(0.7f, 4.9f, -0.4f), new(0f, 60f, 0f), new(1.4f, 1.2f, 1.4f)), leaves.Scaled(1.12f));
    }

    /// <summary>A boulder half sunk into the ground.</summary>
    public void Rock(Transform parent, float x, float z, float variety, float size)
    {
        float yaw = 360f * Fraction(variety, 11f);
        var scale = new Vector3(size * (1f + 0.4f * Fraction(variety, 5f)), size * (0.6f + 0.3f * Fraction(variety, 3f)), size);
        // Sunk by 0.3 of the vertical scale, so bigger rocks go deeper: a scale of 0.75 lowers the
        // rock by 0.225.
        var rock = b.Group("Rock", b.OnGround(x, z) - new Vector3(0f, scale.Y * 0.3f, 0f), yaw, LevelMarkers.Stone, parent);
        rock.Transform.LocalScale = scale;
        rock.AddComponent<BoxCollider>().Size = new Vector3(1.6f);
        var tint = Color.Lerp(Color.FromHex(0x9A958C), Color.FromHex(0x7E766C), Fraction(variety, 19f));
        b.Visual(rock, b.Materials.Rock, boulders[(int)(Fraction(variety, 7f) * boulders.Length) % boulders.Length], Matrix4x4.Identity, tint);
    }

    static float TreeDensity(float x, float z)
    {
        float rim = TownGround.Rim(x, z);
        float woods = 1f - GroundNoise.Step(24f, 36f, Vector2.Distance(new(x, z), new(0f, -86f)));
        float hills = GroundNoise.Step(42f, 22f, rim) * 0.55f;
        // Clear refuses spots nearer than 5.5 to the stream and 1.15 to the pond, so these two
        // terms only thicken the band of trees just outside those limits.
        float creek = (1f - GroundNoise.Step(7f, 14f, TownGround.StreamDistance(x, z))) * 0.4f;
        float pond = (1f - GroundNoise.Step(1.2f, 1.8f, TownGround.PondDistance(x, z))) * 0.45f;
        // The strongest region wins and they do not add up, so woods on a hill are no denser than
        // woods alone. The 0.05 keeps a few trees everywhere else.
        return MathF.Max(MathF.Max(woods * 0.7f, hills), MathF.Max(MathF.Max(creek, pond), 0.05f));
    }

    static float RockDensity(float x, float z)
    {
        float rim = TownGround.Rim(x, z);
        // The quarry has one flat density, whatever its distance from the rim.
        if (TownGround.InQuarry(x, z)) return 0.3f;
        return MathF.Max(GroundNoise.Step(35f, 10f, rim) * 0.25f, 0.03f);
    }

    bool Clear(float x, float z, IReadOnlyList<Vector2> keepClear, float roadMargin = 2.5f, float plotMargin = 2.5f)
    {
        // The cheap tests on the point itself come before the loops over roads, plots and points.
        if (MathF.Abs(x) > 118f || MathF.Abs(z) > 118f) return false;
        if (b.Ground.SampleHeight(x, z) < TownPlan.WaterLevel + 0.5f || TownGround.StreamDistance(x, z) < 5.5f || TownGround.PondDistance(x, z) < 1.15f) return false;
        if (b.Ground.Slope(x, z) > 0.9f) return false;
        var p = new Vector2(x, z);
        // Distance is measured to the road's centre line, hence the half width: a road 6 wide
        // keeps 5.5 clear with the default margin.
        foreach (var road in TownPlan.Roads)
            if (TownGround.DistanceToSegment(p, road.From, road.To) < road.Width * 0.5f + roadMargin) return false;
        foreach (var plot in TownPlan.BuildingPlots)
            if (TownGround.PlotDistance(x, z, plot) < plotMargin) return false;
        foreach (var plot in TownPlan.OpenGround)
            if (TownGround.PlotDistance(x, z, plot) < 1f) return false;
        // Squares are compared to spare a root per point; the clear radius is 3.5.
        foreach (var point in keepClear)
            if (Vector2.DistanceSquared(p, point) < 3.5f * 3.5f) return false;
        return true;
    }

    /// <summary>
    /// Keeps the part after the decimal point, so one variety yields several traits that do not
    /// follow each other: 0.3 gives 0.1 with factor 7 and 0.7 with factor 29, which picks the last
    /// of three pine tints. Changing a factor deals out that trait anew and leaves the others
    /// alone.
    /// </summary>
    static float Fraction(float variety, float factor)
    {
        float v = variety * factor;
        return v - MathF.Floor(v);
    }
}
