/*
 * Checks the meshes that MeshBuilder and ModelBuilder generate: winding, normals, sizes, counts,
 * texture coordinates and vertex colours. Make turns a shape name into a mesh so that the same
 * geometric rules run over many shapes. SignedVolume tests that closed shapes wind outward and
 * fill the expected space, and AssertBounds compares extents around the origin. Some checks rely
 * on the order in which vertices are stored.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Only shapes without open edges belong here, since the signed volume means nothing for a
    /// plane, quad or height field.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "cylinder", "cone", "sphere", "capsule", "flat sphere", "model", "mirrored model" };

    /// <summary>
    /// The last arm answers every name not listed, "height field" among them, so a new shape name
    /// needs its own arm. The mirrored model has one negative scale, which reverses the winding of
    /// its triangles unless the builder turns them back.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 12),
        "cone" => MeshBuilder.Cone(0.5f, 2f, 12),
        "sphere" => MeshBuilder.Sphere(1f, 16),
        "capsule" => MeshBuilder.Capsule(0.4f, 1.8f, 12),
        "flat sphere" => MeshBuilder.Flatten(MeshBuilder.Sphere(1f, 8)),
        "model" => new ModelBuilder()
            .Add(MeshBuilder.Box(1f, 1f, 1f), new Vector3(0f, 0f, 0f), new Vector3(10f, 30f, 5f), new Vector3(1f, 2f, 0.5f))
            .Add(MeshBuilder.Cylinder(0.2f, 1f), new Vector3(3f, 0f, 0f), new Vector3(90f, 0f, 0f), color: Color.Red)
            .Build("model"),
        "mirrored model" => new ModelBuilder().Add(MeshBuilder.Sphere(1f, 12), Vector3.Zero, scale: new Vector3(-1f, 1f, 2f)).Build("m"),
        "plane" => MeshBuilder.Plane(4f, 6f, 3),
        "quad" => MeshBuilder.Quad(1f, 2f),
        _ => MeshBuilder.HeightField(new float[,] { { 0f, 1f, 0f }, { 0.5f, 2f, 1f }, { 0f, 0f, 3f } }, 2f),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    [InlineData("plane")]
    [InlineData("quad")]
    [InlineData("height field")]
    public void Normals_are_unit_length_and_every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var mesh = Make(shape);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Comes before the loop so that a bad index fails with a clear message and not as an
        // out-of-range read.
        Assert.All(t, i => Assert.InRange(i, 0, v.Length - 1));
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product points to the side from which the corners run in the mesh's
            // winding order, and its length is twice the area, so zero exposes a collapsed
            // triangle, such as one at a sphere's pole.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.LengthSquared() > 0f, $"{shape}: triangle {i / 3} has no area");
            // Smooth shapes have normals that differ from corner to corner and from the flat face,
            // so their sum stands for the side they point to.
            var normals = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape}: triangle {i / 3} winds against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_outward(string shape)
    {
        // The divergence theorem gives a positive volume only when every face winds outward.
        Assert.True(SignedVolume(Make(shape)) > 0f);
    }

    [Fact]
    public void Sizes_counts_and_volumes_match_the_asked_dimensions()
    {
        var box = MeshBuilder.Box(new Vector3(2f, 3f, 4f));
        // Four corners for each of six faces, not eight shared ones, as each face needs its own
        // normal; two triangles per face make 12.
        Assert.Equal((24, 12), (box.VertexCount, box.TriangleCount));
        Assert.Equal(new Bounds(new(-1f, -1.5f, -2f), new(1f, 1.5f, 2f)), box.Bounds);
        Assert.Equal(24f, SignedVolume(box), 3);

        var cylinder = MeshBuilder.Cylinder(0.5f, 2f, 12);
        // Each of the 12 segments has two side triangles and one in each cap.
        Assert.Equal(4 * 12, cylinder.TriangleCount);
        AssertBounds(cylinder, new Vector3(0.5f, 1f, 0.5f));

        var sphere = MeshBuilder.Sphere(1f, 32);
        AssertBounds(sphere, Vector3.One);
        // The flat facets lie inside the true sphere, so the volume comes out a little below 4/3
        // π.
        Assert.InRange(SignedVolume(sphere), 4f / 3f * MathF.PI * 0.95f, 4f / 3f * MathF.PI);

        var capsule = MeshBuilder.Capsule(0.4f, 1.8f, 16);
        AssertBounds(capsule, new Vector3(0.4f, 0.9f, 0.4f));
        // The asked height of 0.2 is less than the two caps' 1.0, so the result is a whole sphere
        // of radius 0.5 and not a squashed shape.
        var shortCapsule = MeshBuilder.Capsule(0.5f, 0.2f, 16);
        AssertBounds(shortCapsule, new Vector3(0.5f));

        var plane = MeshBuilder.Plane(4f, 6f, 3);
        // Three cells a side need 4 × 4 vertices and give 3 × 3 × 2 triangles.
        Assert.Equal((16, 18), (plane.VertexCount, plane.TriangleCount));
        Assert.Equal(new Bounds(new(-2f, 0f, -3f), new(2f, 0f, 3f)), plane.Bounds);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));

        Assert.All(MeshBuilder.Quad(1f, 2f).Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Metric_box_coordinates_count_metres_so_textures_tile_along_long_walls()
    {
        var wall = MeshBuilder.Box(new Vector3(10f, 3f, 0.2f), metricUv: true);
        float widest = wall.Uvs.Max(uv => uv.X);
        Assert.Equal(10f, widest, 3);
        Assert.Equal(1f, MeshBuilder.Box(new Vector3(10f, 3f, 0.2f)).Uvs.Max(uv => uv.X), 3);
    }

    [Fact]
    public void A_height_field_follows_its_grid_and_its_normals_lean_away_from_the_slope()
    {
        // Heights rise along +X: the surface normals lean toward -X.
        var heights = new float[4, 3];
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 3; z++)
                heights[x, z] = x;
        var field = MeshBuilder.HeightField(heights, 2f);
        Assert.Equal((12, 12), (field.VertexCount, field.TriangleCount));
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(6f, 3f, 4f)), field.Bounds);
        // The height rises 1 over a spacing of 2, a slope of 0.5. Border vertices must give the
        // same normal, although they have neighbours on one side only.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
        Assert.All(field.Normals, n => Assert.True(Vector3.Distance(expected, n) < 1e-4f));
        // One sample along an axis leaves no cell to build a triangle from.
        Assert.Throws<ArgumentException>(() => MeshBuilder.HeightField(new float[1, 5], 1f));
    }

    [Fact]
    public void Flattening_gives_each_face_its_own_vertices_and_normal()
    {
        var smooth = MeshBuilder.Sphere(1f, 8);
        var flat = MeshBuilder.Flatten(smooth);
        Assert.Equal(smooth.TriangleCount, flat.TriangleCount);
        // As many vertices as indexes means that no corner is shared. The loop below uses i
        // directly as a vertex index, so it also expects the corners in triangle order.
        Assert.Equal(flat.Triangles.Length, flat.VertexCount);
        for (int i = 0; i < flat.Triangles.Length; i += 3)
        {
            Assert.Equal(flat.Normals[i], flat.Normals[i + 1]);
            Assert.Equal(flat.Normals[i], flat.Normals[i + 2]);
        }
    }

    [Fact]
    public void Merged_parts_keep_their_placement_colours_and_correct_normals()
    {
        var shade = new Color(0.5f, 0.5f, 0.5f);
        var vertexColored = new Mesh("tri", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2], [Color.Red, Color.Green, Color.White]);
        var model = new ModelBuilder()
            .Add(MeshBuilder.Box(1f, 1f, 1f), new Vector3(10f, 0f, 0f))
            .Add(vertexColored, Vector3.Zero, color: shade)
            .Add(MeshBuilder.Box(1f, 1f, 1f), Vector3.Zero, new Vector3(0f, 0f, 45f), new Vector3(4f, 1f, 1f));
        var mesh = model.Build("model");

        // Parts are stored in the order they were added: vertices 0 to 23, then 24 to 26, then
        // from 27 on. The index checks below depend on it.
        Assert.Equal(24 + 3 + 24, mesh.VertexCount);
        Assert.Equal(10.5f, mesh.Bounds.Max.X, 4);
        Assert.NotNull(mesh.Colors);
        // One part with vertex colours gives the whole model a colour array, and a part without
        // any is filled with white.
        Assert.Equal(Color.White, mesh.Colors![0]);
        // The colour passed to Add multiplies the part's own vertex colours, so red at half shade
        // becomes (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0f, 0f), mesh.Colors[24]);
        Assert.Equal(new Color(0f, 0.5f, 0f), mesh.Colors[25]);

        // A stretched, turned box: its top face normal must stay square to the stretched face, not merely turned.
        var topNormal = mesh.Normals[27 + 8];
        var topCorner = mesh.Vertices[27 + 8];
        var otherTopCorner = mesh.Vertices[27 + 10];
        Assert.Equal(0f, Vector3.Dot(topNormal, otherTopCorner - topCorner), 4);
    }

    /// <summary>
    /// Fits only meshes centred on the origin; half is the extent to each side, and the tolerance
    /// absorbs rounding from sines and cosines.
    /// </summary>
    static void AssertBounds(Mesh mesh, Vector3 half)
    {
        Assert.True(Vector3.Distance(mesh.Bounds.Min, -half) < 1e-4f, $"min {mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(mesh.Bounds.Max, half) < 1e-4f, $"max {mesh.Bounds.Max}");
    }

    /// <summary>
    /// Adds up the tetrahedra between the origin and each triangle, signed by winding. On a closed
    /// mesh the parts outside the shape cancel out, so the origin may lie anywhere; a 2 × 3 × 4 box
    /// gives 24, and -24 if wound inward.
    /// </summary>
    static float SignedVolume(Mesh mesh)
    {
        float volume = 0f;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        return volume;
    }
}
