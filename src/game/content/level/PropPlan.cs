/*
 * Holds the layout as plain tables, with no logic of its own. Most entries carry the values that
 * the matching PropBuilder method takes, such as position, yaw, paint or count. Positions are
 * flat, with the Vector2's Y meaning map Z, because ground height is sampled when a prop is built;
 * a lift is extra height above that. Yaw is in degrees, 0 facing north and 90 facing east.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>A wrecked car: map position, heading, paint, and how badly it is wrecked.</summary>
internal readonly record struct CarPlan(Vector2 At, float Yaw, Color Paint, bool Stripped = false, float Roll = 0f, float Lift = 0f, bool Rusty = false);

/// <summary>Where the town's props stand. Coordinates are metres from the map's centre, X east and Z north.</summary>
internal static class PropPlan
{
    /// <summary>
    /// The paints must stay above the tables that use them: static initialisers run in textual
    /// order, so a table placed earlier would read colours not yet set.
    /// </summary>
    static readonly Color Blue = Color.FromHex(0x4A6A9A), Red = Color.FromHex(0xA8382C), White = Color.FromHex(0xD8D6CE), Green = Color.FromHex(0x4E7A52);
    static readonly Color Yellow = Color.FromHex(0xC8A040), Teal = Color.FromHex(0x3E8A8A), Grey = Color.FromHex(0x8A8E92), Brown = Color.FromHex(0x8A6A4A);

    /// <summary>
    /// Two entries sharing a position form a stack and must be moved together, as at (84, -14) and
    /// (86, -26). The upper car's lift of 1.5 puts its underside at 1.74 m, slightly into the lower
    /// car's 1.85 m roof, so no gap shows. A roll of 90 goes with a lift of 0.9, half the body's
    /// width.
    /// </summary>
    public static readonly CarPlan[] Cars =
    [
        new(new(-20f, 1.8f), 80f, Blue),
        new(new(-5f, -2.2f), 265f, Brown, Rusty: true),
        new(new(20f, 2.5f), 100f, Red),
        new(new(34f, -1.5f), 300f, White),
        new(new(48f, 2f), 90f, Green, Stripped: true),
        new(new(60f, -2.6f), 275f, Yellow, Roll: 90f, Lift: 0.9f),
        new(new(75f, 1f), 120f, Brown, Rusty: true),
        new(new(10.5f, 25f), 10f, Grey),
        new(new(13.5f, -30f), 190f, Blue, Stripped: true),
        new(new(11f, 60f), 350f, Red),
        new(new(-60f, 36.5f), 95f, White),
        new(new(-80f, 39.5f), 270f, Brown, Rusty: true),
        new(new(-20f, 40f), 80f, Teal),
        new(new(50f, 43f), 90f, Grey),
        new(new(70f, 43.5f), 270f, Blue, Stripped: true),
        new(new(80f, 8f), 0f, Red),
        new(new(89f, 17f), 180f, Teal, Roll: 180f, Lift: 1.55f),
        new(new(84f, -14f), 0f, Grey, Rusty: true),
        new(new(84f, -14f), 10f, Red, Stripped: true, Lift: 1.5f, Rusty: true),
        new(new(91f, -14f), 90f, Blue, Stripped: true),
        new(new(97f, -12f), 5f, Green, Rusty: true),
        new(new(96f, -22f), 180f, White, Roll: 90f, Lift: 0.9f),
        new(new(86f, -26f), 90f, Brown, Rusty: true),
        new(new(86f, -26f), 95f, Yellow, Stripped: true, Lift: 1.5f, Rusty: true),
        new(new(97f, -29f), 0f, Grey, Rusty: true),
        new(new(50f, -42f), 90f, Brown, Rusty: true),
        new(new(-90f, -8f), 30f, Brown, Stripped: true, Rusty: true),
        new(new(-102f, 2f), 120f, Grey, Rusty: true),
        new(new(4f, -96f), 170f, Green, Stripped: true, Rusty: true),
    ];

    /// <summary>
    /// Drums have a radius of 0.3, so centres closer than 0.6 m would overlap. The tightest pair,
    /// at (90, 6) and (91, 6.8), is about 1.28 m apart.
    /// </summary>
    public static readonly Vector2[] Barrels =
    [
        new(-10f, 5.6f), new(30f, -5.4f), new(45f, 5.3f),
        new(46f, 45f), new(47f, 46.2f), new(72f, 46f), new(73.2f, 45.4f), new(58f, 47f),
        new(90f, 6f), new(91f, 6.8f),
        new(80f, -10f), new(100f, -10f), new(99f, -30f), new(92f, -20f),
        new(-88f, 8f), new(-108f, -10f), new(-95f, -16f),
        new(76f, -52f), new(58f, -44f),
        new(22f, 66f), new(-48f, 33f), new(-75f, -40f), new(-3f, -80f),
    ];

    /// <summary>Crate stacks: position and height in crates.</summary>
    public static readonly (Vector2 At, int Count)[] CrateStacks =
    [
        (new(52f, 45.5f), 2), (new(53.2f, 45.4f), 1), (new(66f, 46f), 3), (new(101f, -15f), 2),
        (new(-94f, 9f), 2), (new(79.5f, -56f), 2), (new(100.5f, 10f), 1), (new(-60f, -37.5f), 1),
    ];

    /// <summary>Crates that can be knocked over and shot apart.</summary>
    public static readonly Vector2[] LooseCrates = [new(15f, 6.5f), new(26f, 68f), new(88f, -9f), new(-97f, -4f), new(64f, -47f)];

    /// <summary>
    /// The two at (40.5, 50) are stacked: the upper one's lift of 2.6 is exactly one container's
    /// height. At yaw 90 the doors face east.
    /// </summary>
    public static readonly (Vector2 At, float Yaw, Color Paint, float Lift)[] Containers =
    [
        (new(80f, 50f), 0f, Red, 0f), (new(40.5f, 50f), 0f, Blue, 0f), (new(40.5f, 50f), 0f, Green, 2.6f), (new(84f, 43f), 90f, Yellow, 0f),
    ];

    /// <summary>
    /// The street rows stand at Z 5.6 and -5.6, the centre lines of the pavements RoadBuilder lays,
    /// so the two belong together. Each row is spaced 24 m, and the southern one is offset by 12 m
    /// so the lamps alternate.
    /// </summary>
    public static readonly (Vector2 At, bool Lit)[] Lamps =
    [
        (new(-30f, 5.6f), false), (new(-6f, 5.6f), false), (new(18f, 5.6f), false), (new(42f, 5.6f), false), (new(66f, 5.6f), false),
        (new(-18f, -5.6f), false), (new(6f, -5.6f), false), (new(30f, -5.6f), false), (new(54f, -5.6f), false),
        (new(20f, 70f), true), (new(60f, 45.5f), true), (new(78f, 4.8f), true),
    ];

    /// <summary>
    /// Two lines, one running north along X = 17.5 and one running east along Z = 43. No yaw is
    /// stored, so the caller must choose it for the cross-arms.
    /// </summary>
    public static readonly Vector2[] Poles =
    [
        new(17.5f, -55f), new(17.5f, -30f), new(17.5f, 25f), new(17.5f, 50f), new(17.5f, 75f),
        new(-90f, 43f), new(-65f, 43f), new(-44f, 43f), new(-15f, 43f),
    ];

    /// <summary>Board fences (false) and post-and-rail fences (true), as lines.</summary>
    public static readonly (Vector2 From, Vector2 To, bool Rails)[] Fences =
    [
        (new(-78f, 44f), new(-78f, 54f), false), (new(-62.5f, 44f), new(-62.5f, 54f), false),
        (new(-76f, 22f), new(-76f, 32f), false), (new(-60.5f, 22f), new(-60.5f, 32f), false),
        (new(-80f, 21.8f), new(-49f, 21.8f), false),
        (new(-33f, 20f), new(3f, 20f), false), (new(21f, 20f), new(71f, 20f), false),
        (new(25f, -61f), new(38f, -61f), true), (new(42f, -61f), new(55f, -61f), true), (new(55f, -61f), new(55f, -83f), true),
        (new(55f, -83f), new(25f, -83f), true), (new(25f, -83f), new(25f, -61f), true),
    ];

    /// <summary>
    /// The yaw is the way a sitter looks: the bench at (12, 7) has 180 and faces south, towards the
    /// street.
    /// </summary>
    public static readonly (Vector2 At, float Yaw)[] Benches = [(new(-70f, -38.5f), 180f), (new(-54f, -37.5f), 200f), (new(34f, 69.5f), 0f), (new(12f, 7f), 180f)];

    /// <summary>
    /// The yaw turns the bale's long axis, which runs east to west at 0.
    /// </summary>
    public static readonly (Vector2 At, float Yaw)[] HayBales = [(new(60f, -70f), 0f), (new(62.5f, -72f), 30f), (new(58f, -73.5f), 80f), (new(76f, -49f), 10f)];

    /// <summary>
    /// The count sets the height at 0.28 m per tyre, so these heaps stand between 0.84 and 1.4 m.
    /// </summary>
    public static readonly (Vector2 At, int Count)[] TyreHeaps = [(new(100f, -18f), 4), (new(80f, -30f), 5), (new(95f, -9f), 3), (new(99f, 6f), 3)];

    /// <summary>Cut stone blocks lying about the quarry.</summary>
    public static readonly (Vector2 At, float Yaw)[] StoneBlocks = [(new(-100f, -12f), 10f), (new(-98.5f, -12.5f), 40f), (new(-85f, 6f), 75f), (new(-107f, 4f), 20f), (new(-80f, -14f), 60f)];
}
