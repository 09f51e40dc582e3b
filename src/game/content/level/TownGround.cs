using System.Numerics;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The shape and paint of the ground: low rolling land in the town, levelled under roads and buildings, hills that
/// rise steeply toward the map's rim, rock ridges around the quarry, and the stream and pond carved in.
/// </summary>
internal static class TownGround
{
    public const float Size = 250f;
    public const float Half = Size * 0.5f;

    /// <summary>Texture layers of the terrain, in this order.</summary>
    public const int Grass = LevelMarkers.GrassTerrainLayer, Dirt = LevelMarkers.DirtTerrainLayer, Rock = LevelMarkers.RockTerrainLayer;
    public const int Road = LevelMarkers.RoadTerrainLayer, DryGrass = LevelMarkers.DryGrassTerrainLayer, LayerCount = 5;

    const int Seed = 20417;
    const float StreamBed = TownPlan.WaterLevel - 1.1f;
    const float PondBed = TownPlan.WaterLevel - 2f;

    public static float Height(float x, float z)
    {
        float rim = Rim(x, z);
        float outskirts = GroundNoise.Step(60f, 95f, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
        float rolling = (GroundNoise.Fractal(x, z, 40f, Seed) - 0.5f) * 2f * (0.3f + 1.6f * outskirts);
        rolling += Bump(x, z, new(-5f, -98f), 30f, 4f) + Bump(x, z, new(62f, 100f), 26f, 5f) + Bump(x, z, new(-100f, 78f), 28f, 5f);
        float plots = LevelledPlots(x, z);
        float h = rolling * (1f - MathF.Max(plots, LevelledRoads(x, z)));
        float hills = GroundNoise.Step(35f, 0f, rim);
        h += hills * hills * 26f * (0.55f + 0.9f * GroundNoise.Fractal(x, z, 34f, Seed + 3)) * (1f - plots);
        h += QuarryRidges(x, z);
        h = Carve(h, StreamBed, GroundNoise.Step(1.8f, 4.5f, StreamDistance(x, z)));
        return Carve(h, PondBed, GroundNoise.Step(0.65f, 1.1f, PondDistance(x, z)));
    }

    /// <summary>The weights of the four layers at a point; <paramref name="slope"/> is the rise per metre there.</summary>
    public static void Weights(float x, float z, float slope, Span<float> weights)
    {
        float road = 0f, track = 0f;
        foreach (var r in TownPlan.Roads)
        {
            float d = DistanceToSegment(new Vector2(x, z), r.From, r.To) - r.Width * 0.5f;
            float w = 1f - GroundNoise.Step(-0.3f, 0.7f, d);
            if (r.Paved) road = MathF.Max(road, w);
            else track = MathF.Max(track, w * (0.75f + 0.25f * GroundNoise.At(x, z, 2f, Seed + 5)));
        }
        float open = 0f, nearBuilding = 0f;
        foreach (var plot in TownPlan.OpenGround) open = MathF.Max(open, 1f - GroundNoise.Step(-1f, 2f, PlotDistance(x, z, plot)));
        foreach (var plot in TownPlan.BuildingPlots) nearBuilding = MathF.Max(nearBuilding, 1f - GroundNoise.Step(0f, 2.5f, PlotDistance(x, z, plot)));
        float wet = 1f - GroundNoise.Step(3.5f, 6f, MathF.Min(StreamDistance(x, z), (PondDistance(x, z) - 0.9f) * 15f));
        float patches = GroundNoise.Step(0.62f, 0.75f, GroundNoise.Fractal(x, z, 14f, Seed + 9));
        float dirt = MathF.Max(MathF.Max(track, open * 0.85f), MathF.Max(nearBuilding * 0.6f, MathF.Max(wet * 0.8f, patches * 0.7f)));
        float rock = GroundNoise.Step(0.55f, 0.9f, slope);
        if (InQuarry(x, z)) rock = MathF.Max(rock, 0.45f + 0.4f * GroundNoise.At(x, z, 5f, Seed + 11));
        weights[Road] = road;
        weights[Rock] = rock * (1f - road);
        weights[Dirt] = dirt * (1f - road) * (1f - weights[Rock]);
        float grass = MathF.Max(0f, 1f - weights[Road] - weights[Rock] - weights[Dirt]);
        // Drier patches in the grass, so the fields are not one flat green.
        float dry = GroundNoise.Step(0.42f, 0.68f, GroundNoise.Fractal(x, z, 18f, Seed + 21)) * 0.8f;
        weights[DryGrass] = grass * dry;
        weights[Grass] = grass - weights[DryGrass];
    }

    /// <summary>
    /// How far inside the ring of hills a point lies: the distance to the map's edge, with rounded corners and a rim
    /// that wanders in and out so the hills do not stand in a straight line.
    /// </summary>
    public static float Rim(float x, float z)
    {
        float ax = MathF.Abs(x) / Half, az = MathF.Abs(z) / Half;
        float round = MathF.Pow(MathF.Pow(ax, 5f) + MathF.Pow(az, 5f), 0.2f) * Half;
        float bearing = MathF.Atan2(x, z);
        float wander = 4f + 5f * MathF.Sin(bearing * 3f + 0.7f) + 3f * MathF.Sin(bearing * 7f + 2.1f);
        return Half - round + wander;
    }

    public static float StreamDistance(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue;
        var points = TownPlan.Stream;
        for (int i = 0; i + 1 < points.Length; i++) best = MathF.Min(best, DistanceToSegment(p, points[i], points[i + 1]));
        return best;
    }

    /// <summary>1 at the pond's rim, 0 at its centre.</summary>
    public static float PondDistance(float x, float z)
    {
        var d = (new Vector2(x, z) - TownPlan.PondCentre) / TownPlan.PondRadii;
        return d.Length();
    }

    /// <summary>Signed distance from a plot's edge, negative inside.</summary>
    public static float PlotDistance(float x, float z, in Plot plot)
    {
        var local = ToLocal(new Vector2(x, z) - plot.Centre, plot.Yaw);
        var q = Vector2.Abs(local) - plot.Size * 0.5f;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A world offset in the frame of something turned by <paramref name="yaw"/> degrees.</summary>
    public static Vector2 ToLocal(Vector2 offset, float yaw)
    {
        float r = yaw * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(offset.X * c - offset.Y * s, offset.X * s + offset.Y * c);
    }

    /// <summary>An offset in the frame of something turned by <paramref name="yaw"/> degrees, in world axes.</summary>
    public static Vector2 FromLocal(Vector2 local, float yaw)
    {
        float r = yaw * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(local.X * c + local.Y * s, -local.X * s + local.Y * c);
    }

    public static bool InQuarry(float x, float z) => x < -76f && z > -22f && z < 14f;

    // 1 on roads, falling to 0 a few metres away, so roads run smooth.
    static float LevelledRoads(float x, float z)
    {
        float level = 0f;
        var p = new Vector2(x, z);
        foreach (var r in TownPlan.Roads) level = MathF.Max(level, 1f - GroundNoise.Step(1.5f, 6f, DistanceToSegment(p, r.From, r.To) - r.Width * 0.5f));
        return level;
    }

    // 1 on building plots and yards, falling to 0 a few metres away, so buildings stand level, even against a hillside.
    static float LevelledPlots(float x, float z)
    {
        float level = 0f;
        foreach (var plot in TownPlan.BuildingPlots) level = MathF.Max(level, 1f - GroundNoise.Step(0.5f, 6f, PlotDistance(x, z, plot)));
        foreach (var plot in TownPlan.OpenGround) level = MathF.Max(level, 1f - GroundNoise.Step(0f, 5f, PlotDistance(x, z, plot)));
        return level;
    }

    // A low cliff between the quarry and Elm Row, a higher one on its southern side.
    static float QuarryRidges(float x, float z)
    {
        float west = GroundNoise.Step(-76f, -86f, x);
        if (west <= 0f) return 0f;
        float rough = 0.8f + 0.4f * GroundNoise.At(x, z, 6f, Seed + 13);
        float north = GroundNoise.Step(13f, 16f, z) * (1f - GroundNoise.Step(19f, 21.5f, z)) * 4f;
        float south = GroundNoise.Step(-21f, -25f, z) * (1f - GroundNoise.Step(-36f, -42f, z)) * 9f;
        return (north + south) * west * rough;
    }

    static float Bump(float x, float z, Vector2 centre, float radius, float height)
    {
        float d = Vector2.Distance(new Vector2(x, z), centre);
        return height * (1f - GroundNoise.Step(0f, radius, d));
    }

    static float Carve(float h, float bed, float t) => t >= 1f ? h : MathF.Min(h, bed + (h - bed) * t);
}
