using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

public sealed partial class ZombieController
{
    /// <summary>A waypoint this close counts as reached.</summary>
    const float WaypointReach = 2f;

    /// <summary>
    /// Walks or runs round the waypoint ring, choosing the gait on entering the patrol and then every
    /// <see cref="petrollingdelayLimit"/> seconds. A zombie with no waypoints to walk to stands idle.
    /// </summary>
    void Patrol(float dt)
    {
        if (petrollingdelay == petrollingdelayLimit) ChooseGait();
        if (petrollingdelay <= 0f) ChooseGait();
        petrollingdelay -= dt;
        var waypoint = CurrentWaypoint();
        if (waypoint is null)
        {
            StandIdle();
            return;
        }
        Target = waypoint;
        if (DistanceTo(waypoint) < WaypointReach) w = w == Waypoints.Length - 1 ? 0 : w + 1;
        ZombieAgent!.IsStopped = false;
        ZombieMovement(AnimationIndex);
    }

    /// <summary>One to five of nine walk, six to nine run.</summary>
    void ChooseGait()
    {
        int draw = Random.Range(1, 10);
        petrollingdelay = petrollingdelayLimit;
        bool walk = draw <= 5;
        AnimationIndex = walk ? ZombieAnimation.Walk : ZombieAnimation.Run;
        ZombieAgent!.Speed = walk ? ZombieWalkSpeed : ZombieRunSpeed;
    }

    SceneObject? CurrentWaypoint()
    {
        if (Waypoints.Length == 0) return null;
        if (w < 0 || w >= Waypoints.Length) w = 0;
        var waypoint = Waypoints[w];
        return waypoint is null || waypoint.IsDestroyed ? null : waypoint;
    }

    void StandIdle()
    {
        AnimationIndex = ZombieAnimation.Idle;
        ZombieAgent!.Speed = 0f;
        ZombieAnimatorController!.SetInteger(ZombieAnimation.ZombieParameter, ZombieAnimation.Idle);
    }
}
