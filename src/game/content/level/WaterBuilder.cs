/*
 * Places the town's water and what crosses it, working from the stream points, pond measures and
 * water level in TownPlan. Build makes the stream and pond, then sets the two bridges and the
 * footbridge where StreamX finds the stream, and ends with the culvert at the stream's first
 * point. Each body of water has two halves: invisible trigger boxes with a WaterVolume, and a
 * separate surface mesh without a collider. Plan points are Vector2, whose Y is the world's Z.
 */
using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The stream and the pond: trigger volumes tagged "Water" up to the surface, translucent surfaces, the bridges
/// and the culvert, the pond's docks and the raft that ferries between them.
/// </summary>
internal sealed class WaterBuilder(TownBuildContext b)
{
    // The volumes reach a little above the surface so a wading body is inside; below the banks they are buried in the ground.
    const float VolumeTop = TownPlan.WaterLevel + 0.05f;
    const float VolumeBottom = TownPlan.WaterLevel - 2.6f;

    public void Build()
    {
        Stream();
        Pond();
        // Bridge groups are turned 90 degrees, so the length given here spans the stream along
        // world X and the width runs along Z.
        Bridge(new Vector2(StreamX(0f), 0f), 13f, 10f, stone: true);
        Bridge(new Vector2(StreamX(38f), 38f), 12f, 8f, stone: false);
        Footbridge(new Vector2(StreamX(66f), 66f));
        Culvert();
    }

    /// <summary>Where the stream crosses a line of constant Z.</summary>
    public static float StreamX(float z)
    {
        // Takes the first segment whose ends lie on either side of z, or touch it, and
        // interpolates along it. From (10, 0) to (14, 40), z = 10 gives 10 + 4 * 10 / 40 = 11. If
        // no segment reaches z, the first point's X is returned. The division relies on the
        // segment's ends having different Y.
        var s = TownPlan.Stream;
        for (int i = 0; i + 1 < s.Length; i++)
            if ((s[i].Y - z) * (s[i + 1].Y - z) <= 0f)
                return s[i].X + (s[i + 1].X - s[i].X) * (z - s[i].Y) / (s[i + 1].Y - s[i].Y);
        return s[0].X;
    }

    void Stream()
    {
        // This parent has no collider of its own; each segment gets its own box below, because one
        // box cannot follow the bends.
        var stream = Volume("Stream");
        var points = TownPlan.Stream;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var d = points[i + 1] - a;
            var part = b.Scene.CreateObject("Stream Volume", stream.Transform);
            part.Tag = LevelMarkers.Water;
            part.Layer = LevelMarkers.WaterLayer;
            part.Transform.Position = new Vector3(a.X + d.X * 0.5f, (VolumeTop + VolumeBottom) * 0.5f, a.Y + d.Y * 0.5f);
            // Turns the box's local Z along the segment: a segment towards +Z gives 0 degrees, one
            // towards +X gives 90.
            part.Transform.Rotation = TownBuildContext.Yaw(MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
            var box = part.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // The box runs half a stream width past both ends, so neighbouring boxes overlap and
            // leave no dry wedge at a bend.
            box.Size = new Vector3(TownPlan.StreamHalfWidth * 2.6f, VolumeTop - VolumeBottom, d.Length() + TownPlan.StreamHalfWidth * 2f);
            part.AddComponent<WaterVolume>();
        }
        // The stream object is left unmoved, so the ribbon can take the plan's points and the
        // water level as they are.
        Surface(stream, ShapeMeshes.Ribbon(points, TownPlan.StreamHalfWidth + 1.4f, TownPlan.WaterLevel));
    }

    void Pond()
    {
        var pond = Volume("Pond");
        pond.Transform.Position = new Vector3(TownPlan.PondCentre.X, (VolumeTop + VolumeBottom) * 0.5f, TownPlan.PondCentre.Y);
        var box = pond.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The box encloses the whole ellipse, so its corners reach beyond the visible disc.
        box.Size = new Vector3(TownPlan.PondRadii.X * 2f, VolumeTop - VolumeBottom, TownPlan.PondRadii.Y * 2f);
        pond.AddComponent<WaterVolume>();
        var surface = Surface(pond, ShapeMeshes.Disc(Vector2.Zero, TownPlan.PondRadii, 0f));
        // The pond object sits at the middle of its volume, 1.275 below the water level, so the
        // flat disc has to be raised by that much to lie at the surface.
        surface.Transform.LocalPosition = new Vector3(0f, TownPlan.WaterLevel - pond.Transform.Position.Y, 0f);

        float x = TownPlan.PondCentre.X;
        // The docks and raft follow the pond's X, but their Z values are fixed and must be changed
        // together. The docks end at -44.5 and -58.5; the raft, 1.3 from middle to edge, stops at
        // -44.9 and -58.3, a short step from each.
        Dock(new Vector2(x, -41.5f), 6f);
        Dock(new Vector2(x, -61.5f), 6f);
        MakeRaft(new Vector3(x, TownPlan.WaterLevel + 0.1f, -46.2f), new Vector3(x, TownPlan.WaterLevel + 0.1f, -57f));
    }

    SceneObject Volume(string name)
    {
        var water = b.Scene.CreateObject(name, b.Root);
        water.Tag = LevelMarkers.Water;
        water.Layer = LevelMarkers.WaterLayer;
        return water;
    }

    SceneObject Surface(SceneObject water, Mesh mesh)
    {
        var surface = b.Scene.CreateObject(water.Name + " Surface", water.Transform);
        surface.Tag = LevelMarkers.Water;
        surface.Layer = LevelMarkers.WaterLayer;
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = b.Materials.Water;
        renderer.CastShadows = false;
        return surface;
    }

    void Bridge(Vector2 at, float length, float width, bool stone)
    {
        var m = b.Materials;
        var bridge = b.Group("Bridge", new Vector3(at.X, 0f, at.Y), 90f, stone ? LevelMarkers.Stone : LevelMarkers.Wood);
        var deck = stone ? m.Concrete : m.Floor;
        b.Box(bridge, deck, new(0f, -0.17f, 0f), new(width, 0.4f, length));
        var rail = stone ? m.StoneBlocks : m.Planks;
        foreach (float side in new[] { -1f, 1f })
        {
            // Set in by half its 0.3 thickness, the rail's outer face is flush with the deck's
            // edge.
            b.Box(bridge, rail, new(side * (width * 0.5f - 0.15f), 0.45f, 0f), new(0.3f, 0.9f, length), stone ? Color.White : Color.FromHex(0x8A6446));
            // The piers reach up to -0.3 while the deck's underside is at -0.37, so they sink into
            // it and show no gap.
            b.Box(bridge, stone ? m.StoneBlocks : m.Bark, new(side * (width * 0.3f), -1.2f, 0f), new(0.8f, 1.8f, 0.8f), Color.FromHex(0xA09A90), solid: false, detail: Detail.Small);
        }
    }

    void Footbridge(Vector2 at)
    {
        var m = b.Materials;
        // Samples the ground under both ends of the 10 long deck and takes the higher, so the
        // deck's underside rests on that bank and neither end is buried.
        float banks = MathF.Max(b.Ground.SampleHeight(at.X - 5f, at.Y), b.Ground.SampleHeight(at.X + 5f, at.Y));
        var bridge = b.Group("Footbridge", new Vector3(at.X, banks + 0.1f, at.Y), 90f, LevelMarkers.Wood);
        b.Box(bridge, m.Floor, new(0f, 0f, 0f), new(1.8f, 0.2f, 10f));
        foreach (float side in new[] { -0.85f, 0.85f })
            b.Box(bridge, m.Planks, new(side, 0.55f, 0f), new(0.08f, 0.1f, 10f), Color.FromHex(0x6A4A30), solid: false);
        for (int i = -2; i <= 2; i++)
            foreach (float side in new[] { -0.85f, 0.85f })
                b.Box(bridge, m.Planks, new(side, 0.3f, i * 2.4f), new(0.1f, 0.6f, 0.1f), Color.FromHex(0x6A4A30), solid: false, detail: Detail.Small);
        // The handrails and posts are not solid; these two boxes hold a walker on the deck
        // instead. They start at its upper face, 0.1, and reach 0.8, a little above the visible
        // rail.
        var rails = bridge.AddComponent<BoxCollider>();
        rails.Center = new(-0.85f, 0.45f, 0f);
        rails.Size = new(0.12f, 0.7f, 10f);
        var other = bridge.AddComponent<BoxCollider>();
        other.Center = new(0.85f, 0.45f, 0f);
        other.Size = new(0.12f, 0.7f, 10f);
    }

    void Culvert()
    {
        var spring = TownPlan.Stream[0];
        var pipe = b.Group("Culvert", new Vector3(spring.X, TownPlan.WaterLevel + 0.3f, spring.Y + 0.5f), 0f, LevelMarkers.Stone);
        b.Visual(pipe, b.Materials.Concrete, MeshBuilder.Flatten(MeshBuilder.Cylinder(1.1f, 4f, 12)), TownBuildContext.Place(Vector3.Zero, new(90f, 0f, 0f)));
        // Slightly longer than the concrete pipe, the dark cylinder shows 0.01 beyond each end and
        // so looks like a hollow opening. The box collider below fills the whole pipe, so nobody
        // can walk in.
        b.Visual(pipe, b.Materials.Dark, MeshBuilder.Cylinder(0.85f, 4.02f, 12), TownBuildContext.Place(Vector3.Zero, new(90f, 0f, 0f)));
        b.Collider(pipe, Vector3.Zero, Vector3.Zero, new(2.2f, 2.2f, 4f));
    }

    void Dock(Vector2 at, float length)
    {
        var m = b.Materials;
        var dock = b.Group("Dock", new Vector3(at.X, 0f, at.Y), 0f, LevelMarkers.Wood);
        b.Box(dock, m.Floor, new(0f, 0f, 0f), new(2.4f, 0.2f, length));
        // Piles stand at the middle and at 0.4 of the length either way, 2.4 for a 6 long dock,
        // with their tops level with the deck.
        for (int i = -1; i <= 1; i++)
            foreach (float side in new[] { -1.1f, 1.1f })
                b.Box(dock, m.Bark, new(side, -0.8f, i * length * 0.4f), new(0.2f, 1.8f, 0.2f), Color.FromHex(0x6A5A4A), solid: false, detail: Detail.Small);
    }

    // A raft of logs that crosses the pond and back, pausing at each dock.
    void MakeRaft(Vector3 from, Vector3 to)
    {
        var m = b.Materials;
        var raft = b.Scene.CreateObject("Raft", b.Root);
        raft.Tag = LevelMarkers.Wood;
        raft.Transform.Position = from;
        var model = new ModelBuilder();
        // Five logs at a step of 0.52, lying along Z, the direction of travel, cover about 2.56
        // across, which the 2.6 collider matches.
        for (int i = 0; i < 5; i++)
            model.Add(MeshBuilder.Cylinder(0.24f, 2.6f, 8), new Vector3(-1.04f + i * 0.52f, -0.05f, 0f), new Vector3(90f, 0f, 0f), color: Color.FromHex(i % 2 == 0 ? 0x8A6A4Au : 0x7A5C40u));
        model.Add(MeshBuilder.Box(2.7f, 0.08f, 0.3f), new Vector3(0f, 0.2f, 0.9f), color: Color.FromHex(0x5A4030));
        model.Add(MeshBuilder.Box(2.7f, 0.08f, 0.3f), new Vector3(0f, 0.2f, -0.9f), color: Color.FromHex(0x5A4030));
        var renderer = raft.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Build("Raft", flatShaded: true);
        renderer.Material = m.Bark;
        var box = raft.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, 0f);
        box.Size = new Vector3(2.6f, 0.5f, 2.6f);
        var body = raft.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var platform = raft.AddComponent<MovingPlatform>();
        // The raft was placed at this same point, so it starts its crossing without a jump.
        platform.pointA = from;
        platform.pointB = to;
        platform.speed = 1.2f;
        platform.waitTime = 3f;
    }
}
