using System.Numerics;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Content.Level;

internal enum PickupKind { Health, Food, Drink, Ammo, Weapon }

/// <summary>
/// What a spot is measured from: the map (X and Z, standing on the ground, <c>At.Y</c> above it), a house (its own
/// frame, front +Z), the top of a house's table (<c>At.X</c> along it), the bed upstairs in a house, the floor in front
/// of a house's cupboard, the warehouse's frame (front +Z, the roof at <see cref="PickupPlan.WarehouseRoof"/>), or
/// the chapel's frame.
/// </summary>
internal enum Site { Map, House, Table, Upstairs, Cupboard, Warehouse, Chapel }

/// <summary>One thing to find: its kind, the weapon it is for (ammunition and weapons), where it lies and which way it is turned.</summary>
internal readonly record struct PickupSpot(PickupKind Kind, Site Site, Vector3 At, int House = -1, string? Weapon = null, float Yaw = 0f);

/// <summary>
/// The things to find in each level's district, more with every level as the hunt grows: health kits, tins and
/// bottles, ammunition for the weapons the district's fights want, and the odd weapon the player may not own yet.
/// The bow waits on the warehouse roof, reached by the ladder or the goods lift.
/// </summary>
internal static class PickupPlan
{
    /// <summary>Height of the warehouse roof's walking surface above the hall's floor level.</summary>
    public const float WarehouseRoof = TownPlan.WarehouseHeight + 0.3f;
    /// <summary>Height of a shelf top of the warehouse racks: lowest, middle.</summary>
    const float LowShelf = 0.29f, MiddleShelf = 1.79f;
    /// <summary>Height of the top of the barn's hay bales.</summary>
    const float HayTop = 1.15f;

    static PickupSpot Health(Site site, float x, float y, float z, int house = -1) => new(PickupKind.Health, site, new(x, y, z), house, Yaw: 20f * house + x * 40f);
    static PickupSpot Food(Site site, float x, float y, float z, int house = -1) => new(PickupKind.Food, site, new(x, y, z), house, Yaw: 15f * house + z * 30f);
    static PickupSpot Drink(Site site, float x, float y, float z, int house = -1) => new(PickupKind.Drink, site, new(x, y, z), house, Yaw: 25f * house);
    static PickupSpot Ammo(string weapon, Site site, float x, float y, float z, int house = -1) => new(PickupKind.Ammo, site, new(x, y, z), house, weapon, Yaw: 35f * house + x * 20f);
    static PickupSpot Gun(string weapon, Site site, float x, float y, float z, int house = -1) => new(PickupKind.Weapon, site, new(x, y, z), house, weapon, Yaw: 60f + 10f * house);

    static PickupSpot Table(PickupKind kind, int house, float along = 0f, string? weapon = null) => new(kind, Site.Table, new(along, 0f, 0f), house, weapon, Yaw: 30f * house + along * 90f);

    const string Pistol = WeaponNames.M1911, Shotgun = WeaponNames.Shotgun, MP5 = WeaponNames.MP5, AK47 = WeaponNames.AK47;
    const string M4 = WeaponNames.M4, Sniper = WeaponNames.Sniper, Grenade = WeaponNames.FragGrenade, Bow = WeaponConfigs.BowName;

    /// <summary>Indexed by level number; element 0 is not a level.</summary>
    public static readonly PickupSpot[][] ByLevel =
    [
        [],
        // 1 Main Street
        [
            Table(PickupKind.Health, 1), Table(PickupKind.Food, 8), Table(PickupKind.Drink, 10), Table(PickupKind.Ammo, 4, weapon: Pistol),
            Gun(Shotgun, Site.Upstairs, 0f, 0f, 0f, 2), Table(PickupKind.Ammo, 12, 0.3f, Shotgun),
        ],
        // 2 Elm Row
        [
            Table(PickupKind.Health, 15), Health(Site.Cupboard, 0f, 0f, 0f, 19), Table(PickupKind.Food, 19), Table(PickupKind.Drink, 17),
            Table(PickupKind.Drink, 16), Gun(MP5, Site.Upstairs, 0f, 0f, 0f, 18), Table(PickupKind.Ammo, 18, weapon: MP5),
            Table(PickupKind.Ammo, 15, 0.4f, Pistol), Table(PickupKind.Ammo, 14, weapon: Shotgun),
        ],
        // 3 Warehouse: the bow and its arrows on the roof, a kit for whoever climbs up, rounds on the racks
        [
            Gun(Bow, Site.Warehouse, -4f, WarehouseRoof, 5f), Ammo(Bow, Site.Warehouse, -3.1f, WarehouseRoof, 5.5f),
            Ammo(Bow, Site.Warehouse, -3.3f, WarehouseRoof, 4.4f), Health(Site.Warehouse, -5.2f, WarehouseRoof, 5.8f),
            Ammo(AK47, Site.Warehouse, 5.6f, MiddleShelf, 0f), Ammo(MP5, Site.Warehouse, 9.2f, MiddleShelf, -5f),
            Health(Site.Warehouse, 1.2f, LowShelf, -5f), Table(PickupKind.Food, 20), Table(PickupKind.Drink, 22),
            Table(PickupKind.Health, 21), Gun(AK47, Site.Upstairs, 0f, 0f, 0f, 21),
        ],
        // 4 Pond
        [
            Table(PickupKind.Health, 29), Table(PickupKind.Food, 29, 0.4f), Ammo(Shotgun, Site.Cupboard, 0f, 0f, 0f, 29),
            Table(PickupKind.Drink, 7), Gun(Sniper, Site.Upstairs, 0f, 0f, 0f, 7), Table(PickupKind.Ammo, 7, 0.4f, Sniper),
            Table(PickupKind.Ammo, 8, weapon: MP5), Table(PickupKind.Health, 8, 0.45f), Health(Site.Map, -39.5f, 0f, -24.5f),
            Drink(Site.Map, -36.5f, 0f, -27f), Table(PickupKind.Food, 7, -0.45f),
        ],
        // 5 Farm: the sniper upstairs in the farmhouse, the barn's hay hiding grenades
        [
            Gun(Sniper, Site.Upstairs, 0f, 0f, 0f, 24), Table(PickupKind.Ammo, 24, 0f, Sniper), Table(PickupKind.Food, 24, -0.45f),
            Drink(Site.Cupboard, 0f, 0f, 0f, 24), Health(Site.House, -5.4f, HayTop, -3.8f, 25), Ammo(Grenade, Site.House, -4.1f, HayTop, -3.8f, 25),
            Ammo(AK47, Site.House, 2f, 0.15f, 2f, 25), Drink(Site.House, 3f, 0.15f, -2f, 25), Food(Site.House, -2.8f, HayTop, -3.8f, 25),
            Health(Site.Map, 17.5f, 0f, -41.5f), Ammo(MP5, Site.Map, 16f, 0f, -42f),
        ],
        // 6 Creek: the M4 upstairs in the mill
        [
            Gun(M4, Site.Upstairs, 0f, 0f, 0f, 23), Table(PickupKind.Ammo, 23, 0f, M4), Table(PickupKind.Food, 23, 0.45f),
            Health(Site.Cupboard, 0f, 0f, 0f, 23), Drink(Site.Map, 3.5f, 0f, 51f), Health(Site.Map, 0.5f, 0f, 51.5f),
            Ammo(Shotgun, Site.Map, 2f, 0f, 52.5f), Table(PickupKind.Drink, 20), Table(PickupKind.Health, 20, 0.45f),
            Table(PickupKind.Ammo, 20, -0.45f, MP5), Food(Site.Map, 4.5f, 0f, 49.5f), Ammo(Grenade, Site.Map, 1f, 0f, 49f),
        ],
        // 7 Scrapyard: the shop by the pumps, rounds among the wrecks
        [
            Table(PickupKind.Food, 26), Table(PickupKind.Drink, 26, 0.45f), Table(PickupKind.Health, 26, -0.45f), Drink(Site.Cupboard, 0f, 0f, 0f, 26),
            Ammo(AK47, Site.Map, 86f, 0f, -14f), Ammo(M4, Site.Map, 94f, 0f, -8f), Ammo(Grenade, Site.Map, 90f, 0f, -24f),
            Health(Site.Map, 82f, 0f, -22f), Gun(AK47, Site.Map, 98f, 0f, -18f), Health(Site.Map, 60f, 0f, 1.5f),
            Ammo(MP5, Site.Map, 59.5f, 0f, -1.5f), Food(Site.Map, 84f, 0f, 8.5f),
        ],
        // 8 Quarry
        [
            Table(PickupKind.Health, 28), Table(PickupKind.Ammo, 28, 0.45f, Sniper), Drink(Site.Cupboard, 0f, 0f, 0f, 28),
            Ammo(Shotgun, Site.Map, -88f, 0f, -8f), Ammo(M4, Site.Map, -100f, 0f, -10f), Food(Site.Map, -84f, 0f, 6f),
            Ammo(Grenade, Site.Map, -104f, 0f, 4f), Health(Site.Map, -66f, 0f, 2f), Drink(Site.Map, -66f, 0f, -2f),
            Health(Site.Map, -96f, 0f, 12f), Ammo(AK47, Site.Map, -92f, 0f, -16f), Ammo(MP5, Site.Map, -80f, 0f, -12f),
            Gun(M4, Site.Map, -78f, 0f, 10f),
        ],
        // 9 Woods: the woodman's shed and the path through the trees
        [
            Table(PickupKind.Health, 27), Table(PickupKind.Food, 27, 0.45f), Table(PickupKind.Ammo, 27, -0.45f, MP5), Drink(Site.Cupboard, 0f, 0f, 0f, 27),
            Drink(Site.Map, 13f, 0f, -60f), Health(Site.Map, 11f, 0f, -61f), Ammo(AK47, Site.Map, 11.5f, 0f, -70f),
            Health(Site.Map, 8f, 0f, -88f), Ammo(Grenade, Site.Map, 6.5f, 0f, -100f), Ammo(Sniper, Site.Map, 9f, 0f, -80f),
            Food(Site.Map, 7f, 0f, -94f), Ammo(Shotgun, Site.Map, 10f, 0f, -75f), Ammo(M4, Site.Map, 12.5f, 0f, -64f),
            Gun(Shotgun, Site.Map, 5.5f, 0f, -104f),
        ],
        // 10 Chapel Hill: kits in the chapel, rounds on the plaza and among the graves
        [
            Health(Site.Chapel, -3f, 0.15f, -5f), Health(Site.Chapel, 3f, 0.15f, -5f), Gun(Sniper, Site.Chapel, 0f, 0.15f, -6.5f),
            Ammo(Sniper, Site.Chapel, 1f, 0.15f, -6.6f), Ammo(M4, Site.Map, 24f, 0f, 70f), Ammo(AK47, Site.Map, 32f, 0f, 70f),
            Ammo(Grenade, Site.Map, 28f, 0f, 68f), Food(Site.Map, 18.5f, 0f, 72.5f), Drink(Site.Map, 38.5f, 0f, 74.5f),
            Health(Site.Map, 46f, 0f, 78f), Ammo(Shotgun, Site.Map, 48f, 0f, 90f), Drink(Site.Map, 13f, 0f, 52f),
            Health(Site.Map, 11f, 0f, 52f), Ammo(MP5, Site.Map, 12f, 0f, 53.5f), Food(Site.Chapel, -1f, 0.15f, -6.6f),
            Ammo(Pistol, Site.Map, 30f, 0f, 66f),
        ],
    ];
}
