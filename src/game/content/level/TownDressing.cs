/*
 * Turns the placement lists in PropPlan into scene objects and closes the map's edge with
 * colliders that are not drawn. TownBuilder calls Place, then Rim, before it bakes the shared
 * batch; the stone blocks need that order, as Box only queues their visible part there.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>Puts the props of <see cref="PropPlan"/> into the town, and closes the map's rim.</summary>
internal static class TownDressing
{
    public static void Place(TownBuildContext b, PropBuilder props)
    {
        foreach (var car in PropPlan.Cars) props.Car(car.At, car.Yaw, car.Paint, car.Stripped, car.Roll, car.Lift, car.Rusty);
        var barrels = b.Scene.CreateObject("Barrels", b.Root);
        // The second argument is worked out from the position, so each build repeats it while
        // barrels at different X differ: X = 10 gives 370.
        foreach (var at in PropPlan.Barrels) props.Barrel(at, 37f * at.X).Transform.SetParent(barrels.Transform);
        foreach (var (at, count) in PropPlan.CrateStacks) props.CrateStack(at, 13f * at.Y, count);
        foreach (var at in PropPlan.LooseCrates) props.LooseCrate(b.OnGround(at.X, at.Y) + new Vector3(0f, 0.42f, 0f), 23f * at.X);
        foreach (var (at, yaw, paint, lift) in PropPlan.Containers) props.Container(at, yaw, paint, lift);
        foreach (var (at, lit) in PropPlan.Lamps) props.Lamp(at, lit);
        foreach (var at in PropPlan.Poles) props.Pole(at, at.X > 0f ? 0f : 90f);
        foreach (var (from, to, rails) in PropPlan.Fences) props.Fence(from, to, rails ? Color.FromHex(0x8A6A4A) : Color.FromHex(0xCFC8B8), rails);
        foreach (var (at, yaw) in PropPlan.Benches) props.Bench(at, yaw);
        foreach (var (at, yaw) in PropPlan.HayBales) props.HayBale(at, yaw);
        foreach (var (at, count) in PropPlan.TyreHeaps) props.Tyres(at, count);
        new HazardBuilder(b).Place();
        foreach (var (at, yaw) in PropPlan.StoneBlocks)
        {
            var block = b.Group("Stone Block", b.OnGround(at.X, at.Y), yaw, LevelMarkers.Stone);
            // A centre at half the 1 m height rests the underside on the ground height sampled at
            // the block's middle.
            b.Box(block, b.Materials.StoneBlocks, new(0f, 0.5f, 0f), new(1.6f, 1f, 1.1f), Color.FromHex(0xC8C2B4));
        }
    }

    /// <summary>Walls nobody sees round the map's edge, high on the hills, so no one walks off the world.</summary>
    public static void Rim(TownBuildContext b)
    {
        // Unturned and at the origin, so the local box centres below are also map coordinates.
        var rim = b.Group("Map Rim", Vector3.Zero, 0f, LevelMarkers.Stone, layer: LevelMarkers.IgnoreRaycastLayer);
        const float h = TownGround.Half, height = 120f, thick = 2f;
        // With h = 125 and thick = 2 the inner faces lie at 124. The walls along X are 254 long
        // and reach 127, past the side walls' outer faces at 126, which leaves no gap at the
        // corners. Centred on y = 0, all four span -60 to 60.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 0f, h), new Vector3(TownGround.Size + 2f * thick, height, thick)),
            (new Vector3(0f, 0f, -h), new Vector3(TownGround.Size + 2f * thick, height, thick)),
            (new Vector3(h, 0f, 0f), new Vector3(thick, height, TownGround.Size)),
            (new Vector3(-h, 0f, 0f), new Vector3(thick, height, TownGround.Size)),
        })
        {
            var box = rim.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }
    }
}
