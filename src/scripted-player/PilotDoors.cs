using System.Numerics;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Goes through a door when what the player wants lies behind one: the navigation grid is baked with the doors shut,
/// so a house's rooms are floors of their own. It finds the door whose one side joins the player's floor and whose
/// other side joins the goal's, walks up to it, opens it with the use key as a person does, and steps through.
/// </summary>
public sealed class PilotDoors
{
    /// <summary>How far in front of and behind the doorway the player stands, clear of the swinging leaf.</summary>
    const float Side = 1.6f;
    /// <summary>Closer than this to the doorway the player works the door or walks through it.</summary>
    const float AtDoor = 2f;
    /// <summary>How close to the doorway the player steps to reach the leaf with the use key.</summary>
    const float UseDistance = 1.1f;
    /// <summary>Points this close to a floor count as on it.</summary>
    const float OnFloor = 2f;
    const float RecheckSeconds = 0.5f;
    /// <summary>Share of its swing a door must have opened before the player walks through.</summary>
    const float OpenEnough = 0.7f;
    const float LeafMiddleHeight = 1.1f;

    readonly List<Door> doors = new(64);
    bool looked;
    Door? door;
    Vector3 near, far, middle;
    float recheckAt = float.NegativeInfinity;

    /// <summary>The leaf to look at and press use on this frame, while the player stands at a shut door.</summary>
    public Vector3? Handle { get; private set; }

    /// <summary>
    /// Where to walk this frame on the way to <paramref name="goal"/> through a door, and whether that is along the
    /// grid (to the near side) or straight (through the open doorway); null when no door stands between.
    /// </summary>
    public Vector3? Waypoint(Scene scene, NavGrid grid, Vector3 me, Vector3 goal, float now, out bool straight)
    {
        straight = false;
        Handle = null;
        if (now >= recheckAt)
        {
            recheckAt = now + RecheckSeconds;
            Choose(scene, grid, me, goal);
        }
        if (door is null || door.IsDestroyed) return null;
        if (PilotRoute.FlatDistance(me, far) < 0.5f)
        {
            door = null;
            return null;
        }
        if (PilotRoute.FlatDistance(me, middle) >= AtDoor) return near;
        straight = true;
        // A door on its way open is waited for: another press would swing it back.
        if (door.open && !OpenWide(door)) return me;
        if (!door.open)
        {
            Handle = middle + Vector3.UnitY * LeafMiddleHeight;
            return PilotRoute.FlatDistance(me, middle) > UseDistance ? middle : me;
        }
        return far;
    }

    /// <summary>Whether some door leads from the player's floor to the floor of <paramref name="goal"/>.</summary>
    public bool Leads(Scene scene, NavGrid grid, Vector3 me, Vector3 goal) => Find(scene, grid, me, goal) is not null;

    void Choose(Scene scene, NavGrid grid, Vector3 me, Vector3 goal)
    {
        door = Find(scene, grid, me, goal);
        if (door is null) return;
        (middle, var front, var back) = Sides(door);
        bool frontIsMine = grid.AreConnected(me, front, OnFloor);
        near = frontIsMine ? front : back;
        far = frontIsMine ? back : front;
    }

    Door? Find(Scene scene, NavGrid grid, Vector3 me, Vector3 goal)
    {
        if (grid.AreConnected(me, goal, OnFloor)) return null;
        if (!looked)
        {
            scene.FindComponents(doors);
            looked = true;
        }
        Door? best = null;
        float bestLength = float.PositiveInfinity;
        foreach (var candidate in doors)
        {
            if (candidate.IsDestroyed) continue;
            var (_, front, back) = Sides(candidate);
            float length;
            if (grid.AreConnected(me, front, OnFloor) && grid.AreConnected(back, goal, OnFloor)) length = Length(me, front, back, goal);
            else if (grid.AreConnected(me, back, OnFloor) && grid.AreConnected(front, goal, OnFloor)) length = Length(me, back, front, goal);
            else continue;
            if (length >= bestLength) continue;
            best = candidate;
            bestLength = length;
        }
        return best;
    }

    static float Length(Vector3 me, Vector3 near, Vector3 far, Vector3 goal) =>
        PilotRoute.FlatDistance(me, near) + PilotRoute.FlatDistance(far, goal);

    /// <summary>The doorway's middle at floor height and a point either side of it, from the leaf as it hangs shut.</summary>
    static (Vector3 Middle, Vector3 Front, Vector3 Back) Sides(Door door)
    {
        // The hinge turns the leaf by its angle; undo that to get the doorway's own frame.
        var shut = door.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -door.Angle * MathF.PI / 180f);
        var middle = door.Transform.Position + Vector3.Transform(new Vector3(door.width * 0.5f, 0f, 0f), shut);
        var across = Vector3.Transform(Vector3.UnitZ, shut);
        across.Y = 0f;
        across = Vector3.Normalize(across) * Side;
        return (middle, middle + across, middle - across);
    }

    static bool OpenWide(Door door) => door.open && MathF.Abs(door.Angle) >= MathF.Abs(door.openAngle) * OpenEnough;
}
