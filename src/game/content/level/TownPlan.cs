using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>A strip of road or track, painted into the ground and flattened inside the town.</summary>
internal readonly record struct RoadSegment(Vector2 From, Vector2 To, float Width, bool Paved);

/// <summary>Ground that is levelled and kept free of trees: building plots, yards, the plaza.</summary>
internal readonly record struct Plot(Vector2 Centre, Vector2 Size, float Yaw = 0f);

internal enum WallKind { Brick, Siding, Plaster, Planks, StoneBlocks }

/// <summary>
/// A house: its centre on the map, the way its front (the door side) faces in degrees (0 north, +Z; 90 east), its
/// size, storeys of 3 m, whether the upper storey has a floor and stairs, and its colours.
/// </summary>
internal readonly record struct HousePlan(Vector2 Position, float Facing, float Width, float Depth, int Storeys, bool UpperFloor,
    WallKind Walls, Color WallTint, Color RoofTint);

/// <summary>Where everything of the town lies. Coordinates are metres from the map's centre, X east and Z north.</summary>
internal static class TownPlan
{
    public static readonly RoadSegment[] Roads =
    [
        new(new(-75f, 0f), new(110f, 0f), 9f, true),     // Main Street
        new(new(-112f, 0f), new(-75f, 0f), 6f, false),   // into the quarry
        new(new(12f, -66f), new(12f, 80f), 8f, true),    // Church Road
        new(new(-95f, 38f), new(82f, 38f), 7f, true),    // Elm Row and the warehouse road
        new(new(12f, -40f), new(72f, -40f), 5f, false),  // farm track
        new(new(12f, -66f), new(5f, -106f), 4f, false),  // woods path
        new(new(-30f, -4f), new(-52f, -34f), 3f, false), // path to the pond
        new(new(12f, 80f), new(30f, 72f), 6f, false),    // church plaza
    ];

    /// <summary>The stream, from its spring at the northern hills down to the pond.</summary>
    public static readonly Vector2[] Stream =
    [
        new(-22f, 94f), new(-26f, 70f), new(-34f, 50f), new(-38f, 30f), new(-41f, 10f), new(-44f, -12f), new(-50f, -30f), new(-56f, -44f),
    ];

    public const float StreamHalfWidth = 3f;
    public static readonly Vector2 PondCentre = new(-62f, -52f);
    public static readonly Vector2 PondRadii = new(17f, 12f);
    /// <summary>The surface of the stream and the pond.</summary>
    public const float WaterLevel = -0.6f;

    static readonly Color Cream = Color.FromHex(0xE8D9B5), PaleBlue = Color.FromHex(0x9FB8C8), Mint = Color.FromHex(0xA9C9A4);
    static readonly Color Rose = Color.FromHex(0xD9A6A0), Grey = Color.FromHex(0xB9B9B2), Olive = Color.FromHex(0xA7A77A);
    static readonly Color White = Color.FromHex(0xEDEDE6), BarnRed = Color.FromHex(0xA8412F), Weathered = Color.FromHex(0x9C8C78);
    static readonly Color RoofRed = Color.FromHex(0x8A3B2C), RoofSlate = Color.FromHex(0x4B5058), RoofBrown = Color.FromHex(0x6A4A35), RoofGreen = Color.FromHex(0x4F5E48);

    public static readonly HousePlan[] Houses =
    [
        // Main Street, north side, fronts to the street.
        new(new(-28f, 13.5f), 180f, 9f, 9f, 2, true, WallKind.Brick, Color.White, RoofSlate),
        new(new(-15f, 13.5f), 180f, 10f, 8f, 1, false, WallKind.Siding, PaleBlue, RoofRed),
        new(new(-2f, 13.5f), 180f, 9f, 9f, 2, true, WallKind.Plaster, Cream, RoofBrown),
        new(new(26f, 13.5f), 180f, 10f, 9f, 2, true, WallKind.Brick, Color.FromHex(0xC9B8A8), RoofSlate),
        new(new(39f, 13.5f), 180f, 9f, 8f, 1, false, WallKind.Siding, Mint, RoofRed),
        new(new(52f, 13.5f), 180f, 10f, 9f, 2, true, WallKind.Plaster, Rose, RoofGreen),
        new(new(66f, 13.5f), 180f, 9f, 8f, 1, false, WallKind.Siding, Grey, RoofBrown),
        // Main Street, south side.
        new(new(-27f, -13.5f), 0f, 10f, 9f, 2, true, WallKind.Siding, Cream, RoofGreen),
        new(new(-13f, -13.5f), 0f, 9f, 8f, 1, false, WallKind.Brick, Color.White, RoofRed),
        new(new(0f, -13.5f), 0f, 10f, 9f, 2, true, WallKind.Siding, PaleBlue, RoofSlate),
        new(new(27f, -13.5f), 0f, 9f, 9f, 1, false, WallKind.Plaster, Olive, RoofBrown),
        new(new(41f, -13.5f), 0f, 10f, 9f, 2, true, WallKind.Brick, Color.FromHex(0xD8C0B0), RoofGreen),
        new(new(56f, -13.5f), 0f, 9f, 8f, 1, false, WallKind.Siding, Mint, RoofSlate),
        new(new(70f, -13.5f), 0f, 8f, 7f, 1, false, WallKind.Planks, Weathered, RoofBrown),
        // Elm Row.
        new(new(-86f, 49f), 180f, 10f, 9f, 2, true, WallKind.Siding, Rose, RoofSlate),
        new(new(-70f, 49f), 180f, 9f, 8f, 1, false, WallKind.Plaster, White, RoofRed),
        new(new(-55f, 49f), 180f, 10f, 9f, 2, true, WallKind.Brick, Color.White, RoofBrown),
        new(new(-84f, 27f), 0f, 9f, 8f, 1, false, WallKind.Siding, Olive, RoofGreen),
        new(new(-68f, 27f), 0f, 10f, 9f, 2, true, WallKind.Siding, PaleBlue, RoofRed),
        new(new(-53f, 27f), 0f, 9f, 8f, 1, false, WallKind.Plaster, Cream, RoofSlate),
        // The warehouse road.
        new(new(28f, 49f), 180f, 9f, 8f, 1, false, WallKind.Siding, Grey, RoofRed),
        new(new(28f, 27f), 0f, 10f, 9f, 2, true, WallKind.Plaster, Mint, RoofBrown),
        new(new(42f, 27f), 0f, 9f, 8f, 1, false, WallKind.Brick, Color.FromHex(0xC9B8A8), RoofSlate),
        // Outlying buildings: the mill by the stream, the farm, the gas station shop, sheds.
        new(new(-14f, 62f), 270f, 7f, 7f, 2, true, WallKind.Planks, Weathered, RoofBrown),
        new(new(42f, -50f), 0f, 10f, 8f, 2, true, WallKind.Siding, White, RoofRed),
        new(new(70f, -62f), 0f, 14f, 10f, 2, false, WallKind.Planks, BarnRed, RoofSlate),
        new(new(96f, 16f), 270f, 8f, 6f, 1, false, WallKind.Plaster, White, RoofSlate),
        new(new(-8f, -84f), 0f, 7f, 6f, 1, false, WallKind.Planks, Weathered, RoofGreen),
        new(new(-100f, 14f), 180f, 6f, 5f, 1, false, WallKind.Planks, Weathered, RoofBrown),
        new(new(-88f, -50f), 90f, 6f, 8f, 1, false, WallKind.Planks, Weathered, RoofSlate),
    ];

    public static readonly Vector2 WarehouseCentre = new(60f, 58f);
    public static readonly Vector2 WarehouseSize = new(30f, 20f);
    public const float WarehouseHeight = 8f;

    public static readonly Vector2 ChurchCentre = new(30f, 84f);
    public static readonly Vector2 ChurchSize = new(10f, 16f);

    public static readonly Vector2 CanopyCentre = new(84f, 12f);

    /// <summary>Level, treeless ground beyond the buildings themselves.</summary>
    public static readonly Plot[] OpenGround =
    [
        new(new(60f, 44f), new(36f, 10f)),    // warehouse yard
        new(new(28f, 72f), new(26f, 12f)),    // church plaza
        new(new(46f, 84f), new(16f, 24f)),    // graveyard
        new(new(86f, 12f), new(18f, 14f)),    // gas station forecourt
        new(new(90f, -20f), new(26f, 26f)),   // scrapyard
        new(new(-95f, 0f), new(40f, 34f)),    // quarry floor
        new(new(40f, -72f), new(30f, 22f)),   // fields
        new(new(-62f, -40f), new(6f, 4f)),    // north dock
    ];

    /// <summary>Every building's plot, one metre wider than its walls all round.</summary>
    public static readonly Plot[] BuildingPlots = MakeBuildingPlots();

    static Plot[] MakeBuildingPlots()
    {
        var plots = new List<Plot>();
        foreach (var house in Houses) plots.Add(new Plot(house.Position, new Vector2(house.Width + 2f, house.Depth + 2f), house.Facing));
        plots.Add(new Plot(WarehouseCentre, WarehouseSize + new Vector2(2f, 2f)));
        plots.Add(new Plot(ChurchCentre, ChurchSize + new Vector2(2f, 8f)));
        plots.Add(new Plot(CanopyCentre, new Vector2(12f, 9f)));
        return plots.ToArray();
    }
}
