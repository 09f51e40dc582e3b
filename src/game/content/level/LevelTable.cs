using System.Numerics;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The ten levels of the level scene, each in its own district of the town. Facing is a compass bearing in degrees
/// (0 north, 90 east). Zombies: one per spawn point, 3 in level 1 growing by 3 a level to 30 in level 10.
/// </summary>
public static class LevelTable
{
    public const int LevelCount = 10;

    static readonly LevelLayout[] Levels =
    [
        new(1, "Main Street", new(10f, 0f), new(-32f, 2f), 90f, 120f, Points(10.0f, 10.0f, 22.1f, -7.0f, -5.6f, -9.0f)),
        new(2, "Elm Row", new(-68f, 38f), new(-26f, 38f), 270f, 150f, Points(-68.0f, 48.0f, -55.9f, 45.0f, -52.4f, 29.0f, -68.0f, 28.0f, -80.1f, 31.0f, -83.6f, 47.0f)),
        new(3, "Warehouse", new(58f, 46f), new(22f, 38f), 90f, 180f, Points(58.0f, 56.0f, 67.0f, 56.7f, 75.7f, 49.1f, 66.7f, 41.0f, 62.8f, 32.8f, 51.8f, 29.1f, 49.3f, 41.0f, 44.2f, 48.4f, 46.4f, 59.8f)),
        new(4, "Pond", new(-62f, -48f), new(-38f, -26f), 225f, 210f, Points(-62.0f, -38.0f, -55.0f, -35.9f, -46.4f, -39.0f, -52.0f, -48.0f, -49.9f, -55.0f, -53.0f, -63.6f, -62.0f, -58.0f, -69.0f, -60.1f, -77.6f, -57.0f, -72.0f, -48.0f, -74.1f, -41.0f, -71.0f, -32.4f)),
        new(5, "Farm", new(52f, -58f), new(16f, -40f), 110f, 240f, Points(52.0f, -48.0f, 57.7f, -45.2f, 65.4f, -46.0f, 61.5f, -54.9f, 65.9f, -59.5f, 67.6f, -67.0f, 57.9f, -66.1f, 54.9f, -71.7f, 48.3f, -75.6f, 46.1f, -66.1f, 39.9f, -65.0f, 34.1f, -59.9f, 42.5f, -54.9f, 41.6f, -48.6f, 44.7f, -41.6f)),
        new(6, "Creek", new(-20f, 68f), new(2f, 50f), 315f, 270f, Points(-20.0f, 78.0f, -15.2f, 81.2f, -8.4f, 81.8f, -11.3f, 73.0f, -6.2f, 70.4f, -2.3f, 64.9f, -11.3f, 63.0f, -11.0f, 57.3f, -13.8f, 51.1f, -20.0f, 58.0f, -24.8f, 54.8f, -31.6f, 54.2f, -28.7f, 63.0f, -33.8f, 65.6f, -37.7f, 71.1f, -28.7f, 73.0f, -29.0f, 78.7f, -26.2f, 84.9f)),
        new(7, "Scrapyard", new(88f, -6f), new(58f, 0f), 90f, 300f, Points(88.0f, 4.0f, 92.1f, 7.4f, 98.1f, 8.9f, 95.8f, 0.2f, 101.0f, -0.9f, 105.9f, -4.7f, 97.7f, -8.2f, 100.1f, -13.0f, 100.2f, -19.2f, 92.3f, -15.0f, 90.1f, -19.8f, 85.3f, -23.8f, 83.7f, -15.0f, 78.5f, -16.3f, 72.4f, -15.0f, 78.3f, -8.2f, 74.0f, -5.0f, 71.2f, 0.6f, 80.2f, 0.2f, 80.1f, 5.6f, 82.7f, 11.2f)),
        new(8, "Quarry", new(-92f, -2f), new(-62f, 0f), 270f, 340f, Points(-92.0f, 8.0f, -88.4f, 11.5f, -83.0f, 13.6f, -84.9f, 5.1f, -79.9f, 5.0f, -74.6f, 2.7f, -82.0f, -2.0f, -78.5f, -5.6f, -76.4f, -11.0f, -84.9f, -9.1f, -85.0f, -14.1f, -87.3f, -19.4f, -92.0f, -12.0f, -95.6f, -15.5f, -101.0f, -17.6f, -99.1f, -9.1f, -104.1f, -9.0f, -109.4f, -6.7f, -102.0f, -2.0f, -105.5f, 1.6f, -107.6f, 7.0f, -99.1f, 5.1f, -99.0f, 10.1f, -96.7f, 15.4f)),
        new(9, "Woods", new(0f, -82f), new(12f, -58f), 190f, 380f, Points(0.0f, -72.0f, 3.2f, -68.4f, 8.1f, -65.9f, 6.4f, -74.3f, 11.2f, -73.6f, 16.5f, -74.9f, 9.8f, -80.3f, 14.0f, -82.8f, 17.2f, -87.2f, 8.7f, -87.0f, 10.2f, -91.6f, 9.9f, -97.0f, 3.4f, -91.4f, 1.6f, -95.9f, -2.1f, -99.9f, -3.4f, -91.4f, -7.7f, -93.7f, -13.1f, -94.4f, -8.7f, -87.0f, -13.4f, -86.0f, -18.0f, -83.0f, -9.8f, -80.3f, -12.9f, -76.5f, -14.4f, -71.3f, -6.4f, -74.3f, -6.3f, -69.5f, -4.2f, -64.5f)),
        new(10, "Chapel Hill", new(30f, 74f), new(12f, 50f), 30f, 420f, Points(30.0f, 84.0f, 32.9f, 87.7f, 37.3f, 90.4f, 35.9f, 82.1f, 40.4f, 83.4f, 45.6f, 83.0f, 39.5f, 77.1f, 43.9f, 75.5f, 47.9f, 72.1f, 39.5f, 70.9f, 42.1f, 67.0f, 43.4f, 62.0f, 35.9f, 65.9f, 35.7f, 61.2f, 33.7f, 56.4f, 30.0f, 64.0f, 27.1f, 60.3f, 22.7f, 57.6f, 24.1f, 65.9f, 19.6f, 64.6f, 14.4f, 65.0f, 20.5f, 70.9f, 16.1f, 72.5f, 12.1f, 75.9f, 20.5f, 77.1f, 17.9f, 81.0f, 16.6f, 86.0f, 24.1f, 82.1f, 24.3f, 86.8f, 26.3f, 91.6f)),
    ];

    /// <summary>The layout of a level, 1 to <see cref="LevelCount"/>.</summary>
    public static LevelLayout Get(int level)
    {
        if (level < 1 || level > LevelCount)
            throw new ArgumentOutOfRangeException(nameof(level), $"There is no level {level}; the level scene holds levels 1 to {LevelCount}.");
        return Levels[level - 1];
    }

    /// <summary>A level number brought into 1 to <see cref="LevelCount"/>.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 1, LevelCount);

    /// <summary>Enemies per level, indexed by level number (element 0 unused).</summary>
    public static int[] ZombiesPerLevel()
    {
        var counts = new int[LevelCount + 1];
        for (int level = 1; level <= LevelCount; level++) counts[level] = Get(level).EnemyCount;
        return counts;
    }

    /// <summary>Seconds allowed per level, indexed by level number (element 0 unused).</summary>
    public static float[] TimePerLevel()
    {
        var times = new float[LevelCount + 1];
        for (int level = 1; level <= LevelCount; level++) times[level] = Get(level).TimeLimit;
        return times;
    }

    /// <summary>Checks the table when the scene is built; the message names the level at fault.</summary>
    public static void Validate()
    {
        int previous = 0;
        for (int level = 1; level <= LevelCount; level++)
        {
            var layout = Levels[level - 1];
            string name = $"Level {level} ({layout.District})";
            if (layout.Number != level) throw new InvalidOperationException($"{name} is listed as level {layout.Number}.");
            if (layout.EnemyCount <= previous) throw new InvalidOperationException($"{name} has {layout.EnemyCount} spawn points, not more than the level before.");
            if (!(layout.TimeLimit > 0f)) throw new InvalidOperationException($"{name} allows {layout.TimeLimit} s.");
            if (!OnMap(layout.Start)) throw new InvalidOperationException($"{name} starts off the map at {layout.Start}.");
            foreach (var point in layout.SpawnPoints)
                if (!OnMap(point)) throw new InvalidOperationException($"{name} has a spawn point off the map at {point}.");
            previous = layout.EnemyCount;
        }
    }

    static bool OnMap(Vector2 p) => MathF.Abs(p.X) < TownGround.Half - 10f && MathF.Abs(p.Y) < TownGround.Half - 10f;

    static Vector2[] Points(params float[] xz)
    {
        var points = new Vector2[xz.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xz[i * 2], xz[i * 2 + 1]);
        return points;
    }
}
