using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The player's own body from the waist down, seen when looking down: boots, trousers and belt, low-poly, standing
/// on its origin.
/// </summary>
public static class PlayerBody
{
    static readonly Color Trousers = Color.FromHex(0x3B3F45);
    static readonly Color Boots = Color.FromHex(0x2A2118);
    static readonly Color Belt = Color.FromHex(0x1E1A16);

    static readonly Lazy<Mesh> mesh = new(Make);

    public static Mesh Mesh => mesh.Value;

    static Mesh Make()
    {
        // Legs a little ahead of the eyes and nothing above the belt: looking down shows boots and knees, and the
        // body never fills the view from above.
        const float legs = 0.06f;
        var b = new ModelBuilder();
        foreach (float side in new[] { -0.11f, 0.11f })
        {
            b.Add(MeshBuilder.Box(0.13f, 0.1f, 0.27f), new Vector3(side, 0.05f, legs + 0.05f), color: Boots);
            b.Add(MeshBuilder.Box(0.15f, 0.82f, 0.17f), new Vector3(side, 0.5f, legs), color: Trousers);
        }
        b.Add(MeshBuilder.Box(0.38f, 0.08f, 0.22f), new Vector3(0f, 0.94f, legs - 0.04f), color: Belt);
        return b.Build("PlayerBody", flatShaded: true);
    }
}
