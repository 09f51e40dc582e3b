using System.Numerics;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavSurface"/> grid toward <see cref="Destination"/>: it plans a path
/// when the destination is set, speeds up and brakes with <see cref="Acceleration"/>, stops within
/// <see cref="StoppingDistance"/> of the end, keeps to walkable cells (sliding along their edges), stands on the
/// grid's floor height, and turns toward where it goes at <see cref="AngularSpeed"/>. Distances are measured over the
/// ground plan. A destination that cannot be reached gives a path to the reachable floor nearest to it.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>A corner this close (metres) counts as reached.</summary>
    const float CornerReach = 0.05f;

    readonly List<Vector3> corners = new();
    NavSurface? surface;
    NavGrid? grid;
    int node = -1;
    int corner;
    Vector3 destination;
    bool hasDestination;
    bool replanPending;
    int plannedGoal = -1;
    Vector3 pathEnd;
    Vector2 planarVelocity;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second squared, both speeding up and braking; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's origin above the floor it stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>While set the agent stands still (its path is kept).</summary>
    public bool IsStopped { get; set; }

    /// <summary>How fast the object moved in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasPath => corner < corners.Count;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The corners of the current path; the first is where the agent stood when it planned.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>True when the agent stands on a floor of the grid.</summary>
    public bool IsOnGrid => node >= 0;

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>
    /// Distance left along the path; once arrived, the distance to the path's end; with a destination that has no
    /// path, infinity; 0 before any destination was set.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            var position = Transform.Position;
            if (HasPath)
            {
                float total = Flat(corners[corner] - position);
                for (int i = corner + 1; i < corners.Count; i++) total += Flat(corners[i] - corners[i - 1]);
                return total;
            }
            if (!hasDestination) return 0f;
            return PathStatus == NavPathStatus.Invalid ? float.PositiveInfinity : Flat(pathEnd - position);
        }
    }

    /// <summary>Sends the agent on its way; false when no path leads anywhere from where it stands.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        if (!Attach())
        {
            replanPending = true;
            return true;
        }
        int goal = grid!.NearestNode(target, NavGrid.SnapDistance);
        if (!HasPath || goal < 0 || goal != plannedGoal) return Replan();
        // PERF: chasers set their destination every frame; within the same cell only a complete path's end moves.
        if (PathStatus != NavPathStatus.Complete) return true;
        pathEnd = grid.PointIn(goal, target);
        corners[^1] = pathEnd;
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        corner = 0;
        hasDestination = false;
        replanPending = false;
        plannedGoal = -1;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Puts the agent on the floor nearest to a position at once; false when no floor is near it.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Attach(position)) return false;
        int nearest = grid!.NearestNode(position, NavGrid.SnapDistance);
        if (nearest < 0) return false;
        node = nearest;
        Transform.Position = grid.PointIn(node, position) + new Vector3(0f, BaseOffset, 0f);
        planarVelocity = Vector2.Zero;
        Velocity = Vector3.Zero;
        if (hasDestination) Replan();
        return true;
    }

    protected override void Start()
    {
        if (!Attach()) return;
        var position = Transform.Position;
        Transform.Position = position with { Y = grid!.HeightAt(node, position.X, position.Z) + BaseOffset };
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f || !Attach()) return;
        if (replanPending) Replan();
        var position = Transform.Position;
        var desired = IsStopped || !HasPath ? Vector2.Zero : Steer(position);
        if (IsStopped)
        {
            planarVelocity = Vector2.Zero;
            Velocity = Vector3.Zero;
            return;
        }
        float change = Acceleration > 0f ? Acceleration * dt : float.PositiveInfinity;
        planarVelocity = MoveTowards(planarVelocity, desired, change);
        if (planarVelocity.LengthSquared() < 1e-8f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Move(position, planarVelocity * dt, dt);
        Turn(planarVelocity, dt);
    }

    /// <summary>The velocity wanted toward the next corner, braking to halt at the stopping distance.</summary>
    Vector2 Steer(Vector3 position)
    {
        while (corner < corners.Count - 1 && Flat(corners[corner] - position) < CornerReach) corner++;
        float remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, CornerReach))
        {
            corners.Clear();
            corner = 0;
            planarVelocity = Vector2.Zero;
            return Vector2.Zero;
        }
        var toCorner = new Vector2(corners[corner].X - position.X, corners[corner].Z - position.Z);
        float speed = MathF.Max(0f, Speed);
        if (Acceleration > 0f) speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
        return Vector2.Normalize(toCorner) * speed;
    }

    void Move(Vector3 position, Vector2 step, float dt)
    {
        var from = new Vector2(position.X, position.Z);
        float toCorner = HasPath ? Flat(corners[corner] - position) : float.PositiveInfinity;
        if (step.Length() > toCorner) step = Vector2.Normalize(step) * toCorner;
        var to = from + step;
        int reached = grid!.Walk(node, from, ref to, out bool blocked);
        if (blocked) reached = Slide(from, step, reached, ref to);
        node = reached;
        var moved = new Vector3(to.X, grid.HeightAt(node, to.X, to.Y) + BaseOffset, to.Y);
        Transform.Position = moved;
        Velocity = (moved - position) / dt;
    }

    /// <summary>Blocked: goes along whichever axis of the step gets further.</summary>
    int Slide(Vector2 from, Vector2 step, int reached, ref Vector2 to)
    {
        var best = to;
        int bestNode = reached;
        float bestGain = Vector2.DistanceSquared(from, to);
        Span<Vector2> axes = [new Vector2(step.X, 0f), new Vector2(0f, step.Y)];
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-10f) continue;
            var target = from + axis;
            int end = grid!.Walk(node, from, ref target, out _);
            float gain = Vector2.DistanceSquared(from, target);
            if (gain <= bestGain) continue;
            best = target;
            bestNode = end;
            bestGain = gain;
        }
        to = best;
        return bestNode;
    }

    void Turn(Vector2 heading, float dt)
    {
        float wanted = MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI;
        float current = Transform.EulerAngles.Y;
        float delta = EulerAngles.Signed(wanted - current);
        float limit = AngularSpeed * dt;
        float yaw = MathF.Abs(delta) <= limit ? wanted : current + MathF.Sign(delta) * limit;
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
    }

    bool Replan()
    {
        replanPending = false;
        corner = 1;
        if (!Attach())
        {
            replanPending = true;
            return true;
        }
        PathStatus = grid!.FindPath(node, Transform.Position, destination, corners);
        plannedGoal = PathStatus == NavPathStatus.Invalid ? -1 : grid.NearestNode(destination, NavGrid.SnapDistance);
        if (corners.Count > 0) pathEnd = corners[^1];
        if (corners.Count < 2) corners.Clear();
        if (corners.Count == 0) corner = 0;
        return PathStatus != NavPathStatus.Invalid;
    }

    /// <summary>Finds the scene's grid and the floor the agent stands on; false while there is none.</summary>
    bool Attach() => Attach(Transform.Position);

    bool Attach(Vector3 position)
    {
        surface ??= NavSurface.Of(Scene);
        if (surface is null) return false;
        var current = surface.Grid;
        if (current != grid)
        {
            grid = current;
            node = -1;
            if (hasDestination) replanPending = true;
        }
        if (node >= 0 && OnNode(position)) return true;
        node = grid.NearestNode(position, NavGrid.SnapDistance);
        return node >= 0;
    }

    /// <summary>Still in the cell of its node and near its floor (not moved away by something else).</summary>
    bool OnNode(Vector3 position) =>
        grid!.CellX(position.X) == grid.ColumnX(node) && grid.CellZ(position.Z) == grid.ColumnZ(node) &&
        MathF.Abs(position.Y - BaseOffset - grid.Height(node)) < grid.Settings.AgentHeight * 0.5f;

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxChange)
    {
        var difference = target - current;
        float length = difference.Length();
        return length <= maxChange ? target : current + difference / length * maxChange;
    }
}
