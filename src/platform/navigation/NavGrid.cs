using System.Numerics;
using System.Runtime.CompilerServices;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// Where agents can walk: a grid of square cells over the level, each with zero or more floors (ground, a house's
/// floor, a roof) that have room for the agent. A floor links to the floors of its eight neighbours that lie within
/// a step; diagonal links only where both sides of the corner are open. Baked once from the level's static geometry;
/// queries run on the main thread and, after the first path, allocate nothing.
/// </summary>
public sealed partial class NavGrid
{
    internal const int Directions = 8;
    internal const byte NoLink = 255;

    /// <summary>Column steps of the eight directions: +X, +Z, −X, −Z, then the diagonals between each and the next.</summary>
    internal static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    readonly int[] columnFirst;
    readonly float[] heights;
    readonly byte[] links;
    readonly int[] offsets;
    readonly int[] nodeColumn;
    readonly int[] nodeX;
    readonly int[] nodeZ;
    readonly int[] area;

    internal NavGrid(NavSettings settings, Vector2 origin, float cellSize, int width, int depth, int[] columnFirst, float[] heights, byte[] links)
    {
        Settings = settings;
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        this.columnFirst = columnFirst;
        this.heights = heights;
        this.links = links;
        offsets = DirectionOffsets(width);
        nodeColumn = new int[heights.Length];
        nodeX = new int[heights.Length];
        nodeZ = new int[heights.Length];
        PlaceNodes(columnFirst, width, depth, nodeColumn, nodeX, nodeZ);
        area = NumberAreas();
    }

    // PERF: this and NumberAreas run once per grid over every node: compiled at full speed straight away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PlaceNodes(int[] columnFirst, int width, int depth, int[] nodeColumn, int[] nodeX, int[] nodeZ)
    {
        for (int column = 0; column < width * depth; column++)
            for (int n = columnFirst[column]; n < columnFirst[column + 1]; n++)
            {
                nodeColumn[n] = column;
                nodeX[n] = column % width;
                nodeZ[n] = column / width;
            }
    }

    /// <summary>Bakes the walkable grid of some geometry.</summary>
    public static NavGrid Bake(INavGeometry geometry, NavSettings settings)
    {
        settings.Validate();
        var extent = settings.Area ?? geometry.Bounds;
        int width = CellsAlong(extent.Size.X, settings.CellSize);
        int depth = CellsAlong(extent.Size.Z, settings.CellSize);
        var raster = new NavRaster(new Vector2(extent.Min.X, extent.Min.Z), settings.CellSize, width, depth, settings.MaxSlope, extent.Min.Y - 1f);
        geometry.Rasterize(raster);
        return NavGridBuilder.Build(raster, settings);
    }

    /// <summary>
    /// Bakes the walkable grid of a scene's static colliders (see <see cref="ColliderGeometry"/>). Where they are the
    /// same as at the last bake in this process (a level loaded again), that grid's cells are shared, not baked anew;
    /// where <paramref name="stored"/> holds a grid of the same colliders from an earlier run, that one is read.
    /// </summary>
    public static NavGrid Bake(Scene scene, NavSettings settings, NavGridCache? stored = null)
    {
        var geometry = new ColliderGeometry(scene, settings.LayerMask);
        ulong print = geometry.Fingerprint();
        lock (LastBake)
        {
            if (LastBake.Grid is { } last && LastBake.Print == print && last.Settings == settings) return new NavGrid(last);
        }
        var grid = stored is null ? Bake(geometry, settings) : stored.LoadOrBake(Key(print, settings), settings, () => Bake(geometry, settings));
        lock (LastBake)
        {
            LastBake.Grid = grid;
            LastBake.Print = print;
        }
        return new NavGrid(grid);
    }

    /// <summary>The key of a grid baked from geometry with this fingerprint and these settings.</summary>
    internal static ulong Key(ulong geometryPrint, NavSettings settings)
    {
        var print = GeometryPrint.Start();
        print.Add((int)geometryPrint);
        print.Add((int)(geometryPrint >> 32));
        print.Add(settings.CellSize);
        print.Add(settings.AgentRadius);
        print.Add(settings.AgentHeight);
        print.Add(settings.MaxSlope);
        print.Add(settings.MaxStep);
        print.Add(settings.LayerMask);
        print.Add(settings.Area.HasValue ? 1 : 0);
        if (settings.Area is { } area)
        {
            print.Add(area.Min);
            print.Add(area.Max);
        }
        return print.Value;
    }

    static readonly BakeMemory LastBake = new();

    sealed class BakeMemory
    {
        public ulong Print;
        public NavGrid? Grid;
    }

    // The same cells as another grid with path searches of its own, so grids of several scenes never share a search.
    NavGrid(NavGrid cells)
    {
        Settings = cells.Settings;
        Origin = cells.Origin;
        CellSize = cells.CellSize;
        Width = cells.Width;
        Depth = cells.Depth;
        columnFirst = cells.columnFirst;
        heights = cells.heights;
        links = cells.links;
        offsets = cells.offsets;
        nodeColumn = cells.nodeColumn;
        nodeX = cells.nodeX;
        nodeZ = cells.nodeZ;
        area = cells.area;
    }

    public NavSettings Settings { get; }

    /// <summary>The world (x, z) of the corner of cell (0, 0); cells run toward +X and +Z.</summary>
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Walkable floors in the whole grid.</summary>
    public int NodeCount => heights.Length;

    /// <summary>The nearest walkable floor point within <paramref name="maxDistance"/> of a position.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 onGrid)
    {
        int node = NearestNode(position, maxDistance);
        onGrid = node < 0 ? position : PointIn(node, position);
        return node >= 0;
    }

    /// <summary>True when a floor within <paramref name="maxDistance"/> of each point exists and one can walk between them.</summary>
    public bool AreConnected(Vector3 a, Vector3 b, float maxDistance = 1f)
    {
        int from = NearestNode(a, maxDistance), to = NearestNode(b, maxDistance);
        return from >= 0 && to >= 0 && area[from] == area[to];
    }

    internal static int[] DirectionOffsets(int width)
    {
        var result = new int[Directions];
        for (int d = 0; d < Directions; d++) result[d] = Dx[d] + Dz[d] * width;
        return result;
    }

    internal float Height(int node) => heights[node];
    internal int ColumnX(int node) => nodeX[node];
    internal int ColumnZ(int node) => nodeZ[node];
    internal int[] NodeX => nodeX;
    internal int[] ColumnFirst => columnFirst;
    internal float[] Heights => heights;
    internal byte[] Links => links;
    internal int[] NodeZ => nodeZ;

    internal int Neighbour(int node, int direction)
    {
        byte layer = links[node * Directions + direction];
        return layer == NoLink ? -1 : columnFirst[nodeColumn[node] + offsets[direction]] + layer;
    }

    internal Vector2 CellCentre(int node) =>
        new(Origin.X + (ColumnX(node) + 0.5f) * CellSize, Origin.Y + (ColumnZ(node) + 0.5f) * CellSize);

    internal int CellX(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);
    internal int CellZ(float z) => (int)MathF.Floor((z - Origin.Y) / CellSize);

    /// <summary>The point of the node's cell nearest to <paramref name="position"/>, on the floor.</summary>
    internal Vector3 PointIn(int node, Vector3 position)
    {
        var flat = ClampIntoCell(node, new Vector2(position.X, position.Z));
        return new Vector3(flat.X, HeightAt(node, flat.X, flat.Y), flat.Y);
    }

    internal Vector2 ClampIntoCell(int node, Vector2 point)
    {
        float x0 = Origin.X + ColumnX(node) * CellSize, z0 = Origin.Y + ColumnZ(node) * CellSize;
        const float Inset = 1e-3f;
        return new Vector2(Math.Clamp(point.X, x0 + Inset, x0 + CellSize - Inset), Math.Clamp(point.Y, z0 + Inset, z0 + CellSize - Inset));
    }

    /// <summary>The nearest floor to a point, searching outward ring by ring; −1 when none lies within reach.</summary>
    internal int NearestNode(Vector3 position, float maxDistance, int inArea = -1)
    {
        if (heights.Length == 0 || !float.IsFinite(position.X + position.Y + position.Z)) return -1;
        int cx = CellX(position.X), cz = CellZ(position.Z);
        int rings = (int)MathF.Ceiling(MathF.Max(0f, maxDistance) / CellSize) + 1;
        int best = -1;
        float bestDistance = maxDistance;
        for (int r = 0; r <= rings; r++)
        {
            if ((r - 1) * CellSize > bestDistance) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (x >= 0 && x < Width) Consider(z * Width + x, position, inArea, ref best, ref bestDistance);
                    if (r == 0) break;
                }
            }
        }
        return best;
    }

    void Consider(int column, Vector3 position, int inArea, ref int best, ref float bestDistance)
    {
        for (int n = columnFirst[column]; n < columnFirst[column + 1]; n++)
        {
            if (inArea >= 0 && area[n] != inArea) continue;
            var flat = ClampIntoCell(n, new Vector2(position.X, position.Z));
            float dx = flat.X - position.X, dz = flat.Y - position.Z, dy = heights[n] - position.Y;
            float distance = MathF.Sqrt(dx * dx + dy * dy + dz * dz);
            if (distance > bestDistance) continue;
            best = n;
            bestDistance = distance;
        }
    }

    /// <summary>The floor height at (x, z), blended from the node's cell and the linked neighbours toward that point.</summary>
    internal float HeightAt(int node, float x, float z)
    {
        var centre = CellCentre(node);
        float fx = (x - centre.X) / CellSize, fz = (z - centre.Y) / CellSize;
        int dirX = fx >= 0f ? 0 : 2, dirZ = fz >= 0f ? 1 : 3;
        float h = heights[node];
        int nx = Neighbour(node, dirX), nz = Neighbour(node, dirZ);
        float hx = nx >= 0 ? heights[nx] : h;
        float hz = nz >= 0 ? heights[nz] : h;
        int diagonal = Neighbour(node, DiagonalOf(dirX, dirZ));
        float hxz = diagonal >= 0 ? heights[diagonal] : (hx + hz) * 0.5f;
        float tx = MathF.Min(MathF.Abs(fx), 1f), tz = MathF.Min(MathF.Abs(fz), 1f);
        float near = h + (hx - h) * tx, far = hz + (hxz - hz) * tx;
        return near + (far - near) * tz;
    }

    /// <summary>The diagonal direction between an X direction (0 or 2) and a Z direction (1 or 3).</summary>
    internal static int DiagonalOf(int dirX, int dirZ) => (dirX, dirZ) switch
    {
        (0, 1) => 4,
        (2, 1) => 5,
        (2, 3) => 6,
        _ => 7,
    };

    /// <summary>
    /// Follows the straight line from <paramref name="from"/> toward <paramref name="to"/> cell by cell through links,
    /// starting on <paramref name="node"/>. Returns the last node reached; <paramref name="to"/> is pulled back to just
    /// before the first cell the line cannot enter. A line through a cell corner needs the diagonal link.
    /// </summary>
    internal int Walk(int node, Vector2 from, ref Vector2 to, out bool blocked)
    {
        blocked = false;
        int x = ColumnX(node), z = ColumnZ(node);
        int tx = CellX(to.X), tz = CellZ(to.Y);
        var delta = to - from;
        int stepX = Math.Sign(delta.X), stepZ = Math.Sign(delta.Y);
        float tDeltaX = stepX != 0 ? CellSize / MathF.Abs(delta.X) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(delta.Y) : float.PositiveInfinity;
        float tMaxX = stepX != 0 ? (Origin.X + (x + (stepX > 0 ? 1 : 0)) * CellSize - from.X) / delta.X : float.PositiveInfinity;
        float tMaxZ = stepZ != 0 ? (Origin.Y + (z + (stepZ > 0 ? 1 : 0)) * CellSize - from.Y) / delta.Y : float.PositiveInfinity;
        int guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            float t;
            int direction;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                t = tMaxX;
                direction = DiagonalOf(stepX > 0 ? 0 : 2, stepZ > 0 ? 1 : 3);
            }
            else if (tMaxX < tMaxZ)
            {
                t = tMaxX;
                direction = stepX > 0 ? 0 : 2;
            }
            else
            {
                t = tMaxZ;
                direction = stepZ > 0 ? 1 : 3;
            }
            if (t > 1f) break;
            int next = Neighbour(node, direction);
            if (next < 0)
            {
                blocked = true;
                to = from + delta * MathF.Max(0f, t - 1e-3f / MathF.Max(delta.Length(), 1e-6f));
                return node;
            }
            node = next;
            if (direction == 0 || direction == 2 || direction >= 4) { x += stepX; tMaxX += tDeltaX; }
            if (direction == 1 || direction == 3 || direction >= 4) { z += stepZ; tMaxZ += tDeltaZ; }
        }
        return node;
    }

    /// <summary>True when the straight line between the points stays on linked floors and ends on <paramref name="end"/>.</summary>
    internal bool InSight(int start, Vector2 from, Vector2 to, int end)
    {
        var target = to;
        int reached = Walk(start, from, ref target, out bool blocked);
        return !blocked && reached == end;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int[] NumberAreas()
    {
        var result = new int[heights.Length];
        Array.Fill(result, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int seed = 0; seed < heights.Length; seed++)
        {
            if (result[seed] >= 0) continue;
            result[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int n = stack.Pop();
                for (int d = 0; d < 4; d++)
                {
                    int m = Neighbour(n, d);
                    if (m < 0 || result[m] >= 0) continue;
                    result[m] = next;
                    stack.Push(m);
                }
            }
            next++;
        }
        return result;
    }

    static int CellsAlong(float size, float cellSize)
    {
        int cells = Math.Max(1, (int)MathF.Ceiling(size / cellSize - 1e-4f));
        if (!float.IsFinite(size) || cells > NavSettings.MaxCellsPerSide)
            throw new ArgumentException($"A navigation grid of {size} m at {cellSize} m cells exceeds {NavSettings.MaxCellsPerSide} cells a side; bake a smaller area or use larger cells.");
        return cells;
    }
}
