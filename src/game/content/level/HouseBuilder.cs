/*
 * Assembles one enterable house from a plan as boxes, wall runs and colliders under a single
 * group. Build creates the group and its tagged children, then passes them to helpers that add
 * geometry to them; the opening methods supply the doorways and windows that WallBuilder receives.
 * Coordinates are local: X across, Y up from the foot, Z toward the front, origin in the middle.
 * No state is kept between calls. The parts fit because they work from the same constants and
 * repeat the same tests for a barn and an upper floor, so such a test must change in each place
 * together.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Houses that can be entered: a floor on a low foundation, walls with a door (and a back door on a single storey),
/// glazed windows, a gable roof, some furniture, and on two-storey houses an upper floor reached by stairs.
/// The house's front is its local +Z side.
/// </summary>
internal static class HouseBuilder
{
    /// <summary>
    /// Floor-to-floor height, which is also the climb of the stairs. The block under the stairs has
    /// fixed sizes that fit a climb of 3 over a run of 4.5.
    /// </summary>
    const float Storey = 3f;
    /// <summary>Thickness of the outer walls; the doors and switches stand in them.</summary>
    public const float Wall = 0.2f;
    /// <summary>Height of the ground floor's top above the house's foot.</summary>
    public const float FloorTop = 0.15f;
    public const float DoorWidth = 1.2f;
    public const float DoorHeight = 2.2f;
    /// <summary>Across the house from its middle, where the front doorway stands.</summary>
    public static float FrontDoorX(in HousePlan plan) => plan.Width * 0.18f;
    /// <summary>Where the back doorway stands, in a house that has one.</summary>
    public static float BackDoorX(in HousePlan plan) => plan.Width * 0.2f;
    /// <summary>
    /// In degrees; Roof converts it to radians for its trigonometry but passes it unconverted as a
    /// rotation.
    /// </summary>
    const float RoofPitch = 32f;
    const float Overhang = 0.45f;
    const float StairWidth = 1.1f;
    const float StairRun = 4.5f;
    /// <summary>
    /// Length of the opening above the stairs, measured from their top end. The first 1.3 m of the
    /// 4.5 m run stays under the slab; there the slope has climbed 0.87 m and the slab's underside
    /// is 2.8 m up, which leaves about 1.93 m of headroom.
    /// </summary>
    const float StairHole = 3.2f;

    public static SceneObject Build(TownBuildContext b, in HousePlan plan, int index)
    {
        var m = b.Materials;
        // Material and tag are chosen together so that the surface reported matches the one seen.
        // A wall kind without its own case becomes planks tagged as wood.
        var (material, tag) = plan.Walls switch
        {
            WallKind.Brick => (m.Brick, LevelMarkers.Stone),
            WallKind.Plaster => (m.Plaster, LevelMarkers.Stone),
            WallKind.StoneBlocks => (m.StoneBlocks, LevelMarkers.Stone),
            WallKind.Siding => (m.Siding, LevelMarkers.Wood),
            _ => (m.Planks, LevelMarkers.Wood),
        };
        var house = b.Group($"House {index}", b.OnGround(plan.Position.X, plan.Position.Y), plan.Facing, tag);
        // Tags belong to whole objects, so floors, glass and roof need their own children to
        // differ from the walls' tag on the house itself.
        var floors = Child(b, house, "Floors", LevelMarkers.Wood);
        var glass = Child(b, house, "Windows", LevelMarkers.Glass);
        var roof = Child(b, house, "Roof", LevelMarkers.Wood);
        float hw = plan.Width * 0.5f, hd = plan.Depth * 0.5f;
        float eaves = FloorTop + plan.Storeys * Storey;
        // A barn is known only by its width. Furniture repeats the 12 m threshold, so both must
        // change together.
        bool barn = plan.Width >= 12f;

        // The foundation reaches from 0.5 below the foot to 0.1 above it, so sloping ground leaves
        // no gap under the walls. The floor layer then fills 0.1 to 0.15 and ends exactly at
        // FloorTop.
        b.Box(floors, m.Concrete, new(0f, -0.2f, 0f), new(plan.Width, 0.6f, plan.Depth));
        b.Box(floors, m.Floor, new(0f, 0.125f, 0f), new(plan.Width - 2f * Wall, 0.05f, plan.Depth - 2f * Wall), detail: Detail.Interior);

        var walls = new WallBuilder(b, house, glass, material, plan.WallTint, Wall);
        // Each wall's centre line is moved in by half its thickness, which keeps the outer face on
        // the plan's edge. Front and back take the full width; the side walls are two thicknesses
        // shorter and fit between them without overlapping at the corners.
        walls.Build(new(0f, 0f, hd - Wall * 0.5f), true, plan.Width, FloorTop, eaves, FrontOpenings(plan, barn));
        walls.Build(new(0f, 0f, -hd + Wall * 0.5f), true, plan.Width, FloorTop, eaves, BackOpenings(plan, barn));
        walls.Build(new(-hw + Wall * 0.5f, 0f, 0f), false, plan.Depth - 2f * Wall, FloorTop, eaves, SideOpenings(plan, barn, stairSide: true));
        walls.Build(new(hw - Wall * 0.5f, 0f, 0f), false, plan.Depth - 2f * Wall, FloorTop, eaves, SideOpenings(plan, barn, stairSide: false));

        if (plan.Walls == WallKind.Siding) Porch(b, floors, roof, plan);
        if (plan.UpperFloor && plan.Storeys > 1) UpperFloor(b, floors, plan);
        Furniture(b, floors, plan, index);
        Roof(b, house, roof, plan, material, eaves, index);
        return house;
    }

    static SceneObject Child(TownBuildContext b, SceneObject house, string name, string tag)
    {
        var child = b.Scene.CreateObject(name, house.Transform);
        child.Tag = tag;
        return child;
    }

    static Opening[] FrontOpenings(in HousePlan plan, bool barn)
    {
        // The barn's windows belong to storey 1 and end at 5.25, above the 3.8 top of the wide
        // doorway. They fit under the eaves only with at least two storeys, where the eaves are at
        // 6.15.
        if (barn) return [Window(-plan.Width * 0.3f, 1), new(0f, 3.2f, FloorTop, 3.8f, false), Window(plan.Width * 0.3f, 1)];
        var list = new List<Opening> { Window(-plan.Width * 0.25f, 0), new(FrontDoorX(plan), DoorWidth, FloorTop, FloorTop + DoorHeight, false) };
        for (int storey = 1; storey < plan.Storeys; storey++)
        {
            list.Add(Window(-plan.Width * 0.25f, storey));
            // Uses the same fraction as FrontDoorX, so the window stands straight above the front
            // door.
            list.Add(Window(plan.Width * 0.18f, storey));
        }
        return list.ToArray();
    }

    static Opening[] BackOpenings(in HousePlan plan, bool barn)
    {
        var list = new List<Opening>();
        // A doorway takes the place of the right-hand ground-floor window here; the left-hand
        // window is added in either case.
        if (plan.Storeys == 1 || barn) list.Add(new(BackDoorX(plan), DoorWidth, FloorTop, FloorTop + DoorHeight, false));
        else list.Add(Window(plan.Width * 0.25f, 0));
        list.Add(Window(-plan.Width * 0.25f, 0));
        for (int storey = 1; storey < plan.Storeys && !barn; storey++)
        {
            list.Add(Window(-plan.Width * 0.25f, storey));
            list.Add(Window(plan.Width * 0.25f, storey));
        }
        return list.ToArray();
    }

    // The stairs run along the −X wall, so its ground-floor window would cut through them.
    static Opening[] SideOpenings(in HousePlan plan, bool barn, bool stairSide)
    {
        var list = new List<Opening>();
        bool stairs = plan.UpperFloor && plan.Storeys > 1;
        // Upper windows are added below regardless, so a two-storey barn has side windows only
        // upstairs.
        if (!(stairSide && stairs) && !barn) list.Add(Window(0f, 0));
        for (int storey = 1; storey < plan.Storeys; storey++) list.Add(Window(0f, storey));
        return list.ToArray();
    }

    static Opening Window(float centre, int storey)
    {
        // Heights are measured from the house's foot: storey 0 gives 1.05 to 2.25, storey 1 gives
        // 4.05 to 5.25. The final true marks the opening as glazed, where doorways pass false.
        float sill = FloorTop + storey * Storey + 0.9f;
        return new Opening(centre, 1.2f, sill, sill + 1.2f, true);
    }

    // A plank deck before the front door under a little roof on two posts.
    static void Porch(TownBuildContext b, SceneObject floors, SceneObject roof, in HousePlan plan)
    {
        var m = b.Materials;
        float door = FrontDoorX(plan), front = plan.Depth * 0.5f;
        var white = Color.FromHex(0xE4E0D6);
        // The deck's top lies at 0.15, level with FloorTop, so there is no step at the door. The
        // posts start on it.
        b.Box(floors, m.Floor, new(door, 0.075f, front + 0.8f), new(2.8f, 0.15f, 1.6f), Color.FromHex(0xB89878));
        foreach (float side in new[] { -1.3f, 1.3f })
            b.Box(floors, m.Planks, new(door + side, 1.3f, front + 1.5f), new(0.14f, 2.3f, 0.14f), white);
        // A positive turn about X lowers the +Z end, so the little roof falls away from the house.
        b.TurnedBox(roof, m.Roof, new(door, 2.55f, front + 0.85f), new(14f, 0f, 0f), new(3.2f, 0.1f, 1.9f), plan.RoofTint);
    }

    static void UpperFloor(TownBuildContext b, SceneObject floors, in HousePlan plan)
    {
        var m = b.Materials;
        float xi0 = -plan.Width * 0.5f + Wall, xi1 = plan.Width * 0.5f - Wall;
        float zi0 = -plan.Depth * 0.5f + Wall, zi1 = plan.Depth * 0.5f - Wall;
        float top = FloorTop + Storey;
        float holeX = xi0 + StairWidth;
        // The stairs start 0.7 m from the front wall, leaving room to step on, and climb toward
        // −Z. The inner depth must exceed 5.2 m or no landing remains behind them: with a depth of
        // 8 they run from 3.1 to −1.4 and the landing is 2.4 m deep.
        float stairBottom = zi1 - 0.7f, stairTop = stairBottom - StairRun;
        float holeFront = stairTop + StairHole;

        void Slab(float x0, float x1, float z0, float z1) =>
            b.Box(floors, m.Floor, new((x0 + x1) * 0.5f, top - 0.1f, (z0 + z1) * 0.5f), new(x1 - x0, 0.2f, z1 - z0), detail: Detail.Interior);
        // Three slabs leave the stair opening free: the whole floor beside the stairs, the landing
        // behind their top, and the strip in front of the hole.
        Slab(holeX, xi1, zi0, zi1);
        Slab(xi0, holeX, zi0, stairTop);
        Slab(xi0, holeX, holeFront, zi1);

        // Fifteen steps drawn solid; a ramp along their edges is what feet meet, and a block under the high end keeps
        // anyone from walking through the staircase from the side.
        const int steps = 15;
        float rise = Storey / steps, run = StairRun / steps;
        float stairX = xi0 + StairWidth * 0.5f;
        for (int i = 0; i < steps; i++)
        {
            // Each step is a column from the ground floor up. Tops climb by 0.2 from 0.35 to 3.15,
            // so the last one is level with the upper floor.
            float stepTop = FloorTop + rise * (i + 1);
            b.Box(floors, m.Floor, new(stairX, (FloorTop + stepTop) * 0.5f, stairBottom - run * (i + 0.5f)), new(StairWidth, stepTop - FloorTop, run), solid: false, detail: Detail.Interior);
        }
        float angle = MathF.Atan2(Storey, StairRun);
        float length = MathF.Sqrt(Storey * Storey + StairRun * StairRun);
        // The middle of the slope, lowered by about half the ramp's thickness so that its upper
        // face, not its centre, carries the feet. The angle is about 33.7° and the length 5.41.
        var rampMiddle = new Vector3(stairX, FloorTop + Storey * 0.5f - 0.05f * MathF.Cos(angle), (stairBottom + stairTop) * 0.5f);
        b.Collider(floors, rampMiddle, new(angle * 180f / MathF.PI, 0f, 0f), new(StairWidth, 0.1f, length));
        var underneath = floors.AddComponent<ZombieHunt.Platform.Physics.BoxCollider>();
        // The block spans 3 m forward from the stairs' top and is 1 m high. At its front edge the
        // slope has run 1.5 m and climbed exactly 1 m, so the block meets the ramp without
        // sticking through it.
        underneath.Center = new(stairX, FloorTop + 0.5f, stairTop + 1.5f);
        underneath.Size = new(StairWidth, 1f, 3f);

        var rail = Color.FromHex(0x5A3C26);
        // Rails guard the hole's open side and its front. The back edge stays free because the
        // stairs arrive there.
        b.Box(floors, m.Planks, new(holeX + 0.04f, top + 0.5f, (stairTop + holeFront) * 0.5f), new(0.08f, 1f, StairHole), rail, detail: Detail.Interior);
        b.Box(floors, m.Planks, new(stairX, top + 0.5f, holeFront - 0.04f), new(StairWidth, 1f, 0.08f), rail, detail: Detail.Interior);
    }

    static void Furniture(TownBuildContext b, SceneObject floors, in HousePlan plan, int index)
    {
        var m = b.Materials;
        var wood = Color.FromHex(0x8A6446);
        float hd = plan.Depth * 0.5f, hw = plan.Width * 0.5f;
        if (plan.Width >= 12f)
        {
            for (int i = 0; i < 3; i++)
                b.Box(floors, m.Hay, new(-hw + 1.6f + i * 1.3f, FloorTop + 0.5f, -hd + 1.2f), new(1.2f, 1f, 1.8f), Color.White, detail: Detail.Interior);
            return;
        }
        // A table with its legs, a tall cupboard against the back wall.
        var table = new Vector3(plan.Width * 0.12f, FloorTop, -plan.Depth * 0.08f);
        b.Box(floors, m.Planks, table + new Vector3(0f, 0.74f, 0f), new(1.4f, 0.06f, 0.8f), wood, detail: Detail.Interior);
        foreach (var (lx, lz) in new[] { (-0.62f, -0.32f), (0.62f, -0.32f), (-0.62f, 0.32f), (0.62f, 0.32f) })
            b.Box(floors, m.Planks, table + new Vector3(lx, 0.36f, lz), new(0.07f, 0.72f, 0.07f), wood, solid: false, detail: Detail.Interior);
        // Neighbouring indices get different cupboards, with the colours repeating after three
        // houses.
        var cupboardTint = (index % 3) switch { 0 => Color.FromHex(0x6E8A7A), 1 => Color.FromHex(0x8A5A4A), _ => wood };
        b.Box(floors, m.Planks, new(0f, FloorTop + 0.9f, -hd + Wall + 0.3f), new(1.1f, 1.8f, 0.55f), cupboardTint, detail: Detail.Interior);
        if (!(plan.UpperFloor && plan.Storeys > 1)) return;
        float upper = FloorTop + Storey;
        b.Box(floors, m.Planks, new(hw - Wall - 1.1f, upper + 0.25f, -hd + Wall + 1.1f), new(1.5f, 0.5f, 2.1f), Color.FromHex(0x9A8F84), detail: Detail.Interior);
    }

    static void Roof(TownBuildContext b, SceneObject house, SceneObject roof, in HousePlan plan, Material wallMaterial, float eaves, int index)
    {
        var m = b.Materials;
        float hd = plan.Depth * 0.5f, hw = plan.Width * 0.5f;
        float pitch = RoofPitch * MathF.PI / 180f;
        // The ridge runs along X and the slopes fall to front and back. Over a depth of 8 the rise
        // is about 2.5; the slab's run adds the overhang, giving 4.45 and a sloping length of
        // about 5.25.
        float rise = hd * MathF.Tan(pitch);
        const float thick = 0.16f;
        float run = hd + Overhang;
        float length = run / MathF.Cos(pitch);
        var normal = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
        foreach (float side in new[] { 1f, -1f })
        {
            // Starts at the middle of the slope line, then moves in by half a thickness along the
            // normal. The slab's upper face thus passes through the wall's outer edge at eaves
            // height, and the overhang hangs below it.
            var middle = new Vector3(0f, eaves + rise - run * 0.5f * MathF.Tan(pitch), side * run * 0.5f) - new Vector3(0f, normal.Y, side * normal.Z) * thick * 0.5f;
            b.TurnedBox(roof, m.Roof, middle, new(side * RoofPitch, 0f, 0f), new(plan.Width + 2f * Overhang, thick, length), plan.RoofTint);
        }
        b.Box(roof, m.Roof, new(0f, eaves + rise + 0.02f, 0f), new(plan.Width + 2f * Overhang, 0.12f, 0.3f), plan.RoofTint.Scaled(0.8f), solid: false, detail: Detail.Small);

        // A little lower than the roof's top, so the gable ends stay inside the roof slabs instead of flickering through them.
        var gable = ShapeMeshes.Gable(plan.Depth, rise - thick / MathF.Cos(pitch), Wall);
        foreach (float side in new[] { 1f, -1f })
        {
            b.Visual(house, wallMaterial, gable, Matrix4x4.CreateTranslation(side * (hw - Wall * 0.5f), eaves, 0f), plan.WallTint);
            // A box stands in for the triangle: half its height and half its width, so the upper
            // corners just touch the sloping edges and nothing solid pokes out through the roof.
            b.Collider(house, new(side * (hw - Wall * 0.5f), eaves + rise * 0.25f, 0f), Vector3.Zero, new(Wall, rise * 0.5f, hd));
        }
        if (index % 3 != 0) return;
        // The chimney starts below the ceiling line for ordinary rises and ends 0.6 above the
        // ridge, whatever the rise: 0.55 of it plus half of 0.9 of it plus 0.6.
        b.Box(house, m.Brick, new(hw * 0.45f, eaves + rise * 0.55f, -hd * 0.35f), new(0.7f, rise * 0.9f + 1.2f, 0.7f), Color.FromHex(0x9A8070));
    }
}
