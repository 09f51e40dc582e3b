/*
 * Creates the house doors from the town plan. Place makes one leaf mesh per paint, decides which
 * doorways of each house get a door, and passes Hang a hinge point in the house's own space. Hang
 * turns that point into the world and adds the model, collider, body and Door behaviour. The leaf
 * model, its box and the door's size share the same constants and must change together.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Pickups;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Hangs a door in the front and back doorways of the enterable houses (not the barn's wide front). Each opens into
/// the house on use; a door is a hinge object with the leaf's model, its box and a kinematic body.
/// </summary>
internal static class DoorPlacer
{
    /// <summary>
    /// Taken from HouseBuilder so that the doors follow the doorways when a house's measures
    /// change.
    /// </summary>
    const float FloorTop = HouseBuilder.FloorTop;
    const float Wall = HouseBuilder.Wall;
    const float Opening = HouseBuilder.DoorWidth;
    const float Leaf = 1.16f, LeafHeight = 2.16f, Thickness = 0.05f;
    /// <summary>Degrees a door opens, into the house.</summary>
    const float Swing = 100f;

    static readonly Color[] Paints = [Color.FromHex(0x6A4A32), Color.FromHex(0x2F4A5A), Color.FromHex(0x7A2A22), Color.FromHex(0x3E5A3A), Color.FromHex(0x8A7A62)];
    static readonly Color Brass = Color.FromHex(0xC8A040);

    public static void Place(TownBuildContext b)
    {
        var doors = b.Scene.CreateObject("Doors", b.Root);
        var material = new Material("Door", Color.White);
        // The paint is in the mesh, so one white material serves all doors. Houses pick by index
        // modulo the five paints: houses 0 and 5 share a mesh, and adding a paint recolours many
        // houses.
        var leaves = Array.ConvertAll(Paints, LeafModel);
        for (int i = 0; i < TownPlan.Houses.Length; i++)
        {
            var plan = TownPlan.Houses[i];
            // A barn gets only a back door, a one-storey house gets both, and a taller house only
            // the front.
            bool barn = plan.Width >= 12f;
            var mesh = leaves[i % leaves.Length];
            float hd = plan.Depth * 0.5f;
            if (!barn) Hang(b, doors, material, mesh, plan, new Vector3(HouseBuilder.FrontDoorX(plan) - Opening * 0.5f, FloorTop, hd - Wall * 0.5f), Swing, $"House {i} Front Door");
            // The front wall lies at +Z and the back at -Z, so inwards is the opposite way and the
            // angle changes sign. With a depth of 8 the walls' outer faces are at 4 and -4, and
            // the hinge sits half a wall inside them.
            if (plan.Storeys == 1 || barn) Hang(b, doors, material, mesh, plan, new Vector3(HouseBuilder.BackDoorX(plan) - Opening * 0.5f, FloorTop, -hd + Wall * 0.5f), -Swing, $"House {i} Back Door");
        }
    }

    static void Hang(TownBuildContext b, SceneObject parent, Material material, Mesh mesh, in HousePlan plan, Vector3 hinge, float openAngle, string name)
    {
        var turn = TownBuildContext.Yaw(plan.Facing);
        var obj = b.Scene.CreateObject(name, parent.Transform);
        // Ground height is taken at the house's position, not at the doorway, so both doors share
        // one base on a slope. The extra 0.01 keeps the leaf's bottom edge off the floor.
        obj.Transform.Position = b.OnGround(plan.Position.X, plan.Position.Y) + Vector3.Transform(hinge, turn) + new Vector3(0f, 0.01f, 0f);
        obj.Transform.Rotation = turn;
        obj.Tag = Usable.Tag;
        obj.Layer = PhysicsLayers.Doors;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var box = obj.AddComponent<BoxCollider>();
        // The object's origin is the hinge edge, so the box is shifted half a leaf, 0.58 along X
        // and 1.08 up, to cover the model. Turning the object then swings the leaf about its
        // hinge.
        box.Center = new Vector3(Leaf * 0.5f, LeafHeight * 0.5f, 0f);
        box.Size = new Vector3(Leaf, LeafHeight, Thickness);
        // Kinematic, so that gravity and collisions do not move the door.
        obj.AddComponent<RigidBody>().IsKinematic = true;
        var door = obj.AddComponent<Door>();
        door.openAngle = openAngle;
        door.width = Leaf;
        door.height = LeafHeight;
        door.openSound = PickupSounds.DoorOpen;
        door.closeSound = PickupSounds.DoorClose;
    }

    /// <summary>A panelled leaf hanging from its hinge edge along +X, with a knob on each face.</summary>
    static Mesh LeafModel(Color paint) => new ModelBuilder()
        .Add(MeshBuilder.Box(Leaf, LeafHeight, Thickness), new Vector3(Leaf * 0.5f, LeafHeight * 0.5f, 0f), color: paint)
        .Add(MeshBuilder.Box(Leaf * 0.7f, 0.7f, Thickness + 0.016f), new Vector3(Leaf * 0.5f, 1.55f, 0f), color: paint.Scaled(0.82f))
        .Add(MeshBuilder.Box(Leaf * 0.7f, 0.8f, Thickness + 0.016f), new Vector3(Leaf * 0.5f, 0.55f, 0f), color: paint.Scaled(0.82f))
        .Add(MeshBuilder.Sphere(0.035f, 8), new Vector3(Leaf - 0.1f, 1f, Thickness * 0.5f + 0.035f), color: Brass)
        .Add(MeshBuilder.Sphere(0.035f, 8), new Vector3(Leaf - 0.1f, 1f, -Thickness * 0.5f - 0.035f), color: Brass)
        .Build("DoorLeaf", flatShaded: true);
}
