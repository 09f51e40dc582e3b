using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// Static ground made from a grid of heights. Sample (x, z) sits at local
/// <see cref="Origin"/> + (x · cell width, height, z · cell depth); heights are stored row by row along X
/// (index z · <see cref="SamplesX"/> + x). Every cell is two triangles facing up. Queries test those triangles; moving
/// bodies get their contacts from the physics world's own height-field test, cell by cell, not from Jitter's tree.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    float[] heights = [];
    int samplesX;
    int samplesZ;
    Vector2 cellSize = Vector2.One;
    Vector3 origin;
    float minHeight;
    float maxHeight;

    internal override bool StaticOnly => true;
    internal override bool MakesOwnContacts => true;
    Vector3 shapeScale = Vector3.One;

    public int SamplesX => samplesX;
    public int SamplesZ => samplesZ;
    public Vector2 CellSize => cellSize;

    /// <summary>The local position of sample (0, 0) at height 0.</summary>
    public Vector3 Origin
    {
        get => origin;
        set { origin = value; OnGeometryChanged(); }
    }

    /// <summary>The local size covered by the grid: (cells along X · width, cells along Z · depth).</summary>
    public Vector2 Size => new((samplesX - 1) * cellSize.X, (samplesZ - 1) * cellSize.Y);

    public float GetHeight(int x, int z) => heights[z * samplesX + x];

    /// <summary>Takes a copy of <paramref name="gridHeights"/>, <paramref name="countX"/> × <paramref name="countZ"/> samples, at least 2 × 2.</summary>
    public void SetHeights(ReadOnlySpan<float> gridHeights, int countX, int countZ, Vector2 cell)
    {
        if (countX < 2 || countZ < 2)
            throw new ArgumentException($"A height field needs at least 2 × 2 samples, not {countX} × {countZ}.", nameof(countX));
        if (gridHeights.Length != countX * countZ)
            throw new ArgumentException($"A height field of {countX} × {countZ} samples needs {countX * countZ} heights, not {gridHeights.Length}.", nameof(gridHeights));
        if (!(cell.X > 0f) || !(cell.Y > 0f) || !float.IsFinite(cell.X) || !float.IsFinite(cell.Y))
            throw new ArgumentException($"A height field's cells must have a positive size, not {cell}.", nameof(cell));
        float low = float.MaxValue, high = float.MinValue;
        foreach (float h in gridHeights)
        {
            if (!float.IsFinite(h)) throw new ArgumentException("A height field's heights must be finite numbers.", nameof(gridHeights));
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        heights = gridHeights.ToArray();
        samplesX = countX;
        samplesZ = countZ;
        cellSize = cell;
        minHeight = low;
        maxHeight = high;
        OnGeometryChanged();
    }

    internal override void BuildShapes()
    {
        if (heights.Length == 0) return;
        var scale = AbsScale(Transform.LossyScale);
        shapeScale = scale;
        var vertices = new JVector[heights.Length];
        for (int z = 0; z < samplesZ; z++)
            for (int x = 0; x < samplesX; x++)
                vertices[z * samplesX + x] = ((origin + new Vector3(x * cellSize.X, heights[z * samplesX + x], z * cellSize.Y)) * scale).ToJitter();
        var indices = new int[(samplesX - 1) * (samplesZ - 1) * 6];
        int n = 0;
        for (int z = 0; z < samplesZ - 1; z++)
            for (int x = 0; x < samplesX - 1; x++)
            {
                int a = z * samplesX + x, b = a + samplesX, c = a + 1, d = b + 1;
                indices[n++] = a; indices[n++] = b; indices[n++] = c;
                indices[n++] = c; indices[n++] = b; indices[n++] = d;
            }
        var mesh = new TriangleMesh(vertices, indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) Shapes.Add(new TriangleColliderShape(this, mesh, i));
    }

    internal override void Place(in ShapePlacement placement) { }

    /// <summary>The cells under a box of the body's frame (where the triangles are, scale applied); false when none are.</summary>
    internal bool CellRange(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        var cellMin = (min / shapeScale - origin) / new Vector3(cellSize.X, 1f, cellSize.Y);
        var cellMax = (max / shapeScale - origin) / new Vector3(cellSize.X, 1f, cellSize.Y);
        x0 = Math.Max(0, (int)MathF.Floor(cellMin.X));
        z0 = Math.Max(0, (int)MathF.Floor(cellMin.Z));
        x1 = Math.Min(samplesX - 2, (int)MathF.Floor(cellMax.X));
        z1 = Math.Min(samplesZ - 2, (int)MathF.Floor(cellMax.Z));
        return heights.Length > 0 && x0 <= x1 && z0 <= z1 && max.Y >= minHeight * shapeScale.Y && min.Y <= maxHeight * shapeScale.Y;
    }

    /// <summary>The corners of cell (x, z) in the body's frame: a (x, z), b (x, z + 1), c (x + 1, z), d (x + 1, z + 1).</summary>
    internal void CellCorners(int x, int z, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        a = Corner(x, z);
        b = Corner(x, z + 1);
        c = Corner(x + 1, z);
        d = Corner(x + 1, z + 1);
    }

    Vector3 Corner(int x, int z) => (origin + new Vector3(x * cellSize.X, heights[z * samplesX + x], z * cellSize.Y)) * shapeScale;

    internal override Bounds WorldBounds(Matrix4x4 localToWorld)
    {
        var min = origin + new Vector3(0f, minHeight, 0f);
        var max = origin + new Vector3(Size.X, maxHeight, Size.Y);
        if (heights.Length == 0) max = min;
        return TransformedBox((min + max) * 0.5f, (max - min) * 0.5f, localToWorld);
    }
}
