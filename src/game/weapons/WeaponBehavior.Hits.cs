using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>What one hit does: the push, the damage to whatever receiver the struck collider carries, its impact and mark; the projectiles.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Pushes a struck rigid body and damages the receiver on the struck collider's own object.</summary>
    void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        if (hit.RigidBody is { UseGravity: true } body)
            body.AddForceAtPosition(directionArg * force / (Time.FixedDeltaTime * 600f), hit.Point, ForceMode.Force);
        damageAmt = meleeActive ? offhandMeleeDamage : damage;
        var struck = hit.SceneObject;
        switch (struck.Layer)
        {
            case PhysicsLayers.Characters:
                DamageCharacter(struck, directionArg);
                break;
            case PhysicsLayers.Breakable when struck.GetComponent<BreakableObject>() is { } breakable:
                breakable.ApplyDamage(damageAmt);
                RegisterHit();
                break;
            case PhysicsLayers.Default:
                DamageProp(struck);
                break;
        }
        if (isSecondCast) return;
        ShowHit(hit);
    }

    void DamageCharacter(SceneObject struck, Vector3 directionArg)
    {
        var attackerPos = mainCamTransform?.Position ?? Transform.Position;
        if (struck.GetComponent<CharacterDamage>() is { } character)
        {
            character.ApplyDamage(new Hit(damageAmt, HitKind.Shot, directionArg, attackerPos, Transform, SceneObject.Name));
            RegisterHit();
        }
        if (struck.GetComponent<LocationDamage>() is { } location)
        {
            location.ApplyDamage(new Hit(damageAmt, HitKind.Shot, directionArg, attackerPos, Transform, SceneObject.Name));
            RegisterHit();
        }
    }

    /// <summary>An apple drops whatever else the object is; then the first breakable, explosive or mine on it is hurt.</summary>
    void DamageProp(SceneObject struck)
    {
        if (struck.GetComponent<AppleFall>() is { } apple)
        {
            apple.ApplyDamage(damageAmt);
            RegisterHit();
        }
        if (PropDamage.Apply(struck, damageAmt)) RegisterHit();
    }

    /// <summary>The impact of the surface, and a mark unless it is flesh or a trigger; a blast of pellets into flesh shows one impact.</summary>
    void ShowHit(in RaycastHit hit)
    {
        bool meleeAttack = meleeSwingDelay != 0f || meleeActive;
        var effects = WeaponEffectsComponent;
        if (hit.SceneObject.CompareTag(WeaponTargets.FleshTag))
        {
            if (++hitCount == 1) effects?.ImpactEffects(hit.Collider, hit.Point, false, meleeAttack, hit.Normal);
            return;
        }
        effects?.ImpactEffects(hit.Collider, hit.Point, false, meleeAttack, hit.Normal);
        if (!hit.IsTrigger) effects?.BulletMarks(hit, meleeAttack);
    }

    void RegisterHit()
    {
        hitsLanded++;
        // A shot counts once among the shots that struck, however many pellets, zones and receivers it struck.
        if (!shotLanded) shotsLanded++;
        shotLanded = true;
        FPSPlayerComponent?.UpdateHitTime();
    }

    /// <summary>A pooled arrow or grenade, placed at the view and thrown along the shot with the draw's force.</summary>
    void LaunchProjectile(Transform camera)
    {
        if (TovObjectPool.Of(Engine) is not { } pool || !pool.HasObjects(projectilePoolIndex))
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
            arrow.firedBy = SceneObject.Name;
            // The draw fraction itself: dividing by the force would fail for a weapon with no force.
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
