using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// Puts a model together from placed, coloured parts and bakes it into one mesh, so a prop or a house draws in one
/// call. Part colours go into the vertex colours and multiply with the material colour when drawn.
/// </summary>
/// <example><code>
/// var stool = new ModelBuilder()
///     .Add(MeshBuilder.Box(0.4f, 0.05f, 0.4f), new Vector3(0f, 0.45f, 0f), color: wood)
///     .Add(MeshBuilder.Box(0.05f, 0.45f, 0.05f), new Vector3(0.15f, 0.22f, 0.15f), new Vector3(0f, 0f, 5f), color: wood)
///     .Build("Stool", flatShaded: true);
/// </code></example>
public sealed class ModelBuilder
{
    readonly List<MeshPart> parts = new();

    public int PartCount => parts.Count;

    public ModelBuilder Add(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        parts.Add(new MeshPart(mesh, transform, color));
        return this;
    }

    /// <summary>A part at a position, turned by Euler angles in degrees (order Z, X, Y, as transforms use) and scaled.</summary>
    public ModelBuilder Add(Mesh mesh, Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null, Color? color = null)
    {
        var m = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees))
            * Matrix4x4.CreateTranslation(position);
        return Add(mesh, m, color);
    }

    /// <summary>Everything added so far as one mesh; with <paramref name="flatShaded"/> every face gets its own normal.</summary>
    public Mesh Build(string name, bool flatShaded = false)
    {
        var merged = MeshBuilder.Merge(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        return flatShaded ? MeshBuilder.Flatten(merged) : merged;
    }
}
