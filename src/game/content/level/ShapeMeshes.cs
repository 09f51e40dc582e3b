using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>Meshes the level needs beyond the stock shapes: gable ends, water strips and discs, faceted lumps.</summary>
internal static class ShapeMeshes
{
    /// <summary>
    /// A triangular slab standing in the ZY plane: base from z = −depth/2 to +depth/2 at y = 0, apex at (0, height),
    /// <paramref name="thickness"/> along X. Texture coordinates count metres.
    /// </summary>
    public static Mesh Gable(float depth, float height, float thickness)
    {
        float hx = thickness * 0.5f, hz = depth * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        var inside = new Vector3(0f, height / 3f, 0f);
        // The slab is convex, so a face whose corners were listed the wrong way round is turned to face away from inside.
        void Tri(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f)
            {
                (b, c) = (c, b);
                (ub, uc) = (uc, ub);
                n = -n;
            }
            int i = vertices.Count;
            vertices.AddRange([a, b, c]);
            normals.AddRange([n, n, n]);
            uvs.AddRange([ua, ub, uc]);
            triangles.AddRange([i, i + 1, i + 2]);
        }
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float length, float width)
        {
            Tri(a, b, c, new(0f, width), Vector2.Zero, new(length, 0f));
            Tri(a, c, d, new(0f, width), new(length, 0f), new(length, width));
        }
        Tri(new(hx, 0f, -hz), new(hx, height, 0f), new(hx, 0f, hz), new(0f, height), new(hz, 0f), new(depth, height));
        Tri(new(-hx, 0f, hz), new(-hx, height, 0f), new(-hx, 0f, -hz), new(0f, height), new(hz, 0f), new(depth, height));
        float slant = MathF.Sqrt(hz * hz + height * height);
        Quad(new(-hx, 0f, hz), new(-hx, height, 0f), new(hx, height, 0f), new(hx, 0f, hz), thickness, slant);
        Quad(new(hx, 0f, -hz), new(hx, height, 0f), new(-hx, height, 0f), new(-hx, 0f, -hz), thickness, slant);
        Quad(new(-hx, 0f, -hz), new(-hx, 0f, hz), new(hx, 0f, hz), new(hx, 0f, -hz), depth, thickness);
        return new Mesh("Gable", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    /// <summary>A flat ribbon facing up along a polyline, <paramref name="halfWidth"/> each side, at height <paramref name="y"/>; texture in metres.</summary>
    public static Mesh Ribbon(IReadOnlyList<Vector2> line, float halfWidth, float y)
    {
        int n = line.Count;
        var vertices = new Vector3[n * 2];
        var uvs = new Vector2[n * 2];
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            var dir = Vector2.Normalize(line[Math.Min(i + 1, n - 1)] - line[Math.Max(i - 1, 0)]);
            var side = new Vector2(dir.Y, -dir.X) * halfWidth;
            if (i > 0) along += Vector2.Distance(line[i], line[i - 1]);
            vertices[i * 2] = new Vector3(line[i].X - side.X, y, line[i].Y - side.Y);
            vertices[i * 2 + 1] = new Vector3(line[i].X + side.X, y, line[i].Y + side.Y);
            uvs[i * 2] = new Vector2(0f, along);
            uvs[i * 2 + 1] = new Vector2(halfWidth * 2f, along);
        }
        var triangles = new List<int>();
        for (int i = 0; i + 1 < n; i++)
        {
            int a = i * 2;
            AddUpward(triangles, vertices, a, a + 2, a + 1);
            AddUpward(triangles, vertices, a + 1, a + 2, a + 3);
        }
        return new Mesh("Ribbon", vertices, Filled(vertices.Length, Vector3.UnitY), uvs, triangles.ToArray());
    }

    /// <summary>A flat ellipse facing up at height <paramref name="y"/>; texture in metres.</summary>
    public static Mesh Disc(Vector2 centre, Vector2 radii, float y, int segments = 32)
    {
        var vertices = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        vertices[0] = new Vector3(centre.X, y, centre.Y);
        uvs[0] = Vector2.Zero;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2f * i / segments;
            var p = new Vector2(MathF.Sin(a) * radii.X, MathF.Cos(a) * radii.Y);
            vertices[i + 1] = new Vector3(centre.X + p.X, y, centre.Y + p.Y);
            uvs[i + 1] = p;
        }
        var triangles = new List<int>();
        for (int i = 0; i < segments; i++) AddUpward(triangles, vertices, 0, 1 + i, 1 + (i + 1) % segments);
        return new Mesh("Disc", vertices, Filled(vertices.Length, Vector3.UnitY), uvs, triangles.ToArray());
    }

    /// <summary>A rough faceted boulder: a low sphere whose corners are pushed in and out by a repeatable hash.</summary>
    public static Mesh Boulder(int seed)
    {
        var sphere = MeshBuilder.Sphere(1f, 7);
        var vertices = (Vector3[])sphere.Vertices.Clone();
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // Corners shared by several faces must move alike, so the hash is of the position, not the index.
            int qx = (int)MathF.Round(v.X * 100f), qy = (int)MathF.Round(v.Y * 100f), qz = (int)MathF.Round(v.Z * 100f);
            float push = 0.75f + 0.45f * ValueNoise.Hash(qx * 31 + qy, qz, seed);
            vertices[i] = v * push;
        }
        var rough = new Mesh("Boulder", vertices, sphere.Normals, sphere.Uvs, sphere.Triangles);
        return MeshBuilder.Flatten(rough);
    }

    // Keeps each triangle facing up whatever way the corners were listed.
    static void AddUpward(List<int> triangles, Vector3[] v, int a, int b, int c)
    {
        if (Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y < 0f) (b, c) = (c, b);
        triangles.AddRange([a, b, c]);
    }

    static Vector3[] Filled(int count, Vector3 value)
    {
        var array = new Vector3[count];
        Array.Fill(array, value);
        return array;
    }
}
