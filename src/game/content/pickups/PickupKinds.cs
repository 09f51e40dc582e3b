using System.Collections.Concurrent;
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Pickups;

/// <summary>
/// Makes the things to find: each a usable object on the pickups' layer with its model, a box to aim at, its own
/// sounds and reticle, and its values. Positions are where the thing stands; yaw turns it about the vertical.
/// </summary>
public static class PickupKinds
{
    /// <summary>The aiming box is at least this big each way, so a tin or a bottle is not a pixel hunt.</summary>
    const float MinAimSize = 0.3f;
    public const float HealthToAdd = 25f;
    public const int NeedToRemove = 15;
    public const int HealthFromNeeds = 5;

    static readonly Material material = new("Pickup", Color.White);
    static readonly ConcurrentDictionary<int, Mesh> weaponModels = new();

    public static HealthPickup Health(Scene scene, Transform? parent, Vector3 position, float yaw)
    {
        var kit = Thing(scene, parent, "Health Kit", PickupModels.HealthKit, position, yaw).AddComponent<HealthPickup>();
        kit.healthToAdd = HealthToAdd;
        kit.healthPickupReticle = PickupArt.HealthReticle;
        Sounds(kit, PickupSounds.HealthTaken, PickupSounds.HealthFull);
        return kit;
    }

    public static FoodPickup Food(Scene scene, Transform? parent, Vector3 position, float yaw)
    {
        var food = Need<FoodPickup>(scene, parent, "Tinned Food", PickupModels.Tins, position, yaw);
        food.hungerToRemove = NeedToRemove;
        Sounds(food, PickupSounds.FoodTaken, PickupSounds.FoodFull);
        return food;
    }

    public static DrinkPickup Drink(Scene scene, Transform? parent, Vector3 position, float yaw)
    {
        var drink = Need<DrinkPickup>(scene, parent, "Water Bottles", PickupModels.Bottles, position, yaw);
        drink.thirstToRemove = NeedToRemove;
        Sounds(drink, PickupSounds.DrinkTaken, PickupSounds.DrinkFull);
        return drink;
    }

    static T Need<T>(Scene scene, Transform? parent, string name, Mesh mesh, Vector3 position, float yaw) where T : NeedPickup, new()
    {
        var need = Thing(scene, parent, name, mesh, position, yaw).AddComponent<T>();
        need.healthToRestore = HealthFromNeeds;
        return need;
    }

    /// <summary>Rounds for a weapon: two magazines' worth, a bundle of arrows for the bow, a crate of two grenades.</summary>
    public static AmmoPickup Ammo(Scene scene, Transform? parent, Vector3 position, float yaw, WeaponConfig weapon)
    {
        var (mesh, rounds) = weapon.Ammo switch
        {
            AmmoPack.Arrows => (PickupModels.Arrows, 5),
            AmmoPack.Grenades => (PickupModels.Grenades, 2),
            _ => (PickupModels.AmmoBox(weapon.AmmoBand), 2 * weapon.Configured().bulletsPerClip),
        };
        var box = Thing(scene, parent, $"{weapon.Name} Ammo", mesh, position, yaw).AddComponent<AmmoPickup>();
        box.weaponNumber = weapon.Index;
        box.ammoToAdd = rounds;
        box.ammoPickupReticle = PickupArt.AmmoReticle;
        Sounds(box, PickupSounds.AmmoTaken, PickupSounds.AmmoFull);
        return box;
    }

    /// <summary>A weapon lying on its side, named as the weapon's own pickup.</summary>
    public static WeaponPickup Weapon(Scene scene, Transform? parent, Vector3 position, float yaw, WeaponConfig weapon)
    {
        var pickup = Thing(scene, parent, weapon.PickupName, Lying(weapon), position, yaw).AddComponent<WeaponPickup>();
        SetUp(pickup, weapon.Index);
        return pickup;
    }

    /// <summary>The sounds, reticle and weapon of a weapon pickup; a weapon thrown down takes these from its own.</summary>
    public static void SetUp(WeaponPickup pickup, int weaponNumber)
    {
        pickup.weaponNumber = weaponNumber;
        pickup.weaponPickupReticle = PickupArt.WeaponReticle;
        Sounds(pickup, PickupSounds.WeaponTaken, PickupSounds.WeaponFull);
    }

    static void Sounds(Pickup pickup, Platform.Audio.AudioClip taken, Platform.Audio.AudioClip full)
    {
        pickup.pickupSound = taken;
        pickup.fullSound = full;
    }

    static SceneObject Thing(Scene scene, Transform? parent, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        obj.Tag = Usable.Tag;
        obj.Layer = PhysicsLayers.Pickup;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var box = obj.AddComponent<BoxCollider>();
        var bounds = mesh.Bounds;
        var size = Vector3.Max(bounds.Max - bounds.Min, new Vector3(MinAimSize));
        box.Size = size;
        box.Center = new Vector3((bounds.Min.X + bounds.Max.X) * 0.5f, size.Y * 0.5f, (bounds.Min.Z + bounds.Max.Z) * 0.5f);
        return obj;
    }

    /// <summary>The weapon's model at hand size, turned onto its side and standing on its origin; made once per weapon.</summary>
    static Mesh Lying(WeaponConfig weapon) => weaponModels.GetOrAdd(weapon.Index, _ => TurnOnItsSide(weapon));

    static Mesh TurnOnItsSide(WeaponConfig weapon)
    {
        var mesh = weapon.Look.Mesh();
        float scale = weapon.Look.Length / (mesh.Bounds.Max.X - mesh.Bounds.Min.X);
        var turned = new ModelBuilder().Add(mesh, Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(scale)).Build(weapon.Name);
        var b = turned.Bounds;
        return new ModelBuilder().Add(turned, new Vector3(-(b.Min.X + b.Max.X) * 0.5f, -b.Min.Y, -(b.Min.Z + b.Max.Z) * 0.5f)).Build(weapon.Name);
    }
}
