using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>Collects vertices and triangles while a mesh is made.</summary>
internal sealed class MeshWriter
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();
    bool hasColors;

    public int VertexCount => vertices.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color.White);
        return vertices.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        int index = Vertex(position, normal, uv);
        colors[index] = color;
        hasColors = true;
        return index;
    }

    /// <summary>A triangle whose corners run clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A quad given as seen from its front: bottom-left, top-left, top-right, bottom-right.</summary>
    public void Quad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        Triangle(bottomLeft, topLeft, topRight);
        Triangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>A flat quad with its own four vertices, texture 0..1 across it.</summary>
    public void FlatQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 normal, Vector2 uvSize)
    {
        int bl = Vertex(bottomLeft, normal, new Vector2(0f, uvSize.Y));
        int tl = Vertex(topLeft, normal, Vector2.Zero);
        int tr = Vertex(topRight, normal, new Vector2(uvSize.X, 0f));
        int br = Vertex(bottomRight, normal, uvSize);
        Quad(bl, tl, tr, br);
    }

    public Mesh Build(string name) => new(
        name,
        vertices.ToArray(),
        normals.ToArray(),
        uvs.ToArray(),
        triangles.ToArray(),
        hasColors ? colors.ToArray() : null);
}
