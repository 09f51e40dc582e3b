using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Kit;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.App.Demo;

/// <summary>
/// A grenade into a group: when three or more zombies stand together at throwing distance and in view, the player
/// aims a little above them, holds the grenade key to wind up and lets go. Then it waits a while before the next.
/// </summary>
public sealed class PilotGrenade
{
    const int GroupSize = 3;
    const float GroupRadius = 4f;
    const float Nearest = 8f, Farthest = 18f;
    /// <summary>Frames the key is held: the wind-up of a throw of about this distance.</summary>
    const int HoldFrames = 40;
    /// <summary>Frames the aim settles before the key goes down.</summary>
    const int AimFrames = 15;
    const int RestFrames = 60 * 8;
    /// <summary>Aim this far above the group's chests, so the grenade arcs onto them.</summary>
    const float Loft = 2.5f;

    int frame = -1;
    int rest;

    public bool Throwing => frame >= 0;

    /// <summary>Whether to start a throw now at <paramref name="target"/>.</summary>
    public bool Wants(PilotSight sight, PlayerWeapons weapons, Vector3 eye, ZombieController target, float distance, bool seen)
    {
        if (--rest > 0 || !seen || distance is < Nearest or > Farthest) return false;
        if (weapons.GrenadeWeaponBehaviorComponent is not { haveWeapon: true, ammo: >= 1 } || weapons.switching) return false;
        return sight.CountNear(target.Transform.Position, GroupRadius) >= GroupSize;
    }

    /// <summary>One frame of the throw: aim, hold, let go.</summary>
    public void Throw(ControlFrame input, SmoothMouseLook look, Vector3 eye, Vector3 chest, float timeScale)
    {
        frame++;
        PilotLook.Toward(input, look, eye, chest + Vector3.UnitY * Loft, timeScale);
        if (frame >= AimFrames && frame < AimFrames + HoldFrames) input.Hold(ControlNames.ThrowGrenade);
        if (frame < AimFrames + HoldFrames + 10) return;
        frame = -1;
        rest = RestFrames;
    }
}
