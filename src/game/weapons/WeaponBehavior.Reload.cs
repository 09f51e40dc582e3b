/*
 * Moves rounds from the reserve (ammo) into the magazine (bulletsLeft) and throws out spent cases.
 * CheckForReload tests CanReload and starts Reload as a task, which may still refuse. A magazine
 * weapon waits reloadTime once and is filled by MoveRoundsIntoMagazine; a round-by-round weapon
 * goes through InsertRounds, which starts Reload again for the next step, with bulletsReloaded
 * telling the first step from later ones. Shell ejection is a separate path, entered at
 * StartSpawnShell.
 */
using System.Collections;
using System.Numerics;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Weapons;

/// <summary>The reload task (a whole magazine, or round by round) and the spent-shell task.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Whether a reload is wanted and may be asked for now: not reloading, rounds in reserve, room in the magazine.</summary>
    public bool CanReload() =>
        !Reloading && ammo >= 1 && doReload && bulletsLeft < bulletsPerClip && Time.Time - shootStartTime > fireRate && !TriggerHeld;

    /// <summary>Starts a reload if one may start now; true only when a reload really begins.</summary>
    public bool CheckForReload()
    {
        if (!CanReload()) return false;
        sprintReloadState = true;
        int before = bulletsLeft;
        StartTask(Reload(), ReloadTask);
        // A refused task ends at once; a shotgun's first shell may also be its last and clear the flag at once.
        return Reloading || bulletsLeft != before;
    }

    /// <summary>
    /// Asked at the start of every Reload, including those InsertRounds starts without CanReload,
    /// so an empty reserve or a hidden weapon also ends a chain under way. Sprinting refuses only
    /// with an input beyond 0.75 on either axis, and not when sprintReload or cancelSprint is set.
    /// </summary>
    bool ReloadRefused()
    {
        var walker = FPSWalkerComponent;
        bool hardSprint = walker is { sprintActive: true, cancelSprint: false, sprintReload: false }
            && (MathF.Abs(horizontal) > 0.75f || MathF.Abs(vertical) > 0.75f);
        return meleeActive || !(Time.TimeSinceLevelLoad > LevelStartQuietTime) || hardSprint || walker is { hideWeapon: true } || ammo < 1;
    }

    IEnumerator Reload()
    {
        if (ReloadRefused()) yield break;
        if (FPSPlayerComponent is { } player) player.zoomed = false;
        if (!IsRoundByRound) PresentMagazineReload();
        if (IronsightsComponent is { } aim) aim.reloading = true;
        reloadStartTime = Time.Time;
        burstState = false;
        burstShotsFired = 0;
        // The first round of a round-by-round reload goes in without a wait, because
        // bulletsReloaded is still zero; later ones wait reloadTime.
        if (!IsRoundByRound || bulletsReloaded >= 1) yield return Wait.Seconds(reloadTime);
        // Counted after the wait, so it reflects the magazine as it is when the rounds go in.
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (!IsRoundByRound)
        {
            if (IronsightsComponent is { } done) done.reloading = false;
            MoveRoundsIntoMagazine();
            yield break;
        }
        InsertRounds();
    }

    void PresentMagazineReload()
    {
        if (otherfx is not null)
        {
            otherfx.Volume = EffectsVolume;
            otherfx.Clip = reloadSnd;
            if (reloadSnd is not null) otherfx.Play();
        }
        string cameraClip = PistolSprintAnim ? "CameraReloadPistol" : cameraReloadClip;
        Play(CameraAnimationComponent, cameraClip, 1f, 0.35f);
        Play(WeaponAnimationComponent, "Reload", reloadAnimSpeed, 0.35f);
    }

    /// <summary>One insertion of a round-by-round reload; each insertion starts the next until full or out of rounds.</summary>
    void InsertRounds()
    {
        int step = bulletsToReload;
        int needed = bulletsNeeded;
        // Never takes more than the magazine has room for. With a step of 2 and room for 1, one
        // round leaves the reserve and the magazine is set to exactly bulletsPerClip; with a step
        // of 3, room for 4 and only 2 in reserve, both go in and the reserve is empty.
        int loaded = Math.Min(needed, step);
        if (ammo < loaded)
        {
            bulletsLeft += ammo;
            ammo = 0;
        }
        else
        {
            ammo -= loaded;
            bulletsLeft = needed < step ? bulletsPerClip : bulletsLeft + step;
            bulletsReloaded += step;
        }
        // The closing pass: the magazine was already full, nothing was moved above, and the count
        // returns to zero so that the next reload starts without a wait.
        if (needed < 1)
        {
            if (IronsightsComponent is { } aim) aim.reloading = false;
            bulletsReloaded = 0;
            return;
        }
        // Reload raises the aim's reloading flag, so it is started before the last-round branch
        // below clears that flag.
        StartTask(Reload(), ReloadTask);
        // Judged by the room before this insertion: at 6 of 8 with a step of 1, needed is 2 and
        // another follows; at 7 of 8 this is the last.
        bool moreToCome = step < needed && ammo > 0;
        var model = WeaponAnimationComponent;
        if (otherfx is not null) otherfx.Clip = moreToCome ? reloadSnd : reloadLastSnd;
        if (model is not null) model["Reload"].Speed = moreToCome ? shellRldAnimSpeed : 1f;
        if (!moreToCome)
        {
            reloadLastStartTime = Time.Time;
            if (IronsightsComponent is { } aim) aim.reloading = false;
        }
        PlayInsertion();
        if (model is not null)
        {
            model.Rewind("Reload");
            model.CrossFade("Reload", 0.35f);
        }
        Play(CameraAnimationComponent, "CameraReloadSingle", 1f, 0.35f);
        reloadEndTime = Time.Time;
    }

    void PlayInsertion()
    {
        if (otherfx is null) return;
        var clip = otherfx.Clip;
        PlayOther(clip);
        float scale = Time.TimeScale;
        otherfx.Pitch = Random.Range(0.95f * scale, scale);
    }

    /// <summary>A delayed shell waits as a task; an immediate one is thrown at once, allocating nothing.</summary>
    void StartSpawnShell()
    {
        if (shellEjectDelay > 0f) StartTask(SpawnShell(), SpawnShellTask);
        else EjectShell();
    }

    IEnumerator SpawnShell()
    {
        if (shellEjectDelay > 0f) yield return Wait.Seconds(shellEjectDelay);
        // The port, zoom and view are read after the delay, so the shell leaves from where the
        // weapon is by then.
        EjectShell();
    }

    void EjectShell()
    {
        if (TovObjectPool.Of(Engine) is not { } pool || !pool.HasObjects(shellRBPoolIndex)) return;
        bool thirdPerson = ThirdPerson;
        shellEjectPos = thirdPerson && VisibleBodyComponent?.weaponMesh is { } bodyWeapon ? bodyWeapon.Transform
            : shellEjectPositionZoom is not null && FPSPlayerComponent is { zoomed: true } && WeaponPivotComponent is not { deadzoneZooming: true }
                ? shellEjectPositionZoom
                : shellEjectPosition;
        if (shellEjectPos is null) return;
        shell = pool.SpawnPooledObj(shellRBPoolIndex, shellEjectPos.Position, shellEjectPos.Rotation);
        var ejection = shell.GetComponent<ShellEjection>();
        if (ejection is not null) HandOver(ejection, shell);
        // Parenting comes before the scale below, which is therefore relative to the parent; the
        // world pose given at the spawn is kept.
        if (shellEjectPosition?.Parent is { } parent) shell.Transform.SetParent(parent, keepWorldPose: true);
        bool bigShell = shellScale.X > 3f;
        // Third person shrinks a big shell and enlarges a small one: an X scale of 4 becomes 3,
        // while 1 becomes 2.
        shell.Transform.LocalScale = !thirdPerson ? shellScale : bigShell ? shellScale * 0.75f : shellScale * 2f;
        // Each axis varies on its own: 0.7 to 1.1 of shellSide, 0.6 to 1.1 of shellUp and 0.4 to
        // 0.6 of shellForward.
        shellEjectDirection = new Vector3(
            shellSide * 0.7f + shellSide * 0.4f * Random.Value,
            shellUp * 0.6f + shellUp * 0.5f * Random.Value,
            shellForward * 0.4f + shellForward * 0.2f * Random.Value);
        var impulse = Transform.TransformDirection(shellEjectDirection) * shellForce;
        if (thirdPerson && !bigShell) impulse *= 1.5f;
        shell.GetComponent<RigidBody>()?.AddForce(impulse, ForceMode.Impulse);
        // Comes after HandOver and the push, so the shell's references, parent and scale are
        // already set when it initializes.
        ejection?.InitializeShell();
        shellsEjected++;
    }

    /// <summary>What the shell needs to know of the shot to ride with the weapon and be let go.</summary>
    void HandOver(ShellEjection ejection, SceneObject thrown)
    {
        ejection.playerObj = playerObj;
        ejection.dzAiming = MouseLookComponent is { dzAiming: true };
        ejection.PlayerRigidbodyComponent = playerObj?.GetComponent<RigidBody>();
        ejection.WeaponBehaviorComponent = this;
        ejection.RigidbodyComponent = thrown.GetComponent<RigidBody>();
        ejection.FPSPlayerComponent = FPSPlayerComponent;
        ejection.RBPoolIndex = shellRBPoolIndex;
    }
}
