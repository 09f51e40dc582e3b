using System.Collections.Concurrent;
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Pickups;

/// <summary>
/// Low-poly models of the things to find, each standing on its origin and sized as the real thing, in the colours a
/// player knows them by: a white first-aid case with a red cross, an olive ammunition can banded in its weapon's
/// colour, a stack of tins, a pair of water bottles, a bundle of arrows and a crate of grenades.
/// </summary>
public static class PickupModels
{
    static readonly Color KitWhite = Color.FromHex(0xECE8E0), CrossRed = Color.FromHex(0xC8201C), Handle = Color.FromHex(0x3A3A3E);
    static readonly Color Olive = Color.FromHex(0x56633A), OliveDark = Color.FromHex(0x434D2C), Brass = Color.FromHex(0xC8A040), Copper = Color.FromHex(0xB06A3A);
    static readonly Color Tin = Color.FromHex(0xB8BCC0), Water = Color.FromHex(0x7FC0E8), Cap = Color.FromHex(0x2050A0), Label = Color.FromHex(0xF2F2F2);
    static readonly Color Wood = Color.FromHex(0x9A7048), Shaft = Color.FromHex(0xC8A878), Feather = Color.FromHex(0xD04830), Steel = Color.FromHex(0x70757C);
    static readonly Color GrenadeGreen = Color.FromHex(0x4A5A30);

    static readonly Lazy<Mesh> healthKit = new(BuildHealthKit);
    static readonly Lazy<Mesh> tins = new(BuildTins);
    static readonly Lazy<Mesh> bottles = new(BuildBottles);
    static readonly Lazy<Mesh> arrows = new(BuildArrows);
    static readonly Lazy<Mesh> grenades = new(BuildGrenades);
    // Levels may be built on several threads at once (the tests do), so the per-colour cache is a concurrent one.
    static readonly ConcurrentDictionary<Color, Mesh> ammoBoxes = new();

    public static Mesh HealthKit => healthKit.Value;
    public static Mesh Tins => tins.Value;
    public static Mesh Bottles => bottles.Value;
    public static Mesh Arrows => arrows.Value;
    public static Mesh Grenades => grenades.Value;

    /// <summary>An ammunition can with a band of <paramref name="band"/>, the colour of the weapon it is for.</summary>
    public static Mesh AmmoBox(Color band) => ammoBoxes.GetOrAdd(band, BuildAmmoBox);

    static Mesh BuildAmmoBox(Color band)
    {
        var m = new ModelBuilder()
            .Add(MeshBuilder.Box(0.3f, 0.16f, 0.13f), new Vector3(0f, 0.08f, 0f), color: Olive)
            .Add(MeshBuilder.Box(0.31f, 0.03f, 0.14f), new Vector3(0f, 0.175f, 0f), color: OliveDark)
            .Add(MeshBuilder.Box(0.302f, 0.04f, 0.132f), new Vector3(0f, 0.1f, 0f), color: band)
            .Add(MeshBuilder.Box(0.12f, 0.015f, 0.025f), new Vector3(0f, 0.215f, 0f), color: Handle)
            .Add(MeshBuilder.Box(0.015f, 0.03f, 0.025f), new Vector3(-0.055f, 0.2f, 0f), color: Handle)
            .Add(MeshBuilder.Box(0.015f, 0.03f, 0.025f), new Vector3(0.055f, 0.2f, 0f), color: Handle);
        // A few rounds stood on the lid show what is inside.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(0.1f + i * 0.025f - 0.025f, 0.19f, 0.035f);
            m.Add(MeshBuilder.Cylinder(0.009f, 0.04f, 6), at + new Vector3(0f, 0.02f, 0f), color: Brass);
            m.Add(MeshBuilder.Cone(0.009f, 0.018f, 6), at + new Vector3(0f, 0.049f, 0f), color: Copper);
        }
        return m.Build("AmmoBox", flatShaded: true);
    }

    static Mesh BuildHealthKit() => new ModelBuilder()
        .Add(MeshBuilder.Box(0.38f, 0.15f, 0.26f), new Vector3(0f, 0.075f, 0f), color: KitWhite)
        .Add(MeshBuilder.Box(0.385f, 0.012f, 0.265f), new Vector3(0f, 0.11f, 0f), color: Color.FromHex(0xB8B4AC))
        .Add(MeshBuilder.Box(0.2f, 0.01f, 0.06f), new Vector3(0f, 0.153f, 0f), color: CrossRed)
        .Add(MeshBuilder.Box(0.06f, 0.01f, 0.2f), new Vector3(0f, 0.153f, 0f), color: CrossRed)
        .Add(MeshBuilder.Box(0.1f, 0.03f, 0.01f), new Vector3(0f, 0.065f, 0.131f), color: CrossRed)
        .Add(MeshBuilder.Box(0.03f, 0.1f, 0.01f), new Vector3(0f, 0.065f, 0.131f), color: CrossRed)
        .Add(MeshBuilder.Box(0.16f, 0.02f, 0.03f), new Vector3(0f, 0.2f, 0f), color: Handle)
        .Add(MeshBuilder.Box(0.02f, 0.045f, 0.03f), new Vector3(-0.07f, 0.175f, 0f), color: Handle)
        .Add(MeshBuilder.Box(0.02f, 0.045f, 0.03f), new Vector3(0.07f, 0.175f, 0f), color: Handle)
        .Build("HealthKit", flatShaded: true);

    /// <summary>Three tins, two side by side and one on top, each with its label round the middle.</summary>
    static Mesh BuildTins()
    {
        var m = new ModelBuilder();
        var labels = new[] { Color.FromHex(0xC8502A), Color.FromHex(0x3A7A3A), Color.FromHex(0xD8A020) };
        var at = new[] { new Vector3(-0.05f, 0f, 0f), new Vector3(0.05f, 0f, 0.01f), new Vector3(0f, 0.11f, 0f) };
        for (int i = 0; i < 3; i++)
        {
            m.Add(MeshBuilder.Cylinder(0.045f, 0.11f, 10), at[i] + new Vector3(0f, 0.055f, 0f), color: Tin);
            m.Add(MeshBuilder.Cylinder(0.0465f, 0.07f, 10), at[i] + new Vector3(0f, 0.055f, 0f), color: labels[i]);
        }
        return m.Build("Tins", flatShaded: true);
    }

    /// <summary>Two bottles of water: clear blue bodies with a white label, a neck and a dark blue cap.</summary>
    static Mesh BuildBottles()
    {
        var m = new ModelBuilder();
        foreach (float x in new[] { -0.05f, 0.05f })
        {
            m.Add(MeshBuilder.Cylinder(0.04f, 0.2f, 10), new Vector3(x, 0.1f, 0f), color: Water);
            m.Add(MeshBuilder.Cylinder(0.0415f, 0.06f, 10), new Vector3(x, 0.1f, 0f), color: Label);
            m.Add(MeshBuilder.Cone(0.04f, 0.05f, 10), new Vector3(x, 0.225f, 0f), color: Water);
            m.Add(MeshBuilder.Cylinder(0.016f, 0.03f, 8), new Vector3(x, 0.26f, 0f), color: Cap);
        }
        return m.Build("Bottles", flatShaded: true);
    }

    /// <summary>Five arrows lying together, tied in the middle: shafts, steel heads, red fletching.</summary>
    static Mesh BuildArrows()
    {
        var m = new ModelBuilder();
        for (int i = 0; i < 5; i++)
        {
            float z = (i - 2) * 0.014f, y = 0.008f + (i % 2) * 0.008f;
            m.Add(MeshBuilder.Cylinder(0.005f, 0.66f, 5), new Vector3(0f, y, z), new Vector3(0f, 0f, 90f), color: Shaft);
            m.Add(MeshBuilder.Cone(0.011f, 0.045f, 5), new Vector3(0.35f, y, z), new Vector3(0f, 0f, -90f), color: Steel);
            m.Add(MeshBuilder.Box(0.08f, 0.025f, 0.003f), new Vector3(-0.28f, y + 0.01f, z), color: Feather);
        }
        m.Add(MeshBuilder.Box(0.03f, 0.035f, 0.085f), new Vector3(0f, 0.012f, 0f), color: Color.FromHex(0x5A3C26));
        return m.Build("Arrows", flatShaded: true);
    }

    /// <summary>An open wooden crate with three grenades in it.</summary>
    static Mesh BuildGrenades()
    {
        var m = new ModelBuilder()
            .Add(MeshBuilder.Box(0.32f, 0.02f, 0.2f), new Vector3(0f, 0.01f, 0f), color: Wood)
            .Add(MeshBuilder.Box(0.32f, 0.1f, 0.02f), new Vector3(0f, 0.05f, 0.09f), color: Wood)
            .Add(MeshBuilder.Box(0.32f, 0.1f, 0.02f), new Vector3(0f, 0.05f, -0.09f), color: Wood)
            .Add(MeshBuilder.Box(0.02f, 0.1f, 0.2f), new Vector3(0.15f, 0.05f, 0f), color: Wood)
            .Add(MeshBuilder.Box(0.02f, 0.1f, 0.2f), new Vector3(-0.15f, 0.05f, 0f), color: Wood);
        for (int i = -1; i <= 1; i++)
        {
            m.Add(MeshBuilder.Sphere(0.04f, 8), new Vector3(i * 0.09f, 0.07f, 0f), scale: new Vector3(1f, 1.25f, 1f), color: GrenadeGreen);
            m.Add(MeshBuilder.Box(0.02f, 0.03f, 0.02f), new Vector3(i * 0.09f, 0.125f, 0f), color: Steel);
        }
        return m.Build("Grenades", flatShaded: true);
    }
}
