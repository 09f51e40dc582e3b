using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Damage;

/// <summary>What struck a character: a weapon of the player's, a blast, or anything else (a fall, a test).</summary>
public enum HitKind
{
    Shot,
    Blast,
    Other,
}

/// <summary>
/// One hit on a character: how much, what kind, from where and which way, who dealt it with which weapon, and the hit
/// zone and body it struck, when it struck one.
/// </summary>
public readonly record struct Hit(float Damage, HitKind Kind, Vector3 Direction = default, Vector3 From = default,
    Transform? Attacker = null, string? Weapon = null, LocationDamage? Zone = null, RigidBody? Body = null, float Force = 0f)
{
    /// <summary>A shot of the player's: the hit zones scale it, and it can make a head shot.</summary>
    public bool ByPlayer => Kind == HitKind.Shot;
}
