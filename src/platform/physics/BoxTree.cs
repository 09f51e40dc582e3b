/*
 * Finds which of a set of axis-aligned boxes a ray or another box reaches, without testing them
 * one by one. Build copies the boxes, lets BuildRange cut the index list recursively into nodes,
 * then lays the boxes out in the final order so that a leaf is one contiguous run. Ray and Overlap
 * walk the nodes with a small stack and hand hits to a visitor under the caller's own item index.
 * Refit needs an earlier Build of the same items in the same order. Building, refitting and
 * querying share the same arrays without a lock, so no query may run during a Build or Refit.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ZombieHunt.Platform.Physics;

/// <summary>Called for each item whose box a query reaches; returning false ends the query.</summary>
internal interface IBoxTreeVisitor
{
    /// <summary>
    /// The item is its index in the spans given to Build. Ray tests everything after this call
    /// against the reach the visitor leaves behind; Overlap passes a dummy and ignores it.
    /// </summary>
    bool Visit(int item, ref float reach);
}

/// <summary>
/// A bounding-volume tree over item boxes for queries: built in one go (binned surface-area splits along the widest
/// axis), then only read. Rays visit nearer subtrees first and skip everything beyond the current reach, which a visitor shrinks
/// as it finds closer hits. PERF: Jitter's own tree costs several microseconds per ray; this one a fraction.
/// </summary>
internal sealed class BoxTree
{
    const int LeafSize = 2;
    /// <summary>
    /// Bounds the query stacks: BuildRange makes a leaf at depth 62 at the latest, however many
    /// items are left.
    /// </summary>
    const int MaxDepth = 64;
    const int Bins = 16;

    /// <summary>
    /// Nodes lie in depth-first order, so the left child of an inner node is the next element and
    /// only the right one needs an index.
    /// </summary>
    struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        /// <summary>
        /// First position of a leaf's run in the ordered arrays; inner nodes leave it unset.
        /// </summary>
        public int Start;
        /// <summary>
        /// Above zero marks a leaf, zero an inner node.
        /// </summary>
        public int Count;
        public int Right;
    }

    /// <summary>
    /// Both this and the item arrays may be longer than the current tree and hold leftovers of a
    /// larger one, so loops go by nodeCount and ItemCount, not by array length.
    /// </summary>
    Node[] nodes = [];
    /// <summary>
    /// Maps a position in the tree's order to the caller's item index.
    /// </summary>
    int[] order = [];
    /// <summary>
    /// Scratch for SplitByMedian, indexed by position like the order array, so that both can be
    /// sorted together.
    /// </summary>
    float[] keys = [];
    /// <summary>
    /// Boxes by item index, read only while building; a refit leaves them at their old values.
    /// </summary>
    Vector3[] mins = [];
    Vector3[] maxs = [];
    /// <summary>
    /// The same boxes by tree position, which leaf tests read straight through without a lookup.
    /// </summary>
    Vector3[] orderedMins = [];
    Vector3[] orderedMaxs = [];
    int nodeCount;

    public int ItemCount { get; private set; }

    public void Build(ReadOnlySpan<Vector3> itemMins, ReadOnlySpan<Vector3> itemMaxs)
    {
        int count = itemMins.Length;
        ItemCount = count;
        nodeCount = 0;
        // With nodeCount at zero, queries on an empty tree return at once.
        if (count == 0) return;
        if (order.Length < count)
        {
            order = new int[count];
            keys = new float[count];
            mins = new Vector3[count];
            maxs = new Vector3[count];
            orderedMins = new Vector3[count];
            orderedMaxs = new Vector3[count];
        }
        // Each leaf holds at least one item, so a tree over n items has at most 2n - 1 nodes and
        // the array never has to grow during the recursion.
        if (nodes.Length < 2 * count) nodes = new Node[2 * count];
        itemMins.CopyTo(mins);
        itemMaxs.CopyTo(maxs);
        for (int i = 0; i < count; i++) order[i] = i;
        BuildRange(0, count, 0);
        for (int i = 0; i < count; i++)
        {
            orderedMins[i] = mins[order[i]];
            orderedMaxs[i] = maxs[order[i]];
        }
    }

    /// <summary>
    /// The same items at new boxes: the nodes keep their grouping and only grow or shrink to fit, which costs a small
    /// part of a build. The grouping fits less well the farther the items wander, so the owner builds anew now and then.
    /// </summary>
    public void Refit(ReadOnlySpan<Vector3> itemMins, ReadOnlySpan<Vector3> itemMaxs)
    {
        if (itemMins.Length != ItemCount) throw new ArgumentException($"A refit takes the tree's {ItemCount} items, not {itemMins.Length}.", nameof(itemMins));
        for (int i = 0; i < ItemCount; i++)
        {
            orderedMins[i] = itemMins[order[i]];
            orderedMaxs[i] = itemMaxs[order[i]];
        }
        // Children come after their parent in the node array, so one pass from the end sees every child first.
        for (int index = nodeCount - 1; index >= 0; index--)
        {
            ref var node = ref nodes[index];
            if (node.Count > 0)
            {
                var min = orderedMins[node.Start];
                var max = orderedMaxs[node.Start];
                for (int i = node.Start + 1; i < node.Start + node.Count; i++)
                {
                    min = Vector3.Min(min, orderedMins[i]);
                    max = Vector3.Max(max, orderedMaxs[i]);
                }
                node.Min = min;
                node.Max = max;
                continue;
            }
            // The left child is implied by position, as BuildRange laid it out.
            ref readonly var left = ref nodes[index + 1];
            ref readonly var right = ref nodes[node.Right];
            node.Min = Vector3.Min(left.Min, right.Min);
            node.Max = Vector3.Max(left.Max, right.Max);
        }
    }

    /// <summary>Items whose boxes, grown by <paramref name="grow"/>, the ray meets within <paramref name="reach"/>.</summary>
    public void Ray<TVisitor>(Vector3 origin, Vector3 direction, Vector3 grow, ref float reach, ref TVisitor visitor) where TVisitor : struct, IBoxTreeVisitor
    {
        if (nodeCount == 0) return;
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        // Each step down replaces one entry with two, so the stack never holds more than the depth
        // plus one: at most 63 of these 66 places.
        Span<int> stack = stackalloc int[MaxDepth + 2];
        Span<float> entries = stackalloc float[MaxDepth + 2];
        if (!Slab(nodes[0], grow, origin, inverse, reach, out float rootEntry)) return;
        int top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            // The reach may have shrunk since this node was pushed, so its stored entry is checked
            // again before its children or items are touched.
            if (entries[top] > reach) continue;
            int index = stack[top];
            ref readonly var node = ref nodes[index];
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    if (Slab(orderedMins[i], orderedMaxs[i], grow, origin, inverse, reach, out _) && !visitor.Visit(order[i], ref reach)) return;
                continue;
            }
            int left = index + 1, right = node.Right;
            bool hitLeft = Slab(nodes[left], grow, origin, inverse, reach, out float leftEntry);
            bool hitRight = Slab(nodes[right], grow, origin, inverse, reach, out float rightEntry);
            // The nearer child is pushed last and so popped first; its hits can shrink the reach
            // enough to drop the farther one. On a tie the left goes first.
            if (hitLeft && hitRight && leftEntry > rightEntry)
            {
                Push(stack, entries, ref top, left, leftEntry);
                Push(stack, entries, ref top, right, rightEntry);
                continue;
            }
            if (hitRight) Push(stack, entries, ref top, right, rightEntry);
            if (hitLeft) Push(stack, entries, ref top, left, leftEntry);
        }
    }

    /// <summary>Items whose boxes overlap the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Overlap<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visitor) where TVisitor : struct, IBoxTreeVisitor
    {
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[MaxDepth + 2];
        int top = 0;
        stack[top++] = 0;
        float unused = 0f;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            // Nodes are tested when popped, not when pushed, so this check covers the root too.
            if (Disjoint(node.Min, node.Max, min, max)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    if (!Disjoint(orderedMins[i], orderedMaxs[i], min, max) && !visitor.Visit(order[i], ref unused)) return;
                continue;
            }
            stack[top++] = node.Right;
            stack[top++] = index + 1;
        }
    }

    /// <summary>
    /// Builds the subtree over a run of the order array, reordering only within that run, and
    /// returns its node index.
    /// </summary>
    int BuildRange(int start, int count, int depth)
    {
        // The slot is taken before the recursion: this puts parents ahead of children, which Refit
        // relies on, and the left child at index + 1.
        int index = nodeCount++;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var centreMin = new Vector3(float.MaxValue);
        var centreMax = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            int item = order[i];
            min = Vector3.Min(min, mins[item]);
            max = Vector3.Max(max, maxs[item]);
            var centre = (mins[item] + maxs[item]) * 0.5f;
            centreMin = Vector3.Min(centreMin, centre);
            centreMax = Vector3.Max(centreMax, centre);
        }
        nodes[index].Min = min;
        nodes[index].Max = max;
        var spread = centreMax - centreMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        // When all centres coincide no plane can part the items, so they share one leaf even if
        // there are many.
        if (count <= LeafSize || depth >= MaxDepth - 2 || spread[axis] <= 0f)
        {
            nodes[index].Start = start;
            nodes[index].Count = count;
            return index;
        }
        int split = SplitBySurface(start, count, axis, centreMin[axis], spread[axis]);
        // A split that leaves one side empty would recurse on the same range, so the median steps
        // in; with three or more items here it always gives both sides some.
        if (split <= start || split >= start + count) split = SplitByMedian(start, count, axis);
        // The node array is reused between builds, so an old leaf count must be wiped or this node
        // would read as a leaf.
        nodes[index].Count = 0;
        BuildRange(start, split - start, depth + 1);
        nodes[index].Right = BuildRange(split, start + count - split, depth + 1);
        return index;
    }

    /// <summary>Partitions the range at the bin boundary with the least surface-area cost; returns the first index of the right part.</summary>
    int SplitBySurface(int start, int count, int axis, float low, float extent)
    {
        Span<int> binCount = stackalloc int[Bins];
        Span<Vector3> binMin = stackalloc Vector3[Bins];
        Span<Vector3> binMax = stackalloc Vector3[Bins];
        binCount.Clear();
        // Inverted boxes are neutral to Min and Max, so empty bins add nothing to the running
        // bounds.
        binMin.Fill(new Vector3(float.MaxValue));
        binMax.Fill(new Vector3(float.MinValue));
        float scale = Bins / extent;
        for (int i = start; i < start + count; i++)
        {
            int item = order[i];
            int bin = Bin(item, axis, low, scale);
            binCount[bin]++;
            binMin[bin] = Vector3.Min(binMin[bin], mins[item]);
            binMax[bin] = Vector3.Max(binMax[bin], maxs[item]);
        }
        Span<float> leftCost = stackalloc float[Bins];
        var accMin = new Vector3(float.MaxValue);
        var accMax = new Vector3(float.MinValue);
        int accCount = 0;
        for (int b = 0; b < Bins - 1; b++)
        {
            accCount += binCount[b];
            accMin = Vector3.Min(accMin, binMin[b]);
            accMax = Vector3.Max(accMax, binMax[b]);
            // An empty side needs its own case: the area of an inverted box overflows to infinity,
            // and infinity times zero is NaN.
            leftCost[b] = accCount == 0 ? 0f : Area(accMin, accMax) * accCount;
        }
        accMin = new Vector3(float.MaxValue);
        accMax = new Vector3(float.MinValue);
        accCount = 0;
        float bestCost = float.MaxValue;
        int bestBin = -1;
        // Boundary b puts bins below b on the left and the rest on the right, so its cost pairs
        // the right sum with leftCost[b - 1]. Boundaries with an empty side are skipped.
        for (int b = Bins - 1; b > 0; b--)
        {
            accCount += binCount[b];
            accMin = Vector3.Min(accMin, binMin[b]);
            accMax = Vector3.Max(accMax, binMax[b]);
            if (accCount == 0 || accCount == count) continue;
            float cost = leftCost[b - 1] + Area(accMin, accMax) * accCount;
            if (cost >= bestCost) continue;
            bestCost = cost;
            bestBin = b;
        }
        // No boundary was accepted; returning the start tells BuildRange to use the median.
        if (bestBin < 0) return start;
        int lo = start, hi = start + count - 1;
        while (lo <= hi)
        {
            // Must use the same Bin call as the counting above, or the parts would not match the
            // costs. After a swap lo stays put, because the item brought in from hi has not been
            // looked at yet.
            if (Bin(order[lo], axis, low, scale) < bestBin)
            {
                lo++;
                continue;
            }
            (order[lo], order[hi]) = (order[hi], order[lo]);
            hi--;
        }
        return lo;
    }

    /// <summary>
    /// Sorts the run by box centre and cuts it in the middle: 5 items from position 10 split at 12,
    /// into 2 and 3.
    /// </summary>
    int SplitByMedian(int start, int count, int axis)
    {
        for (int i = start; i < start + count; i++)
        {
            int item = order[i];
            keys[i] = (mins[item][axis] + maxs[item][axis]) * 0.5f;
        }
        Array.Sort(keys, order, start, count);
        return start + count / 2;
    }

    /// <summary>
    /// With low 0 and extent 8 the scale is 2, so a centre at 3 falls in bin 6. A centre at 8 gives
    /// 16, which the clamp brings back to 15.
    /// </summary>
    int Bin(int item, int axis, float low, float scale) =>
        Math.Clamp((int)(((mins[item][axis] + maxs[item][axis]) * 0.5f - low) * scale), 0, Bins - 1);

    /// <summary>
    /// Half the surface area, enough since costs are only compared: a 1 by 2 by 3 box gives 2 + 6 +
    /// 3 = 11.
    /// </summary>
    static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch count as overlapping.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Disjoint(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X > bMax.X || aMin.Y > bMax.Y || aMin.Z > bMax.Z || aMax.X < bMin.X || aMax.Y < bMin.Y || aMax.Z < bMin.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Push(Span<int> stack, Span<float> entries, ref int top, int node, float entry)
    {
        stack[top] = node;
        entries[top++] = entry;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Slab(in Node node, Vector3 grow, Vector3 origin, Vector3 inverse, float reach, out float entry) =>
        Slab(node.Min, node.Max, grow, origin, inverse, reach, out entry);

    /// <summary>
    /// Entry and reach are multiples of the direction's length, so they are distances only for a
    /// unit direction. From the origin along +X, a box spanning X 2 to 3 and Y and Z -1 to 1 has
    /// entry 2 and exit 3: a hit with reach 10, a miss with reach 1.5.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Slab(Vector3 min, Vector3 max, Vector3 grow, Vector3 origin, Vector3 inverse, float reach, out float entry)
    {
        var t1 = (min - grow - origin) * inverse;
        var t2 = (max + grow - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // The zero keeps the entry from going behind the origin: a ray starting inside a box
        // enters at 0, and a box wholly behind it fails because its exit is negative.
        entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, reach));
        return entry <= exit;
    }

    /// <summary>A zero direction component would give 0 · ∞; a huge finite inverse keeps the slab test sound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Inverse(float d) => MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e20f : 1e20f) : 1f / d;
}
