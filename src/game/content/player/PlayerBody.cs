using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The player's own body, seen when looking down: boots, trousers and a jacket, low-poly, standing on its origin and
/// set a little back so the camera at the eyes never looks through it.
/// </summary>
public static class PlayerBody
{
    static readonly Color Jacket = Color.FromHex(0x4A5238);
    static readonly Color Trousers = Color.FromHex(0x3B3F45);
    static readonly Color Boots = Color.FromHex(0x2A2118);
    static readonly Color Belt = Color.FromHex(0x1E1A16);

    static readonly Lazy<Mesh> mesh = new(Make);

    public static Mesh Mesh => mesh.Value;

    static Mesh Make()
    {
        const float back = -0.2f;
        var b = new ModelBuilder();
        foreach (float side in new[] { -0.11f, 0.11f })
        {
            b.Add(MeshBuilder.Box(0.13f, 0.1f, 0.27f), new Vector3(side, 0.05f, back + 0.05f), color: Boots);
            b.Add(MeshBuilder.Box(0.15f, 0.82f, 0.17f), new Vector3(side, 0.5f, back), color: Trousers);
        }
        b.Add(MeshBuilder.Box(0.38f, 0.08f, 0.22f), new Vector3(0f, 0.93f, back), color: Belt);
        b.Add(MeshBuilder.Box(0.42f, 0.55f, 0.24f), new Vector3(0f, 1.24f, back - 0.02f), color: Jacket);
        b.Add(MeshBuilder.Box(0.5f, 0.12f, 0.26f), new Vector3(0f, 1.5f, back - 0.04f), color: Jacket);
        return b.Build("PlayerBody", flatShaded: true);
    }
}
