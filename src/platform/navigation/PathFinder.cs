namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// A* over a grid's nodes with an octile estimate and a binary heap. Its buffers are made on the first search and
/// reused; a search stamp marks what the current search has seen, so nothing is cleared between searches.
/// </summary>
internal sealed class PathFinder
{
    const float Diagonal = 1.41421356f;

    /// <summary>
    /// PERF: the estimate is weighted so the search heads for the goal instead of flooding around every obstacle;
    /// paths come out a few percent longer at worst, and pulling them tight takes most of that back.
    /// </summary>
    const float Greed = 1.5f;

    /// <summary>What one search knows of a node, kept together so a visit touches one cache line.</summary>
    struct Visit
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
        public int HeapIndex;
    }

    /// <summary>An open node and its estimated total cost.</summary>
    struct Entry
    {
        public float Key;
        public int Node;
    }

    readonly NavGrid grid;
    Visit[] visits = [];
    Entry[] heap = [];
    int heapCount;
    int stamp;

    public PathFinder(NavGrid grid) => this.grid = grid;

    /// <summary>Fills <paramref name="path"/> with the nodes from start to goal; false when the goal cannot be reached.</summary>
    public bool Search(int start, int goal, List<int> path)
    {
        path.Clear();
        Prepare();
        var nodeX = grid.NodeX;
        var nodeZ = grid.NodeZ;
        int gx = nodeX[goal], gz = nodeZ[goal];
        Open(start, 0f, -1, Estimate(nodeX[start] - gx, nodeZ[start] - gz));
        while (heapCount > 0)
        {
            int node = Pop();
            if (node == goal)
            {
                for (int n = goal; n >= 0; n = visits[n].Parent) path.Add(n);
                path.Reverse();
                return true;
            }
            visits[node].Closed = stamp;
            float here = visits[node].Cost;
            for (int d = 0; d < NavGrid.Directions; d++)
            {
                int next = grid.Neighbour(node, d);
                if (next < 0) continue;
                ref var visit = ref visits[next];
                if (visit.Closed == stamp) continue;
                float g = here + (d < 4 ? 1f : Diagonal);
                if (visit.Seen == stamp && g >= visit.Cost) continue;
                Open(next, g, node, g + Estimate(nodeX[next] - gx, nodeZ[next] - gz));
            }
        }
        return false;
    }

    static float Estimate(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        int low = Math.Min(dx, dz), high = Math.Max(dx, dz);
        return (high + (Diagonal - 1f) * low) * Greed;
    }

    void Prepare()
    {
        int count = grid.NodeCount;
        if (visits.Length != count)
        {
            visits = new Visit[count];
            heap = new Entry[count];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(visits);
            stamp = 1;
        }
        heapCount = 0;
    }

    void Open(int node, float g, int from, float key)
    {
        ref var visit = ref visits[node];
        bool wasOpen = visit.Seen == stamp;
        visit.Seen = stamp;
        visit.Cost = g;
        visit.Parent = from;
        int at = wasOpen ? visit.HeapIndex : heapCount++;
        Up(at, new Entry { Key = key, Node = node });
    }

    int Pop()
    {
        int top = heap[0].Node;
        heapCount--;
        if (heapCount > 0) Down(heap[heapCount]);
        return top;
    }

    /// <summary>Moves <paramref name="entry"/> up from slot <paramref name="at"/> to where its key belongs.</summary>
    void Up(int at, Entry entry)
    {
        while (at > 0)
        {
            int up = (at - 1) >> 1;
            if (heap[up].Key <= entry.Key) break;
            Place(at, heap[up]);
            at = up;
        }
        Place(at, entry);
    }

    /// <summary>Puts <paramref name="entry"/> at the root and sinks it to where its key belongs.</summary>
    void Down(Entry entry)
    {
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heap[child + 1].Key < heap[child].Key) child++;
            if (heap[child].Key >= entry.Key) break;
            Place(at, heap[child]);
            at = child;
        }
        Place(at, entry);
    }

    void Place(int at, Entry entry)
    {
        heap[at] = entry;
        visits[entry.Node].HeapIndex = at;
    }
}
