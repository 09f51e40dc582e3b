/*
 * Decides from the weapon's clocks and the player's movement whether a reload should start by
 * itself or be broken off. SuperviseReload asks ReloadCancelled first and starts the Reload task
 * only when nothing forbids it; CancelReload stops that task and puts flag, clips and timers back.
 * FPSWalkerComponent must be linked before supervision gets past its first checks.
 */
namespace ZombieHunt.Game.Weapons;

/// <summary>The frame's watch over reloading: start on an empty magazine or the reload button, cancel on a sprint, a shot or a hidden weapon.</summary>
public sealed partial class WeaponBehavior
{
    static readonly string[] CameraReloadClips = ["CameraReloadMP5", "CameraReloadAK47", "CameraReloadPistol", "CameraReloadSingle", "CameraSwitch"];

    /// <summary>
    /// The flag lives on IronsightsComponent; without that component the weapon never counts as
    /// reloading.
    /// </summary>
    bool Reloading => IronsightsComponent is { reloading: true };

    void SuperviseReload()
    {
        float clock = Time.Time;
        // Updated before the early returns, so it stays current while reloading is switched off or
        // a melee blow is under way.
        lastReload = clock < reloadLastStartTime + reloadLastTime;
        if (!doReload || meleeActive) return;
        if (ReloadCancelled(clock))
        {
            if (Reloading) CancelReload(clock);
            return;
        }
        if (bulletsLeft <= 0 && clock - shootStartTime > fireRate && (canShoot || FPSWalkerComponent!.sprintReload) && ammo >= 1
            && !Reloading && PlayerWeaponsComponent is not { switching: true } && clock > startTime + readyTimeAmt)
        {
            // Starts the task directly instead of through CheckForReload, which leaves
            // sprintReloadState alone and so keeps the half-way fill possible.
            StartTask(Reload(), ReloadTask);
            if (WeaponAnimationComponent is { } model)
            {
                // A cancelled magazine reload leaves this clip at a negative speed.
                if (!IsRoundByRound) model["Reload"].Speed = reloadAnimSpeed;
                model["Ready"].Speed = readyAnimSpeed;
            }
        }
    }

    /// <summary>
    /// The trigger breaks off only a round-by-round reload, after two full steps and more than
    /// reloadTime since the last insertion. With a step of 1 that means at least two shells.
    /// </summary>
    bool ReloadCancelled(float clock)
    {
        var walker = FPSWalkerComponent!;
        bool trigger = TriggerHeld;
        return (walker.sprintActive && !walker.sprintReload && !trigger && !walker.cancelSprint && walker.moving)
            || (trigger && IsRoundByRound && bulletsReloaded >= 2 * bulletsToReload && reloadEndTime + reloadTime < clock)
            || walker.hideWeapon;
    }

    /// <summary>
    /// Call only while Reloading is true, which guarantees IronsightsComponent. A magazine reload
    /// of 2 seconds begun at 10 is granted once the clock passes 11, provided sprintReloadState is
    /// clear.
    /// </summary>
    void CancelReload(float clock)
    {
        IronsightsComponent!.reloading = false;
        StopTask(ReloadTask);
        var model = WeaponAnimationComponent;
        if (IsRoundByRound)
        {
            // Moves the times far into the past, so lastReload turns false on the next frame: with
            // a reloadLastTime of 1 it would need a clock below -15.
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
            if (model is not null)
            {
                model["Neutral"].Speed = 1.5f;
                model.Play("Neutral");
            }
        }
        if (CameraAnimationComponent is { } camera)
            foreach (var clip in CameraReloadClips) camera[clip].NormalizedTime = 1f;
        // Past half-way the magazine is as good as in: a sprint should not cost a reload nearly done.
        if (!IsRoundByRound && reloadStartTime + reloadTime * 0.5f < clock && !sprintReloadState)
        {
            MoveRoundsIntoMagazine();
            sprintReloadState = true;
            return;
        }
        if (otherfx is not null) otherfx.Clip = null;
        if (IsRoundByRound || model is null) return;
        // The negative speed plays the reload motion backwards, half as fast again as forwards.
        model["Reload"].Speed = reloadAnimSpeed * -1.5f;
        model.CrossFade("Reload", 0.35f);
    }

    /// <summary>Fills the magazine from the reserve as far as it goes.</summary>
    void MoveRoundsIntoMagazine()
    {
        // With 12 of 30 loaded, a reserve of 40 gives 30 and leaves 22; a reserve of 10 gives 22
        // and leaves 0.
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (ammo < bulletsNeeded)
        {
            bulletsLeft += ammo;
            ammo = 0;
            return;
        }
        ammo -= bulletsNeeded;
        bulletsLeft = bulletsPerClip;
    }

    void ReloadButton()
    {
        if (!InputComponent!.reloadPress) return;
        CheckForReload();
    }
}
