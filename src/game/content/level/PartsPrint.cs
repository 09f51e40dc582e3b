using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// A 64-bit print of parts to be merged: for each its mesh's size and extent, its placement and its tint. Far cheaper
/// than the merge, and within one run the town's builders make the same meshes for the same print.
/// </summary>
internal struct PartsPrint
{
    const ulong Prime = 1099511628211UL;
    ulong value;

    public static ulong Of(string material, int chunk, int detail, ReadOnlySpan<MeshPart> parts)
    {
        var print = new PartsPrint { value = 14695981039346656037UL };
        print.Add(string.GetHashCode(material, StringComparison.Ordinal));
        print.Add(chunk);
        print.Add(detail);
        print.Add(parts.Length);
        foreach (ref readonly var part in parts)
        {
            var mesh = part.Mesh;
            print.Add(mesh.VertexCount);
            print.Add(mesh.Triangles.Length);
            print.Add(mesh.Colors is null ? 0 : 1);
            print.Add(mesh.Bounds.Min);
            print.Add(mesh.Bounds.Max);
            var m = part.Transform;
            print.Add(new Vector3(m.M11, m.M12, m.M13));
            print.Add(new Vector3(m.M21, m.M22, m.M23));
            print.Add(new Vector3(m.M31, m.M32, m.M33));
            print.Add(new Vector3(m.M41, m.M42, m.M43));
            var tint = part.Color ?? new Color(-1f, -1f, -1f, -1f);
            print.Add(new Vector3(tint.R, tint.G, tint.B));
            print.Add(BitConverter.SingleToInt32Bits(tint.A));
        }
        return print.value;
    }

    void Add(int v) => value = (value ^ (uint)v) * Prime;

    void Add(Vector3 v)
    {
        Add(BitConverter.SingleToInt32Bits(v.X));
        Add(BitConverter.SingleToInt32Bits(v.Y));
        Add(BitConverter.SingleToInt32Bits(v.Z));
    }
}
