using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The moving renderers of one animated object that share a material, drawn in one call: their meshes merged once
/// with a part index per vertex, and each frame their matrices as an array.
/// </summary>
internal sealed class PartGroup
{
    public const int MaxParts = 16;

    readonly List<MeshRenderer> members = new(MaxParts);

    public PartGroup(Transform anchor, Material material)
    {
        Anchor = anchor;
        Material = material;
    }

    public Transform Anchor { get; }
    public Material Material { get; }
    public int Count => members.Count;
    public MeshRenderer this[int index] => members[index];
    public PartShape? Shape { get; set; }
    public Bounds Bounds { get; private set; }
    public long SeenFrame { get; set; }
    public Matrix4x4[] Models { get; } = new Matrix4x4[MaxParts];
    public Matrix4x4[] Normals { get; } = new Matrix4x4[MaxParts];

    public bool IsFull => members.Count == MaxParts;

    public void Clear() => members.Clear();

    public void Add(MeshRenderer renderer) => members.Add(renderer);

    /// <summary>
    /// Takes this frame's matrices and bounds; false when a part is mirrored, which turns its faces the other way and
    /// so cannot share a draw with the rest. A part that cannot be inverted (scaled to nothing) is drawn as a point.
    /// </summary>
    public bool Pose()
    {
        var bounds = members[0].WorldBounds;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var model = member.Transform.LocalToWorld;
            if (model.GetDeterminant() < 0f) return false;
            if (!Matrix4x4.Invert(model, out var inverse))
            {
                model = default;
                inverse = default;
            }
            Models[i] = model;
            Normals[i] = Matrix4x4.Transpose(inverse);
            bounds = bounds.Encapsulate(member.WorldBounds);
        }
        Bounds = bounds;
        return true;
    }
}
