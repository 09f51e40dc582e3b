using System.Numerics;
using ZombieHunt.Game.Content.Pickups;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Puts the things to find of <see cref="PickupPlan"/> into each level's group, so only the level being played has
/// them, and a tally of them for the run's summary. A spot that names an unknown weapon or house stops the build
/// with a message that names the level.
/// </summary>
internal static class PickupPlacer
{
    const float HouseFloor = 0.15f;
    const float Wall = 0.2f;
    const float Storey = 3f;
    /// <summary>Height of the top of a house's table, and of the bed upstairs above the upper floor.</summary>
    const float TableTop = HouseFloor + 0.77f, BedTop = 0.5f;

    public static void Place(TownBuildContext b, LevelRoster world)
    {
        b.Scene.CreateObject("Pickup Tally", b.Root).AddComponent<PickupTally>();
        for (int level = 1; level < PickupPlan.ByLevel.Length && level < world.AllLevels.Length; level++)
        {
            var group = world.AllLevels[level].Transform;
            foreach (var spot in PickupPlan.ByLevel[level]) Make(b, group, spot, level);
        }
    }

    static void Make(TownBuildContext b, Transform group, in PickupSpot spot, int level)
    {
        var (position, yaw) = Where(b, spot, level);
        switch (spot.Kind)
        {
            case PickupKind.Health: PickupKinds.Health(b.Scene, group, position, yaw); break;
            case PickupKind.Food: PickupKinds.Food(b.Scene, group, position, yaw); break;
            case PickupKind.Drink: PickupKinds.Drink(b.Scene, group, position, yaw); break;
            case PickupKind.Ammo: PickupKinds.Ammo(b.Scene, group, position, yaw, Weapon(spot, level)); break;
            default: PickupKinds.Weapon(b.Scene, group, position, yaw, Weapon(spot, level)); break;
        }
    }

    static WeaponConfig Weapon(in PickupSpot spot, int level) =>
        WeaponConfigs.Find(spot.Weapon ?? "")
        ?? throw new InvalidOperationException($"Level {level} places a {spot.Kind} pickup for the unknown weapon '{spot.Weapon}'.");

    /// <summary>The world position and yaw of a spot.</summary>
    static (Vector3, float) Where(TownBuildContext b, in PickupSpot spot, int level)
    {
        var at = spot.At;
        switch (spot.Site)
        {
            case Site.Map: return (b.OnGround(at.X, at.Z) + new Vector3(0f, at.Y, 0f), spot.Yaw);
            case Site.Warehouse: return Framed(b, TownPlan.WarehouseCentre, 180f, at, spot.Yaw);
            case Site.Chapel: return Framed(b, TownPlan.ChurchCentre, 180f, at, spot.Yaw);
        }
        if (spot.House < 0 || spot.House >= TownPlan.Houses.Length)
            throw new InvalidOperationException($"Level {level} places a {spot.Kind} pickup in house {spot.House}, which does not exist.");
        var plan = TownPlan.Houses[spot.House];
        float hw = plan.Width * 0.5f, hd = plan.Depth * 0.5f;
        var local = spot.Site switch
        {
            Site.Table => new Vector3(plan.Width * 0.12f + at.X, TableTop, -plan.Depth * 0.08f),
            Site.Upstairs => new Vector3(hw - Wall - 1.1f, HouseFloor + Storey + BedTop, -hd + Wall + 1.1f),
            Site.Cupboard => new Vector3(0.6f, HouseFloor, -hd + Wall + 1f),
            _ => at,
        };
        return Framed(b, plan.Position, plan.Facing, local, spot.Yaw);
    }

    /// <summary>A point in the frame of a building standing on the ground at <paramref name="centre"/>, turned by <paramref name="facing"/>.</summary>
    static (Vector3, float) Framed(TownBuildContext b, Vector2 centre, float facing, Vector3 local, float yaw) =>
        (b.OnGround(centre.X, centre.Y) + Vector3.Transform(local, TownBuildContext.Yaw(facing)), facing + yaw);
}
