using System.Numerics;
using ZombieHunt.Game.Attract;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// A scripted player that plays a level the way a person would, through the controls alone: it walks the navigation
/// grid toward the nearest living zombie, turns the view with the look axes, fires once the sights are on the chest,
/// reloads when low, takes the shotgun up close, throws a grenade into a group and backs away from a zombie within
/// reach rather than stand there being bitten; with every gun dry it closes in and swings the weapon in hand. With no
/// zombie near or in sight it fetches a health kit, food or drink when it needs one, opening doors on the way with the
/// use key.
/// It reads the scene to see; it never changes it.
/// </summary>
public sealed class LevelPilot : ILevelPilot
{
    /// <summary>In plain view and this close, the player stops walking and shoots.</summary>
    const float EngageRange = 13f;
    /// <summary>A zombie closer than this makes the player back off; zombies bite from 2 m.</summary>
    const float KeepAway = 4.5f;
    /// <summary>A zombie this close counts as a threat: no reloading unless the magazine is empty.</summary>
    const float ThreatRange = 6f;
    /// <summary>A zombie this close keeps the player from fetching supplies, seen or not.</summary>
    const float CloseThreat = 8f;
    /// <summary>Farther than this a zombie is walked to, not aimed at.</summary>
    const float SightRange = 45f;
    /// <summary>With every gun dry, the player closes to this distance and swings; the swing reaches 1.5 m from the eye.</summary>
    const float MeleeStand = 1f;
    const float MeleeReach = 1.8f;
    /// <summary>Height of the eye above the feet, for looking along the way ahead.</summary>
    const float EyeHeight = 1.6f;
    /// <summary>From this far (eye to pickup) a pickup is taken; the arm reaches 2.1 m.</summary>
    const float TakeReach = 1.9f;
    /// <summary>Degrees off a pickup or a door's leaf at which a press of use still lands on it.</summary>
    const float UseAim = 3f;
    /// <summary>Where on a pickup the player looks: a little above its foot.</summary>
    const float PickupAim = 0.05f;

    readonly PilotSight sight = new();
    readonly PilotRoute route = new();
    readonly PilotWeapons hands = new();
    readonly PilotGrenade grenade = new();
    readonly PilotFooting footing = new();
    readonly PilotPatience patience = new();
    readonly PilotSupplies supplies = new();
    readonly PilotDoors doors = new();
    readonly PilotUseKey useKey = new();
    /// <summary>The leaf of the door the player stands at this frame, to open with the use key.</summary>
    Vector3? doorHandle;

    /// <summary>One frame of play: call at the start of the frame while the level runs.</summary>
    public void Write(ControlFrame input, FPSPlayer player, float now)
    {
        if (!player.IsAlive || player.Outcome != LevelOutcome.Playing) return;
        if (player.MouseLookComponent is not { } look || player.mainCamTransform is not { } camera) return;
        if (player.PlayerWeaponsComponent is not { } weapons || NavSurface.Of(player.Scene) is not { } navigation) return;
        var scene = player.Scene;
        sight.Refresh(scene);
        doorHandle = null;
        var me = player.Transform.Position;
        var eye = camera.Position;
        var target = sight.Nearest(scene, me, eye, patience, now);
        if (target is null) return;

        var chest = PilotSight.Chest(target);
        float distance = PilotRoute.FlatDistance(me, target.Transform.Position);
        bool seen = distance < SightRange && PilotSight.InView(scene, eye, chest);
        float closest = ClosestDistance(me);
        bool threatened = closest < CloseThreat || seen && distance < PilotSupplies.SafeDistance || grenade.Throwing;
        if (!threatened && supplies.Wanted(player, navigation.Grid, doors, now) is { } pickup)
        {
            Fetch(input, player, look, camera, navigation.Grid, pickup, now);
            return;
        }
        patience.Watch(target, distance, now);

        bool dry = !PilotWeapons.AnyRounds(weapons);
        var way = dry ? Closing(navigation.Grid, me, target, distance, now) : Way(navigation.Grid, me, target, distance, seen, closest, now);
        if (WorkDoor(input, player, look, camera, way, now)) return;
        var lookAt = seen ? chest : me + way * 5f + Vector3.UnitY * EyeHeight;
        if (grenade.Throwing || grenade.Wants(sight, weapons, target, distance, seen, closest, now))
        {
            grenade.Throw(input, look, eye, chest, scene.Engine.Time.TimeScale, now);
            footing.Walk(input, player, way, now);
            return;
        }
        PilotLook.Toward(input, look, eye, lookAt, scene.Engine.Time.TimeScale);
        footing.Walk(input, player, way, now);

        if (dry)
        {
            if (distance < MeleeReach && PilotLook.ErrorTo(camera, chest) < 20f) hands.Melee(input);
            return;
        }
        hands.Choose(input, weapons, distance);
        if (weapons.CurrentWeaponBehaviorComponent is not { } weapon) return;
        hands.Reload(input, weapon, closest < ThreatRange);
        bool onTarget = seen && distance <= weapon.range && PilotLook.ErrorTo(camera, chest) <= Tolerance(distance);
        hands.Trigger(input, weapon, onTarget && !player.IronsightsComponent!.reloading);
    }

    /// <summary>Walks to the pickup, through a door if it lies behind one, then looks at it and taps use.</summary>
    void Fetch(ControlFrame input, FPSPlayer player, SmoothMouseLook look, Transform camera, NavGrid grid, Pickup pickup, float now)
    {
        var me = player.Transform.Position;
        var at = pickup.Transform.Position + Vector3.UnitY * PickupAim;
        float timeScale = player.Scene.Engine.Time.TimeScale;
        if (Vector3.Distance(camera.Position, at) < TakeReach)
        {
            PilotLook.Toward(input, look, camera.Position, at, timeScale);
            footing.Walk(input, player, Vector3.Zero, now);
            if (PilotLook.ErrorTo(camera, at) < UseAim) useKey.Tap(input);
            return;
        }
        var way = Along(player.Scene, grid, me, supplies.Standing, now);
        if (WorkDoor(input, player, look, camera, way, now)) return;
        PilotLook.Toward(input, look, camera.Position, me + way * 5f + Vector3.UnitY * EyeHeight, timeScale);
        footing.Walk(input, player, way, now);
    }

    /// <summary>At a shut door on the way: steps up to it, looks at the leaf and taps use until it opens.</summary>
    bool WorkDoor(ControlFrame input, FPSPlayer player, SmoothMouseLook look, Transform camera, Vector3 way, float now)
    {
        if (doorHandle is not { } handle) return false;
        PilotLook.Toward(input, look, camera.Position, handle, player.Scene.Engine.Time.TimeScale);
        footing.Walk(input, player, way, now);
        if (PilotLook.ErrorTo(camera, handle) < UseAim) useKey.Tap(input);
        return true;
    }

    /// <summary>The way to walk this frame, flat and of length 1 or 0.</summary>
    Vector3 Way(NavGrid grid, Vector3 me, ZombieController target, float distance, bool seen, float closest, float now)
    {
        if (closest < KeepAway) return PilotFooting.Away(grid, me, sight.Living);
        if (seen && distance < EngageRange) return Vector3.Zero;
        return Along(target.Scene, grid, me, target.Transform.Position, now);
    }

    /// <summary>With no rounds left: straight up to the zombie for a swing, no backing off.</summary>
    Vector3 Closing(NavGrid grid, Vector3 me, ZombieController target, float distance, float now) =>
        distance > MeleeStand ? Along(target.Scene, grid, me, target.Transform.Position, now) : Vector3.Zero;

    /// <summary>The way toward <paramref name="goal"/>: along the grid, or through the door that leads to its floor.</summary>
    Vector3 Along(Scene scene, NavGrid grid, Vector3 me, Vector3 goal, float now)
    {
        var toward = doors.Waypoint(scene, grid, me, goal, now, out bool straight) ?? goal;
        doorHandle = doors.Handle;
        // Off the grid's reach (on a prop, say) the player heads straight on and the feet find a way down.
        var corner = straight ? toward : route.Next(grid, me, toward, now) ?? toward;
        var to = corner - me;
        to.Y = 0f;
        return to.LengthSquared() > 1e-4f ? Vector3.Normalize(to) : Vector3.Zero;
    }

    float ClosestDistance(Vector3 me)
    {
        float closest = float.PositiveInfinity;
        foreach (var zombie in sight.Living) closest = MathF.Min(closest, PilotRoute.FlatDistance(me, zombie.Transform.Position));
        return closest;
    }

    /// <summary>Degrees off the chest that still put a shot on the body: half a body's width at that distance.</summary>
    static float Tolerance(float distance) => MathF.Max(1f, MathF.Atan2(0.22f, MathF.Max(distance, 0.5f)) * 180f / MathF.PI);
}
