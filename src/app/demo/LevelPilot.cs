using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Kit;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.App.Demo;

/// <summary>
/// A scripted player that plays a level the way a person would, through the controls alone: it walks the navigation
/// grid toward the nearest living zombie, turns the view with the look axes, fires once the sights are on the chest,
/// reloads when low, takes the shotgun up close, throws a grenade into a group and backs away from a zombie within
/// reach rather than stand there being bitten; with every gun dry it closes in and swings the weapon in hand. It reads the scene to see; it never changes it.
/// </summary>
public sealed class LevelPilot
{
    /// <summary>In plain view and this close, the player stops walking and shoots.</summary>
    const float EngageRange = 13f;
    /// <summary>A zombie closer than this makes the player back off; zombies bite from 2 m.</summary>
    const float KeepAway = 4.5f;
    /// <summary>A zombie this close counts as a threat: no reloading unless the magazine is empty.</summary>
    const float ThreatRange = 6f;
    /// <summary>Farther than this a zombie is walked to, not aimed at.</summary>
    const float SightRange = 45f;
    /// <summary>With every gun dry, the player closes to this distance and swings; the swing reaches 1.5 m from the eye.</summary>
    const float MeleeStand = 1f;
    const float MeleeReach = 1.8f;
    /// <summary>Height of the eye above the feet, for looking along the way ahead.</summary>
    const float EyeHeight = 1.6f;

    readonly PilotSight sight = new();
    readonly PilotRoute route = new();
    readonly PilotWeapons hands = new();
    readonly PilotGrenade grenade = new();
    readonly PilotFooting footing = new();
    readonly PilotPatience patience = new();

    /// <summary>One frame of play: call at the start of the frame while the level runs.</summary>
    public void Write(ControlFrame input, FPSPlayer player, float now)
    {
        if (!player.IsAlive || player.Outcome != LevelOutcome.Playing) return;
        if (player.MouseLookComponent is not { } look || player.mainCamTransform is not { } camera) return;
        if (player.PlayerWeaponsComponent is not { } weapons || NavSurface.Of(player.Scene) is not { } navigation) return;
        var scene = player.Scene;
        sight.Refresh(scene);
        var me = player.Transform.Position;
        var eye = camera.Position;
        var target = sight.Nearest(scene, me, eye, patience, now);
        if (target is null) return;

        var chest = PilotSight.Chest(target);
        float distance = PilotRoute.FlatDistance(me, target.Transform.Position);
        patience.Watch(target, distance, now);
        bool seen = distance < SightRange && PilotSight.InView(scene, eye, chest);
        float closest = ClosestDistance(me);

        bool dry = !PilotWeapons.AnyRounds(weapons);
        var way = dry ? Closing(navigation.Grid, me, target, distance, now) : Way(navigation.Grid, me, target, distance, seen, closest, now);
        var lookAt = seen ? chest : me + way * 5f + Vector3.UnitY * EyeHeight;
        if (grenade.Throwing || grenade.Wants(sight, weapons, eye, target, distance, seen))
        {
            grenade.Throw(input, look, eye, chest, scene.Engine.Time.TimeScale);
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

    /// <summary>The way to walk this frame, flat and of length 1 or 0.</summary>
    Vector3 Way(NavGrid grid, Vector3 me, ZombieController target, float distance, bool seen, float closest, float now)
    {
        if (closest < KeepAway) return PilotFooting.Away(grid, me, sight.Living);
        if (seen && distance < EngageRange) return Vector3.Zero;
        return Along(grid, me, target, now);
    }

    /// <summary>With no rounds left: straight up to the zombie for a swing, no backing off.</summary>
    Vector3 Closing(NavGrid grid, Vector3 me, ZombieController target, float distance, float now) =>
        distance > MeleeStand ? Along(grid, me, target, now) : Vector3.Zero;

    Vector3 Along(NavGrid grid, Vector3 me, ZombieController target, float now)
    {
        // Off the grid's reach (on a prop, say) the player heads straight for the zombie and the feet find a way down.
        var corner = route.Next(grid, me, target.Transform.Position, now) ?? target.Transform.Position;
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
