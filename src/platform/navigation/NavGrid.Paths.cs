using System.Numerics;

namespace ZombieHunt.Platform.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavPathStatus
{
    /// <summary>No floor near the start, or nothing reachable from it.</summary>
    Invalid,

    /// <summary>The destination cannot be reached; the path ends at the reachable floor nearest to it.</summary>
    Partial,

    Complete,
}

public sealed partial class NavGrid
{
    /// <summary>A start or destination this far from the nearest floor still counts as on the grid.</summary>
    public const float SnapDistance = 3f;

    /// <summary>How far from an unreachable destination a partial path looks for a floor to end on.</summary>
    public const float PartialSearchDistance = 40f;

    readonly List<int> nodePath = new();
    readonly List<int> turns = new();
    PathFinder? finder;

    /// <summary>
    /// The corners of a path from <paramref name="from"/> to <paramref name="to"/> over walkable floors: the start on
    /// the floor, the points where the path turns, and the end. Straight stretches are pulled tight wherever the line
    /// between two turns keeps to linked floors.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int start = NearestNode(from, SnapDistance);
        return start < 0 ? NavPathStatus.Invalid : FindPath(start, from, to, corners);
    }

    internal NavPathStatus FindPath(int start, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var status = NavPathStatus.Complete;
        int goal = NearestNode(to, SnapDistance);
        if (goal < 0 || area[goal] != area[start])
        {
            status = NavPathStatus.Partial;
            goal = NearestNode(to, PartialSearchDistance, area[start]);
            if (goal < 0) return NavPathStatus.Invalid;
        }
        finder ??= new PathFinder(this);
        if (!finder.Search(start, goal, nodePath)) return NavPathStatus.Invalid;
        var begin = ClampIntoCell(start, new Vector2(from.X, from.Z));
        var end = status == NavPathStatus.Complete ? ClampIntoCell(goal, new Vector2(to.X, to.Z)) : CellCentre(goal);
        PullTight(begin, end, corners);
        return status;
    }

    /// <summary>Keeps the nodes where the path turns, then skips every turn the line from the last corner can see past.</summary>
    void PullTight(Vector2 begin, Vector2 end, List<Vector3> corners)
    {
        int last = nodePath.Count - 1;
        turns.Clear();
        turns.Add(0);
        for (int i = 1; i < last; i++)
            if (Step(nodePath[i - 1], nodePath[i]) != Step(nodePath[i], nodePath[i + 1])) turns.Add(i);
        if (last > 0) turns.Add(last);

        corners.Add(new Vector3(begin.X, HeightAt(nodePath[0], begin.X, begin.Y), begin.Y));
        int anchor = 0;
        while (anchor < turns.Count - 1)
        {
            int anchorNode = nodePath[turns[anchor]];
            var anchorPoint = PathPoint(turns[anchor], begin, end, last);
            int reach = anchor + 1;
            for (int j = anchor + 2; j < turns.Count; j++)
            {
                if (!InSight(anchorNode, anchorPoint, PathPoint(turns[j], begin, end, last), nodePath[turns[j]])) break;
                reach = j;
            }
            var point = PathPoint(turns[reach], begin, end, last);
            corners.Add(new Vector3(point.X, HeightAt(nodePath[turns[reach]], point.X, point.Y), point.Y));
            anchor = reach;
        }
        if (last == 0) corners.Add(new Vector3(end.X, HeightAt(nodePath[0], end.X, end.Y), end.Y));
    }

    Vector2 PathPoint(int index, Vector2 begin, Vector2 end, int last) =>
        index == 0 ? begin : index == last ? end : CellCentre(nodePath[index]);

    int Step(int a, int b) => nodeColumn[b] - nodeColumn[a];
}
