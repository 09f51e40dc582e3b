using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// A grenade into a group: when three or more zombies stand together at throwing distance and in view, the player
/// aims a little above them, holds the grenade key to wind up and lets go. Then it waits a while before the next.
/// </summary>
public sealed class PilotGrenade
{
    const int GroupSize = 3;
    const float GroupRadius = 4f;
    const float Nearest = 8f, Farthest = 18f;
    /// <summary>
    /// Seconds the aim settles before the key goes down, the key is held (the wind-up of a throw of about this
    /// distance) and the hand comes back; in seconds, so a slow frame rate does not draw the throw out.
    /// </summary>
    const float AimSeconds = 0.25f, HoldSeconds = 0.67f, AfterSeconds = 0.17f;
    const float RestSeconds = 8f;
    /// <summary>
    /// No zombie may be closer than this when a throw starts: running up during the wind-up it would stop the grenade
    /// within the blast's reach of the player.
    /// </summary>
    const float ClearAround = 10f;
    /// <summary>Aim this far above the group's chests, so the grenade arcs onto them.</summary>
    const float Loft = 2.5f;

    float startedAt = float.NaN;
    float restUntil = float.NegativeInfinity;

    public bool Throwing => !float.IsNaN(startedAt);

    /// <summary>Whether to start a throw now at <paramref name="target"/>.</summary>
    public bool Wants(PilotSight sight, PlayerWeapons weapons, ZombieController target, float distance, bool seen, float closest, float now)
    {
        if (now < restUntil || !seen || distance is < Nearest or > Farthest || closest < ClearAround) return false;
        if (weapons.GrenadeWeaponBehaviorComponent is not { haveWeapon: true, ammo: >= 1 } || weapons.switching) return false;
        return sight.CountNear(target.Transform.Position, GroupRadius) >= GroupSize;
    }

    /// <summary>One frame of the throw: aim, hold, let go.</summary>
    public void Throw(ControlFrame input, SmoothMouseLook look, Vector3 eye, Vector3 chest, float timeScale, float now)
    {
        if (!Throwing) startedAt = now;
        float elapsed = now - startedAt;
        PilotLook.Toward(input, look, eye, chest + Vector3.UnitY * Loft, timeScale);
        if (elapsed >= AimSeconds && elapsed < AimSeconds + HoldSeconds) input.Hold(ControlNames.ThrowGrenade);
        if (elapsed < AimSeconds + HoldSeconds + AfterSeconds) return;
        startedAt = float.NaN;
        restUntil = now + RestSeconds;
    }
}
