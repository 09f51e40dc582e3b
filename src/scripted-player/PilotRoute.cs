using System.Numerics;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// The way to a goal over the level's navigation grid, planned again twice a second or when the goal moves, and
/// walked corner by corner.
/// </summary>
public sealed class PilotRoute
{
    const float ReplanSeconds = 0.5f;
    const float GoalMoved = 2f;
    const float CornerReached = 0.8f;

    readonly List<Vector3> corners = new(64);
    int next;
    float replanAt = float.NegativeInfinity;
    Vector3 plannedGoal;

    /// <summary>The point to walk toward next, or null when there is no way (or the goal is reached).</summary>
    public Vector3? Next(NavGrid grid, Vector3 from, Vector3 goal, float now)
    {
        if (now >= replanAt || FlatDistance(plannedGoal, goal) > GoalMoved) Plan(grid, from, goal, now);
        while (next < corners.Count && FlatDistance(from, corners[next]) < CornerReached) next++;
        return next < corners.Count ? corners[next] : null;
    }

    /// <summary>Forgets the plan, so the next call plans afresh.</summary>
    public void Reset() => replanAt = float.NegativeInfinity;

    void Plan(NavGrid grid, Vector3 from, Vector3 goal, float now)
    {
        plannedGoal = goal;
        replanAt = now + ReplanSeconds;
        grid.FindPath(from, goal, corners);
        // The first corner is where the walk starts.
        next = corners.Count > 1 ? 1 : 0;
    }

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
