/*
 * Holds the fixed layouts of the levels and hands them out by level number, which counts from 1
 * while the array behind it counts from 0. Get makes that shift and refuses other numbers; the
 * per-level arrays are filled through Get and carry a spare element 0, so callers index them by
 * level number directly. Validate walks the same array and throws at the first rule an entry
 * breaks, so it belongs before the layouts are used.
 */
using System.Numerics;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The ten levels of the level scene, each in its own district of the town. Facing is a compass bearing in degrees
/// (0 north, 90 east). Zombies: one per spawn point, 3 in level 1 growing by 3 a level to 30 in level 10.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// Sizes the per-level arrays and bounds Get, Clamp and Validate. It is not taken from the
    /// length of Levels, so adding a level means changing both: an entry beyond this count is
    /// neither checked nor reachable.
    /// </summary>
    public const int LevelCount = 10;

    /// <summary>
    /// An entry's place must match its number, with no gaps. The spawn points lie around the first
    /// pair, and the bearing looks roughly from the second pair towards it: in level 1 from (-32,
    /// 2) east to (10, 0).
    /// </summary>
    static readonly LevelLayout[] Levels =
    [
        new(1, "Main Street", new(10f, 0f), new(-32f, 2f), 90f, 120f, Points(
            15f, 3.2f, 15.3f, -2.8f, 10.3f, -6f)),
        new(2, "Elm Row", new(-68f, 38f), new(-26f, 38f), 270f, 150f, Points(
            -72.9f, 34.5f, -73.5f, 40.5f, -68.6f, 44f, -63.1f, 41.5f, -59.8f, 38.2f, -58.5f, 33.7f)),
        new(3, "Warehouse", new(58f, 46f), new(22f, 38f), 90f, 180f, Points(
            58.8f, 40.1f, 53.3f, 42.3f, 63.6f, 43.8f, 52.5f, 37.2f, 68.4f, 45.7f, 65.7f, 39.1f,
            56.2f, 33.5f, 45.9f, 42.5f, 63.2f, 34.5f)),
        new(4, "Pond", new(-62f, -48f), new(-35f, -23.3f), 225f, 210f, Points(
            -64f, -37.8f, -71.5f, -39.7f, -58.4f, -35.9f, -76.3f, -44.3f, -67.1f, -34.1f, -48.8f, -41.3f,
            -78.9f, -49.4f, -61.6f, -31f, -65.9f, -64.6f, -76.5f, -60.5f, -80.1f, -54.5f, -79.7f, -40.6f)),
        new(5, "Farm", new(52f, -58f), new(16f, -40f), 110f, 240f, Points(
            46.2f, -56.3f, 50.6f, -52.2f, 56.4f, -53.9f, 57.8f, -59.7f, 53.4f, -63.8f, 47.6f, -62.1f,
            53.2f, -47.7f, 62.4f, -57.4f, 60.4f, -64.2f, 47.4f, -67.3f, 42.5f, -62.2f, 60.3f, -48.5f,
            53.8f, -70.5f, 39.4f, -58f, 47.4f, -43.9f)),
        new(6, "Creek", new(-20f, 68f), new(6f, 46.8f), 315f, 270f, Points(
            -15.8f, 72.3f, -14.2f, 66.6f, -18.3f, 62.2f, -18.6f, 76.1f, -24.7f, 61.3f, -10.7f, 72.6f,
            -20.7f, 57.6f, -20f, 80.6f, -13.2f, 78.6f, -7.5f, 66.2f, -16.5f, 55.9f, -31.4f, 73.3f,
            -26.3f, 54.6f, -34.6f, 65.6f, -30.3f, 78.7f, -14.2f, 84f, -8.2f, 80.3f, -4.3f, 74.4f)),
        new(7, "Scrapyard", new(88f, -6f), new(51f, 1.4f), 90f, 300f, Points(
            91.9f, -1.5f, 89.9f, -11.7f, 84.1f, -10.5f, 82.1f, -4.8f, 86.1f, -0.3f, 98.3f, -4.4f,
            78.9f, -11f, 81.5f, 2.1f, 88.2f, 4.4f, 98.6f, 0.8f, 98.6f, -12.8f, 93.2f, -17.5f,
            86.2f, -18.5f, 79.7f, -15.5f, 75.9f, -2.4f, 93.3f, 5.4f, 73.3f, -7.9f, 84.3f, 8.3f,
            104.7f, -9.3f, 90.1f, -22.9f, 83f, -22.3f)),
        new(8, "Quarry", new(-92f, -2f), new(-52.5f, 0.6f), 270f, 340f, Points(
            -86.1f, -2.9f, -95.7f, -6.7f, -97.9f, -1.1f, -94.2f, 3.6f, -88.3f, 2.7f, -85.1f, -9.8f,
            -91.7f, -12.4f, -102.2f, -4.1f, -83.1f, 3.5f, -80.6f, -7.3f, -104.5f, -0.2f, -101.5f, 6.3f,
            -95.5f, 10.1f, -88.4f, 10.1f, -79.5f, -0.2f, -85.5f, -15.3f, -99.2f, -14.9f, -104.4f, -10.1f,
            -81.9f, 8.8f, -76.1f, -7.9f, -92.7f, -19f, -108.4f, -6.6f, -106.4f, 7.1f, -76.9f, 5.9f)),
        new(9, "Woods", new(0f, -82f), new(16.7f, -48.6f), 190f, 380f, Points(
            2.5f, -87.5f, -3.5f, -86.9f, -2.5f, -76.5f, 3.5f, -77.1f, 6f, -82.6f, -7.9f, -80f,
            -8.6f, -87.9f, -7.3f, -74.6f, -0.8f, -71.6f, 10.1f, -79.4f, 9.4f, -86.5f, -12.6f, -82f,
            -5.2f, -70.5f, 8.3f, -72.5f, 8.2f, -91.6f, -13.5f, -76f, 14.6f, -84.6f, -9.9f, -95.8f,
            -16.9f, -83.9f, -12.7f, -70.7f, 16.1f, -76.7f, 14.8f, -90.4f, 10.1f, -95.7f, -16.7f, -91.5f,
            -18.7f, -77.8f, -11f, -66.3f, -4.6f, -63.4f)),
        new(10, "Chapel Hill", new(30f, 74f), new(5f, 40.8f), 30f, 420f, Points(
            26.7f, 69f, 24f, 74.3f, 36f, 73.7f, 32.7f, 68.7f, 20.1f, 71f, 20.4f, 78.1f,
            37.6f, 66.9f, 31.3f, 63.7f, 20.4f, 65.8f, 23.2f, 84.6f, 36.9f, 84.6f, 41.5f, 79.2f,
            26.4f, 61.9f, 15.2f, 73.6f, 44.5f, 70.9f, 35.6f, 60.3f, 14.1f, 67.9f, 14.8f, 81.7f,
            19.3f, 87.2f, 44.3f, 83.3f, 46.8f, 76.7f, 43.2f, 63.3f, 30.9f, 57f, 23.9f, 58.1f,
            10.9f, 76.2f, 23.4f, 92f, 43.2f, 87.9f, 39.8f, 57.5f, 8.9f, 70.4f, 15.5f, 89.7f)),
    ];

    /// <summary>The layout of a level, 1 to <see cref="LevelCount"/>.</summary>
    public static LevelLayout Get(int level)
    {
        // Checked here so that a wrong number fails with a message naming it and the valid range,
        // not with a bare index error. Callers that would rather have the nearest level use Clamp
        // first, which turns 0 into 1 and 14 into 10.
        if (level < 1 || level > LevelCount)
            throw new ArgumentOutOfRangeException(nameof(level), $"There is no level {level}; the level scene holds levels 1 to {LevelCount}.");
        return Levels[level - 1];
    }

    /// <summary>A level number brought into 1 to <see cref="LevelCount"/>.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 1, LevelCount);

    /// <summary>Enemies per level, indexed by level number (element 0 unused).</summary>
    public static int[] ZombiesPerLevel()
    {
        // Eleven elements for ten levels: element 0 keeps its initial 0, and level 10's count of
        // 30 lands in element 10. Each call makes a new array, so a caller may change its copy
        // without touching the table.
        var counts = new int[LevelCount + 1];
        for (int level = 1; level <= LevelCount; level++) counts[level] = Get(level).EnemyCount;
        return counts;
    }

    /// <summary>Seconds allowed per level, indexed by level number (element 0 unused).</summary>
    public static float[] TimePerLevel()
    {
        // Same shape as ZombiesPerLevel, so one level number indexes both: element 1 is 120
        // seconds, element 10 is 420.
        var times = new float[LevelCount + 1];
        for (int level = 1; level <= LevelCount; level++) times[level] = Get(level).TimeLimit;
        return times;
    }

    /// <summary>Checks the table when the scene is built; the message names the level at fault.</summary>
    public static void Validate()
    {
        // Starting at 0 lets level 1 pass with one spawn point or more; after that each count must
        // beat the last one checked.
        int previous = 0;
        for (int level = 1; level <= LevelCount; level++)
        {
            var layout = Levels[level - 1];
            string name = $"Level {level} ({layout.District})";
            // Get finds a layout by position alone, so two swapped entries would give the wrong
            // district without an error; this comparison catches that.
            if (layout.Number != level) throw new InvalidOperationException($"{name} is listed as level {layout.Number}.");
            if (layout.EnemyCount <= previous) throw new InvalidOperationException($"{name} has {layout.EnemyCount} spawn points, not more than the level before.");
            // Negated so that NaN fails too; a plain test for zero or less would let it through.
            if (!(layout.TimeLimit > 0f)) throw new InvalidOperationException($"{name} allows {layout.TimeLimit} s.");
            if (!OnMap(layout.Start)) throw new InvalidOperationException($"{name} starts off the map at {layout.Start}.");
            foreach (var point in layout.SpawnPoints)
                if (!OnMap(point)) throw new InvalidOperationException($"{name} has a spawn point off the map at {point}.");
            previous = layout.EnemyCount;
        }
    }

    /// <summary>
    /// Keeps points more than 10 units inside the ground's edge on both axes; a point exactly on
    /// the limit counts as off the map. The vector's Y holds the world's z.
    /// </summary>
    static bool OnMap(Vector2 p) => MathF.Abs(p.X) < TownGround.Half - 10f && MathF.Abs(p.Y) < TownGround.Half - 10f;

    /// <summary>
    /// Reads the numbers in pairs, x then z: 15, 3.2, 15.3, -2.8 becomes (15, 3.2) and (15.3,
    /// -2.8). The halved length rounds down, so pass an even count; a last number without a partner
    /// is not read.
    /// </summary>
    static Vector2[] Points(params float[] xz)
    {
        var points = new Vector2[xz.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xz[i * 2], xz[i * 2 + 1]);
        return points;
    }
}
