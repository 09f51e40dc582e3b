/*
 * Builds the town's singular places from boxes, wall runs and a few meshes, with one independent
 * method for each place. A method opens a group through the build context, adds parts under it and
 * returns nothing, so they need no order among themselves. Two ways of placing are used. Chapel,
 * gas station and hopper stand on one ground height and are laid out in local, turned coordinates;
 * graveyard and scrapyard fence use an unturned group at the origin, so their numbers are map
 * positions and each piece asks for its own ground height.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>The town's one-off places: the stone chapel and its graveyard, the gas station, the scrapyard's fence.</summary>
internal static class LandmarkBuilder
{
    /// <summary>
    /// Base tint for chapel and graveyard; the scaled variants darken it so that plinth, walls and
    /// headstones differ while sharing one material.
    /// </summary>
    static readonly Color Stone = Color.FromHex(0xB4AEA2);

    /// <summary>A stone chapel whose door is in its southern gable end, with a bell tower at the back and pews inside.</summary>
    public static void Chapel(TownBuildContext b)
    {
        var m = b.Materials;
        var size = TownPlan.ChurchSize;
        float hw = size.X * 0.5f, hd = size.Y * 0.5f;
        const float wall = 0.4f, floorTop = 0.15f, eaves = 6.5f;
        // The half turn points local +Z, the door's end, south. Everything below is in local
        // terms, so the tower at −Z ends up north of the nave.
        var chapel = b.Group("Chapel", b.OnGround(TownPlan.ChurchCentre.X, TownPlan.ChurchCentre.Y), 180f, LevelMarkers.Stone);
        // Glass and floor need objects of their own because a tag covers a whole object, and the
        // chapel's is stone.
        var glass = b.Scene.CreateObject("Chapel Windows", chapel.Transform);
        glass.Tag = LevelMarkers.Glass;
        var wood = b.Scene.CreateObject("Chapel Floor", chapel.Transform);
        wood.Tag = LevelMarkers.Wood;

        b.Box(chapel, m.StoneBlocks, new(0f, -0.2f, 0f), new(size.X + 0.6f, 0.7f, size.Y + 0.6f), Stone.Scaled(0.85f));
        b.Box(wood, m.Floor, new(0f, 0.125f, 0f), new(size.X - 2f * wall, 0.05f, size.Y - 2f * wall));
        var walls = new WallBuilder(b, chapel, glass, m.StoneBlocks, Stone, wall);
        walls.Build(new(0f, 0f, hd - wall * 0.5f), true, size.X, floorTop, eaves, [new(0f, 2f, floorTop, 3.4f, false)]);
        walls.Build(new(0f, 0f, -hd + wall * 0.5f), true, size.X, floorTop, eaves, [new(0f, 1.6f, 2.5f, 5.2f, true)]);
        // One array serves both side walls. Its offsets are symmetrical, so it makes no difference
        // from which end a wall measures them.
        Opening[] tall = [new(-4.5f, 1.1f, 2f, 4.8f, true), new(0f, 1.1f, 2f, 4.8f, true), new(4.5f, 1.1f, 2f, 4.8f, true)];
        walls.Build(new(-hw + wall * 0.5f, 0f, 0f), false, size.Y - 2f * wall, floorTop, eaves, tall);
        walls.Build(new(hw - wall * 0.5f, 0f, 0f), false, size.Y - 2f * wall, floorTop, eaves, tall);

        // The roof's ridge runs along the nave, so its gables are the front and back walls.
        const float pitch = 48f;
        // The rise comes from the half width, because these slopes fall to the sides. A half width
        // of 5 would give a rise of about 5.55 and, with the 0.5 overhang, a slab length of about
        // 8.2.
        float rise = hw * MathF.Tan(pitch * MathF.PI / 180f);
        float run = hw + 0.5f, length = run / MathF.Cos(pitch * MathF.PI / 180f);
        var roof = b.Scene.CreateObject("Chapel Roof", chapel.Transform);
        roof.Tag = LevelMarkers.Stone;
        var slate = Color.FromHex(0x545A62);
        foreach (float side in new[] { 1f, -1f })
        {
            float t = pitch * MathF.PI / 180f;
            // Moves the slab's centre in by half of its 0.18 thickness along the slope's normal,
            // which puts the upper face on the slope line. The slabs turn about Z, with opposite
            // signs so that both outer ends drop.
            var middle = new Vector3(side * run * 0.5f, eaves + rise - run * 0.5f * MathF.Tan(t), 0f) - new Vector3(side * MathF.Sin(t), MathF.Cos(t), 0f) * 0.09f;
            b.TurnedBox(roof, m.Roof, middle, new(0f, 0f, -side * pitch), new(length, 0.18f, size.Y + 1f), slate);
        }
        // The slab measures 0.18 / cos 48°, about 0.27, straight down. Lowering the gable's peak
        // by that much keeps it beneath the roof's upper face; a change of pitch or thickness
        // needs a new value here.
        var gable = ShapeMeshes.Gable(size.X, rise - 0.27f, wall);
        // The gable mesh spans Z, as the houses use it, so it takes a quarter turn to span the
        // chapel's X.
        foreach (float side in new[] { 1f, -1f })
            b.Visual(chapel, m.StoneBlocks, gable, Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, eaves, side * (hd - wall * 0.5f)), Stone);

        // Bell tower behind the nave.
        var tower = new Vector3(0f, 0f, -hd - 2f);
        b.Box(chapel, m.StoneBlocks, tower + new Vector3(0f, 7f, 0f), new(4f, 14f, 4f), Stone);
        // The dark panels sit with their backs on the tower's faces and stand 0.02 proud, which
        // keeps the surfaces from flickering. A zero x marks a front or back face and selects the
        // panel that is thin along Z.
        foreach (var (x, z) in new[] { (2.01f, 0f), (-2.01f, 0f), (0f, 2.01f), (0f, -2.01f) })
            b.Box(chapel, m.Dark, tower + new Vector3(x, 11.6f, z), x == 0f ? new(1.2f, 1.8f, 0.02f) : new(0.02f, 1.8f, 1.2f), solid: false, detail: Detail.Small);
        b.Visual(chapel, m.Roof, MeshBuilder.Flatten(MeshBuilder.Cone(3.1f, 5f, 4)), TownBuildContext.Place(tower + new Vector3(0f, 16.5f, 0f), new(0f, 45f, 0f)), slate);
        b.Box(chapel, m.Metal, tower + new Vector3(0f, 19.6f, 0f), new(0.12f, 1.4f, 0.12f), Color.FromHex(0x3A3A3A), solid: false);
        b.Box(chapel, m.Metal, tower + new Vector3(0f, 19.8f, 0f), new(0.7f, 0.12f, 0.12f), Color.FromHex(0x3A3A3A), solid: false);

        for (int row = 0; row < 5; row++)
            foreach (float side in new[] { -1f, 1f })
            {
                // Rows stand 2 m apart from z 4 to −4. Seats 3 m wide centred at ±2.3 leave an
                // aisle of 1.6 m, in line with the door.
                var pew = new Vector3(side * 2.3f, floorTop, 4f - row * 2f);
                b.Box(wood, m.Planks, pew + new Vector3(0f, 0.45f, 0f), new(3f, 0.08f, 0.5f), Color.FromHex(0x7A5236), detail: Detail.Interior);
                b.Box(wood, m.Planks, pew + new Vector3(0f, 0.8f, -0.25f), new(3f, 0.6f, 0.08f), Color.FromHex(0x7A5236), detail: Detail.Interior);
            }
        b.Box(wood, m.StoneBlocks, new(0f, floorTop + 0.5f, -hd + 1.6f), new(2f, 1f, 0.9f), Stone);
    }

    /// <summary>Low stone walls round the graveyard beside the chapel, with rows of headstones and crosses.</summary>
    public static void Graveyard(TownBuildContext b)
    {
        var m = b.Materials;
        var yard = b.Group("Graveyard", Vector3.Zero, 0f, LevelMarkers.Stone);
        float x0 = 38f, x1 = 54f, z0 = 72f, z1 = 96f;
        // Takes only runs along X or Z: the longer axis gives the length and the other is dropped.
        // Each run is one level box at the ground height of its midpoint, reaching from 0.35 below
        // that to 0.95 above, so the buried part takes up gentle slopes.
        void WallRun(Vector2 from, Vector2 to)
        {
            var mid = (from + to) * 0.5f;
            var d = to - from;
            var size = MathF.Abs(d.X) > MathF.Abs(d.Y) ? new Vector3(MathF.Abs(d.X), 0.9f, 0.5f) : new Vector3(0.5f, 0.9f, MathF.Abs(d.Y));
            b.Box(yard, m.StoneBlocks, b.OnGround(mid.X, mid.Y) + new Vector3(0f, 0.3f, 0f), size + new Vector3(0f, 0.4f, 0f), Stone.Scaled(0.9f));
        }
        // The runs leave two 4 m entrances, at x 44 to 48 on the z0 side and at z 80 to 84 on the
        // x0 side.
        WallRun(new(x0, z0), new(44f, z0));
        WallRun(new(48f, z0), new(x1, z0));
        WallRun(new(x0, z1), new(x1, z1));
        WallRun(new(x1, z0), new(x1, z1));
        WallRun(new(x0, z0), new(x0, 80f));
        WallRun(new(x0, 84f), new(x0, z1));
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 4; col++)
            {
                // Odd rows shift by 0.6 to break up the grid. The last stone stands at x 51.9, z
                // 92, still inside the walls.
                float x = 40.5f + col * 3.6f + (row % 2) * 0.6f, z = 76f + row * 4f;
                // The lean comes from the row and column, not from a random sequence, so adding
                // other props doesn't disturb it. A hash of 0.5 stands upright; 0.75 leans 3.5°.
                float lean = (ValueNoise.Hash(row, col, 5) - 0.5f) * 14f;
                var at = b.OnGround(x, z);
                // Picks crosses along diagonals: columns 0 and 3 in the first row, column 2 in the
                // next, 7 of the 20 graves altogether.
                if ((row + col) % 3 == 0)
                {
                    b.TurnedBox(yard, m.StoneBlocks, at + new Vector3(0f, 0.6f, 0f), new(lean, 0f, 0f), new(0.15f, 1.2f, 0.15f), Stone);
                    b.TurnedBox(yard, m.StoneBlocks, at + new Vector3(0f, 0.85f, 0f), new(lean, 0f, 0f), new(0.7f, 0.15f, 0.15f), Stone, solid: false, detail: Detail.Small);
                }
                else b.TurnedBox(yard, m.StoneBlocks, at + new Vector3(0f, 0.45f, 0f), new(lean, 0f, lean * 0.3f), new(0.7f, 0.9f, 0.18f), Stone.Scaled(0.8f + 0.2f * ValueNoise.Hash(col, row, 9)));
            }
    }

    /// <summary>A canopy on four posts over two pumps, in front of the station's shop.</summary>
    public static void GasStation(TownBuildContext b)
    {
        var m = b.Materials;
        var c = TownPlan.CanopyCentre;
        var canopy = b.Group("Gas Station", b.OnGround(c.X, c.Y), 90f, LevelMarkers.Metal);
        var red = Color.FromHex(0xB83A2A);
        b.Box(canopy, m.Metal, new(0f, 4.6f, 0f), new(7f, 0.6f, 10f), Color.FromHex(0xE8E4DA));
        // Slightly larger than the canopy, so the red band shows 0.02 outside it on each side. It
        // isn't solid because the canopy already collides.
        b.Box(canopy, m.Metal, new(0f, 4.6f, 0f), new(7.04f, 0.25f, 10.04f), red, solid: false);
        foreach (var (x, z) in new[] { (-2.8f, -4f), (2.8f, -4f), (-2.8f, 4f), (2.8f, 4f) })
            b.Box(canopy, m.Metal, new(x, 2.15f, z), new(0.3f, 4.3f, 0.3f), Color.FromHex(0xD8D4CA));
        b.Box(canopy, m.Concrete, new(0f, 0.1f, 0f), new(2f, 0.2f, 7f));
        foreach (float z in new[] { -2f, 2f })
        {
            // The pumps start at 0.2, the top of the concrete island, and the dark panels lie
            // against their +Z faces.
            b.Box(canopy, m.Metal, new(0f, 0.95f, z), new(0.7f, 1.5f, 0.5f), red);
            b.Box(canopy, m.Dark, new(0f, 1.3f, z + 0.26f), new(0.45f, 0.3f, 0.02f), solid: false, detail: Detail.Small);
        }
        // The sign has its own group since it stands 8 m and 9 m off along the map's axes: it gets
        // its own ground height and doesn't turn with the canopy.
        var sign = b.Group("Gas Sign", b.OnGround(c.X - 8f, c.Y - 9f), 0f, LevelMarkers.Metal);
        b.Box(sign, m.Metal, new(0f, 3f, 0f), new(0.25f, 6f, 0.25f), Color.FromHex(0x5A5E62));
        b.Box(sign, m.Metal, new(0f, 6.4f, 0f), new(2.4f, 1.4f, 0.3f), red);
        b.Box(sign, m.Lamp, new(0f, 6.4f, 0f), new(1.8f, 0.5f, 0.32f), Color.FromHex(0xE8E0C8), solid: false);
    }

    /// <summary>The quarry's rusty loading hopper on four legs, with a chute down to where the trucks stood.</summary>
    public static void QuarryHopper(TownBuildContext b)
    {
        var m = b.Materials;
        var hopper = b.Group("Hopper", b.OnGround(-110f, 1f), 270f, LevelMarkers.Metal);
        var rust = Color.FromHex(0x9A6A4A);
        foreach (var (x, z) in new[] { (-1.6f, -1.6f), (1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, 1.6f) })
            b.Box(hopper, m.Rust, new(x, 2.5f, z), new(0.3f, 5f, 0.3f), rust);
        b.Box(hopper, m.Rust, new(0f, 6f, 0f), new(4f, 2f, 4f), rust);
        // The throat reaches 0.1 up into the bin, which begins at 5, so no seam shows between
        // them.
        b.Box(hopper, m.Rust, new(0f, 4.8f, 0f), new(2.4f, 0.6f, 2.4f), rust.Scaled(0.8f));
        // The 40° turn lowers the chute's +Z end to about 2.1, while its upper end, at about 4.7,
        // lies near the throat.
        b.TurnedBox(hopper, m.Metal, new(0f, 3.4f, 3.2f), new(40f, 0f, 0f), new(1.2f, 0.1f, 4f), Color.FromHex(0x7A6A5A));
        b.Box(hopper, m.Planks, new(0f, 7.1f, 0f), new(4.2f, 0.2f, 4.2f), Color.FromHex(0x6A5A4A), solid: false);
    }

    /// <summary>A fence of sheet panels round the scrapyard, open toward Main Street.</summary>
    public static void ScrapyardFence(TownBuildContext b)
    {
        var m = b.Materials;
        var fence = b.Group("Scrapyard Fence", Vector3.Zero, 0f, LevelMarkers.Metal);
        float x0 = 77f, x1 = 103f, z0 = -33f, z1 = -7f;
        var rust = Color.FromHex(0x9A7A62);
        void Run(Vector2 from, Vector2 to)
        {
            var d = to - from;
            // Rounding up keeps panels at 3 m or less and makes them fill the run exactly: 9 m
            // gives 3 panels, 26 m gives 9 of about 2.89 m. Each panel takes its own ground
            // height, so the fence follows slopes in steps. Runs must lie along X or Z.
            int panels = (int)MathF.Ceiling(d.Length() / 3f);
            for (int i = 0; i < panels; i++)
            {
                var a = from + d * (i / (float)panels);
                var e = from + d * ((i + 1) / (float)panels);
                var mid = (a + e) * 0.5f;
                var size = MathF.Abs(d.X) > MathF.Abs(d.Y) ? new Vector3(MathF.Abs(e.X - a.X), 2.2f, 0.08f) : new Vector3(0.08f, 2.2f, MathF.Abs(e.Y - a.Y));
                // Material repeats after three panels and tint after two, so the pattern recurs
                // only after six. It starts afresh with each run.
                b.Box(fence, i % 3 == 1 ? m.Rust : m.Corrugated, b.OnGround(mid.X, mid.Y) + new Vector3(0f, 1.05f, 0f), size, i % 2 == 0 ? rust : Color.FromHex(0x8A9094));
            }
        }
        // The gap between these two runs, x 86 to 94, is the 8 m entrance.
        Run(new(x0, z1), new(86f, z1));
        Run(new(94f, z1), new(x1, z1));
        Run(new(x1, z1), new(x1, z0));
        Run(new(x1, z0), new(x0, z0));
        Run(new(x0, z0), new(x0, z1));
    }
}
