/*
 * Collects geometry as linked lists of solid spans, one per column, which NavGridBuilder reads
 * through Head and Next. Boxes and capsules become convex solids, and all shapes reach Rasterize
 * as triangles, which it clips to single cells and passes to Emit. Surface and ground pieces go
 * straight to AddSpan; pieces of a convex solid are gathered per cell between BeginConvex and
 * EndConvex, so the solid is filled from its bottom to its top. The span pool and the convex
 * buffers are shared by these calls, so shapes must be added one at a time.
 */
using System.Numerics;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// The solid parts of the world cut into vertical columns, one per cell: each column keeps its solid spans sorted
/// from the bottom, merged where they touch. A triangle marks every cell it passes through, over the height it
/// spans inside that cell, so a thin wall between cell centres still blocks. A span's top is walkable when the surface
/// that forms it faces up no steeper than the maximum slope. Geometry writes into it through
/// <see cref="INavGeometry.Rasterize"/>.
/// </summary>
public sealed class NavRaster
{
    /// <summary>Tops this close count as one surface; the walkable one wins.</summary>
    const float SameTop = 0.05f;

    /// <summary>
    /// Tells Emit what a piece becomes: Surface a span as thick as the piece, Ground a span down to
    /// groundBottom, Convex a part of the cell's gathered range.
    /// </summary>
    enum Kind { Surface, Ground, Convex }

    /// <summary>
    /// The lowest span of each column, indexed by z * Width + x; -1 marks an empty column.
    /// </summary>
    readonly int[] heads;
    readonly float walkableNormalY;
    readonly float groundBottom;
    /// <summary>
    /// A span is an index into these five parallel arrays. spanNext leads to the next higher span
    /// of the column or, for a freed span, to the next free one.
    /// </summary>
    float[] spanLo = new float[1024];
    float[] spanHi = new float[1024];
    float[] spanCentre = new float[1024];
    bool[] spanWalkable = new bool[1024];
    int[] spanNext = new int[1024];
    /// <summary>
    /// Counts the indexes ever handed out, not the spans in use.
    /// </summary>
    int spanCount;
    int freeSpan = -1;

    // The box of cells a convex solid covers, and its lowest and highest point and top surface in each.
    int convexX0, convexZ0, convexWidth, convexDepth;
    /// <summary>
    /// Only the first convexWidth * convexDepth entries belong to the current solid; the arrays are
    /// reused and only grow.
    /// </summary>
    float[] convexMin = [], convexMax = [], convexCentre = [], convexNormalY = [];

    internal NavRaster(Vector2 origin, float cellSize, int width, int depth, float maxSlopeDegrees, float bottom)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        // A unit normal's Y is the cosine of the slope. For 45 degrees the limit is 0.7071 less
        // 0.0001, so a ramp of exactly 45 is not lost to rounding.
        walkableNormalY = MathF.Cos(maxSlopeDegrees * MathF.PI / 180f) - 1e-4f;
        groundBottom = bottom;
        heads = new int[width * depth];
        Array.Fill(heads, -1);
    }

    /// <summary>The world (x, z) of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>A one-sided surface (a floor plate, a ramp, a wall of a mesh); it is walkable when its front faces up.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // A triangle with next to no area has no usable direction, and normalizing a zero vector
        // would give NaN.
        if (normal.LengthSquared() < 1e-12f) return;
        Rasterize(a, b, c, Vector3.Normalize(normal), Kind.Surface);
    }

    /// <summary>A piece of ground: everything below it is solid.</summary>
    public void AddGround(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        // Ground is turned to face up whatever its winding, so only its slope decides whether it
        // is walkable.
        if (normal.Y < 0f) normal = -normal;
        Rasterize(a, b, c, normal, Kind.Ground);
    }

    /// <summary>A closed convex solid given by its surface triangles (their winding does not matter).</summary>
    public void AddConvex(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        if (vertices.IsEmpty || triangles.Length < 3) return;
        var min = vertices[0];
        var max = vertices[0];
        var centroid = Vector3.Zero;
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
            centroid += v;
        }
        centroid /= vertices.Length;
        if (!BeginConvex(min, max)) return;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            // The average of the vertices lies inside a convex solid, so a normal pointing towards
            // it is turned outwards. Otherwise an underside could count as a top that faces up.
            if (Vector3.Dot(normal, (a + b + c) / 3f - centroid) < 0f) normal = -normal;
            Rasterize(a, b, c, normal, Kind.Convex);
        }
        EndConvex();
    }

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/> in the space of <paramref name="localToWorld"/>.</summary>
    public void AddBox(in Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var half = Vector3.Abs(size) * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the x, y and z side: corner 5 is +x, -y, +z.
            // BoxTriangles relies on this numbering.
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners[i] = Vector3.Transform(center + half * sign, localToWorld);
        }
        AddConvex(corners, BoxTriangles);
    }

    /// <summary>A capsule around the segment <paramref name="a"/>–<paramref name="b"/> (a sphere when they meet), as a low-poly solid.</summary>
    public void AddCapsule(Vector3 a, Vector3 b, float radius)
    {
        const int Rings = 3, Segments = 8;
        var axis = b - a;
        var up = axis.LengthSquared() > 1e-10f ? Vector3.Normalize(axis) : Vector3.UnitY;
        // The cross product with a parallel vector is zero, so a nearly vertical axis is crossed
        // with x instead of y.
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var front = Vector3.Cross(up, side);
        Span<Vector3> points = stackalloc Vector3[(2 * Rings + 2) * Segments];
        int n = 0;
        // Rings 0 to 3 circle a at -90, -60, -30 and 0 degrees, rings 4 to 7 circle b at 0, 30, 60
        // and 90. Both ends thus have an equator, and the quads between rings 3 and 4 form the
        // cylinder.
        for (int ring = 0; ring <= 2 * Rings + 1; ring++)
        {
            bool top = ring > Rings;
            float latitude = ((top ? ring - 1 : ring) - Rings) * (MathF.PI / 2f) / Rings;
            var centre = top ? b : a;
            for (int s = 0; s < Segments; s++)
            {
                float angle = s * 2f * MathF.PI / Segments;
                var around = side * MathF.Cos(angle) + front * MathF.Sin(angle);
                // The points lie on the true surface, so the flat sides between them run inside
                // it, down to about 0.92 of the radius midway between two segments.
                points[n++] = centre + radius * (up * MathF.Sin(latitude) + around * MathF.Cos(latitude));
            }
        }
        Span<int> triangles = stackalloc int[(2 * Rings + 1) * Segments * 6];
        int t = 0;
        for (int ring = 0; ring < 2 * Rings + 1; ring++)
            for (int s = 0; s < Segments; s++)
            {
                // The modulo closes the ring. At the poles the eight points practically coincide,
                // and AddConvex drops the triangles without area that result.
                int p = ring * Segments + s, q = ring * Segments + (s + 1) % Segments;
                triangles[t++] = p; triangles[t++] = q; triangles[t++] = p + Segments;
                triangles[t++] = q; triangles[t++] = q + Segments; triangles[t++] = p + Segments;
            }
        AddConvex(points, triangles);
    }

    /// <summary>
    /// Walk a column from here with Next until -1. Indexes hold only until another shape is added,
    /// since merging frees spans and reuses them.
    /// </summary>
    internal int Head(int column) => heads[column];
    internal int Next(int span) => spanNext[span];
    internal float Lo(int span) => spanLo[span];
    internal float Hi(int span) => spanHi[span];
    internal float Centre(int span) => spanCentre[span];
    internal bool Walkable(int span) => spanWalkable[span];

    /// <summary>
    /// Two triangles per side, in the order -z, +z, -y, +y, -x, +x.
    /// </summary>
    static readonly int[] BoxTriangles =
    [
        0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6,
        0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7,
        0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
    ];

    /// <summary>Cuts the triangle into rows of cells, then each row into cells, and hands each piece on.</summary>
    void Rasterize(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Kind kind)
    {
        float size = CellSize;
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        if (maxX < Origin.X || maxZ < Origin.Y || minX > Origin.X + Width * size || minZ > Origin.Y + Depth * size) return;
        // NaN makes the comparisons above false and so gets past them; the sum catches it along
        // with infinities.
        if (!float.IsFinite(minX + maxX + minZ + maxZ)) return;
        // Row -1 stands for all that lies before the grid: the first cut takes that part off in
        // one go and the loop skips it. Column -1 does the same along x.
        int z0 = Math.Clamp((int)MathF.Floor((minZ - Origin.Y) / size), -1, Depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor((maxZ - Origin.Y) / size), 0, Depth - 1);

        // A piece is the triangle bounded by at most four planes, each adding at most one corner,
        // so it has up to 7 corners. A corner lying on a cut can be stored twice; 12 leaves room
        // for that.
        Span<Vector3> rest = stackalloc Vector3[12];
        Span<Vector3> spare = stackalloc Vector3[12];
        Span<Vector3> row = stackalloc Vector3[12];
        Span<Vector3> rowRest = stackalloc Vector3[12];
        Span<Vector3> cell = stackalloc Vector3[12];
        rest[0] = a; rest[1] = b; rest[2] = c;
        int restCount = 3;
        for (int z = z0; z <= z1; z++)
        {
            // Cuts the lowest row off the polygon and leaves the remainder in spare. The swap
            // makes it the next input, as Divide must not write to the buffer it reads; rows must
            // therefore go upwards.
            Divide(rest, restCount, row, out int rowCount, spare, out int spareCount, Origin.Y + (z + 1) * size, 2);
            var swap = rest; rest = spare; spare = swap;
            restCount = spareCount;
            if (rowCount < 3 || z < 0) continue;
            var (rowMinX, rowMaxX) = Extent(row[..rowCount], 0);
            int x0 = Math.Clamp((int)MathF.Floor((rowMinX - Origin.X) / size), -1, Width - 1);
            int x1 = Math.Clamp((int)MathF.Floor((rowMaxX - Origin.X) / size), 0, Width - 1);
            var left = row;
            var leftOver = rowRest;
            for (int x = x0; x <= x1; x++)
            {
                Divide(left, rowCount, cell, out int cellCount, leftOver, out int leftCount, Origin.X + (x + 1) * size, 0);
                var t = left; left = leftOver; leftOver = t;
                rowCount = leftCount;
                if (cellCount < 3 || x < 0) continue;
                var (low, high) = Extent(cell[..cellCount], 1);
                float centre = CentreHeight(a, normal, x, z, low, high);
                Emit(kind, x, z, low, high, centre, normal.Y);
            }
        }
    }

    /// <summary>The least and the greatest coordinate <paramref name="axis"/> (0 x, 1 y, 2 z) of the points.</summary>
    static (float Low, float High) Extent(ReadOnlySpan<Vector3> points, int axis)
    {
        float low = points[0][axis], high = low;
        for (int i = 1; i < points.Length; i++)
        {
            low = MathF.Min(low, points[i][axis]);
            high = MathF.Max(high, points[i][axis]);
        }
        return (low, high);
    }

    /// <summary>The triangle's plane at the cell's centre, kept within what the triangle covers of the cell.</summary>
    float CentreHeight(Vector3 onPlane, Vector3 normal, int x, int z, float low, float high)
    {
        // On a nearly vertical face the division below would blow up, so the top of the piece is
        // used.
        if (MathF.Abs(normal.Y) < 1e-3f) return high;
        float cx = Origin.X + (x + 0.5f) * CellSize, cz = Origin.Y + (z + 0.5f) * CellSize;
        float y = onPlane.Y - (normal.X * (cx - onPlane.X) + normal.Z * (cz - onPlane.Z)) / normal.Y;
        // A ramp may cover only a corner of the cell: if it reaches from 1.0 to 1.1 there and its
        // plane is at 1.3 at the centre, the result is 1.1.
        return Math.Clamp(y, low, high);
    }

    void Emit(Kind kind, int x, int z, float low, float high, float centre, float normalY)
    {
        switch (kind)
        {
            case Kind.Surface:
                AddSpan(z * Width + x, low, high, centre, normalY >= walkableNormalY);
                break;
            case Kind.Ground:
                AddSpan(z * Width + x, groundBottom, high, centre, normalY >= walkableNormalY);
                break;
            default:
                int i = (z - convexZ0) * convexWidth + (x - convexX0);
                convexMin[i] = MathF.Min(convexMin[i], low);
                // A clearly higher piece takes over the top; within SameTop the one facing up more
                // does. With a wall piece up to 1.00 and a top face at 0.98, the face gives centre
                // and normal while the maximum stays 1.00. This must run before convexMax is
                // updated.
                if (high > convexMax[i] + SameTop || (high >= convexMax[i] - SameTop && normalY > convexNormalY[i]))
                {
                    convexNormalY[i] = normalY;
                    convexCentre[i] = centre;
                }
                convexMax[i] = MathF.Max(convexMax[i], high);
                break;
        }
    }

    bool BeginConvex(Vector3 min, Vector3 max)
    {
        // Emit indexes the box without a bounds test, so the range comes from the extent of all
        // vertices, with the same rounding as in Rasterize.
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Z - Origin.Y) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Origin.X) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Z - Origin.Y) / CellSize));
        if (x1 < x0 || z1 < z0 || !float.IsFinite(min.X + min.Z + max.X + max.Z)) return false;
        convexX0 = x0;
        convexZ0 = z0;
        convexWidth = x1 - x0 + 1;
        convexDepth = z1 - z0 + 1;
        int count = convexWidth * convexDepth;
        if (convexMin.Length < count)
        {
            int capacity = Math.Max(count, convexMin.Length * 2);
            convexMin = new float[capacity];
            convexMax = new float[capacity];
            convexCentre = new float[capacity];
            convexNormalY = new float[capacity];
        }
        // With these start values the first piece in a cell always takes the top, -2 being below
        // any unit normal's Y. It also sets convexCentre, which therefore needs no reset.
        convexMin.AsSpan(0, count).Fill(float.PositiveInfinity);
        convexMax.AsSpan(0, count).Fill(float.NegativeInfinity);
        convexNormalY.AsSpan(0, count).Fill(-2f);
        return true;
    }

    void EndConvex()
    {
        for (int dz = 0; dz < convexDepth; dz++)
            for (int dx = 0; dx < convexWidth; dx++)
            {
                int i = dz * convexWidth + dx;
                // No piece reached this cell: its range is still the inverted start range.
                if (convexMax[i] < convexMin[i]) continue;
                AddSpan((convexZ0 + dz) * Width + convexX0 + dx, convexMin[i], convexMax[i], convexCentre[i], convexNormalY[i] >= walkableNormalY);
            }
    }

    /// <summary>Inserts a solid span into its column, merging it with the spans it touches.</summary>
    void AddSpan(int column, float low, float high, float centre, bool walkable)
    {
        int previous = -1, current = heads[column];
        while (current != -1)
        {
            // The column stays sorted and its spans apart: those wholly below are passed, the
            // first one wholly above ends the search, and those that overlap or just touch are
            // merged.
            if (spanLo[current] > high) break;
            if (spanHi[current] < low)
            {
                previous = current;
                current = spanNext[current];
                continue;
            }
            float currentHigh = spanHi[current];
            if (MathF.Abs(currentHigh - high) <= SameTop)
            {
                // Tops within SameTop count as one: a walkable floor at 1.00 meeting an unwalkable
                // wall at 1.03 gives a walkable span up to 1.03 with the floor's centre height. If
                // both are walkable, the higher centre is kept.
                if (spanWalkable[current] && (!walkable || spanCentre[current] > centre)) centre = spanCentre[current];
                walkable |= spanWalkable[current];
                high = MathF.Max(high, currentHigh);
            }
            else if (currentHigh > high)
            {
                // The existing top is clearly higher and stays. If instead the new one is, its
                // values stand: a floor from 0 to 1 and a block from 0.9 to 2 give one span from 0
                // to 2 with the block's top.
                walkable = spanWalkable[current];
                centre = spanCentre[current];
                high = currentHigh;
            }
            low = MathF.Min(low, spanLo[current]);
            // Read before Free, which overwrites spanNext.
            int following = spanNext[current];
            Free(current);
            current = following;
        }
        // This may return a span just freed above, which is fine because the merged values are
        // held in locals.
        int span = Allocate();
        spanLo[span] = low;
        spanHi[span] = high;
        spanCentre[span] = centre;
        spanWalkable[span] = walkable;
        spanNext[span] = current;
        if (previous == -1) heads[column] = span;
        else spanNext[previous] = span;
    }

    int Allocate()
    {
        if (freeSpan != -1)
        {
            int reused = freeSpan;
            freeSpan = spanNext[reused];
            return reused;
        }
        if (spanCount == spanLo.Length)
        {
            // All five arrays must grow together; span indexes stay valid, as resizing keeps the
            // contents.
            int capacity = spanLo.Length * 2;
            Array.Resize(ref spanLo, capacity);
            Array.Resize(ref spanHi, capacity);
            Array.Resize(ref spanCentre, capacity);
            Array.Resize(ref spanWalkable, capacity);
            Array.Resize(ref spanNext, capacity);
        }
        return spanCount++;
    }

    void Free(int span)
    {
        spanNext[span] = freeSpan;
        freeSpan = span;
    }

    /// <summary>Splits a convex polygon by the plane where coordinate <paramref name="axis"/> equals <paramref name="at"/>.</summary>
    static void Divide(ReadOnlySpan<Vector3> input, int count, Span<Vector3> below, out int belowCount, Span<Vector3> above, out int aboveCount, float at, int axis)
    {
        Span<float> d = stackalloc float[12];
        // Positive before the plane, negative beyond it and 0 on it. Any axis other than 0 means
        // z.
        for (int i = 0; i < count; i++) d[i] = at - (axis == 0 ? input[i].X : input[i].Z);
        int m = 0, n = 0;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            bool inA = d[j] >= 0f, inB = d[i] >= 0f;
            if (inA != inB)
            {
                // The two signs differ, so the divisor is not zero: 0.3 and -0.1 give 0.3 / 0.4 =
                // 0.75 of the way. The cut point goes to both halves, which share that edge.
                float s = d[j] / (d[j] - d[i]);
                var cut = input[j] + (input[i] - input[j]) * s;
                if (m < 12) below[m++] = cut;
                if (n < 12) above[n++] = cut;
                // If the corner lies on the plane, neither branch runs: the cut point is that
                // corner and is already in both halves.
                if (d[i] > 0f && m < 12) below[m++] = input[i];
                else if (d[i] < 0f && n < 12) above[n++] = input[i];
                continue;
            }
            if (d[i] >= 0f)
            {
                if (m < 12) below[m++] = input[i];
                // A corner on the plane belongs to both halves, so it goes on to be added above as
                // well.
                if (d[i] != 0f) continue;
            }
            if (n < 12) above[n++] = input[i];
        }
        belowCount = m;
        aboveCount = n;
    }
}
