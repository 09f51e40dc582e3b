using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// A static triangle mesh in the object's local space. Bodies collide with the front of each triangle, the side that
/// (b − a) × (c − a) points to; rays hit both sides. Degenerate triangles are dropped.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] indices = [];
    Bounds localBounds;

    internal override bool StaticOnly => true;

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    /// <summary>Uses the triangles of a render mesh.</summary>
    public void SetMesh(Mesh mesh) => SetMesh(mesh.Vertices, mesh.Triangles);

    /// <summary>Takes copies of the vertices and of the indices, three per triangle.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> triangleIndices)
    {
        string owner = $"'{SceneObject.Name}'";
        if (triangleIndices.Length % 3 != 0)
            throw new ArgumentException($"The mesh collider on {owner} needs three indices per triangle, not {triangleIndices.Length}.", nameof(triangleIndices));
        foreach (int index in triangleIndices)
            if (index < 0 || index >= meshVertices.Length)
                throw new ArgumentException($"The mesh collider on {owner} refers to vertex {index} of {meshVertices.Length}.", nameof(triangleIndices));
        foreach (var v in meshVertices)
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
                throw new ArgumentException($"The mesh collider on {owner} has a vertex that is not a finite number.", nameof(meshVertices));
        vertices = meshVertices.ToArray();
        indices = triangleIndices.ToArray();
        localBounds = Bounds.Of(vertices);
        OnGeometryChanged();
    }

    internal override void BuildShapes()
    {
        if (indices.Length == 0) return;
        var scale = AbsScale(Transform.LossyScale);
        var scaled = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) scaled[i] = (vertices[i] * scale).ToJitter();
        var mesh = new TriangleMesh(scaled, indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) Shapes.Add(new TriangleColliderShape(this, mesh, i));
    }

    internal override void Place(in ShapePlacement placement) { }

    internal override Bounds WorldBounds(Matrix4x4 localToWorld) =>
        vertices.Length == 0 ? new Bounds(localToWorld.Translation, localToWorld.Translation) : TransformedBox(localBounds.Center, localBounds.Size * 0.5f, localToWorld);
}
