/*
 * Write lays out a fixed header, three arrays and a trailing checksum; Read passes the bytes to
 * Check, which takes them back in the same order through a SpanReader. Check returns null on
 * success, otherwise the reason for refusal, and builds the grid only after its last test. The
 * tests are ordered so that each one makes the reads and indexing after it valid: length,
 * checksum, header, sizes, then the contents of the arrays.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// A baked grid as bytes: a header with the key it was baked for, the cells, and a checksum over all of it. Reading
/// checks everything the grid's searches index with, so a damaged or planted file is refused, never walked on.
/// </summary>
internal static class NavGridFile
{
    const uint Magic = 0x4456414E; // "NAVD" read as little-endian bytes
    /// <summary>
    /// Compared for equality on reading, so raising it when the layout changes makes files of the
    /// old layout refused.
    /// </summary>
    const int Version = 1;
    /// <summary>
    /// One term per field in the order Write emits them; Write, Check and this sum must change
    /// together.
    /// </summary>
    const int HeaderBytes = 4 + 4 + 8 + 4 + 4 + 4 + 4 + 4 + 4;
    const int ChecksumBytes = 8;

    public static byte[] Write(NavGrid grid, ulong key)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it before the length is read, and leaveOpen keeps the
        // stream usable for the checksum.
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(key);
            writer.Write(grid.Width);
            writer.Write(grid.Depth);
            writer.Write(grid.Origin.X);
            writer.Write(grid.Origin.Y);
            writer.Write(grid.CellSize);
            writer.Write(grid.NodeCount);
            writer.Write(MemoryMarshal.AsBytes(grid.ColumnFirst.AsSpan()));
            writer.Write(MemoryMarshal.AsBytes(grid.Heights.AsSpan()));
            writer.Write(grid.Links);
        }
        var payload = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        // The checksum is computed before the append, which may move the stream to a larger buffer
        // and leave the span on the old one.
        buffer.Write(BitConverter.GetBytes(Checksum(payload)));
        return buffer.ToArray();
    }

    /// <summary>The grid the bytes hold for <paramref name="key"/>, or null with the reason it cannot be used.</summary>
    public static NavGrid? Read(ReadOnlySpan<byte> bytes, ulong key, NavSettings settings, out string? problem)
    {
        problem = Check(bytes, key, settings, out var grid);
        return grid;
    }

    static string? Check(ReadOnlySpan<byte> bytes, ulong key, NavSettings settings, out NavGrid? grid)
    {
        grid = null;
        // BinaryWriter stores little-endian, while BitConverter and the raw array copies use the
        // machine's own order; the two agree only on a little-endian machine.
        if (!BitConverter.IsLittleEndian) return "this machine stores numbers the other way round";
        if (bytes.Length < HeaderBytes + ChecksumBytes) return "it is too short";
        var payload = bytes[..^ChecksumBytes];
        if (BitConverter.ToUInt64(bytes[^ChecksumBytes..]) != Checksum(payload)) return "its checksum does not match";
        var reader = new SpanReader(payload);
        if (reader.UInt() != Magic) return "it is not a navigation grid";
        if (reader.Int() != Version) return "it was written by another version";
        if (reader.ULong() != key) return "it was baked from other geometry or settings";
        int width = reader.Int(), depth = reader.Int();
        var origin = new Vector2(reader.Float(), reader.Float());
        float cellSize = reader.Float();
        int nodes = reader.Int();
        if (width is < 1 or > NavSettings.MaxCellsPerSide || depth is < 1 or > NavSettings.MaxCellsPerSide) return "its size is out of range";
        // Exact comparison works because the float is stored bit for bit, and it also refuses NaN,
        // which equals nothing.
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || cellSize != settings.CellSize) return "its origin or cell size is wrong";
        int columns = width * depth;
        // Computed as long so that a huge node count cannot wrap round to a matching length. For 2
        // by 2 cells and 3 nodes it is 5 * 4 + 3 * (4 + Directions). Requiring an exact match also
        // bounds the arrays allocated below by the size of the file.
        long expected = (columns + 1L) * sizeof(int) + (long)nodes * (sizeof(float) + NavGrid.Directions);
        if (nodes < 0 || reader.Left != expected) return "its length does not match its size";
        var columnFirst = reader.Array<int>(columns + 1);
        var heights = reader.Array<float>(nodes);
        var links = reader.Array<byte>(nodes * NavGrid.Directions);
        // The columns are checked first because CheckLinks indexes with them; the ?? chain stops
        // at the first fault.
        if ((CheckColumns(columnFirst, nodes) ?? CheckHeights(heights) ?? CheckLinks(columnFirst, links, width, depth)) is { } fault) return fault;
        grid = new NavGrid(settings, origin, cellSize, width, depth, columnFirst, heights, links);
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static string? CheckColumns(int[] columnFirst, int nodes)
    {
        // Starting at 0, ending at the node count and never stepping down keeps each column's
        // range inside the node arrays.
        if (columnFirst[0] != 0 || columnFirst[^1] != nodes) return "its columns do not add up";
        for (int c = 1; c < columnFirst.Length; c++)
        {
            int floors = columnFirst[c] - columnFirst[c - 1];
            if (floors is < 0 or >= NavGrid.NoLink) return "a column has a wrong number of floors";
        }
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static string? CheckHeights(float[] heights)
    {
        foreach (float h in heights)
            if (!float.IsFinite(h)) return "a floor height is not a number";
        return null;
    }

    // Every link must name a floor that exists in the neighbouring column it points to.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static string? CheckLinks(int[] columnFirst, byte[] links, int width, int depth)
    {
        for (int column = 0; column < width * depth; column++)
        {
            int x = column % width, z = column / width;
            for (int n = columnFirst[column]; n < columnFirst[column + 1]; n++)
                for (int d = 0; d < NavGrid.Directions; d++)
                {
                    byte layer = links[n * NavGrid.Directions + d];
                    if (layer == NavGrid.NoLink) continue;
                    int nx = x + NavGrid.Dx[d], nz = z + NavGrid.Dz[d];
                    // Both coordinates are tested because a column index alone hides the wrap:
                    // with 10 cells in a row, column 9 plus one is the first cell of the next row.
                    if (nx < 0 || nx >= width || nz < 0 || nz >= depth) return "a link leaves the grid";
                    int neighbour = nz * width + nx;
                    if (layer >= columnFirst[neighbour + 1] - columnFirst[neighbour]) return "a link names a missing floor";
                }
        }
        return null;
    }

    /// <summary>FNV-1a over 8-byte words, then the bytes left over: enough to notice a damaged file.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong Prime = 1099511628211UL;
        ulong hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong word in words) hash = (hash ^ word) * Prime;
        // The cast leaves out an incomplete last word: 45 bytes give 5 words and 5 single bytes.
        foreach (byte b in bytes[(words.Length * sizeof(ulong))..]) hash = (hash ^ b) * Prime;
        return hash;
    }

    /// <summary>
    /// Each read moves the rest forward, so reads must follow the order of writing, and a copy of
    /// the reader would not advance with it.
    /// </summary>
    ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> rest = bytes;

        public readonly long Left => rest.Length;

        public uint UInt() => BitConverter.ToUInt32(Take(4));
        public int Int() => BitConverter.ToInt32(Take(4));
        public ulong ULong() => BitConverter.ToUInt64(Take(8));
        public float Float() => BitConverter.ToSingle(Take(4));

        public T[] Array<T>(int count) where T : unmanaged => MemoryMarshal.Cast<byte, T>(Take(count * Unsafe.SizeOf<T>())).ToArray();

        ReadOnlySpan<byte> Take(int count)
        {
            // Slicing throws when too few bytes are left, so Check compares lengths before it
            // reads.
            var taken = rest[..count];
            rest = rest[count..];
            return taken;
        }
    }
}
