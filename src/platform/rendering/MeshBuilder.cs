using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// Meshes made in code, centred on the origin unless said otherwise, round shapes standing along +Y. Curved surfaces
/// carry smooth normals; <see cref="Flatten"/> (or <see cref="ModelBuilder.Build"/> with flat shading) turns any mesh
/// into the faceted low-poly look. Triangles face outward.
/// </summary>
public static class MeshBuilder
{
    const float Tau = MathF.PI * 2f;

    /// <summary>A box of the given size. With <paramref name="metricUv"/> texture coordinates count metres, so a texture tiles along long walls instead of stretching.</summary>
    public static Mesh Box(Vector3 size, bool metricUv = false)
    {
        var w = new MeshWriter();
        var half = size * 0.5f;
        Face(w, Vector3.UnitX, Vector3.UnitY, half, size, metricUv);
        Face(w, -Vector3.UnitX, Vector3.UnitY, half, size, metricUv);
        Face(w, Vector3.UnitY, Vector3.UnitZ, half, size, metricUv);
        Face(w, -Vector3.UnitY, Vector3.UnitZ, half, size, metricUv);
        Face(w, Vector3.UnitZ, Vector3.UnitY, half, size, metricUv);
        Face(w, -Vector3.UnitZ, Vector3.UnitY, half, size, metricUv);
        return w.Build("Box");
    }

    public static Mesh Box(float width, float height, float depth, bool metricUv = false) => Box(new Vector3(width, height, depth), metricUv);

    // A face seen from outside: up is `up`, right is Cross(normal, up).
    static void Face(MeshWriter w, Vector3 normal, Vector3 up, Vector3 half, Vector3 size, bool metricUv)
    {
        var right = Vector3.Cross(normal, up);
        var center = normal * half;
        var absRight = Vector3.Abs(right);
        var r = right * Vector3.Dot(absRight, half);
        var u = up * Vector3.Dot(up, half);
        var uvSize = metricUv ? new Vector2(Vector3.Dot(absRight, size), Vector3.Dot(up, size)) : Vector2.One;
        w.FlatQuad(center - r - u, center - r + u, center + r + u, center + r - u, normal, uvSize);
    }

    /// <summary>A flat rectangle in the XZ plane facing up, split into <paramref name="subdivisions"/>² cells; texture 0..1 across it.</summary>
    public static Mesh Plane(float width, float length, int subdivisions = 1)
    {
        int s = Math.Max(1, subdivisions);
        var w = new MeshWriter();
        for (int j = 0; j <= s; j++)
            for (int i = 0; i <= s; i++)
            {
                float u = (float)i / s, v = (float)j / s;
                w.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * length), Vector3.UnitY, new Vector2(u, 1f - v));
            }
        for (int j = 0; j < s; j++)
            for (int i = 0; i < s; i++)
            {
                int bl = j * (s + 1) + i;
                int tl = bl + s + 1;
                w.Quad(bl, tl, tl + 1, bl + 1);
            }
        return w.Build("Plane");
    }

    /// <summary>An upright rectangle in the XY plane, its front toward -Z (toward a camera looking along +Z); for flashes, marks and signs.</summary>
    public static Mesh Quad(float width, float height)
    {
        var w = new MeshWriter();
        float x = width * 0.5f, y = height * 0.5f;
        w.FlatQuad(new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f), -Vector3.UnitZ, Vector2.One);
        return w.Build("Quad");
    }

    /// <summary>A closed cylinder along Y from -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        int n = Math.Max(3, segments);
        var w = new MeshWriter();
        float y = height * 0.5f;
        int firstSide = w.VertexCount;
        for (int i = 0; i <= n; i++)
        {
            var dir = Around(i, n);
            float u = 1f - (float)i / n;
            w.Vertex(new Vector3(dir.X * radius, -y, dir.Z * radius), dir, new Vector2(u, 1f));
            w.Vertex(new Vector3(dir.X * radius, y, dir.Z * radius), dir, new Vector2(u, 0f));
        }
        for (int i = 0; i < n; i++)
        {
            int a = firstSide + i * 2;
            // Seen from outside, increasing angle runs to the left.
            w.Quad(a + 2, a + 3, a + 1, a);
        }
        Cap(w, n, radius, y, up: true);
        Cap(w, n, radius, -y, up: false);
        return w.Build("Cylinder");
    }

    /// <summary>A closed cone along Y, its base at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16)
    {
        int n = Math.Max(3, segments);
        var w = new MeshWriter();
        float y = height * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var a = Around(i, n);
            var b = Around(i + 1, n);
            var mid = Around(i + 0.5f, n);
            var slant = Vector3.Normalize(new Vector3(mid.X * height, radius, mid.Z * height));
            int bl = w.Vertex(new Vector3(b.X * radius, -y, b.Z * radius), Slant(b, height, radius), new Vector2(1f - (i + 1f) / n, 1f));
            int tip = w.Vertex(new Vector3(0f, y, 0f), slant, new Vector2(1f - (i + 0.5f) / n, 0f));
            int br = w.Vertex(new Vector3(a.X * radius, -y, a.Z * radius), Slant(a, height, radius), new Vector2(1f - (float)i / n, 1f));
            w.Triangle(bl, tip, br);
        }
        Cap(w, n, radius, -y, up: false);
        return w.Build("Cone");
    }

    static Vector3 Slant(Vector3 dir, float height, float radius) => Vector3.Normalize(new Vector3(dir.X * height, radius, dir.Z * height));

    /// <summary>A sphere of <paramref name="segments"/> slices around and half as many rings from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16)
    {
        int n = Math.Max(3, segments);
        int rings = Math.Max(2, n / 2);
        var w = new MeshWriter();
        Span<(float Angle, float Offset)> latitudes = stackalloc (float, float)[rings + 1];
        for (int j = 0; j <= rings; j++) latitudes[j] = (MathF.PI * j / rings, 0f);
        Rings(w, latitudes, n, radius);
        return w.Build("Sphere");
    }

    /// <summary>A capsule along Y whose total height (caps included) is <paramref name="height"/>, never less than its diameter.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16)
    {
        int n = Math.Max(4, segments);
        int capRings = Math.Max(1, n / 4);
        float offset = MathF.Max(0f, height * 0.5f - radius);
        var w = new MeshWriter();
        int count = offset > 0f ? 2 * capRings + 2 : 2 * capRings + 1;
        Span<(float Angle, float Offset)> latitudes = stackalloc (float, float)[count];
        int k = 0;
        for (int j = 0; j <= capRings; j++) latitudes[k++] = (MathF.PI * 0.5f * j / capRings, offset);
        for (int j = offset > 0f ? 0 : 1; j <= capRings; j++) latitudes[k++] = (MathF.PI * 0.5f * (1f + (float)j / capRings), -offset);
        Rings(w, latitudes, n, radius);
        return w.Build("Capsule");
    }

    // Rings from the top pole (angle 0) down to the bottom pole (angle π), each lifted by its offset.
    static void Rings(MeshWriter w, ReadOnlySpan<(float Angle, float Offset)> latitudes, int n, float radius)
    {
        int first = w.VertexCount;
        int last = latitudes.Length - 1;
        for (int j = 0; j <= last; j++)
        {
            var (angle, offset) = latitudes[j];
            float ringRadius = MathF.Sin(angle), y = MathF.Cos(angle);
            for (int i = 0; i <= n; i++)
            {
                var dir = Around(i, n);
                var normal = new Vector3(dir.X * ringRadius, y, dir.Z * ringRadius);
                w.Vertex(normal * radius + new Vector3(0f, offset, 0f), normal, new Vector2(1f - (float)i / n, (float)j / last));
            }
        }
        for (int j = 0; j < last; j++)
            for (int i = 0; i < n; i++)
            {
                int tr = first + j * (n + 1) + i;
                int tl = tr + 1;
                int br = tr + n + 1;
                int bl = br + 1;
                if (j > 0) w.Triangle(bl, tl, tr);
                if (j < last - 1) w.Triangle(bl, tr, br);
            }
    }

    static void Cap(MeshWriter w, int n, float radius, float y, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = w.VertexCount;
        w.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= n; i++)
        {
            var dir = Around(i, n);
            w.Vertex(new Vector3(dir.X * radius, y, dir.Z * radius), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f - dir.Z * 0.5f));
        }
        for (int i = 0; i < n; i++)
        {
            if (up) w.Triangle(center, center + 1 + i, center + 2 + i);
            else w.Triangle(center, center + 2 + i, center + 1 + i);
        }
    }

    // A unit direction in the XZ plane; step 0 points along +Z and the angle grows toward +X.
    static Vector3 Around(float step, int n)
    {
        float angle = Tau * step / n;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    /// <summary>
    /// Terrain from a grid of heights, <c>heights[x, z]</c>, with its first corner at the origin and cells of
    /// <paramref name="cellSize"/> along X and Z; texture 0..1 across the whole grid.
    /// </summary>
    public static Mesh HeightField(float[,] heights, float cellSize)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        if (nx < 2 || nz < 2) throw new ArgumentException("A height field needs at least 2×2 heights.", nameof(heights));
        var w = new MeshWriter();
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                float left = heights[Math.Max(0, x - 1), z], right = heights[Math.Min(nx - 1, x + 1), z];
                float back = heights[x, Math.Max(0, z - 1)], front = heights[x, Math.Min(nz - 1, z + 1)];
                float dx = (right - left) / ((Math.Min(nx - 1, x + 1) - Math.Max(0, x - 1)) * cellSize);
                float dz = (front - back) / ((Math.Min(nz - 1, z + 1) - Math.Max(0, z - 1)) * cellSize);
                var normal = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                w.Vertex(new Vector3(x * cellSize, heights[x, z], z * cellSize), normal, new Vector2((float)x / (nx - 1), 1f - (float)z / (nz - 1)));
            }
        for (int z = 0; z < nz - 1; z++)
            for (int x = 0; x < nx - 1; x++)
            {
                int bl = z * nx + x;
                int tl = bl + nx;
                w.Quad(bl, tl, tl + 1, bl + 1);
            }
        return w.Build("HeightField");
    }

    /// <summary>A copy with every triangle on its own three vertices and the face's normal: the faceted low-poly look.</summary>
    public static Mesh Flatten(Mesh mesh, string? name = null)
    {
        var tris = mesh.Triangles;
        var vertices = new Vector3[tris.Length];
        var normals = new Vector3[tris.Length];
        var uvs = new Vector2[tris.Length];
        var colors = mesh.Colors is null ? null : new Color[tris.Length];
        var triangles = new int[tris.Length];
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            var cross = Vector3.Cross(mesh.Vertices[tris[t + 1]] - a, mesh.Vertices[tris[t + 2]] - a);
            var normal = cross.LengthSquared() > 1e-20f ? Vector3.Normalize(cross) : mesh.Normals[tris[t]];
            for (int k = 0; k < 3; k++)
            {
                int source = tris[t + k];
                vertices[t + k] = mesh.Vertices[source];
                normals[t + k] = normal;
                uvs[t + k] = mesh.Uvs[source];
                if (colors is not null) colors[t + k] = mesh.Colors![source];
                triangles[t + k] = t + k;
            }
        }
        return new Mesh(name ?? mesh.Name, vertices, normals, uvs, triangles, colors);
    }

    /// <summary>One mesh from several placed and coloured parts (see <see cref="ModelBuilder"/>).</summary>
    public static Mesh Merge(string name, ReadOnlySpan<MeshPart> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool colored = false;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Triangles.Length;
            colored |= part.Color is not null || part.Mesh.Colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = colored ? new Color[vertexCount] : null;
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var m = part.Transform;
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            // A mirroring transform turns every triangle inside out unless the corners are swapped.
            bool mirrored = m.GetDeterminant() < 0f;
            var tint = part.Color ?? Color.White;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh.Vertices[i], m);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[v + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : mesh.Normals[i];
                uvs[v + i] = mesh.Uvs[i];
                if (colors is not null) colors[v + i] = (mesh.Colors?[i] ?? Color.White) * tint;
            }
            var tris = mesh.Triangles;
            for (int i = 0; i < tris.Length; i += 3)
            {
                triangles[t + i] = tris[i] + v;
                triangles[t + i + 1] = tris[mirrored ? i + 2 : i + 1] + v;
                triangles[t + i + 2] = tris[mirrored ? i + 1 : i + 2] + v;
            }
            v += mesh.VertexCount;
            t += tris.Length;
        }
        return new Mesh(name, vertices, normals, uvs, triangles, colors);
    }
}

/// <summary>A mesh placed in a model: its transform relative to the model and an optional colour multiplied into its vertices.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color? Color = null);
