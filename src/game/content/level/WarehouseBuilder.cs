/*
 * Assembles the warehouse from boxes, colliders and a moving platform. Build lays the shell in the
 * hall's own frame, which is turned half round, so local +X is the west side; it then calls
 * Ladder, Racks and Lift, giving the roof's top height to the two that must reach it. The floor,
 * windows, roof and racks are separate child objects because each carries its own tag. Parts under
 * the hall use local coordinates, while the lift platform and the loose crates need their points
 * converted to world space first.
 */
using System.Numerics;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The warehouse: a sheet-metal hall with a roller-door gap, a ladder up its west side to the roof and a goods lift
/// on its east side; racks and crates inside. Its front is local +Z (it faces the road to the south).
/// </summary>
internal static class WarehouseBuilder
{
    const float Wall = 0.25f;
    /// <summary>
    /// Top of the floor slab in the hall's frame. Walls, racks, crates and the lift's lower stop
    /// are measured from it, so it must agree with the slab made in Build.
    /// </summary>
    const float FloorTop = 0.15f;
    static readonly Color Cladding = Color.FromHex(0x7E93A0);
    static readonly Color Steel = Color.FromHex(0x4A4E54);

    public static void Build(TownBuildContext b, PropBuilder props)
    {
        var m = b.Materials;
        var size = TownPlan.WarehouseSize;
        float hw = size.X * 0.5f, hd = size.Y * 0.5f, height = TownPlan.WarehouseHeight;
        var hall = b.Group("Warehouse", b.OnGround(TownPlan.WarehouseCentre.X, TownPlan.WarehouseCentre.Y), 180f, LevelMarkers.Metal);
        var floor = b.Scene.CreateObject("Warehouse Floor", hall.Transform);
        floor.Tag = LevelMarkers.Stone;
        var glass = b.Scene.CreateObject("Warehouse Windows", hall.Transform);
        glass.Tag = LevelMarkers.Glass;

        // Centred at -0.2 and 0.7 thick, the slab spans -0.55 to 0.15; its upper face is FloorTop
        // and the rest goes below the hall's origin.
        b.Box(floor, m.Concrete, new(0f, -0.2f, 0f), new(size.X, 0.7f, size.Y));
        float sill = 5.4f, top = 6.6f;
        // Solid pieces and trims go to the hall and panes to the glass object, so each takes the
        // tag of its owner.
        var walls = new WallBuilder(b, hall, glass, m.Corrugated, Cladding, Wall);
        // WallBuilder throws when a gap overlaps another or passes the wall's end. These gaps run
        // from -8.5 to -3.5, 1.5 to 4.5 and 8.4 to 9.6, so the hall has to be about 19.2 wide or
        // more.
        walls.Build(new(0f, 0f, hd - Wall * 0.5f), true, size.X, FloorTop, height,
            [new(-6f, 5f, FloorTop, 5f, false), new(3f, 3f, sill, top, true), new(9f, 1.2f, FloorTop, FloorTop + 2.2f, false)]);
        walls.Build(new(0f, 0f, -hd + Wall * 0.5f), true, size.X, FloorTop, height,
            [new(-8f, 3f, sill, top, true), new(0f, 1.2f, FloorTop, FloorTop + 2.2f, false), new(8f, 3f, sill, top, true)]);
        // The side walls are one thickness shorter at each end, so they fit between the front and
        // back walls instead of overlapping them at the corners.
        walls.Build(new(-hw + Wall * 0.5f, 0f, 0f), false, size.Y - 2f * Wall, FloorTop, height, [new(0f, 4f, sill, top, true)]);
        walls.Build(new(hw - Wall * 0.5f, 0f, 0f), false, size.Y - 2f * Wall, FloorTop, height, [new(0f, 4f, sill, top, true)]);
        // Half-open roller door: the drum and the raised shutter above the gap.
        b.Box(hall, m.Corrugated, new(-6f, 4.4f, hd - Wall - 0.1f), new(5f, 1.2f, 0.08f), Color.FromHex(0x9A6A3A), solid: false, detail: Detail.Small);

        var roof = b.Scene.CreateObject("Warehouse Roof", hall.Transform);
        roof.Tag = LevelMarkers.Metal;
        // The roof rests on the wall tops at height and is 0.3 thick, which gives roofTop below;
        // it overhangs the walls by 0.2 on each side, and the parapet stands on that rim.
        b.Box(roof, m.Corrugated, new(0f, height + 0.15f, 0f), new(size.X + 0.4f, 0.3f, size.Y + 0.4f), Color.FromHex(0x6A7078));
        float roofTop = height + 0.3f;
        // A low parapet round the roof, open where the ladder and the lift arrive.
        b.Box(roof, m.Metal, new(0f, roofTop + 0.35f, hd + 0.1f), new(size.X + 0.4f, 0.7f, 0.2f), Steel);
        b.Box(roof, m.Metal, new(0f, roofTop + 0.35f, -hd - 0.1f), new(size.X + 0.4f, 0.7f, 0.2f), Steel);
        // This piece ends at z = -0.9 and the next starts at z = 3, leaving the gap for the ladder
        // at z = 1. The gap stays put when the depth changes: the next piece is centred at hd / 2
        // + 1.5 and is hd - 3 long, so its near end is 3 for any hd above 3.
        b.Box(roof, m.Metal, new(hw + 0.1f, roofTop + 0.35f, -hd * 0.5f - 1f), new(0.2f, 0.7f, hd + 0.2f), Steel);
        b.Box(roof, m.Metal, new(hw + 0.1f, roofTop + 0.35f, hd * 0.5f + 1.5f), new(0.2f, 0.7f, hd - 3f), Steel);
        // On the lift's side the gap runs from z = -5 to 1. The cage round z = -3 reaches from
        // -4.7 to -1.3 and fits inside it; move the lift and these two boxes together.
        b.Box(roof, m.Metal, new(-hw - 0.1f, roofTop + 0.35f, hd * 0.5f + 0.5f), new(0.2f, 0.7f, hd - 1f), Steel);
        b.Box(roof, m.Metal, new(-hw - 0.1f, roofTop + 0.35f, -hd * 0.5f - 2.5f), new(0.2f, 0.7f, hd - 5f), Steel);
        // Roof vents.
        for (int i = -1; i <= 1; i++) b.Box(roof, m.Metal, new(i * 8f, roofTop + 0.4f, -3f), new(1.2f, 0.8f, 1.2f), Color.FromHex(0x8A9096), detail: Detail.Small);

        Ladder(b, hall, new Vector3(hw + 0.35f, 0f, 1f), roofTop);
        Racks(b, hall, props);
        Lift(b, hall, new Vector3(-hw - 1.8f, 0f, -3f), roofTop);
    }

    static void Ladder(TownBuildContext b, SceneObject hall, Vector3 foot, float roofTop)
    {
        var m = b.Materials;
        var ladder = b.Scene.CreateObject(LevelMarkers.Ladder, hall.Transform);
        ladder.Tag = LevelMarkers.Ladder;
        ladder.Layer = LevelMarkers.IgnoreRaycastLayer;
        ladder.Transform.LocalPosition = foot;
        // The rails and the climbing volume go 1.1 past the roof's top, so the ladder can still be
        // held at the level of the roof.
        float length = roofTop + 1.1f;
        var steel = Color.FromHex(0xB0A890);
        foreach (float side in new[] { -0.28f, 0.28f })
            b.Visual(ladder, m.Metal, MeshBuilder.Box(0.06f, length, 0.06f), Matrix4x4.CreateTranslation(0f, length * 0.5f, side), steel);
        for (float y = 0.3f; y < length - 0.2f; y += 0.3f)
            b.Visual(ladder, m.Metal, MeshBuilder.Box(0.04f, 0.04f, 0.56f), Matrix4x4.CreateTranslation(0f, y, 0f), steel, Detail.Small);
        // A trigger marks the climbing space without blocking a body. It is as tall as the rails,
        // and its centre is shifted 0.15 away from the wall, towards the climber.
        var volume = ladder.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0.15f, length * 0.5f, 0f);
        volume.Size = new Vector3(0.7f, length, 0.8f);
        ladder.AddComponent<LadderVolume>();
    }

    // A lift cage of four posts with a platform that rises from the yard to the roof and back.
    static void Lift(TownBuildContext b, SceneObject hall, Vector3 centre, float roofTop)
    {
        var m = b.Materials;
        var frame = b.Scene.CreateObject("Lift Frame", hall.Transform);
        frame.Tag = LevelMarkers.Metal;
        float postHeight = roofTop + 2.5f;
        var yellow = Color.FromHex(0xC8A030);
        foreach (var (x, z) in new[] { (-1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, -1.6f), (1.6f, 1.6f) })
            b.Box(frame, m.Metal, centre + new Vector3(x, postHeight * 0.5f, z), new(0.2f, postHeight, 0.2f), yellow);
        b.Box(frame, m.Metal, centre + new Vector3(0f, postHeight, 0f), new(3.4f, 0.25f, 3.4f), yellow, solid: false, detail: Detail.Small);
        b.Box(frame, m.Metal, centre + new Vector3(-1.6f, 1.2f, 0f), new(0.08f, 0.08f, 3.2f), yellow, solid: false, detail: Detail.Small);

        // The platform hangs under the root, not the hall, so its stops are world points. It does
        // not take the hall's half turn, which makes no difference to a square deck with matching
        // stripes.
        var platform = b.Scene.CreateObject("Lift", b.Root);
        platform.Tag = LevelMarkers.Metal;
        // Both stops lie half the deck's 0.2 thickness below their level, so the deck's upper face
        // comes flush with FloorTop here and with roofTop at the other end.
        var bottom = hall.Transform.TransformPoint(centre + new Vector3(0f, FloorTop - 0.1f, 0f));
        var topPoint = hall.Transform.TransformPoint(centre + new Vector3(0f, roofTop - 0.1f, 0f));
        platform.Transform.Position = bottom;
        var mesh = new ModelBuilder()
            .Add(MeshBuilder.Box(new Vector3(3f, 0.2f, 3f), metricUv: true), Vector3.Zero, color: Color.FromHex(0x9AA0A6))
            .Add(MeshBuilder.Box(3f, 0.04f, 0.2f), new Vector3(0f, 0.11f, 1.4f), color: yellow)
            .Add(MeshBuilder.Box(3f, 0.04f, 0.2f), new Vector3(0f, 0.11f, -1.4f), color: yellow)
            .Build("Lift");
        var renderer = platform.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = m.Metal;
        platform.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);
        platform.AddComponent<RigidBody>().IsKinematic = true;
        var lift = platform.AddComponent<MovingPlatform>();
        lift.pointA = bottom;
        lift.pointB = topPoint;
        lift.speed = 1.5f;
        lift.waitTime = 4f;
    }

    static void Racks(TownBuildContext b, SceneObject hall, PropBuilder props)
    {
        var m = b.Materials;
        var racks = b.Scene.CreateObject("Racks", hall.Transform);
        racks.Tag = LevelMarkers.Metal;
        var orange = Color.FromHex(0xB8662A);
        for (int row = 0; row < 2; row++)
        {
            float z = -5f + row * 5f;
            for (int i = 0; i < 3; i++)
            {
                // Bays are 3.4 wide at a step of 3.6, which leaves 0.2 between them. They fill x =
                // 0.3 to 10.9, so the side behind the roller door at x = -6 stays open.
                float x = 2f + i * 3.6f;
                foreach (float shelf in new[] { 0.1f, 1.6f, 3.1f })
                    b.Box(racks, m.Metal, new(x, FloorTop + shelf, z), new(3.4f, 0.08f, 1.2f), orange, detail: Detail.Interior);
                foreach (var (px, pz) in new[] { (-1.65f, -0.55f), (1.65f, -0.55f), (-1.65f, 0.55f), (1.65f, 0.55f) })
                    b.Box(racks, m.Metal, new(x + px, FloorTop + 2f, z + pz), new(0.08f, 4f, 0.08f), Color.FromHex(0x3A5A8A), solid: false, detail: Detail.Interior);
                // The crate's underside is at 1.65 above the floor, just clear of the middle
                // shelf, whose top is at 1.64.
                b.Box(racks, m.Planks, new(x - 0.6f, FloorTop + 2.05f, z), new(1f, 0.8f, 1f), Color.FromHex(0xD8B888), detail: Detail.Interior);
                // Lower crates alternate like a chequerboard: bays 0 and 2 in the first row, bay 1
                // in the second.
                if ((row + i) % 2 == 0) b.Box(racks, m.Planks, new(x + 0.7f, FloorTop + 0.55f, z), new(1f, 0.8f, 1f), Color.FromHex(0xC8A070), detail: Detail.Interior);
            }
        }
        var inside = new[] { new Vector3(-9f, 0f, -6f), new Vector3(-10.2f, 0f, -6.3f), new Vector3(-9.5f, 0f, 5f), new Vector3(-4f, 0f, 6.5f) };
        foreach (var p in inside)
        {
            // The second argument below is taken from the crate's x, so it differs for each crate:
            // -180 for the first, -80 for the last.
            var world = hall.Transform.TransformPoint(p + new Vector3(0f, FloorTop + 0.45f, 0f));
            props.LooseCrate(world, 20f * p.X);
        }
    }
}
