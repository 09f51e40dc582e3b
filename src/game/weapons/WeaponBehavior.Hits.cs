using System.Numerics;
using ZombieHunt.Game.Kit;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>What one hit does: the push, the damage to whatever receiver the struck collider carries, the projectiles.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Pushes a struck rigid body and damages the receiver on the struck collider's own object.</summary>
    void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        if (hit.RigidBody is { UseGravity: true } body)
            body.AddForceAtPosition(directionArg * force / (Time.FixedDeltaTime * 600f), hit.Point, ForceMode.Force);
        damageAmt = meleeActive ? offhandMeleeDamage : damage;
        var struck = hit.SceneObject;
        if (struck.Layer != PhysicsLayers.Characters) return;
        var attackerPos = mainCamTransform?.Position ?? Transform.Position;
        if (struck.GetComponent<CharacterDamage>() is { } character)
        {
            character.ApplyDamage(damageAmt, directionArg, attackerPos, Transform, true, false, null, 0f);
            RegisterHit();
        }
        if (struck.GetComponent<LocationDamage>() is { } location)
        {
            location.ApplyDamage(damageAmt, directionArg, attackerPos, Transform, true, false);
            RegisterHit();
        }
        if (isSecondCast) return;
        if (struck.CompareTag(WeaponTargets.FleshTag)) hitCount++;
    }

    void RegisterHit()
    {
        hitsLanded++;
        FPSPlayerComponent?.UpdateHitTime();
    }

    /// <summary>A pooled arrow or grenade, placed at the view and thrown along the shot with the draw's force.</summary>
    void LaunchProjectile(Transform camera)
    {
        if (TovObjectPool.instance is not { } pool || !pool.HasObjects(projectilePoolIndex))
        {
            Log.Warning($"Weapon '{SceneObject.Name}': the object pool holds no projectiles at entry {projectilePoolIndex}; nothing is thrown.");
            return;
        }
        bool dzAiming = MouseLookComponent is { dzAiming: true };
        float forward = dzAiming ? 0.5f : projSpawnForward;
        Vector3 position;
        Quaternion rotation;
        if (ThirdPerson)
        {
            var player = playerObj!.Transform;
            position = player.Position + player.Forward * forward + player.Up * 0.8f;
            rotation = player.Rotation;
        }
        else
        {
            position = camera.Position + camera.Forward * forward;
            rotation = camera.Rotation;
        }
        projectile = pool.SpawnPooledObj(projectilePoolIndex, position, rotation);
        if (projectile.GetComponentInChildren<Collider>() is { } collider && FPSWalkerComponent?.GetComponent<CapsuleCollider>() is { } body)
            Scene.Physics.IgnoreCollision(collider, body);
        if (projectile.GetComponent<ArrowObject>() is { } arrow)
        {
            arrow.InitializeProjectile();
            arrow.damageAddAmt = fireHoldMult * arrow.damageAdd;
            // The draw fraction itself: dividing by the force would fail for a weapon with no force.
            arrow.velFactor = fireHoldMult;
            arrow.objectPoolIndex = projectilePoolIndex;
            bool nearCamera = (mainCamTransform?.SceneObject.GetComponent<Camera>()?.NearClip ?? 1f) < 0.1f;
            arrow.visibleDelay = nearCamera || ThirdPerson ? (dzAiming ? 0f : 0.2f) : 0f;
        }
        Throw(projectile);
        // A reused grenade lights a fresh fuse; a full draw shortens it.
        if (projectile.GetComponent<GrenadeObject>() is { } grenade) grenade.Launch(fuseTime * (1f - fireHoldMult) + 0.2f);
    }

    void Throw(SceneObject thrown)
    {
        projBody = thrown.GetComponent<RigidBody>();
        if (projBody is null) return;
        projBody.Velocity = Vector3.Zero;
        projBody.AngularVelocity = Vector3.Zero;
        projectileForceAmt = pullProjectileForce ? projectileForce * fireHoldMult + minimumProjForce : projectileForce;
        projBody.AddForce((ThirdPerson ? lookDirection : direction) * projectileForceAmt, ForceMode.Impulse);
        if (!(projRotUp > 0f || projRotSide > 0f)) return;
        projBody.MaxAngularVelocity = 10f;
        var turned = thrown.Transform;
        projBody.AddTorque(turned.Up * Random.Range(projRotSide, 1.5f * projRotSide), ForceMode.Force);
        projBody.AddTorque(turned.Right * Random.Range(projRotUp, 1.5f * projRotUp), ForceMode.Force);
    }
}
