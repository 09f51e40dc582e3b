using System.Collections;
using System.Numerics;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Weapons;

/// <summary>One shot: the swing or the round, then one ray, sphere or projectile per pellet with its own spread.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Reach of the aim-point ray when it hits nothing.</summary>
    const float OpenAimDistance = 20f;

    /// <summary>
    /// A gun shot never waits, so it runs here and now without a task (nothing is allocated per shot); a swing
    /// waits for its hit and runs as the "FireOneShot" task.
    /// </summary>
    void StartFireOneShot()
    {
        if (IsMeleeWeapon || meleeActive)
        {
            StartTask(FireOneShot(), FireOneShotTask);
            return;
        }
        hitCount = 0;
        shotLanded = false;
        TakeRound();
        CastPellets(melee: false);
        // The kick comes after the rays: a round goes where the player aimed, the recoil moves the next one.
        Kick();
    }

    /// <summary>The shot sequence as a task; the swing's kind is fixed when it starts, whatever happens during its wait.</summary>
    IEnumerator FireOneShot()
    {
        bool offhand = meleeActive;
        bool melee = IsMeleeWeapon || offhand;
        if (offhand && FPSWalkerComponent is { sprintActive: true }) yield return Wait.Seconds(0.15f);
        hitCount = 0;
        shotLanded = false;
        if (melee)
        {
            Swing(offhand);
            yield return Wait.Seconds(offhand ? offhandMeleeDelay : meleeSwingDelay);
        }
        else TakeRound();
        CastPellets(melee, offhand);
        if (!melee) Kick();
    }

    void Swing(bool offhand)
    {
        bool left = offhand || (!swingSide && FPSPlayerComponent is not { canBackstab: true });
        var camera = CameraAnimationComponent;
        var model = WeaponAnimationComponent;
        if (left)
        {
            Play(camera, "CameraMeleeSwingLeft", 1.6f, 0.35f);
            if (!offhand)
            {
                Play(model, "MeleeSwingLeft", fireAnimSpeed, 0.1f);
                swingSide = true;
            }
            else if (model is not null && model.HasClip("Melee")) Play(model, "Melee", meleeAnimSpeed, 0.1f);
            return;
        }
        Play(camera, "CameraMeleeSwingRight", 1.7f, 0.35f);
        Play(model, "MeleeSwingRight", fireAnimSpeed, 0.1f);
        swingSide = false;
    }

    /// <summary>Rewinds a clip, sets its speed and fades it in, stopping the other clips of its layer.</summary>
    static void Play(Platform.Animation.ClipPlayer? clips, string name, float speed, float fade)
    {
        if (clips is null) return;
        clips.Rewind(name);
        clips[name].Speed = speed;
        clips.CrossFade(name, fade);
    }

    void TakeRound()
    {
        if (doReload) bulletsLeft--;
        else ammo--;
        if (burstFire) burstShotsFired++;
    }

    void Kick()
    {
        if (!useWeaponKick) return;
        Play(WeaponAnimationComponent, "Fire", fireAnimSpeed, fireAnimFadeSpeed);
        WeaponKick();
    }

    void CastPellets(bool melee, bool offhand = false)
    {
        if (mainCamTransform is not { } camera || playerObj is null) return;
        bool projectile = projectilePoolIndex != 0 && !offhand;
        for (float pellet = 0f; pellet < projectileCount; pellet++)
        {
            direction = SprayDirection();
            AimAt(camera);
            if (!projectile)
            {
                if (melee) { MeleeCast(camera, offhand); if (offhand) break; }
                else GunCast(camera);
                continue;
            }
            LaunchProjectile(camera);
        }
        if (!projectile) return;
        // The draw is spent by the whole shot, not by its first pellet.
        fireHoldTimer = 0f;
        fireHoldMult = 0f;
    }

    /// <summary>Aims from the chest through the point the camera looks at.</summary>
    void AimAt(Transform camera)
    {
        var player = playerObj!.Transform;
        var chest = player.Position + player.Up * 0.8f;
        var start = camera.Position + camera.Forward * Vector3.Distance(camera.Position, chest);
        var along = camera.Forward + direction;
        var target = Scene.Physics.Raycast(start, along, out var hit, range, bulletMask)
            ? hit.Point
            : camera.Position + along * OpenAimDistance;
        var toTarget = target - chest;
        lookDirection = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : camera.Forward;
    }

    bool ThirdPerson => CameraControlComponent is { thirdPersonActive: true };

    void GunCast(Transform camera)
    {
        Vector3 from, along, push;
        if (ThirdPerson)
        {
            var player = playerObj!.Transform;
            from = player.Position + player.Up * 0.8f;
            along = lookDirection;
            push = lookDirection;
        }
        else
        {
            from = camera.Position;
            along = MouseLookComponent is { dzAiming: true } ? weaponLookDirection + direction : direction;
            push = weaponLookDirection + direction;
        }
        if (!Scene.Physics.Raycast(from, along, out var hit, range, bulletMask)) return;
        HitObject(hit, push, false);
        if (!hit.Transform.SceneObject.CompareTag(WeaponTargets.WaterTag)) return;
        if (Scene.Physics.Raycast(hit.Point, direction, out var below, range, liquidMask)) HitObject(below, push, true);
    }

    void MeleeCast(Transform camera, bool offhand)
    {
        rangeAmt = offhand ? offhandMeleeRange : range;
        float radius = (capsule?.Radius ?? 0.4f) * 0.3f;
        float heightMod = FPSWalkerComponent?.playerHeightMod ?? 0f;
        Vector3 along = ThirdPerson ? camera.Forward : weaponLookDirection + direction;
        float zoom = ThirdPerson ? CameraControlComponent!.zoomDistance : 0f;
        float sphereReach = rangeAmt + zoom + rangeAmt * heightMod * 0.5f;
        var push = ThirdPerson ? camera.Forward : direction;
        if (Scene.Physics.SphereCast(camera.Position, radius, along, out var hit, sphereReach, bulletMask)
            || Scene.Physics.Raycast(camera.Position, along, out hit, rangeAmt + zoom, bulletMask))
            HitObject(hit, push, false);
    }

    /// <summary>The direction of one pellet in world space, spread applied (not normalised).</summary>
    Vector3 SprayDirection()
    {
        bool selectableSemi = fireModeSelectable && semiAuto;
        float spread = FPSPlayerComponent is { zoomed: true } && !IsMeleeWeapon
            ? shotSpread / (selectableSemi ? 5f : 3f)
            : shotSpread * (selectableSemi ? 0.5f : 1f);
        if (FPSWalkerComponent is { crouched: true }) spread *= 0.75f;
        float growth = !useRecoilIncrease ? 1f
            : bulletsJustFired > shotsBeforeRecoil ? MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / aimDirRecoilIncrease)
            : 1.2f;
        float u1 = Random.Value;
        float u2 = Random.Value;
        var local = new Vector3(growth * spread * (1f - 2f * u1), growth * spread * (1f - 2f * u2), 1f);
        return Transform.TransformDirection(local);
    }
}
