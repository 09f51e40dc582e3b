/*
 * Runs as a chain of static steps under Build, which owns the working arrays and passes them
 * along. Nodes are numbered column by column, lowest floor first, and a link is one byte: the
 * target's position among the floors of the neighbouring column. The order of steps matters:
 * erosion takes missing straight links for edges, compaction renumbers the nodes erosion leaves,
 * and diagonals are derived last from the renumbered straight links.
 */
namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// Turns a raster into the walkable grid: a node on every walkable span top with room for the agent above it, links to
/// the neighbouring nodes within a step, cells near edges and walls dropped for the agent's radius, then diagonal links
/// where both sides of the corner are open, and connected areas numbered.
/// </summary>
internal static class NavGridBuilder
{
    const byte None = NavGrid.NoLink;

    public static NavGrid Build(NavRaster raster, NavSettings settings)
    {
        int columns = raster.Width * raster.Depth;
        // Column c owns the nodes from first[c] up to, not including, first[c + 1], hence the
        // extra entry. With first = 0, 2, 2, 3, column 0 holds nodes 0 and 1, column 1 none and
        // column 2 node 2.
        var first = new int[columns + 1];
        var heights = new List<float>();
        var tops = new List<float>();
        var ceilings = new List<float>();
        CollectFloors(raster, settings, first, heights, tops, ceilings);
        int count = heights.Count;
        var offsets = NavGrid.DirectionOffsets(raster.Width);
        var links = new byte[count * NavGrid.Directions];
        // Zero is a valid layer (the lowest floor), so the array must be filled before links are
        // set.
        Array.Fill(links, None);
        LinkNeighbours(raster, settings, first, heights, tops, ceilings, offsets, links);
        var keep = Erode(settings, raster, first, links, offsets, count);
        var (compactFirst, compactHeights, compactLinks) = Compact(raster, first, heights, links, offsets, keep);
        LinkDiagonals(raster, compactFirst, compactLinks, offsets);
        return new NavGrid(settings, raster.Origin, raster.CellSize, raster.Width, raster.Depth, compactFirst, compactHeights, compactLinks);
    }

    static void CollectFloors(NavRaster raster, NavSettings settings, int[] first, List<float> heights, List<float> tops, List<float> ceilings)
    {
        int columns = raster.Width * raster.Depth;
        for (int column = 0; column < columns; column++)
        {
            first[column] = heights.Count;
            int layers = 0;
            // The cap counts accepted floors, not spans, and keeps layer indexes below None, so a
            // real link is never read as a missing one.
            for (int span = raster.Head(column); span != -1 && layers < NoLinkLayers; span = raster.Next(span))
            {
                int above = raster.Next(span);
                // Spans are sorted upwards and do not touch, so the next span's underside is the
                // ceiling; above the topmost span the sky is open.
                float ceiling = above == -1 ? float.PositiveInfinity : raster.Lo(above);
                if (!raster.Walkable(span) || ceiling - raster.Hi(span) < settings.AgentHeight) continue;
                heights.Add(raster.Centre(span));
                tops.Add(raster.Hi(span));
                ceilings.Add(ceiling);
                layers++;
            }
        }
        first[columns] = heights.Count;
    }

    /// <summary>Floors per column are capped so a layer index fits a link byte.</summary>
    const int NoLinkLayers = None;

    static void LinkNeighbours(NavRaster raster, NavSettings settings, int[] first, List<float> heights, List<float> tops,
        List<float> ceilings, int[] offsets, byte[] links)
    {
        for (int z = 0; z < raster.Depth; z++)
            for (int x = 0; x < raster.Width; x++)
            {
                int column = z * raster.Width + x;
                for (int a = first[column]; a < first[column + 1]; a++)
                    for (int d = 0; d < 4; d++)
                    {
                        int nx = x + NavGrid.Dx[d], nz = z + NavGrid.Dz[d];
                        // Without this test the offset from the last cell of a row would land in
                        // the next row. The link stays None, so Erode treats the grid's border as
                        // an edge.
                        if (nx < 0 || nz < 0 || nx >= raster.Width || nz >= raster.Depth) continue;
                        int other = column + offsets[d];
                        int best = -1;
                        float bestStep = float.PositiveInfinity;
                        for (int b = first[other]; b < first[other + 1]; b++)
                        {
                            float step = MathF.Abs(heights[b] - heights[a]);
                            // The opening runs from the higher top to the lower ceiling. Tops 0
                            // and 0.3 under ceilings 2 and 2.5 leave 2 - 0.3 = 1.7, too low for an
                            // agent of 1.8 although each cell alone has room.
                            float headroom = MathF.Min(ceilings[a], ceilings[b]) - MathF.Max(tops[a], tops[b]);
                            if (step > settings.MaxStep || headroom < settings.AgentHeight || step >= bestStep) continue;
                            best = b;
                            bestStep = step;
                        }
                        if (best >= 0) links[a * NavGrid.Directions + d] = (byte)(best - first[other]);
                    }
            }
    }

    /// <summary>Keeps the nodes at least the agent's radius (in whole cells) away from any node missing a neighbour.</summary>
    static bool[] Erode(NavSettings settings, NavRaster raster, int[] first, byte[] links, int[] offsets, int count)
    {
        var keep = new bool[count];
        Array.Fill(keep, true);
        // A border node's centre is already half a cell from the edge, so that half comes off
        // before rounding up. Radius 0.4 with cells of 0.25 gives 1.6 - 0.5 = 1.1, so 2 cells;
        // radius 0.375 gives exactly 1, and the small margin keeps rounding noise from making it
        // 2.
        int cells = (int)MathF.Ceiling(settings.AgentRadius / raster.CellSize - 0.5f - 1e-4f);
        if (cells <= 0) return keep;
        var distance = new int[count];
        Array.Fill(distance, int.MaxValue);
        var queue = new Queue<int>();
        var columnOf = ColumnsOf(first, count);
        for (int a = 0; a < count; a++)
            for (int d = 0; d < 4; d++)
            {
                if (links[a * NavGrid.Directions + d] != None) continue;
                distance[a] = 0;
                queue.Enqueue(a);
                break;
            }
        while (queue.Count > 0)
        {
            int a = queue.Dequeue();
            // Nodes further on are at least this many cells away and are kept anyway. Those the
            // search never reaches hold int.MaxValue and pass the final test.
            if (distance[a] + 1 >= cells) continue;
            for (int d = 0; d < 4; d++)
            {
                byte layer = links[a * NavGrid.Directions + d];
                if (layer == None) continue;
                int b = first[columnOf[a] + offsets[d]] + layer;
                if (distance[b] <= distance[a] + 1) continue;
                distance[b] = distance[a] + 1;
                queue.Enqueue(b);
            }
        }
        for (int a = 0; a < count; a++) keep[a] = distance[a] >= cells;
        return keep;
    }

    static (int[] First, float[] Heights, byte[] Links) Compact(NavRaster raster, int[] first, List<float> heights, byte[] links, int[] offsets, bool[] keep)
    {
        int columns = raster.Width * raster.Depth;
        var renumbered = new int[heights.Count];
        var compactFirst = new int[columns + 1];
        int kept = 0;
        for (int column = 0; column < columns; column++)
        {
            compactFirst[column] = kept;
            // All new numbers must be known before links are rewritten, because a link may point
            // to a later column.
            for (int a = first[column]; a < first[column + 1]; a++) renumbered[a] = keep[a] ? kept++ : -1;
        }
        compactFirst[columns] = kept;
        var compactHeights = new float[kept];
        var compactLinks = new byte[kept * NavGrid.Directions];
        Array.Fill(compactLinks, None);
        for (int column = 0; column < columns; column++)
            for (int a = first[column]; a < first[column + 1]; a++)
            {
                int n = renumbered[a];
                if (n < 0) continue;
                compactHeights[n] = heights[a];
                for (int d = 0; d < 4; d++)
                {
                    byte layer = links[a * NavGrid.Directions + d];
                    if (layer == None) continue;
                    int other = column + offsets[d];
                    int b = renumbered[first[other] + layer];
                    // The layer is counted again within the compacted column: where floor 0 was
                    // dropped, a link to floor 2 becomes 1. A link to a dropped node stays None.
                    if (b >= 0) compactLinks[n * NavGrid.Directions + d] = (byte)(b - compactFirst[other]);
                }
            }
        return (compactFirst, compactHeights, compactLinks);
    }

    /// <summary>A diagonal link exists where both ways round the corner lead to the same node, so paths never cut a corner.</summary>
    static void LinkDiagonals(NavRaster raster, int[] first, byte[] links, int[] offsets)
    {
        int columns = raster.Width * raster.Depth;
        for (int column = 0; column < columns; column++)
            for (int a = first[column]; a < first[column + 1]; a++)
                for (int i = 0; i < 4; i++)
                {
                    // Directions 0 to 3 are only read and 4 to 7 only written, so the array can be
                    // updated in place. Direction 4 + i must point at the cell reached by one step
                    // in i and one in (i + 1) % 4.
                    int d1 = i, d2 = (i + 1) % 4;
                    int viaFirst = Follow(first, links, offsets, column, a, d1, out int firstColumn);
                    int viaSecond = Follow(first, links, offsets, column, a, d2, out int secondColumn);
                    if (viaFirst < 0 || viaSecond < 0) continue;
                    int end1 = Follow(first, links, offsets, firstColumn, viaFirst, d2, out int endColumn);
                    int end2 = Follow(first, links, offsets, secondColumn, viaSecond, d1, out _);
                    // Nodes are compared, not cells, because the two ways may end on different
                    // floors of the same column.
                    if (end1 < 0 || end1 != end2) continue;
                    links[a * NavGrid.Directions + 4 + i] = (byte)(end1 - first[endColumn]);
                }
    }

    /// <summary>
    /// Sets toColumn even when there is no link, and it may then lie outside the grid, so callers
    /// use it only when the result is not -1.
    /// </summary>
    static int Follow(int[] first, byte[] links, int[] offsets, int column, int node, int direction, out int toColumn)
    {
        toColumn = column + offsets[direction];
        byte layer = links[node * NavGrid.Directions + direction];
        return layer == None ? -1 : first[toColumn] + layer;
    }

    static int[] ColumnsOf(int[] first, int count)
    {
        var columnOf = new int[count];
        for (int column = 0; column + 1 < first.Length; column++)
            for (int a = first[column]; a < first[column + 1]; a++) columnOf[a] = column;
        return columnOf;
    }
}
