using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Pickups;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The things that are worked rather than taken: the goods lift's call buttons, one in the yard beside the cage and
/// one on the roof where it arrives (the lift then rests at each end until called), and the light switches by the
/// front doors of two houses with a hanging lamp each.
/// </summary>
internal static class SwitchPlacer
{
    const float FloorTop = HouseBuilder.FloorTop;
    const float Wall = HouseBuilder.Wall;
    /// <summary>Houses with a lamp and a switch: one on Main Street, one in Elm Row.</summary>
    static readonly int[] LitHouses = [1, 18];

    static readonly Color Yellow = Color.FromHex(0xC8A030), ButtonRed = Color.FromHex(0xD02A20), Plate = Color.FromHex(0xE8E4DA);
    static readonly Color LampOn = new(1f, 0.93f, 0.7f), LampOff = Color.FromHex(0x6A665E);

    public static void Place(TownBuildContext b)
    {
        var parent = b.Scene.CreateObject("Switches", b.Root);
        var material = new Material("Switch", Color.White);
        LiftButtons(b, parent, material);
        foreach (int house in LitHouses) Lamp(b, parent, material, house);
    }

    static void LiftButtons(TownBuildContext b, SceneObject parent, Material material)
    {
        if (b.Scene.FindComponent<MovingPlatform>() is not { } lift) return;
        lift.waitForCall = true;
        // In the warehouse's frame (turned 180°): the cage stands outside its east wall, 1.8 m out, 3 m back.
        var centre = new Vector3(-TownPlan.WarehouseSize.X * 0.5f - 1.8f, 0f, -3f);
        Button(b, parent, material, lift, "Lift Call Button (Yard)", centre + new Vector3(-2.3f, FloorTop, 1.2f));
        Button(b, parent, material, lift, "Lift Call Button (Roof)", centre + new Vector3(2.5f, PickupPlan.WarehouseRoof, 2.2f));
    }

    /// <summary>A yellow post with a red button on top, standing at a point of the warehouse's frame.</summary>
    static void Button(TownBuildContext b, SceneObject parent, Material material, MovingPlatform lift, string name, Vector3 local)
    {
        var hall = TownBuildContext.Yaw(180f);
        var foot = b.OnGround(TownPlan.WarehouseCentre.X, TownPlan.WarehouseCentre.Y) + Vector3.Transform(local, hall);
        var post = b.Scene.CreateObject(name + " Post", parent.Transform);
        post.Transform.Position = foot;
        post.Tag = LevelMarkers.Metal;
        Draw(post, material, new ModelBuilder()
            .Add(MeshBuilder.Box(0.14f, 1.1f, 0.14f), new Vector3(0f, 0.55f, 0f), color: Yellow)
            .Add(MeshBuilder.Box(0.24f, 0.12f, 0.24f), new Vector3(0f, 1.16f, 0f), color: Color.FromHex(0x3A3A3E))
            .Build("LiftPost", flatShaded: true));
        var solid = post.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.6f, 0f);
        solid.Size = new Vector3(0.24f, 1.2f, 0.24f);

        var button = b.Scene.CreateObject(name, post.Transform);
        button.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        button.Tag = Usable.Tag;
        Draw(button, material, new ModelBuilder().Add(MeshBuilder.Cylinder(0.07f, 0.06f, 12), Vector3.Zero, color: ButtonRed).Build("LiftButton"));
        button.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.12f, 0.3f);
        var press = button.AddComponent<LiftButton>();
        press.lift = lift;
        press.pressSound = PickupSounds.ButtonPress;
    }

    /// <summary>A lamp hanging over the table and a switch on the wall beside the front door, inside.</summary>
    static void Lamp(TownBuildContext b, SceneObject parent, Material material, int house)
    {
        var plan = TownPlan.Houses[house];
        var turn = TownBuildContext.Yaw(plan.Facing);
        var origin = b.OnGround(plan.Position.X, plan.Position.Y);
        Vector3 At(Vector3 local) => origin + Vector3.Transform(local, turn);

        var shadeMaterial = new Material($"Lamp {house}", LampOff) { Unlit = true };
        var lamp = b.Scene.CreateObject($"House {house} Lamp", parent.Transform);
        lamp.Transform.Position = At(new Vector3(plan.Width * 0.12f, FloorTop + 2.35f, -plan.Depth * 0.08f));
        Draw(lamp, material, new ModelBuilder()
            .Add(MeshBuilder.Box(0.015f, 0.5f, 0.015f), new Vector3(0f, 0.4f, 0f), color: Color.FromHex(0x202020))
            .Add(MeshBuilder.Cone(0.22f, 0.16f, 10), new Vector3(0f, 0.1f, 0f), color: Color.FromHex(0x3E5A3A))
            .Build("Lamp", flatShaded: true));
        var bulb = b.Scene.CreateObject("Bulb", lamp.Transform);
        Draw(bulb, shadeMaterial, MeshBuilder.Sphere(0.07f, 8));
        var light = bulb.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = LampOn;
        light.Range = 7f;
        light.Intensity = 1.3f;

        var plate = b.Scene.CreateObject($"House {house} Light Switch", parent.Transform);
        float door = HouseBuilder.FrontDoorX(plan);
        plate.Transform.Position = At(new Vector3(door + 0.95f, FloorTop + 1.25f, plan.Depth * 0.5f - Wall - 0.015f));
        plate.Transform.Rotation = turn;
        plate.Tag = Usable.Tag;
        Draw(plate, material, new ModelBuilder()
            .Add(MeshBuilder.Box(0.09f, 0.13f, 0.02f), Vector3.Zero, color: Plate)
            .Add(MeshBuilder.Box(0.025f, 0.05f, 0.02f), new Vector3(0f, 0f, -0.015f), color: Color.FromHex(0xB8B4AC))
            .Build("LightSwitch", flatShaded: true));
        plate.AddComponent<BoxCollider>().Size = new Vector3(0.25f, 0.25f, 0.06f);
        var toggle = plate.AddComponent<LightSwitch>();
        toggle.lights = [light];
        toggle.shade = shadeMaterial;
        toggle.onColor = LampOn;
        toggle.offColor = LampOff;
        toggle.clickSound = PickupSounds.LightSwitch;
    }

    static void Draw(SceneObject obj, Material material, Mesh mesh)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
